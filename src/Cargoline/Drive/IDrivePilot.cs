using Game.Car;

namespace Cargoline.Drive;

/// <summary>Decides, frame by frame, whether to hold the throttle; the way content checks find a run that works.</summary>
public interface IDrivePilot
{
    bool WantsThrottle(CarHead head);
}
