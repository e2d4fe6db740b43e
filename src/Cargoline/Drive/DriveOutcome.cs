using System.Collections.Generic;

namespace Cargoline.Drive;

/// <summary>
/// How a run ended, read from the game's events: "complete" once the truck stopped at the terminal, "crash"
/// once a roll-over completed, "fuelRunOut" once the fuel was used up and the truck stood still; null while
/// it goes on. A run that runs out of fuel and also rolls over ends once, with what came first.
/// </summary>
public static class DriveOutcome
{
    public const string Complete = "complete";
    public const string Crash = "crash";
    public const string FuelRunOut = "fuelRunOut";

    public static string? Of(DriveRecorder recorder)
    {
        System.ArgumentNullException.ThrowIfNull(recorder);
        return Of(recorder.Events, recorder.CurrentSpeed);
    }

    public static string? Of(IReadOnlyList<DriveEvent> events, double speed)
    {
        System.ArgumentNullException.ThrowIfNull(events);
        bool fuelOut = false;
        foreach (DriveEvent e in events)
        {
            switch (e.Name)
            {
                case "OnCarFullyStopAtTerminalStation":
                    return Complete;
                case "OnCarCompleteRollOver":
                    return Crash;
                case "OnFuelRunOut":
                    fuelOut = true;
                    break;
            }
        }

        return fuelOut && System.Math.Abs(speed) < 1e-3 ? FuelRunOut : null;
    }
}
