using System;
using System.Collections.Generic;
using System.Globalization;
using Cargoline.Platform.Core;
using Game.Car;
using Game.GameEvent;
using Game.GameSystem;

namespace Cargoline.Drive;

/// <summary>Lets a pilot hold and release the throttle, and writes down what it did as a press script.</summary>
public sealed class PilotPlayer : Behaviour
{
    private readonly List<string> steps = [];
    private bool pressed;

    public IDrivePilot? Pilot { get; set; }

    public CarHead? Head { get; set; }

    public double StartTime { get; set; }

    /// <summary>The presses and releases so far, in the press-script form, with times rounded down to the millisecond.</summary>
    public string Script => string.Join(' ', steps);

    protected override void Update()
    {
        if (Pilot is null || Head is null || !Head.Available)
        {
            return;
        }

        double now = Time.GameTime - StartTime;
        bool wants = Pilot.WantsThrottle(Head, now);
        if (wants == pressed)
        {
            return;
        }

        pressed = wants;
        // Rounded down, so that a replay fires the step in this same frame, not the next one.
        double time = Math.Floor(now * 1000d) / 1000d;
        steps.Add(string.Create(CultureInfo.InvariantCulture, $"{time:0.###}:{(wants ? "down" : "up")}"));
        Framework.EventComponent?.Fire(this, wants ? OnPlayerTouchDownEventArgs.Create() : OnPlayerTouchUpEventArgs.Create());
    }
}
