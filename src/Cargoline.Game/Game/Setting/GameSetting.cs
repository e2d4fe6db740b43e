using Game.Utility;

namespace Game.Setting;

/// <summary>The global tuning values of the game.</summary>
/// <remarks>The fields are authored in the settings asset and read through the properties.</remarks>
public sealed class GameSetting
{
    /// <summary>Road width in world units; a rolled-over head slides towards the edge by a share of half of it.</summary>
    public float roadWidth = 0f;

    /// <summary>Lowest level at which the app-rating form is queued.</summary>
    public int appRateFormShowLevel = 3;

    /// <summary>Seconds of real time between the weak vibrations while throttling with fuel.</summary>
    public float vibrateIntervalWhenThrottle = 0.25f;

    /// <summary>Below this speed a throttling truck gets at least the approach acceleration.</summary>
    public float minSpeedWhenThrottling = 1f;

    /// <summary>Acceleration that lifts a throttling truck back to the minimum speed.</summary>
    public float approachMinSpeedAccelerationWhenThrottling = 30f;

    /// <summary>Weight of each power upgrade bought in the current level in the climbing bonus.</summary>
    public float engineUpgradeInLevelEnginePowerIncreasePercent = 0.5f;

    /// <summary>Weight of each power upgrade bought in the current level in the fuel time.</summary>
    public float engineUpgradeInLevelFuelTimeIncreasePercent = 0.5f;

    /// <summary>Weight of each fuel upgrade bought in the current level in the fuel time.</summary>
    public float fuelUpgradeInLevelIncreasePercent = 0.5f;

    /// <summary>Seconds the too-fast hint stays after it was last due.</summary>
    public float minRollOverWarningDuration = 1f;

    /// <summary>Seconds at or above the roll-over speed, throttling with fuel, before the truck rolls over.</summary>
    public float rollOverDelayDuration = 0.5f;

    /// <summary>Container cars every train starts with.</summary>
    public int initialContainerCarCount = 1;

    /// <summary>A container car is added only while the train is shorter than this.</summary>
    public int maxContainerCarCount = 10;

    /// <summary>Floor of the braking speed inside the terminal station.</summary>
    public float carMinSpeedInTerminalStation = 5f;

    /// <summary>Seconds to unload all the cargo at the terminal station.</summary>
    public float cargoUnloadAtTerminalStationDuration = 1f;

    /// <summary>Delay used by the fuel-run-out outcome check.</summary>
    public float fuelOutFailureEvaluationDelayTime = 0.5f;

    /// <summary>Seconds after a completed roll-over before the crash is evaluated.</summary>
    public float crashFailureEvaluationDelayTime = 1f;

    /// <summary>Reward multiple offered after a completed level.</summary>
    [RangeInt(0, 10)]
    public RangeInt rewardMultipleRangeWhenLevelComplete = new(0, 0);

    /// <summary>Reward multiple offered after running out of fuel.</summary>
    [RangeInt(0, 10)]
    public RangeInt rewardMultipleRangeWhenFailedDueToOutOfFuel = new(3, 5);

    /// <summary>Reward multiple offered after a skipped level.</summary>
    [RangeInt(0, 10)]
    public RangeInt rewardMultipleRangeWhenFailedDueToOutOfSkip = new(3, 5);

    /// <summary>Reward multiple offered after a crash.</summary>
    [RangeInt(0, 10)]
    public RangeInt rewardMultipleRangeWhenFailedDueToCrash = new(3, 5);

    /// <summary>Seconds between two car unlocks.</summary>
    public int newCarUnlockIntervalSeconds = 43200;

    /// <summary>Multiple of the offline earnings for watching a rewarded advertisement.</summary>
    public int offlineEarningWatchAdMultiple = 1;

    /// <summary>Seconds away before offline earnings are offered.</summary>
    public int offlineEarningAvailableMinOfflineSeconds = 60;

    /// <summary>Seconds away beyond which offline earnings stop growing.</summary>
    public int offlineEarningMaxOfflineSeconds = 7260;

    /// <summary>Speed at which the wind sound reaches full volume.</summary>
    public float windSoundMaxVolumeToSpeed = 40f;

    /// <summary>Accumulated level fractions needed before an interstitial is offered.</summary>
    public float allowInterstitialPlayLevelPercentAccumulation = 2f;

    /// <summary>Least level fraction a finished run adds to the interstitial accumulation.</summary>
    public float interstitialAdMinLevelPercentAccumulation = 0.2f;

    public float RoadWidth => roadWidth;

    public int AppRateFormShowLevel => appRateFormShowLevel;

    public float VibrateIntervalWhenThrottle => vibrateIntervalWhenThrottle;

    public float MINSpeedWhenThrottling => minSpeedWhenThrottling;

    public float ApproachMinSpeedAccelerationWhenThrottling => approachMinSpeedAccelerationWhenThrottling;

    public float EngineUpgradeInLevelEnginePowerIncreasePercent => engineUpgradeInLevelEnginePowerIncreasePercent;

    public float EngineUpgradeInLevelFuelTimeIncreasePercent => engineUpgradeInLevelFuelTimeIncreasePercent;

    public float FuelUpgradeInLevelIncreasePercent => fuelUpgradeInLevelIncreasePercent;

    public float MINRollOverWarningDuration => minRollOverWarningDuration;

    public float RollOverDelayDuration => rollOverDelayDuration;

    public int InitialContainerCarCount => initialContainerCarCount;

    public int MAXContainerCarCount => maxContainerCarCount;

    public float CarMinSpeedInTerminalStation => carMinSpeedInTerminalStation;

    public float CargoUnloadAtTerminalStationDuration => cargoUnloadAtTerminalStationDuration;

    public float FuelOutFailureEvaluationDelayTime => fuelOutFailureEvaluationDelayTime;

    public float CrashFailureEvaluationDelayTime => crashFailureEvaluationDelayTime;

    public RangeInt RewardMultipleRangeWhenLevelComplete => rewardMultipleRangeWhenLevelComplete;

    public RangeInt RewardMultipleRangeWhenFailedDueToOutOfFuel => rewardMultipleRangeWhenFailedDueToOutOfFuel;

    public RangeInt RewardMultipleRangeWhenFailedDueToOutOfSkip => rewardMultipleRangeWhenFailedDueToOutOfSkip;

    public RangeInt RewardMultipleRangeWhenFailedDueToCrash => rewardMultipleRangeWhenFailedDueToCrash;

    public int NewCarUnlockIntervalSeconds => newCarUnlockIntervalSeconds;

    public int OfflineEarningWatchAdMultiple => offlineEarningWatchAdMultiple;

    public int OfflineEarningAvailableMinOfflineSeconds => offlineEarningAvailableMinOfflineSeconds;

    public int OfflineEarningMaxOfflineSeconds => offlineEarningMaxOfflineSeconds;

    public float WindSoundMaxVolumeToSpeed => windSoundMaxVolumeToSpeed;

    public float AllowInterstitialPlayLevelPercentAccumulation => allowInterstitialPlayLevelPercentAccumulation;

    public float InterstitialAdMinLevelPercentAccumulation => interstitialAdMinLevelPercentAccumulation;
}
