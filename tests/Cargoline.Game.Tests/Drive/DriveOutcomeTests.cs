/*
 * Feeds short scripts of events and frames to a fresh DriveOutcomeJudge and compares the outcome
 * it holds after the last step. Null means that the drive has not ended.
 */
using Cargoline.Drive;

namespace Cargoline.Game.Tests.Drive;

public class DriveOutcomeTests
{
    /// <summary>
    /// At 0.1 s a frame, 0.5 s of standing still takes about five frames. After a move, four still
    /// frames leave the drive open and six end it.
    /// </summary>
    private const float Frame = 0.1f;
    private const float SettleSeconds = 0.5f;

    // Steps: "terminal", "rollOver" and "fuel" are the events; "move" and "still" are frames at speed 5 and 0.
    [Theory]
    [InlineData("move terminal", "complete")]
    [InlineData("move rollOver", "crash")]
    [InlineData("fuel move move move", null)]
    [InlineData("fuel move still still still still", null)]
    [InlineData("fuel move still still still still still still", "fuelRunOut")]
    [InlineData("fuel still still move move still still still still still", "fuelRunOut")]
    [InlineData("fuel still still terminal still still still still", "complete")]
    [InlineData("fuel move rollOver still still still still still still", "crash")]
    [InlineData("fuel still still still still still still rollOver", "fuelRunOut")]
    [InlineData("rollOver terminal", "crash")]
    public void A_drive_ends_once_in_the_first_outcome_that_settles(string steps, string? expected)
    {
        var outcome = new DriveOutcomeJudge();
        foreach (string step in steps.Split(' '))
        {
            switch (step)
            {
                case "terminal":
                    outcome.CarFullyStoppedAtTerminal();
                    break;
                case "rollOver":
                    outcome.RollOverCompleted();
                    break;
                case "fuel":
                    outcome.FuelRanOut();
                    break;
                default:
                    // Any word that is not an event lands here, and a misspelt one would count as
                    // a still frame.
                    outcome.Update(step == "move" ? 5f : 0f, Frame, SettleSeconds);
                    break;
            }
        }

        // Read after all steps, so "rollOver terminal" shows that a later event does not replace
        // the first outcome.
        Assert.Equal(expected, outcome.Outcome);
    }
}
