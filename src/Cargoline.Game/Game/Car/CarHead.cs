/*
 * Adds to the common car data what the head alone needs: roll-over timing, road prediction values,
 * smoke effects and level additions. The level's tuning is not serialized but handed in through
 * SetLevelCarSetting, and it must be there before a component calls RequireLevelCarSetting. OnShow
 * extends the base reset to the head's own effects.
 */
using System.Collections.Generic;
using Cargoline.Platform.Rendering.Particles;
using Cargoline.Platform.Serialization;
using Game.Setting;
using Game.Utility;

namespace Game.Car;

/// <summary>The truck head: the car the player drives, which tows the train of container cars.</summary>
public sealed class CarHead : CarBase
{
    /// <summary>
    /// Null until SetLevelCarSetting is called, and showing the head again does not reset it.
    /// </summary>
    private LevelCarSetting? levelCarSetting;

    [SerializeField]
    private float roadCurvePredictForwardTime = 1f;

    [SerializeField]
    private int roadCurvePredictResolution = 5;

    [SerializeField]
    private float rollOverFrictionOnGroundDuration = 1f;

    [SerializeField]
    private float rollOverFrictionOnGroundSlideToRoadEdgePercent = 0.8f;

    [SerializeField]
    private float completeRollOverSpeedDurationPercent = 0.5f;

    [SerializeField]
    private float containerCarRollOverInterval = 0.1f;

    [SerializeField]
    private ParticleSystem[]? throttleSmokeFxs;

    [SerializeField]
    private ParticleSystem[]? engineSmokeFxs;

    /// <summary>
    /// This and fuelLevelAddition start at 0, so a head whose serialized data sets neither adds
    /// nothing.
    /// </summary>
    [SerializeField]
    private int powerLevelAddition;

    [SerializeField]
    private int fuelLevelAddition;

    /// <summary>
    /// May be null; code that cannot work without the setting calls RequireLevelCarSetting and gets
    /// an exception naming the head.
    /// </summary>
    public LevelCarSetting? LevelCarSetting => levelCarSetting;

    public float RoadCurvePredictForwardTime => roadCurvePredictForwardTime;

    public int RoadCurvePredictResolution => roadCurvePredictResolution;

    public float RollOverFrictionOnGroundDuration => rollOverFrictionOnGroundDuration;

    public float RollOverFrictionOnGroundSlideToRoadEdgePercent => rollOverFrictionOnGroundSlideToRoadEdgePercent;

    public float CompleteRollOverSpeedDurationPercent => completeRollOverSpeedDurationPercent;

    public float ContainerCarRollOverInterval => containerCarRollOverInterval;

    public IReadOnlyList<ParticleSystem>? ThrottleSmokeFxs => throttleSmokeFxs;

    public IReadOnlyList<ParticleSystem>? EngineSmokeFxs => engineSmokeFxs;

    public int PowerLevelAddition => powerLevelAddition;

    public int FuelLevelAddition => fuelLevelAddition;

    public void SetLevelCarSetting(LevelCarSetting? setting) => levelCarSetting = setting;

    /// <summary>The level's car tuning, which every driving component of the head needs.</summary>
    /// <exception cref="GameLogicException">The head was given none.</exception>
    public LevelCarSetting RequireLevelCarSetting() =>
        levelCarSetting ?? throw new GameLogicException(Name + " has no level car setting.");

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // The base clears the friction and collision effects but does not know these two arrays.
        // CarEngineSmokeFxHandler removes itself after starting the smoke and never stops it, so
        // without this a reused head would still smoke from its last wreck.
        StopAndClear(throttleSmokeFxs);
        StopAndClear(engineSmokeFxs);
    }
}
