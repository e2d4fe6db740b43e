using System;
using System.Collections.Generic;
using System.Globalization;
using Table;

namespace Game.GameSystem;

/// <summary>
/// Brings a loaded record back to values the game can run with. The save file is outside input: one bad value
/// must not stop every launch, and nothing else the player earned may be lost over it.
/// </summary>
public static class PersistenceDataRepair
{
    private const int LowestLevel = 1;
    private const int LowestUpgradeLevel = 1;
    private const int StartCarId = 1;
    private const int FullCargoUnlockProgress = 100;

    /// <summary>Repairs what needs no table: non-finite numbers to their new-save values, counts and levels into range, an empty garage to truck 1.</summary>
    /// <returns>One line per repaired member, for the log; empty when the record was sound.</returns>
    public static List<string> RepairValues(PersistenceData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var fresh = new PersistenceData();
        var repairs = new List<string>();
        data.firstLaunchGameUtcTimestamp = Finite(repairs, "firstLaunchGameUtcTimestamp", data.firstLaunchGameUtcTimestamp, fresh.firstLaunchGameUtcTimestamp);
        data.lastLeaveGameUtcTime = Finite(repairs, "lastLeaveGameUtcTime", data.lastLeaveGameUtcTime, fresh.lastLeaveGameUtcTime);
        data.lastCarUnlockedUtcTime = Finite(repairs, "lastCarUnlockedUtcTime", data.lastCarUnlockedUtcTime, fresh.lastCarUnlockedUtcTime);
        data.interstitialAdLevelPercentAccumulation = (float)Finite(repairs, "interstitialAdLevelPercentAccumulation", data.interstitialAdLevelPercentAccumulation, fresh.interstitialAdLevelPercentAccumulation);
        data.level = AtLeast(repairs, "level", data.level, LowestLevel);
        data.coin = AtLeast(repairs, "coin", data.coin, 0);
        data.powerLevel = AtLeast(repairs, "powerLevel", data.powerLevel, LowestUpgradeLevel);
        data.fuelLevel = AtLeast(repairs, "fuelLevel", data.fuelLevel, LowestUpgradeLevel);
        data.earningLevel = AtLeast(repairs, "earningLevel", data.earningLevel, LowestUpgradeLevel);
        data.containerCarAddition = AtLeast(repairs, "containerCarAddition", data.containerCarAddition, 0);
        data.nextCargoUnlockProgress = Within(repairs, "nextCargoUnlockProgress", data.nextCargoUnlockProgress, 0, FullCargoUnlockProgress);
        data.powerUpgradeCountInCurrentLevel = AtLeast(repairs, "powerUpgradeCountInCurrentLevel", data.powerUpgradeCountInCurrentLevel, 0);
        data.fuelUpgradeCountInCurrentLevel = AtLeast(repairs, "fuelUpgradeCountInCurrentLevel", data.fuelUpgradeCountInCurrentLevel, 0);
        if (data.unlockedCarIds is null || data.unlockedCarIds.Count == 0)
        {
            repairs.Add("unlockedCarIds: no truck owned, truck " + StartCarId + " given");
            data.unlockedCarIds = [StartCarId];
        }

        return repairs;
    }

    /// <summary>
    /// Repairs the ids that must name table rows, once the tables are loaded: an unknown truck becomes truck 1
    /// (owned from then on), an unknown cargo the nearest cargo id, a level below the table its first level.
    /// An empty table checks nothing.
    /// </summary>
    /// <returns>One line per repaired member, for the log; empty when the record was sound.</returns>
    public static List<string> RepairTableReferences(PersistenceData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var repairs = new List<string>();
        if (CarTable.valueList.Count > 0 && !CarTable.valueDic.ContainsKey(data.currentCarId))
        {
            int carId = CarTable.valueDic.ContainsKey(StartCarId) ? StartCarId : CarTable.valueList[0].Id;
            repairs.Add(Repaired("currentCarId", data.currentCarId, carId));
            data.currentCarId = carId;
            data.unlockedCarIds.Add(carId);
        }

        if (CargoTable.valueList.Count > 0 && !CargoTable.valueDic.ContainsKey(data.currentCargoId))
        {
            int cargoId = NearestId(CargoTable.valueList, data.currentCargoId);
            repairs.Add(Repaired("currentCargoId", data.currentCargoId, cargoId));
            data.currentCargoId = cargoId;
        }

        if (LevelTable.valueList.Count > 0 && data.level < LevelTable.valueList[0].Id)
        {
            repairs.Add(Repaired("level", data.level, LevelTable.valueList[0].Id));
            data.level = LevelTable.valueList[0].Id;
        }

        return repairs;
    }

    private static int NearestId(List<CargoTable.Value> rows, int id)
    {
        int nearest = rows[0].Id;
        foreach (CargoTable.Value row in rows)
        {
            if (Math.Abs((long)row.Id - id) < Math.Abs((long)nearest - id))
            {
                nearest = row.Id;
            }
        }

        return nearest;
    }

    private static double Finite(List<string> repairs, string member, double value, double fallback)
    {
        if (double.IsFinite(value))
        {
            return value;
        }

        repairs.Add(Repaired(member, value, fallback));
        return fallback;
    }

    private static int AtLeast(List<string> repairs, string member, int value, int lowest) => Within(repairs, member, value, lowest, int.MaxValue);

    private static int Within(List<string> repairs, string member, int value, int lowest, int highest)
    {
        int clamped = Math.Clamp(value, lowest, highest);
        if (clamped != value)
        {
            repairs.Add(Repaired(member, value, clamped));
        }

        return clamped;
    }

    private static string Repaired(string member, double from, double to) =>
        string.Create(CultureInfo.InvariantCulture, $"{member}: {from} -> {to}");
}
