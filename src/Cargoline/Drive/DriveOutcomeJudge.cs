namespace Cargoline.Drive;

/// <summary>
/// How a drive ended, judged once as the run's outcome checks do: delivered at the terminal, crashed when the
/// roll-over completed, or out of fuel once the truck has stood still for the settling delay.
/// </summary>
public sealed class DriveOutcomeJudge
{
    private bool fuelRanOut;
    private bool stoppedWithoutFuel;
    private float stoppedSeconds;

    /// <summary>Null while the run has not ended.</summary>
    public string? Outcome { get; private set; }

    public void CarFullyStoppedAtTerminal() => Decide(DriveOutcome.Complete);

    public void RollOverCompleted() => Decide(DriveOutcome.Crash);

    public void FuelRanOut() => fuelRanOut = true;

    /// <summary>Once a frame with the head's speed: an empty tank ends the run after the truck has stopped and settled.</summary>
    public void Update(float headSpeed, float elapseSeconds, float settleSeconds)
    {
        if (!fuelRanOut || Outcome is not null)
        {
            return;
        }

        // Once stopped, rolling a little during the delay does not restart it.
        stoppedWithoutFuel |= headSpeed <= 0f;
        if (!stoppedWithoutFuel)
        {
            return;
        }

        if (stoppedSeconds >= settleSeconds)
        {
            Decide(DriveOutcome.FuelRunOut);
            return;
        }

        stoppedSeconds += elapseSeconds;
    }

    private void Decide(string outcome) => Outcome ??= outcome;
}
