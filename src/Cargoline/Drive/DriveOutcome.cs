namespace Cargoline.Drive;

/// <summary>
/// How a run ended: "complete" once the truck stopped at the terminal, "crash" once a roll-over completed,
/// "fuelRunOut" once the fuel was used up and the truck stood still for the settling delay; null while it
/// goes on. A run that runs out of fuel and also rolls over ends once, with what settled first.
/// </summary>
public static class DriveOutcome
{
    public const string Complete = "complete";
    public const string Crash = "crash";
    public const string FuelRunOut = "fuelRunOut";

    public static string? Of(DriveRecorder recorder)
    {
        System.ArgumentNullException.ThrowIfNull(recorder);
        return recorder.Outcome;
    }
}
