using System;
using Cargoline.Platform.AppFramework;
using Game.Car;
using Game.GameEvent;
using Game.GameSystem;
using Game.Procedure;
using Game.ReportEvent;

namespace Cargoline.Drive;

/// <summary>
/// What the game procedure does to the truck during a run, without its forms: the status goes from Ready to
/// Playing with the first press, which brings the run components and the start report, and the cargo is
/// unloaded into the station once the truck has stopped at the terminal.
/// </summary>
public sealed class DriveRun : IDisposable
{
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

        // No tutorial trigger detector: its only work is to open the tutorial forms, and a drive has no forms
        // (a tutorial would also pause the game under a press script).
        RunStart.Begin(head, level, GameDataSystem.Get()?.CurrentCarId ?? 1, withTutorial: false);
    }

    // Without analytics there is nobody to send the recording to.
    private static void UpdatePlayerControlReportSystemStatus(int level)
    {
        if (ReportEventSystem.Get() is null)
        {
            return;
        }

        ProcedureGame.UpdatePlayerControlReportSystemStatus(level);
    }

    private void SetStatus(GameStatus newStatus)
    {
        status = newStatus;
        Framework.EventComponent?.Fire(this, OnGameStatuesChangedEventArgs.Create(newStatus));
    }

    private void OnCarFullyStopAtTerminalStation(object? sender, BaseEventArgs e) => head.AddComponent(new CarCargoUnloadAtTerminalStation());
}
