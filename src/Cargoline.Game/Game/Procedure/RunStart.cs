using System;
using Game.Car;
using Game.GameSystem;
using Game.Level;
using Game.ReportEvent;
using Game.Sound;

namespace Game.Procedure;

/// <summary>What the first touch does to the truck, in the game and in a drive alike: the run components, the start sound, the start report.</summary>
public static class RunStart
{
    public const int RunStartSoundId = 4;

    /// <summary>
    /// Attaches, in this order, the press recorder, the speed updater, the engine audio and, on a tutorial level,
    /// the tutorial trigger detector; plays the start sound and reports the run's start.
    /// </summary>
    public static void Begin(CarHead head, int level, int carId, bool withTutorial)
    {
        ArgumentNullException.ThrowIfNull(head);
        head.AddComponent(new PlayerControlRecorder());
        head.AddComponent(new CarSpeedUpdater());
        head.AddComponent(new CarHeadAudioHandler());
        if (withTutorial)
        {
            head.AddComponent(new TutorialTriggerDetector());
        }

        SoundUtility.PlaySound(RunStartSoundId);
        if (GameDataSystem.Get() is { } data)
        {
            ReportEventSystem.Get()?.ReportGameStart(level, carId, data.FuelLevel, data.PowerLevel, data.EarningLevel);
        }
    }
}
