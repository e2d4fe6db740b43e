/*
 * Holds the player's progress in one PersistenceData object, which the properties expose and the
 * methods change, some of them firing an event. OnAdd loads the object and repairs its values;
 * RepairTableReferences follows once the tables are loaded. Changes live in memory until the
 * object is written: in OnUpdate after SaveData or when the interval runs out, on focus loss, and
 * in OnRemove. OfflineEarningSystem reads the leave time and the earning level from here as soon
 * as it is added, so this system has to be added before it.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Cargoline.Platform.Core;
using Game.GameEvent;
using Game.Utility;
using Table;

namespace Game.GameSystem;

/// <summary>Owns the player's progress: loads it once, saves it periodically and on focus loss, and announces changes.</summary>
public sealed class GameDataSystem : SystemBase
{
    public const float AutoSaveInterval = 60f;
    public const string SaveFileName = "save.dat";

    private readonly SaveFileStore store;
    /// <summary>
    /// Set by SaveData or the interval and cleared in OnUpdate, so several requests between two
    /// updates cost a single write.
    /// </summary>
    private bool needSave;
    private float autoSaveTimer;
    private float updateTotalPlayTimeTimer;
    /// <summary>
    /// Starts with default values so that the properties can be read before OnAdd puts the loaded
    /// data in its place.
    /// </summary>
    private PersistenceData persistenceData = new();

    public GameDataSystem()
    {
        store = new SaveFileStore(Path.Combine(Application.PersistentDataPath, SaveFileName), Application.DeviceUniqueIdentifier);
    }

    public override int ID => SystemID.GameDataSystem;

    public string SaveFilePath => store.FilePath;

    public uint TotalGameTime => persistenceData.totalGameTime;

    public uint GameLaunchTimes => persistenceData.gameLaunchTimes;

    public double FirstLaunchGameUtcTimestamp => persistenceData.firstLaunchGameUtcTimestamp;

    public double LastLeaveGameUtcTime => persistenceData.lastLeaveGameUtcTime;

    public double LastCarUnlockedUtcTime => persistenceData.lastCarUnlockedUtcTime;

    public int CurrentLevel => persistenceData.level;

    public int PowerLevel => persistenceData.powerLevel;

    public int FuelLevel => persistenceData.fuelLevel;

    public int EarningLevel => persistenceData.earningLevel;

    public int PowerUpgradeCountInCurrentLevel => persistenceData.powerUpgradeCountInCurrentLevel;

    public int FuelUpgradeCountInCurrentLevel => persistenceData.fuelUpgradeCountInCurrentLevel;

    public int ContainerCarAddition => persistenceData.containerCarAddition;

    /// <summary>
    /// Setting it changes memory alone, with no event and no save request, so the value reaches the
    /// file with the next write.
    /// </summary>
    public int CurrentCargoID
    {
        get => persistenceData.currentCargoId;
        set => persistenceData.currentCargoId = value;
    }

    public int NextCargoUnlockProgress
    {
        get => persistenceData.nextCargoUnlockProgress;
        set => persistenceData.nextCargoUnlockProgress = value;
    }

    /// <summary>The cargo after the current one, wrapping to the first after the table's last.</summary>
    public int NextCargoID => CargoTable.valueDic.ContainsKey(persistenceData.currentCargoId + 1) ? persistenceData.currentCargoId + 1 : 1;

    public int CoinCount => persistenceData.coin;

    public int CurrentCarId => persistenceData.currentCarId;

    public bool VibrationEnable
    {
        get => persistenceData.vibrationEnable;
        set => persistenceData.vibrationEnable = value;
    }

    public bool SoundEnable
    {
        get => persistenceData.soundEnable;
        set
        {
            // Listeners hear of real changes only. The value is stored before the event is fired,
            // so a listener that reads the property gets the new state.
            if (persistenceData.soundEnable == value)
            {
                return;
            }

            persistenceData.soundEnable = value;
            Fire(OnSoundStatusChangedEventArgs.Create(value));
        }
    }

    public bool IsAppRateFormShowed
    {
        get => persistenceData.isAppRateFormShowed;
        set => persistenceData.isAppRateFormShowed = value;
    }

    public float InterstitialAdLevelPercentAccumulation
    {
        get => persistenceData.interstitialAdLevelPercentAccumulation;
        set => persistenceData.interstitialAdLevelPercentAccumulation = value;
    }

    public static GameDataSystem? Get() => SystemEntry.GetSystem(SystemID.GameDataSystem) as GameDataSystem;

    public override void OnAdd()
    {
        base.OnAdd();
        persistenceData = store.Load();
        // Repairs come before the launch count and the times below are used. Ids that refer to
        // tables are left to RepairTableReferences, which needs the tables loaded.
        LogRepairs(PersistenceDataRepair.RepairValues(persistenceData));
        persistenceData.gameLaunchTimes++;
        double now = CommonUtility.UtcNow;
        if (persistenceData.gameLaunchTimes == 1)
        {
            persistenceData.firstLaunchGameUtcTimestamp = now;
        }

        // A negative time means none was recorded. Starting from now makes the first offline check
        // see an absence of about zero instead of one counted from a negative time.
        if (persistenceData.lastLeaveGameUtcTime < 0)
        {
            persistenceData.lastLeaveGameUtcTime = now;
        }

        if (persistenceData.lastCarUnlockedUtcTime < 0)
        {
            persistenceData.lastCarUnlockedUtcTime = now;
        }

        autoSaveTimer = AutoSaveInterval;
        Application.FocusChanged += OnApplicationFocus;
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        // A frame counts for at most one second, so a long stall adds neither its full length to
        // the play time nor to the save interval.
        float dt = MathF.Min(deltaTime, 1f);
        updateTotalPlayTimeTimer += dt;
        if (updateTotalPlayTimeTimer >= 1f)
        {
            // Subtracting keeps the remainder: 0.7 plus a frame of 0.5 gives 1.2, which counts one
            // second and leaves 0.2. As a frame adds at most 1, one subtraction is enough.
            updateTotalPlayTimeTimer -= 1f;
            persistenceData.totalGameTime++;
        }

        autoSaveTimer -= dt;
        if (autoSaveTimer <= 0f)
        {
            autoSaveTimer = AutoSaveInterval;
            needSave = true;
        }

        if (needSave)
        {
            // Cleared before the write, so a save that throws is not tried again on the next
            // frame.
            needSave = false;
            SaveDataImmediate();
        }
    }

    public override void OnRemove()
    {
        base.OnRemove();
        Application.FocusChanged -= OnApplicationFocus;
        // The last write, which keeps changes made since the previous save.
        SaveDataImmediate();
    }

    /// <summary>Once the tables are loaded: a truck or cargo id the tables do not have is moved to a valid one.</summary>
    public void RepairTableReferences() => LogRepairs(PersistenceDataRepair.RepairTableReferences(persistenceData));

    public void IncreaseLevel() => persistenceData.level++;

    public void IncreasePropertyLevel(PlayerPropertyType propertyType)
    {
        int level;
        switch (propertyType)
        {
            case PlayerPropertyType.Fuel:
                // The increment comes first, so the event carries the new level: an upgrade from 3
                // announces 4.
                level = ++persistenceData.fuelLevel;
                persistenceData.fuelUpgradeCountInCurrentLevel++;
                break;
            case PlayerPropertyType.Power:
                level = ++persistenceData.powerLevel;
                persistenceData.powerUpgradeCountInCurrentLevel++;
                break;
            case PlayerPropertyType.Earning:
                // Earning has no count per game level, which is why ClearLevelUpgradeCount resets
                // only power and fuel.
                level = ++persistenceData.earningLevel;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(propertyType), propertyType, null);
        }

        Fire(OnPropertyUpgradeEventArgs.Create(propertyType, level));
    }

    public void ClearLevelUpgradeCount()
    {
        persistenceData.powerUpgradeCountInCurrentLevel = 0;
        persistenceData.fuelUpgradeCountInCurrentLevel = 0;
    }

    public void IncreaseContainerCarCount() => persistenceData.containerCarAddition++;

    public void IncreaseCoin(int changeDelta)
    {
        if (changeDelta == 0)
        {
            return;
        }

        // A negative delta spends coins, and the balance stops at zero: 30 coins and a delta of
        // -50 leave 0. The event carries the new balance, not the delta.
        persistenceData.coin = Math.Max(0, persistenceData.coin + changeDelta);
        Fire(OnCoinCountChangedEventArgs.Create(persistenceData.coin));
    }

    public void ChangeCurrentCarId(int id) => persistenceData.currentCarId = id;

    public void UnlockCar(int id)
    {
        // A second unlock throws before anything changes, so the list gains no duplicate, the
        // unlock time stays and no event is fired.
        if (persistenceData.unlockedCarIds.Contains(id))
        {
            throw new GameLogicException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "车辆已经解锁: {0}", id));
        }

        persistenceData.unlockedCarIds.Add(id);
        persistenceData.lastCarUnlockedUtcTime = CommonUtility.UtcNow;
        Fire(OnNewCarUnlockedEventArgs.Create(id));
    }

    public bool IsCarUnlocked(int carId) => persistenceData.unlockedCarIds.Contains(carId);

    /// <summary>
    /// Leaves the write to the next OnUpdate and restarts the interval, so the periodic save does
    /// not follow shortly after it. Code that needs the file written before it goes on calls
    /// SaveDataImmediate.
    /// </summary>
    public void SaveData()
    {
        needSave = true;
        autoSaveTimer = AutoSaveInterval;
    }

    public void SaveDataImmediate() => store.Save(persistenceData);

    private void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            // Stamped before the save so that the file holds it even if the game is closed in the
            // background. When focus returns, the time is left alone, and OfflineEarningSystem
            // measures the absence from it.
            persistenceData.lastLeaveGameUtcTime = CommonUtility.UtcNow;
            SaveDataImmediate();
        }

        Fire(OnGameFocusChangedEventArgs.Create(hasFocus));
    }

    private void LogRepairs(List<string> repairs)
    {
        if (repairs.Count > 0)
        {
            Log.Info($"The save file {store.FilePath} held values the game cannot use; repaired {string.Join("; ", repairs)}.");
        }
    }

    /// <summary>
    /// Without an event component the event is dropped, while the change that led to it stands.
    /// </summary>
    private void Fire(Cargoline.Platform.AppFramework.BaseEventArgs e) => Framework.EventComponent?.Fire(this, e);
}
