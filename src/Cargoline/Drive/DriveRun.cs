using System;
using Cargoline.Platform.AppFramework;
using Game.Car;
using Game.GameEvent;
using Game.GameSystem;
using Game.Procedure;
using Game.ReportEvent;
using Game.Sound;

namespace Cargoline.Drive;

/// <summary>
/// What the game procedure does to the truck during a run, without its forms: the status goes from Ready to
/// Playing with the first press, which brings the run components and the start report, and the cargo is
/// unloaded into the station once the truck has stopped at the terminal.
/// </summary>
public sealed class DriveRun : IDisposable
{
    private const int RunStartSoundId = 4;

    /// <summary>The last level whose presses are recorded for analytics.</summary>
    public const int LastPlayerControlReportLevel = 6;

    private readonly CarHead head;
    private readonly int level;
    private readonly EventHandler<BaseEventArgs> onTouchDown;
    private readonly EventHandler<BaseEventArgs> onFullyStop;
    private bool started;
    private GameStatus status = GameStatus.Ready;

    public DriveRun(CarHead head, int level)
    {
        this.head = head ?? throw new ArgumentNullException(nameof(head));
        this.level = level;
        UpdatePlayerControlReportSystemStatus(level);
        SetStatus(GameStatus.Ready);
        onTouchDown = OnPlayerTouchDown;
        onFullyStop = OnCarFullyStopAtTerminalStation;
        EventComponent? events = Framework.EventComponent;
        events?.Subscribe(GameEventID.OnPlayerTouchDown, onTouchDown);
        events?.Subscribe(GameEventID.OnCarFullyStopAtTerminalStation, onFullyStop);
    }

    /// <summary>True from the first press on.</summary>
    public bool Started => started;

    public GameStatus Status => status;

    public int Level => level;

    /// <summary>The run has ended: what follows is its evaluation.</summary>
    public void EndRun() => SetStatus(GameStatus.Evaluation);

    public void Dispose()
    {
        EventComponent? events = Framework.EventComponent;
        events?.Unsubscribe(GameEventID.OnPlayerTouchDown, onTouchDown);
        events?.Unsubscribe(GameEventID.OnCarFullyStopAtTerminalStation, onFullyStop);
    }

    private void OnPlayerTouchDown(object? sender, BaseEventArgs e)
    {
        if (started)
        {
            return;
        }

        started = true;
        SetStatus(GameStatus.Playing);
        head.AddComponent(new PlayerControlRecorder());
        head.AddComponent(new CarSpeedUpdater());
        head.AddComponent(new CarHeadAudioHandler());

        // No tutorial trigger detector: its only work is to open the tutorial forms, and a drive has no forms
        // (a tutorial would also pause the game under a press script).
        SoundUtility.PlaySound(RunStartSoundId);
        if (GameDataSystem.Get() is { } data)
        {
            ReportEventSystem.Get()?.ReportGameStart(level, data.CurrentCarId, data.FuelLevel, data.PowerLevel, data.EarningLevel);
        }
    }

    // Without analytics there is nobody to send the recording to.
    private static void UpdatePlayerControlReportSystemStatus(int level)
    {
        if (ReportEventSystem.Get() is null)
        {
            return;
        }

        bool registered = SystemEntry.ContainSystem(SystemID.PlayerControlReportSystem);
        if (level <= LastPlayerControlReportLevel && !registered)
        {
            SystemEntry.AddSystem(new PlayerControlReportSystem());
        }
        else if (level > LastPlayerControlReportLevel && registered)
        {
            SystemEntry.RemoveSystem(SystemID.PlayerControlReportSystem);
        }
    }

    private void SetStatus(GameStatus newStatus)
    {
        status = newStatus;
        Framework.EventComponent?.Fire(this, OnGameStatuesChangedEventArgs.Create(newStatus));
    }

    private void OnCarFullyStopAtTerminalStation(object? sender, BaseEventArgs e) => head.AddComponent(new CarCargoUnloadAtTerminalStation());
}
