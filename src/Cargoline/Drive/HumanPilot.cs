using System;
using Game.Car;

namespace Cargoline.Drive;

/// <summary>
/// Drives as a person who knows the level does: it holds the throttle on the straights, lets go before a curve
/// and taps through it below what it allows, coasts downhill, and holds on through the finish line. Holding at the
/// speed cap costs fuel but makes the drive forgiving: every straight brings the speed back to the cap, whatever
/// happened before. It acts on what it saw a reaction time ago, holds every press and every release for at least
/// a person's shortest, and presses at most twice a second.
/// </summary>
public sealed class HumanPilot : IDrivePilot
{
    // Half a second of views even at 1000 frames a second.
    private readonly PilotView[] seen = new PilotView[512];
    private int seenCount;
    private int newest = -1;
    private bool pressed;
    private double changedAt = double.NegativeInfinity;
    private double pressedAt = double.NegativeInfinity;
    private double finishSeenAt = double.NaN;

    public HumanPilot(HumanPilotSettings settings)
    {
        Settings = settings ?? throw new ArgumentNullException(nameof(settings));
    }

    public HumanPilotSettings Settings { get; }

    public bool WantsThrottle(CarHead head, double driveSeconds)
    {
        if (RoadLookout.Look(head, Settings, driveSeconds) is { } view)
        {
            See(view);
        }

        return Decide(driveSeconds);
    }

    /// <summary>Remembers what the pilot sees now; it acts on it a reaction time later.</summary>
    public void See(PilotView view)
    {
        newest = (newest + 1) % seen.Length;
        seen[newest] = view;
        seenCount = Math.Min(seenCount + 1, seen.Length);
    }

    /// <summary>Whether the button is held at this time, from what was seen a reaction time ago.</summary>
    public bool Decide(double now)
    {
        if (!TryRecall(now - Settings.ReactionSeconds, out PilotView view))
        {
            return pressed;
        }

        if (view.PastFinish && double.IsNaN(finishSeenAt))
        {
            finishSeenAt = now;
        }

        bool wants = pressed ? !WantsToLetGo(view, now - changedAt, now) : WantsToPress(view);
        if (wants == pressed || !MayChange(now))
        {
            return pressed;
        }

        pressed = wants;
        changedAt = now;
        if (wants)
        {
            pressedAt = now;
        }

        return pressed;
    }

    private bool WantsToPress(PilotView view) =>
        !view.PastFinish && !view.Downhill && view.Speed < view.Target * Settings.PressBelow;

    private bool WantsToLetGo(PilotView view, double held, double now) =>
        (view.PastFinish && now - finishSeenAt >= Settings.FinishHoldSeconds) || view.Downhill || (view.CurveAhead && view.Speed >= view.Aim * Settings.ReleaseAbove)
        || (view.InCurve && held >= Settings.CurvePressSeconds);

    private bool MayChange(double now)
    {
        double held = now - changedAt;
        return pressed ? held >= Settings.PressSeconds : held >= Settings.ReleaseSeconds && now - pressedAt >= Settings.CycleSeconds;
    }

    // The newest view at or before the time.
    private bool TryRecall(double time, out PilotView view)
    {
        for (int k = 0; k < seenCount; k++)
        {
            PilotView candidate = seen[(newest - k + seen.Length) % seen.Length];
            if (candidate.Time <= time)
            {
                view = candidate;
                return true;
            }
        }

        view = default;
        return false;
    }
}
