using Cargoline.Platform.Core;
using Game.GameEvent;
using Game.GameSystem;
using Game.Procedure;
using Game.Utility;

namespace Cargoline.Drive;

/// <summary>Plays a press script in place of the player; its times count from when the truck stands ready.</summary>
public sealed class PressScriptPlayer : Behaviour
{
    private int next;

    public PressScript? Script { get; set; }

    public double StartTime { get; set; }

    /// <summary>When set, the script's clock starts when the game first stands ready on its start screen.</summary>
    public bool StartWhenGameReady { get; set; }

    protected override void Update()
    {
        if (Script is null)
        {
            return;
        }

        if (StartWhenGameReady)
        {
            if (GameUtility.CurrentGameStatus != GameStatus.Ready)
            {
                return;
            }

            StartWhenGameReady = false;
            StartTime = Time.GameTime;
        }

        double now = Time.GameTime - StartTime;
        while (next < Script.Steps.Count && Script.Steps[next].Time <= now)
        {
            PressStep step = Script.Steps[next++];
            Fire(step.Down);
        }
    }

    private void Fire(bool down)
    {
        if (down)
        {
            Framework.EventComponent?.Fire(this, OnPlayerTouchDownEventArgs.Create());
        }
        else
        {
            Framework.EventComponent?.Fire(this, OnPlayerTouchUpEventArgs.Create());
        }
    }
}
