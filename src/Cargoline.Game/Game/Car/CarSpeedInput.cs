namespace Game.Car;

/// <summary>What one frame of the speed model starts from.</summary>
/// <param name="Speed">The head's signed speed at the start of the frame.</param>
/// <param name="PreviousMaxSpeed">The cap that was in force last frame.</param>
/// <param name="AscendAngle">Climb of the road in degrees, 0 unless climbing.</param>
/// <param name="DescendAngle">Descent of the road in degrees, 0 unless descending.</param>
/// <param name="Throttling">The player holds the throttle.</param>
/// <param name="Fuelled">Fuel remains.</param>
/// <param name="PastStartingPeriod">The throttled time with fuel is beyond the starting period.</param>
/// <param name="PlainAcceleration">Throttle acceleration on level road for this point of the run.</param>
/// <param name="AscendingAcceleration">Throttle acceleration on the steepest climb for this point of the run.</param>
public readonly record struct CarSpeedInput(
    float Speed,
    float PreviousMaxSpeed,
    float AscendAngle,
    float DescendAngle,
    bool Throttling,
    bool Fuelled,
    bool PastStartingPeriod,
    float PlainAcceleration,
    float AscendingAcceleration);
