using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Cargoline.Drive;
using Cargoline.Game.Tests.Content;
using Cargoline.Game.Tests.Drive;
using Game.GameEvent;

namespace Cargoline.Game.Tests.EndToEnd;

/// <summary>
/// A completing drive through a level's traffic and road blocks allocates nothing once warm: the resting obstacles
/// falling asleep, the traffic starting, the truck knocking pieces off. Counted from the frame after the first
/// press, whose run start (its components, start sound and level-start report) still allocates.
/// </summary>
public sealed class TrafficDriveAllocationTests
{
    private const int ContainerCars = 3;
    private const int MaxFrames = 60 * 60;

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    public void Every_frame_of_a_warm_drive_through_traffic_after_the_run_start_allocates_nothing(int level)
    {
        string proof = CompletingProof(level);

        // The first drive compiles and sizes everything; the second, in a fresh engine, plays the same frames.
        DriveFrames frames;
        using (var warm = new ShippedTrainDrive(level, ContainerCars, proof))
        {
            frames = Count(warm);
        }

        using var run = new ShippedTrainDrive(level, ContainerCars, proof);
        for (int i = 0; i <= frames.BeforePress; i++)
        {
            run.RunFrame();
        }

        FrameAllocations.AssertNone(frames.Driving, _ => run.RunFrame());
        DriveRecorder recorder = run.Drive.Recorder!;
        Assert.Null(recorder.Outcome);
        run.RunFrame();
        Assert.Equal(DriveOutcome.Complete, recorder.Outcome);
        DriveReport report = recorder.BuildReport();
        Assert.True(report.NpcCarsBroken > 0 && report.RoadBlocksBroken > 0, $"{report.NpcCarsBroken} NPC cars and {report.RoadBlocksBroken} road blocks broken");
    }

    // Frames from the truck standing ready to the first press, and those after it up to the frame that ends the drive.
    private static DriveFrames Count(ShippedTrainDrive drive)
    {
        IReadOnlyList<DriveEvent> events = drive.Drive.Recorder!.Events;
        int press = -1;
        for (int i = 0; i < MaxFrames; i++)
        {
            drive.RunFrame();
            if (press < 0 && events.Any(e => e.Name == nameof(GameEventID.OnPlayerTouchDown)))
            {
                press = i;
            }

            if (drive.Drive.Recorder.Outcome is not null)
            {
                Assert.True(press >= 0, "The drive ended before its first press.");
                return new DriveFrames(press, i - press - 1);
            }
        }

        Assert.Fail($"The drive had no outcome after {MaxFrames} frames.");
        return default;
    }

    private static string CompletingProof(int level)
    {
        string path = Path.Combine(ShippedContent.ContentRoot, "..", "content-src", "levels", "proofs.json");
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(path));
        return file.RootElement.GetProperty("levels").EnumerateArray()
            .Single(p => p.GetProperty("level").GetInt32() == level).GetProperty("complete").GetString()!;
    }

    private readonly record struct DriveFrames(int BeforePress, int Driving);
}
