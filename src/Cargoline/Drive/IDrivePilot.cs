using Game.Car;

namespace Cargoline.Drive;

/// <summary>Decides, frame by frame, whether to hold the throttle; the way content checks find a run that works.</summary>
public interface IDrivePilot
{
    /// <param name="driveSeconds">Time since the truck stood ready.</param>
    bool WantsThrottle(CarHead head, double driveSeconds);
}
