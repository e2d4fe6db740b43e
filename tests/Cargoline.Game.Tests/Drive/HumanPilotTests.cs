using System;
using System.Collections.Generic;
using System.Globalization;
using Cargoline.Drive;

namespace Cargoline.Game.Tests.Drive;

/// <summary>The human pilot decides from what it saw a reaction time ago, never quicker than a person can press.</summary>
public class HumanPilotTests
{
    private const double Frame = 1d / 60d;

    private static readonly HumanPilotSettings Settings = new(0.9f, 0.85f, 0.99f);

    [Fact]
    public void Presses_a_reaction_time_after_it_sees_the_truck_too_slow()
    {
        List<double> changes = Fly(Settings, t => Straight(t, speed: t < 1 ? 10f : 5f), seconds: 2, startPressed: false);

        // Too slow from 1 s on; the press comes once the pilot has seen it.
        Assert.InRange(changes[0], 1 + HumanTiming.ReactionSeconds, 1 + HumanTiming.ReactionSeconds + (2 * Frame));
    }

    [Fact]
    public void Lets_go_a_reaction_time_after_a_curve_comes_into_view_but_not_before_its_shortest_press()
    {
        // Pressed at 0 s; a curve that wants 5 m/s shows at 0.05 s, long before the press could end.
        List<double> early = Fly(Settings, t => t < 0.05 ? Straight(t, 10f) : Curve(t, speed: 9f, aim: 5f), seconds: 1, startPressed: true);
        Assert.InRange(early[0], Settings.PressSeconds, Settings.PressSeconds + (2 * Frame));

        // Seen at 1 s, it lets go 0.2 s later.
        List<double> late = Fly(Settings, t => t < 1 ? Straight(t, 10f) : Curve(t, speed: 9f, aim: 5f), seconds: 2, startPressed: true);
        Assert.InRange(late[0], 1 + HumanTiming.ReactionSeconds, 1 + HumanTiming.ReactionSeconds + (2 * Frame));
    }

    [Fact]
    public void Taps_in_a_curve_with_presses_too_short_to_roll_over()
    {
        // In the curve and slow: it wants the throttle all the time, but holds each press only briefly.
        List<double> changes = Fly(Settings, t => Curve(t, speed: 2f, aim: 7f) with { InCurve = true }, seconds: 5, startPressed: false);

        Assert.True(changes.Count >= 6);
        for (int i = 0; i + 1 < changes.Count; i += 2)
        {
            double held = changes[i + 1] - changes[i];
            Assert.InRange(held, Settings.CurvePressSeconds, Settings.CurvePressSeconds + (2 * Frame));
            Assert.True(held < 0.5 - (2 * 0.08), $"a press of {held} s moved by the jitter could roll the truck over");
        }
    }

    [Fact]
    public void Coasts_downhill_and_past_the_finish_line()
    {
        Assert.Empty(Fly(Settings, t => Straight(t, 9f) with { Downhill = true }, seconds: 2, startPressed: false));
        Assert.Empty(Fly(Settings, t => Straight(t, 2f) with { PastFinish = true }, seconds: 2, startPressed: false));
    }

    [Fact]
    public void Whatever_it_sees_its_presses_keep_to_a_persons_timing()
    {
        // A view that flickers every frame would make a machine pulse the throttle frame by frame.
        var random = new Random(5);
        for (int run = 0; run < 20; run++)
        {
            var views = new Dictionary<long, PilotView>();
            List<double> changes = Fly(Settings, t =>
            {
                long frame = (long)Math.Round(t / Frame);
                if (!views.TryGetValue(frame, out PilotView view))
                {
                    view = new PilotView(t, random.NextSingle() * 12f, 10f, random.NextSingle() * 14f, random.Next(3) == 0, random.Next(8) == 0, false);
                    views[frame] = view;
                }

                return view;
            }, seconds: 30, startPressed: false);

            Assert.Empty(HumanTiming.Problems(PressScript.Parse(ToScript(changes)), 30));
        }
    }

    [Fact]
    public void Refuses_settings_that_make_no_band()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new HumanPilotSettings(0.9f, 0.99f, 0.9f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new HumanPilotSettings(1.2f, 0.5f, 0.9f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new HumanPilotSettings(0.9f, 0f, 0.9f));
    }

    private static PilotView Straight(double time, float speed) => new(time, speed, 10f, float.MaxValue, false, false, false);

    private static PilotView Curve(double time, float speed, float aim) => new(time, speed, 10f, aim, false, false, false);

    // Plays the pilot frame by frame over the views; returns the times at which it pressed or let go.
    private static List<double> Fly(HumanPilotSettings settings, Func<double, PilotView> view, double seconds, bool startPressed)
    {
        var pilot = new HumanPilot(settings);
        var changes = new List<double>();
        bool pressed = false;
        if (startPressed)
        {
            // Pressing from the start: a slow truck at 0 s, decided on once seen.
            pilot.See(Straight(-HumanTiming.ReactionSeconds, 0f));
            pressed = pilot.Decide(0);
            Assert.True(pressed);
        }

        for (long frame = 1; frame * Frame <= seconds; frame++)
        {
            double now = frame * Frame;
            pilot.See(view(now) with { Time = now });
            bool wants = pilot.Decide(now);
            if (wants != pressed)
            {
                changes.Add(now);
                pressed = wants;
            }
        }

        return changes;
    }

    private static string ToScript(List<double> changes)
    {
        var steps = new List<string>();
        for (int i = 0; i < changes.Count; i++)
        {
            steps.Add(string.Create(CultureInfo.InvariantCulture, $"{Math.Floor(changes[i] * 1000) / 1000:0.###}:{(i % 2 == 0 ? "down" : "up")}"));
        }

        return string.Join(' ', steps);
    }
}
