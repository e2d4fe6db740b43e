/*
 * Plays fixed press scripts on level 1 at several frame lengths and compares each run with one at
 * 60 frames a second. The constructor parses the level table before the drives are set up.
 * Outcomes must match exactly, while road, fuel and tipping time get small tolerances, because a
 * press or an event can fall on a different frame.
 */
using System;
using System.Collections.Generic;
using Cargoline.Drive;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.Hosting;
using Table;

namespace Cargoline.Game.Tests.Drive;

/// <summary>The same presses drive the same run whatever the frame rate: the rules integrate in game time.</summary>
public sealed class FrameRateDriveTests
{
    // Holds that a person could play: a run up, a release before the first curve, half-second pulses through it.
    private const string Completing = "0:down 4.5:up 5:down 5.3:up 5.8:down 6.1:up 6.6:down 6.9:up 7.4:down 7.7:up 8.2:down 8.5:up 9:down 9.3:up 9.8:down 11.3:up";
    /// <summary>
    /// The throttle is never released, which has to end in a crash.
    /// </summary>
    private const string HeldOn = "0:down";

    public FrameRateDriveTests() => LevelTable.Parse(ShippedContent.ReadBytes("Table/Level.bytes"));

    public static TheoryData<string, string> Scripts => new()
    {
        { Completing, DriveOutcome.Complete },
        { HeldOn, DriveOutcome.Crash },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_script_ends_alike_at_30_60_and_144_frames_a_second_and_in_a_busy_windows_rhythm(string script, string outcome)
    {
        DriveResult reference = Drive(script, FrameTimes.Fixed(1f / 60f));
        // Checked first, so that the other runs are not measured against a reference that ended
        // wrongly.
        Assert.Equal(outcome, reference.Outcome);

        var patterns = new Dictionary<string, FrameTimes>
        {
            ["1/30 s"] = FrameTimes.Fixed(1f / 30f),
            ["1/144 s"] = FrameTimes.Fixed(1f / 144f),
            ["busy window"] = WindowFrames.Busy,
        };
        foreach ((string name, FrameTimes frames) in patterns)
        {
            DriveReport report = Drive(script, frames).Report;
            string at = $"at {name}: ";
            Assert.True(outcome == report.Outcome, at + $"ended {report.Outcome ?? "without an outcome"}");
            Assert.True(Math.Abs(report.RoadPercent - reference.Report.RoadPercent) < 0.01, at + $"road {report.RoadPercent:0.0000}, not {reference.Report.RoadPercent:0.0000}");
            Assert.True(Math.Abs(report.FuelSecondsUsed - reference.Report.FuelSecondsUsed) < 0.2, at + $"fuel {report.FuelSecondsUsed} s, not {reference.Report.FuelSecondsUsed} s");
            // Tipping times are compared when the reference tipped. The outcomes already agree
            // here, so a crash is expected to have a time to read.
            if (reference.Report.RollOverStartSeconds is double tipped)
            {
                Assert.True(Math.Abs(report.RollOverStartSeconds!.Value - tipped) < 0.15, at + $"tipped at {report.RollOverStartSeconds} s, not {tipped} s");
            }
        }
    }

    /// <summary>
    /// The null is the pilot's place: the script alone works the throttle. The 40 s limit leaves
    /// ample time after the last step at 11.3 s.
    /// </summary>
    private static DriveResult Drive(string script, FrameTimes frames) =>
        DriveSession.Run(ShippedContent.ContentRoot, DriveSetup.BalancedFor(1), PressScript.Parse(script), null, maxSeconds: 40f, settleSeconds: 1f, frames);
}
