/*
 * Runs a launch against a save file with chosen damage and reads the result back. With swaps one
 * member's value in the StoredRecord text, WriteSave scrambles and stores it, the fixture launches
 * the game, and SaveDataImmediate writes the repaired record for ReadSave to parse. Tests on truck
 * and cargo ids go through LaunchWithTables instead, because those ids can be checked only once
 * the static tables are filled.
 */
using System;
using System.IO;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Game.GameSystem;
using Table;

namespace Cargoline.Game.Tests.GameSystem;

/// <summary>
/// Saves with one damaged member: the game must start with that member repaired and every other member as
/// stored, and must be able to save the repaired record again.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// The values differ from the repaired ones expected below, for example coin 77 against 0, so a
    /// member reset by mistake shows up. With relies on the layout: a colon, one space, then the
    /// value, with one member per line.
    /// </summary>
    private const string StoredRecord = """
        {
          "totalGameTime": 50,
          "gameLaunchTimes": 4,
          "firstLaunchGameUtcTimestamp": 1700000000,
          "lastLeaveGameUtcTime": 1700000100,
          "lastCarUnlockedUtcTime": 1700000200,
          "level": 5,
          "coin": 77,
          "currentCarId": 2,
          "powerLevel": 3,
          "fuelLevel": 4,
          "earningLevel": 2,
          "containerCarAddition": 2,
          "currentCargoId": 2,
          "nextCargoUnlockProgress": 40,
          "vibrationEnable": false,
          "soundEnable": false,
          "unlockedCarIds": [1, 2],
          "isAppRateFormShowed": true,
          "interstitialAdLevelPercentAccumulation": 0.5,
          "powerUpgradeCountInCurrentLevel": 1,
          "fuelUpgradeCountInCurrentLevel": 2
        }
        """;

    private readonly GameDataFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The rows cover null, empty, out of range and unrepresentable values. 1e39 is beyond a float
    /// and 1e400 beyond a double. Progress is held within 0 to 100, so 250 becomes 100 and -5
    /// becomes 0, while levels below 1 become 1.
    /// </summary>
    [Theory]
    [InlineData("unlockedCarIds", "null", "[1]")]
    [InlineData("unlockedCarIds", "[]", "[1]")]
    [InlineData("coin", "null", "0")]
    [InlineData("level", "null", "1")]
    [InlineData("soundEnable", "null", "true")]
    [InlineData("interstitialAdLevelPercentAccumulation", "null", "0")]
    [InlineData("interstitialAdLevelPercentAccumulation", "1e39", "0")]
    [InlineData("interstitialAdLevelPercentAccumulation", "-1e39", "0")]
    [InlineData("firstLaunchGameUtcTimestamp", "1e400", "0")]
    [InlineData("level", "0", "1")]
    [InlineData("level", "-7", "1")]
    [InlineData("coin", "-50", "0")]
    [InlineData("powerLevel", "-3", "1")]
    [InlineData("fuelLevel", "0", "1")]
    [InlineData("earningLevel", "-1", "1")]
    [InlineData("containerCarAddition", "-4", "0")]
    [InlineData("nextCargoUnlockProgress", "250", "100")]
    [InlineData("nextCargoUnlockProgress", "-5", "0")]
    [InlineData("powerUpgradeCountInCurrentLevel", "-2", "0")]
    [InlineData("fuelUpgradeCountInCurrentLevel", "-1", "0")]
    public void A_damaged_member_is_repaired_and_the_rest_kept(string member, string stored, string repaired)
    {
        WriteSave(With(member, stored));

        GameDataSystem data = fixture.Launch();
        data.SaveDataImmediate();

        JsonElement saved = ReadSave();
        Assert.Equal(repaired, Compact(saved.GetProperty(member)));
        using JsonDocument original = JsonDocument.Parse(StoredRecord);
        // Members are compared as raw JSON text without whitespace. gameLaunchTimes is left out
        // because the launch itself raises it from 4 to 5, which is asserted separately.
        foreach (JsonProperty kept in original.RootElement.EnumerateObject())
        {
            if (kept.Name != member && kept.Name != "gameLaunchTimes")
            {
                Assert.Equal(Compact(kept.Value), Compact(saved.GetProperty(kept.Name)));
            }
        }

        Assert.Equal(5u, data.GameLaunchTimes);
    }

    [Fact]
    public void A_save_without_owned_trucks_owns_truck_1_and_can_unlock_more()
    {
        WriteSave(With("unlockedCarIds", "null"));

        GameDataSystem data = fixture.Launch();
        Assert.True(data.IsCarUnlocked(1));
        // Unlocking another truck shows that the repaired list can also grow, not just be read.
        data.UnlockCar(3);
        Assert.True(data.IsCarUnlocked(3));
    }

    /// <summary>
    /// An unknown truck falls back to 1 even from 99, whereas a cargo id goes to the closer end of
    /// its table: 42 becomes 10 and -3 becomes 1.
    /// </summary>
    [Theory]
    [InlineData("currentCarId", "99", "1")]
    [InlineData("currentCarId", "0", "1")]
    [InlineData("currentCargoId", "42", "10")]
    [InlineData("currentCargoId", "0", "1")]
    [InlineData("currentCargoId", "-3", "1")]
    public void Ids_missing_from_the_tables_move_to_the_nearest_valid_one(string member, string stored, string repaired)
    {
        WriteSave(With(member, stored));

        GameDataSystem data = LaunchWithTables();
        data.SaveDataImmediate();

        Assert.Equal(repaired, Compact(ReadSave().GetProperty(member)));
        Assert.True(data.IsCarUnlocked(data.CurrentCarId));
        Assert.True(CargoTable.valueDic.ContainsKey(data.CurrentCargoID));
    }

    [Fact]
    public void An_unknown_truck_is_replaced_by_truck_1_which_is_then_owned()
    {
        // Truck 1 is missing from the stored owned list, so owning it afterwards shows that the
        // fallback adds it. Truck 2 must stay owned.
        WriteSave(With("unlockedCarIds", "[2]").Replace("\"currentCarId\": 2", "\"currentCarId\": 77", StringComparison.Ordinal));

        GameDataSystem data = LaunchWithTables();
        Assert.Equal(1, data.CurrentCarId);
        Assert.True(data.IsCarUnlocked(1));
        Assert.True(data.IsCarUnlocked(2));
    }

    private static string With(string member, string value)
    {
        // The bracketed alternative comes first because the other one stops at a comma and would
        // cut [1, 2] after the 1. The match is asserted since a misspelt member would leave the
        // record undamaged without any sign.
        var pattern = new Regex($"\"{member}\": (\\[[^\\]]*\\]|[^,\\n]+)");
        Assert.Matches(pattern, StoredRecord);
        return pattern.Replace(StoredRecord, $"\"{member}\": {value}", 1);
    }

    private static string Compact(JsonElement value) => Regex.Replace(value.GetRawText(), "\\s", string.Empty);

    private GameDataSystem LaunchWithTables()
    {
        // The tables are static, so rows left by an earlier launch would end the wait below at
        // once, before this launch has checked its record. They have to be cleared before Launch.
        CarTable.valueList.Clear();
        CarTable.valueDic.Clear();
        GameDataSystem data = fixture.Launch();

        // The car table loads last; the launch checks the record against the tables right after it.
        for (int i = 0; i < 120 && CarTable.valueList.Count == 0; i++)
        {
            fixture.Frame();
        }

        Assert.NotEmpty(CarTable.valueList);
        return data;
    }

    private void WriteSave(string json)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(json);
        // Scramble works in place, and the same call with the same key turns the bytes back in
        // ReadSave. The key must equal the device identifier that the fixture sets at launch.
        SaveFileCodec.Scramble(bytes, Encoding.UTF8.GetBytes(GameDataFixture.DeviceId));
        File.WriteAllBytes(fixture.SavePath, bytes);
    }

    private JsonElement ReadSave()
    {
        byte[] bytes = File.ReadAllBytes(fixture.SavePath);
        SaveFileCodec.Scramble(bytes, Encoding.UTF8.GetBytes(GameDataFixture.DeviceId));
        using JsonDocument document = JsonDocument.Parse(bytes);
        // The clone outlives the document, which is disposed on return.
        return document.RootElement.Clone();
    }
}
