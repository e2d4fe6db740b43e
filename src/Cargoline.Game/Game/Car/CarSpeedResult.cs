namespace Game.Car;

/// <summary>The head's motion after one frame of the speed model.</summary>
public readonly record struct CarSpeedResult(float Speed, float MaxSpeed, float Acceleration);
