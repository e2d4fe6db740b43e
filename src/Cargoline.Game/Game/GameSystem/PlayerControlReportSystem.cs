using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Cargoline.Platform.AppFramework;
using Game.Car;
using Game.Entity;
using Game.GameEvent;
using Game.Procedure;
using Game.ReportEvent;
using Game.Utility;

namespace Game.GameSystem;

/// <summary>
/// In the early levels, records how the player handles the throttle during a run: every press, and where on
/// the level the first ten releases happened; the game procedure sends it after a run out of fuel or a skip.
/// </summary>
public sealed class PlayerControlReportSystem : SystemBase
{
    public const int MaxRecordedReleases = 10;

    private readonly List<float> playerTouchUpLevelProgress = new(MaxRecordedReleases);
    private readonly StringBuilder clickPercentText = new();
    private readonly EventHandler<BaseEventArgs> onTouchDown;
    private readonly EventHandler<BaseEventArgs> onTouchUp;
    private readonly EventHandler<BaseEventArgs> onGameStatusChanged;
    private bool recording;
    private int touchCount;
    private int clickCountAccumulation;

    public PlayerControlReportSystem()
    {
        onTouchDown = OnPlayerTouchDown;
        onTouchUp = OnPlayerTouchUp;
        onGameStatusChanged = OnGameStatusChanged;
    }

    public override int ID => SystemID.PlayerControlReportSystem;

    public bool Recording => recording;

    /// <summary>Presses of this run, the one that started it included.</summary>
    public int ClickCountAccumulation => clickCountAccumulation;

    /// <summary>The level fraction at each recorded release, in order.</summary>
    public IReadOnlyList<float> TouchUpLevelProgress => playerTouchUpLevelProgress;

    public override void OnAdd()
    {
        base.OnAdd();
        EventComponent? events = Framework.EventComponent;
        events?.Subscribe(GameEventID.OnPlayerTouchDown, onTouchDown);
        events?.Subscribe(GameEventID.OnPlayerTouchUp, onTouchUp);
        events?.Subscribe(GameEventID.OnGameStatuesChanged, onGameStatusChanged);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        EventComponent? events = Framework.EventComponent;
        events?.Unsubscribe(GameEventID.OnPlayerTouchDown, onTouchDown);
        events?.Unsubscribe(GameEventID.OnPlayerTouchUp, onTouchUp);
        events?.Unsubscribe(GameEventID.OnGameStatuesChanged, onGameStatusChanged);
    }

    /// <summary>Sends "zalu_Progress_LevelClick": the presses, the level fraction and the releases as "0.250,0.500,".</summary>
    public void Report(int level, float levelPercent)
    {
        clickPercentText.Clear();
        foreach (float progress in playerTouchUpLevelProgress)
        {
            clickPercentText.AppendFormat(CultureInfo.InvariantCulture, "{0:N3},", progress);
        }

        ReportEventSystem.Get()?.ReportLevelPlayerControlInfos(level, clickCountAccumulation, levelPercent, clickPercentText.ToString());
    }

    private void OnGameStatusChanged(object? sender, BaseEventArgs e)
    {
        GameStatus status = ((OnGameStatuesChangedEventArgs)e).status;
        recording = status == GameStatus.Playing;
        if (recording)
        {
            playerTouchUpLevelProgress.Clear();
            touchCount = 0;
            clickCountAccumulation = 1;
        }
    }

    private void OnPlayerTouchDown(object? sender, BaseEventArgs e)
    {
        if (!recording)
        {
            return;
        }

        touchCount++;
        clickCountAccumulation++;
    }

    private void OnPlayerTouchUp(object? sender, BaseEventArgs e)
    {
        if (!recording)
        {
            return;
        }

        touchCount = Math.Max(0, touchCount - 1);
        if (playerTouchUpLevelProgress.Count < MaxRecordedReleases
            && GameUtility.CurrentCarHead?.GetComponent(EntityComponentID.CarRoadInfoUpdater) is CarRoadInfoUpdater road)
        {
            playerTouchUpLevelProgress.Add(road.LevelPercent);
        }
    }
}
