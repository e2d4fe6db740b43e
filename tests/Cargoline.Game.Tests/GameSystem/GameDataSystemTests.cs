/*
 * Checks the player's saved progress from launch to disk and back, through a fixture that launches
 * the data system, steps frames and collects announced events as text. A test usually launches,
 * changes values and then looks at properties, the save file or the event log. Events are compared
 * only after a frame has run, and the file is expected only after an immediate save, a served
 * request, an autosave, a focus loss or the end of a session. File contents are checked by undoing
 * the scrambling with the fixture's device id as key.
 */
using System;
using System.IO;
using System.Text;
using Cargoline.Platform.Core;
using Game.GameSystem;
using Game.Utility;
using Table;

namespace Cargoline.Game.Tests.GameSystem;

public sealed class GameDataSystemTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// fixture and Dispose ends it.
    /// </summary>
    private readonly GameDataFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void First_launch_starts_a_new_record_stamped_with_the_launch_time()
    {
        // The clock is read before the launch and again in the assertion, so the stamp is held
        // between two readings instead of being compared with one exact time.
        double before = CommonUtility.UtcNow;
        GameDataSystem data = fixture.Launch();

        Assert.Equal(1u, data.GameLaunchTimes);
        Assert.InRange(data.FirstLaunchGameUtcTimestamp, before, CommonUtility.UtcNow);
        // A new record uses one stamp for all three times, which is why they are compared for
        // equality and not for closeness.
        Assert.Equal(data.FirstLaunchGameUtcTimestamp, data.LastLeaveGameUtcTime);
        Assert.Equal(data.FirstLaunchGameUtcTimestamp, data.LastCarUnlockedUtcTime);
        Assert.Equal([1, 1, 1, 1, 1, 1], new[] { data.CurrentLevel, data.CurrentCarId, data.PowerLevel, data.FuelLevel, data.EarningLevel, data.CurrentCargoID });
        Assert.True(data.IsCarUnlocked(1));
        Assert.Equal(0, data.CoinCount);
    }

    [Fact]
    public void Saved_file_is_scrambled_indented_json_in_member_order()
    {
        GameDataSystem data = fixture.Launch();
        data.IncreaseCoin(42);
        data.SaveDataImmediate();

        byte[] bytes = File.ReadAllBytes(fixture.SavePath);
        Assert.NotEqual((byte)'{', bytes[0]);
        byte[] key = Encoding.UTF8.GetBytes(GameDataFixture.DeviceId);
        // Scrambling is an XOR in place, so a second pass with the same key turns the bytes back
        // into plain JSON.
        SaveFileCodec.Scramble(bytes, key);
        // 0xEF is the first byte of a UTF-8 byte order mark; the text has to begin with the brace
        // itself.
        Assert.NotEqual(0xEF, bytes[0]);
        string json = Encoding.UTF8.GetString(bytes);
        // CRLF is turned into the platform's line end before the comparison. A line break straight
        // after the brace is what shows the JSON to be indented.
        Assert.StartsWith("{" + Environment.NewLine, json.Replace("\r\n", Environment.NewLine, StringComparison.Ordinal), StringComparison.Ordinal);
        string[] order = ["totalGameTime", "gameLaunchTimes", "firstLaunchGameUtcTimestamp", "lastLeaveGameUtcTime", "lastCarUnlockedUtcTime",
            "level", "coin", "currentCarId", "powerLevel", "fuelLevel", "earningLevel", "containerCarAddition", "currentCargoId",
            "nextCargoUnlockProgress", "vibrationEnable", "soundEnable", "unlockedCarIds", "isAppRateFormShowed",
            "interstitialAdLevelPercentAccumulation", "powerUpgradeCountInCurrentLevel", "fuelUpgradeCountInCurrentLevel"];
        // Each name must be found further on than the one before. Starting at -1 accepts a first
        // match at index 0, while a missing member also gives -1 and so fails the strict
        // comparison.
        int at = -1;
        foreach (string member in order)
        {
            int next = json.IndexOf($"\"{member}\":", StringComparison.Ordinal);
            Assert.True(next > at, $"{member} out of order");
            at = next;
        }

        Assert.Contains("\"coin\": 42", json, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_launch_reads_the_record_back_and_counts_two()
    {
        GameDataSystem data = fixture.Launch();
        data.IncreaseCoin(300);
        data.IncreaseLevel();
        data.UnlockCar(4);
        // Nothing above asks for a save, so 300 coins, level 2 and car 4 reach the second launch
        // only if ending the first session stores them.
        fixture.Restart();

        GameDataSystem again = fixture.Launch();
        Assert.Equal(2u, again.GameLaunchTimes);
        Assert.Equal(300, again.CoinCount);
        Assert.Equal(2, again.CurrentLevel);
        Assert.True(again.IsCarUnlocked(4));
    }

    [Fact]
    public void Closing_the_game_saves_through_the_focus_loss()
    {
        GameDataSystem data = fixture.Launch();
        data.IncreaseCoin(7);
        // Changing the coins does not write by itself; without this check the file found after
        // Stop could have come from the change.
        Assert.False(File.Exists(fixture.SavePath));
        fixture.Stop();
        Assert.True(File.Exists(fixture.SavePath));
        PersistenceData stored = SaveFileCodec.Decode(File.ReadAllBytes(fixture.SavePath), Encoding.UTF8.GetBytes(GameDataFixture.DeviceId));
        Assert.Equal(7, stored.coin);
        Assert.True(stored.lastLeaveGameUtcTime > 0);
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_replaced_by_a_new_record()
    {
        // 100 bytes are fewer than the 220 the codec needs, so decoding fails and the file counts
        // as damaged. The length of 100 found under the corrupt suffix below shows that the old
        // file was kept.
        File.WriteAllBytes(fixture.SavePath, new byte[100]);
        GameDataSystem data = fixture.Launch();
        Assert.Equal(1u, data.GameLaunchTimes);
        Assert.Equal(100, File.ReadAllBytes(fixture.SavePath + SaveFileStore.CorruptSuffix).Length);
        data.SaveDataImmediate();
        Assert.True(File.ReadAllBytes(fixture.SavePath).Length > 220);
    }

    /// <summary>
    /// The forms 9, 9.0 and 9e0 must all read as level 9. The last row also leaves out the coin
    /// member, which then reads as 0.
    /// </summary>
    [Theory]
    [InlineData("9", true, 5)]
    [InlineData("9.0", true, 5)]
    [InlineData("9e0", false, 0)]
    public void Members_missing_or_in_any_number_form_read_as_stored(string level, bool withCoin, int expectedCoin)
    {
        string coin = withCoin ? "\"coin\": 5," : string.Empty;
        string json = $$"""
            {
              "gameLaunchTimes": 3,
              "level": {{level}},
              {{coin}}
              "unlockedCarIds": [1, 2],
              "soundEnable": false
            }
            """;
        // Padding to 240 keeps the short JSON above the codec's 220-byte minimum; trailing spaces
        // are valid after a JSON value, and this text is ASCII, so characters equal bytes.
        byte[] bytes = Encoding.UTF8.GetBytes(json.PadRight(240));
        SaveFileCodec.Scramble(bytes, Encoding.UTF8.GetBytes(GameDataFixture.DeviceId));
        File.WriteAllBytes(fixture.SavePath, bytes);

        GameDataSystem data = fixture.Launch();
        Assert.Equal(expectedCoin, data.CoinCount);
        Assert.Equal(9, data.CurrentLevel);
        // The stored count of 3 is raised by this launch to 4.
        Assert.Equal(4u, data.GameLaunchTimes);
        Assert.True(data.IsCarUnlocked(2));
        Assert.False(data.SoundEnable);
        // powerLevel is absent from the JSON and still reads as 1, so a missing member takes the
        // new record's starting value, not zero.
        Assert.Equal(1, data.PowerLevel);
    }

    [Fact]
    public void A_long_frame_counts_one_second_of_play_and_of_autosave()
    {
        GameDataSystem data = fixture.Launch();
        // The cap on a frame's time is set above the 5-second steps used here, so that it does not
        // shorten them.
        Time.MaximumDeltaTime = 10f;
        uint start = data.TotalGameTime;
        // Twelve frames of 5 seconds make 60 seconds, yet play time grows by 12 and no autosave
        // happens. The 50 frames further down bring the count to 62, by which time the autosave
        // has written.
        for (int i = 0; i < 12; i++)
        {
            fixture.Frame(5f);
        }

        Assert.Equal(start + 12, data.TotalGameTime);
        Assert.False(File.Exists(fixture.SavePath));
        for (int i = 0; i < 50; i++)
        {
            fixture.Frame(5f);
        }

        Assert.True(File.Exists(fixture.SavePath));
    }

    [Fact]
    public void Paused_time_neither_counts_play_nor_autosaves()
    {
        GameDataSystem data = fixture.Launch();
        uint start = data.TotalGameTime;
        Time.TimeScale = 0f;
        // 300 one-second frames would be ample for an autosave, since 62 counted seconds are
        // enough in the long-frame test; with a time scale of 0 none of them counts.
        for (int i = 0; i < 300; i++)
        {
            fixture.Frame(1f);
        }

        Assert.Equal(start, data.TotalGameTime);
        Assert.False(File.Exists(fixture.SavePath));
    }

    [Fact]
    public void Save_request_writes_at_the_next_update()
    {
        GameDataSystem data = fixture.Launch();
        // SaveData only leaves a request that the next update serves, whereas SaveDataImmediate
        // writes before it returns.
        data.SaveData();
        Assert.False(File.Exists(fixture.SavePath));
        fixture.Frame();
        Assert.True(File.Exists(fixture.SavePath));
    }

    /// <summary>
    /// 300 - 500 would be -200 and is held at 0, with the clamped total announced; a delta of 0
    /// announces nothing; 300 + 25 announces 325.
    /// </summary>
    [Theory]
    [InlineData(300, -500, 0, "coin 0")]
    [InlineData(300, 0, 300, "")]
    [InlineData(300, 25, 325, "coin 325")]
    public void Coin_changes_clamp_at_zero_and_announce_the_total(int start, int delta, int expected, string expectedEvent)
    {
        GameDataSystem data = fixture.Launch();
        data.IncreaseCoin(start);
        // This frame delivers the event of the starting amount so that Clear can drop it;
        // otherwise it would show up beside the event under test.
        fixture.Frame();
        fixture.Events.Clear();

        data.IncreaseCoin(delta);
        fixture.Frame();
        Assert.Equal(expected, data.CoinCount);
        Assert.Equal(expectedEvent, string.Join(",", fixture.Events));
    }

    /// <summary>
    /// Each property starts at level 1, so one upgrade announces 2. Power and fuel also have a
    /// count for the current level, while earning changes neither.
    /// </summary>
    [Theory]
    [InlineData(PlayerPropertyType.Fuel, "upgrade Fuel 2", 0, 1)]
    [InlineData(PlayerPropertyType.Power, "upgrade Power 2", 1, 0)]
    [InlineData(PlayerPropertyType.Earning, "upgrade Earning 2", 0, 0)]
    public void Upgrades_raise_the_level_and_the_per_level_counts(PlayerPropertyType type, string expectedEvent, int powerCount, int fuelCount)
    {
        GameDataSystem data = fixture.Launch();
        data.IncreasePropertyLevel(type);
        fixture.Frame();
        Assert.Equal(expectedEvent, string.Join(",", fixture.Events));
        Assert.Equal(powerCount, data.PowerUpgradeCountInCurrentLevel);
        Assert.Equal(fuelCount, data.FuelUpgradeCountInCurrentLevel);
        data.ClearLevelUpgradeCount();
        Assert.Equal(0, data.PowerUpgradeCountInCurrentLevel + data.FuelUpgradeCountInCurrentLevel);
    }

    [Fact]
    public void Unknown_property_and_owned_car_fail_without_changes()
    {
        GameDataSystem data = fixture.Launch();
        var range = Assert.Throws<ArgumentOutOfRangeException>(() => data.IncreasePropertyLevel((PlayerPropertyType)7));
        Assert.Equal("propertyType", range.ParamName);
        // Car 1 is unlocked in a new record, so unlocking it again is refused.
        var owned = Assert.Throws<GameLogicException>(() => data.UnlockCar(1));
        Assert.Equal("车辆已经解锁: 1", owned.Message);
        // Events arrive with a frame, so one has to run before an empty log proves that neither
        // refused call announced anything.
        fixture.Frame();
        Assert.Empty(fixture.Events);
    }

    [Fact]
    public void Sound_switch_announces_only_real_changes()
    {
        GameDataSystem data = fixture.Launch();
        // Sound is on in a new record, so this assignment changes nothing; of the three, only the
        // first switch to false is announced.
        data.SoundEnable = true;
        data.SoundEnable = false;
        data.SoundEnable = false;
        fixture.Frame();
        Assert.Equal("sound False", string.Join(",", fixture.Events));
    }

    [Fact]
    public void Focus_changes_announce_and_losing_focus_saves()
    {
        GameDataSystem data = fixture.Launch();
        Application.NotifyFocus(false);
        // The save happens inside the focus notification, before any frame, while the two focus
        // events are read only after one.
        Assert.True(File.Exists(fixture.SavePath));
        Application.NotifyFocus(true);
        fixture.Frame();
        Assert.Equal("focus False,focus True", string.Join(",", fixture.Events));
        Assert.True(data.LastLeaveGameUtcTime > 0);
    }

    [Fact]
    public void Next_cargo_wraps_after_the_last_row()
    {
        CargoTable.Parse(Content.ShippedContent.ReadBytes("Table/Cargo.bytes"));
        GameDataSystem data = fixture.Launch();
        Assert.Equal(2, data.NextCargoID);
        // A new record is at cargo 1, followed by 2. Taking the last id from the table keeps the
        // wrap to 1 tested whatever the number of rows.
        data.CurrentCargoID = CargoTable.valueList[^1].Id;
        Assert.Equal(1, data.NextCargoID);
    }
}
