using System.Collections.Generic;
using System.Numerics;
using System.Threading.Tasks;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Splines;
using Game.GameSystem;
using Game.Setting;
using Game.Utility;
using Table;

namespace Game.Level;

/// <summary>
/// Ties a level together: its road, stations, the span of road that counts as the level, the roll-over
/// speeds per control point, the tutorial triggers and the level's car tuning.
/// </summary>
public sealed class LevelScene : Behaviour
{
    /// <summary>Answer for control points without a record: no roll-over can happen there.</summary>
    public const float NoRollOverSpeed = float.MaxValue;

    private static LevelScene? current;
    private static SplineSample? cachedSplineSample;

    [SerializeField]
    private SplinePath? roadSpline;

    [SerializeField]
    private StartStation? startStation;

    [SerializeField]
    private TerminalStation? terminalStation;

    [SerializeField]
    private List<PathPointSpeedRecord>? pathPointRollOverSpeedRecords;

    [SerializeField]
    private List<TutorialTrigger>? tutorialTriggers;

    private LevelCarSetting? levelCarSetting;
    private double startPositionPercent;
    private double endPositionPercent;

    /// <summary>The level scene created last.</summary>
    public static LevelScene? Current => current;

    public SplinePath? RoadSpline => roadSpline;

    public LevelCarSetting? LevelCarSetting => levelCarSetting;

    public StartStation? StartStation => startStation;

    public TerminalStation? TerminalStation => terminalStation;

    public double StartPositionPercent => startPositionPercent;

    public double EndPositionPercent => endPositionPercent;

    public bool ShowTutorialInThisLevel => tutorialTriggers is { Count: > 0 };

    /// <summary>Loads the current level's car tuning asset and keeps it until the scene is disabled.</summary>
    /// <exception cref="TableKeyNotFoundException">The current level has no row.</exception>
    public Task LoadLevelCarSettingAsync() => LoadLevelCarSettingAsync(GameDataSystem.Get()?.CurrentLevel ?? 0);

    /// <summary>Loads the car tuning asset of the given level's row (past the table's end, of the row it repeats).</summary>
    /// <exception cref="TableKeyNotFoundException">The level has no row.</exception>
    public async Task LoadLevelCarSettingAsync(int level)
    {
        LevelTable.Value row = LevelRows.ForLevel(level);
        levelCarSetting = await ResourceUtility.LoadAssetAsync<LevelCarSetting>(SettingUtility.GetLevelCarSettingPath(row.CarSetting));
    }

    /// <summary>Control point 1 of the road, facing along the road.</summary>
    public void GetStartPoint(out Vector3 position, out Quaternion rotation)
    {
        SplinePath road = RequireRoad();
        SplineSample sample = SharedSample();
        position = road.GetPointPosition(1);
        road.Project(position, sample);
        rotation = Rotation.LookRotation(sample.Forward, sample.Up);
    }

    public float GetRollOverSpeedAtPoint(int pointIndex)
    {
        if (pointIndex < 0 || pathPointRollOverSpeedRecords is null || pointIndex >= pathPointRollOverSpeedRecords.Count)
        {
            return NoRollOverSpeed;
        }

        return pathPointRollOverSpeedRecords[pointIndex].rollOverSpeed;
    }

    public void OnLevelReset() => terminalStation?.OnLevelReset();

    protected override void Awake()
    {
        base.Awake();
        current = this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SplineSample sample = SharedSample();
        if (roadSpline is not SplinePath road)
        {
            return;
        }

        startPositionPercent = road.GetPointPercent(1);
        if (terminalStation?.FinishLinePoint is Transform finishLine)
        {
            road.Project(finishLine.Position, sample);
            endPositionPercent = sample.Percent;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (levelCarSetting is not null)
        {
            ResourceUtility.UnLoadAsset(levelCarSetting);
            levelCarSetting = null;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (current == this)
        {
            current = null;
        }
    }

    private static SplineSample SharedSample() => cachedSplineSample ??= new SplineSample();

    private SplinePath RequireRoad() =>
        roadSpline ?? throw new GameLogicException(Name + " has no road spline.");
}
