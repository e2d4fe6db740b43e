using System;
using Cargoline.Platform.AppFramework;
using Game.Car;
using Game.GameEvent;
using Game.GameSystem;
using Game.Level;
using Game.Sound;

namespace Cargoline.Drive;

/// <summary>
/// What the game procedure does to the truck during a run, without its forms: the run components arrive with
/// the first press, and the cargo is unloaded into the station once the truck has stopped at the terminal.
/// </summary>
public sealed class DriveRun : IDisposable
{
    private const int RunStartSoundId = 4;

    private readonly CarHead head;
    private readonly EventHandler<BaseEventArgs> onTouchDown;
    private readonly EventHandler<BaseEventArgs> onFullyStop;
    private bool started;

    public DriveRun(CarHead head)
    {
        this.head = head ?? throw new ArgumentNullException(nameof(head));
        onTouchDown = OnPlayerTouchDown;
        onFullyStop = OnCarFullyStopAtTerminalStation;
        EventComponent? events = Framework.EventComponent;
        events?.Subscribe(GameEventID.OnPlayerTouchDown, onTouchDown);
        events?.Subscribe(GameEventID.OnCarFullyStopAtTerminalStation, onFullyStop);
    }

    /// <summary>True from the first press on.</summary>
    public bool Started => started;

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
        head.AddComponent(new CarSpeedUpdater());
        head.AddComponent(new CarHeadAudioHandler());
        if (LevelScene.Current?.ShowTutorialInThisLevel == true)
        {
            head.AddComponent(new TutorialTriggerDetector());
        }

        SoundUtility.PlaySound(RunStartSoundId);
    }

    private void OnCarFullyStopAtTerminalStation(object? sender, BaseEventArgs e) => head.AddComponent(new CarCargoUnloadAtTerminalStation());
}
