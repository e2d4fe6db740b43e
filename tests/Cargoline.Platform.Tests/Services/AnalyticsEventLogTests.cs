using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Cargoline.Platform.Services;
using Cargoline.Platform.Services.Analytics;

namespace Cargoline.Platform.Tests.Services;

public sealed class AnalyticsEventLogTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cargoline-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> failures = [];

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Each_event_is_one_json_line_with_its_parameters_in_order_and_the_wall_clock_time()
    {
        AnalyticsEventLog log = NewLog(folder);
        using (WallClock.Use(new ManualWallClock(new DateTime(2026, 12, 25, 7, 30, 5, 250, DateTimeKind.Utc))))
        {
            log.Append("zalu_Progress_Start", [new("Level", "3"), new("CarID", 2), new("Ok", true), new("Fuel", 0.5f), new("None", null)]);
            log.Append("zalu_ad_Inter", []);
        }

        string[] lines = File.ReadAllLines(log.FilePath);
        Assert.Equal(
            "{\"service\":\"test\",\"name\":\"zalu_Progress_Start\",\"params\":{\"Level\":\"3\",\"CarID\":2,\"Ok\":true,\"Fuel\":0.5,\"None\":null},\"time\":\"2026-12-25T07:30:05.250Z\"}",
            lines[0]);
        Assert.Equal("zalu_ad_Inter", JsonDocument.Parse(lines[1]).RootElement.GetProperty("name").GetString());
        Assert.Equal(2, log.WrittenCount);
    }

    [Fact]
    public void A_full_file_moves_aside_and_a_new_one_starts()
    {
        AnalyticsEventLog log = NewLog(folder, maxBytes: 300);
        for (int i = 0; i < 5; i++)
        {
            log.Append("event" + i, [new("Index", i)]);
        }

        string[] current = File.ReadAllLines(log.FilePath);
        string[] rotated = File.ReadAllLines(log.RotatedFilePath);
        Assert.True(new FileInfo(log.FilePath).Length <= 300);
        Assert.Equal("event4", JsonDocument.Parse(current[^1]).RootElement.GetProperty("name").GetString());
        Assert.Equal(5, log.WrittenCount);
        Assert.NotEmpty(rotated);
        Assert.EndsWith("test.1.jsonl", log.RotatedFilePath, StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_nothing_throws()
    {
        Directory.CreateDirectory(folder);
        string blocked = Path.Combine(folder, "file-in-the-way");
        File.WriteAllText(blocked, "x");
        AnalyticsEventLog log = NewLog(blocked);

        log.Append("a", []);
        log.Append("b", []);

        Assert.Single(failures);
        Assert.Contains(blocked, failures[0], StringComparison.Ordinal);
        Assert.Equal(0, log.WrittenCount);
    }

    [Theory]
    [InlineData("")]
    [InlineData("events.txt")]
    [InlineData("../escape.jsonl")]
    public void Only_a_plain_jsonl_file_name_is_accepted(string fileName) =>
        Assert.ThrowsAny<ArgumentException>(() => new AnalyticsEventLog("test", fileName, () => folder));

    private AnalyticsEventLog NewLog(string directory, long maxBytes = AnalyticsEventLog.DefaultMaxFileBytes) =>
        new("test", "test.jsonl", () => directory, failures.Add) { MaxFileBytes = maxBytes };
}
