/*
 * Mutable record whose field initializers are the new-save values: SaveFileCodec leaves a member
 * that is missing or null in the JSON at its initializer. The field names are the JSON names, so
 * renaming one drops its stored value.
 */
using System.Collections.Generic;

namespace Game.GameSystem;

/// <summary>Everything the player accumulates; the save file holds these members in this order.</summary>
public sealed class PersistenceData
{
    public uint totalGameTime;
    public uint gameLaunchTimes;
    public double firstLaunchGameUtcTimestamp;
    public double lastLeaveGameUtcTime = -1;
    public double lastCarUnlockedUtcTime = -1;
    public int level = 1;
    public int coin;
    public int currentCarId = 1;
    public int powerLevel = 1;
    public int fuelLevel = 1;
    public int earningLevel = 1;
    public int containerCarAddition;
    public int currentCargoId = 1;
    public int nextCargoUnlockProgress;
    public bool vibrationEnable = true;
    public bool soundEnable = true;
    /// <summary>
    /// Holds the starting currentCarId; PersistenceDataRepair.RepairValues refills a null or empty
    /// set with 1.
    /// </summary>
    public HashSet<int> unlockedCarIds = [1];
    public bool isAppRateFormShowed;
    public float interstitialAdLevelPercentAccumulation;
    public int powerUpgradeCountInCurrentLevel;
    public int fuelUpgradeCountInCurrentLevel;
}
