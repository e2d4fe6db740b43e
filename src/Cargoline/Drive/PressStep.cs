namespace Cargoline.Drive;

/// <summary>A press (down) or release at a game time in seconds.</summary>
public readonly record struct PressStep(double Time, bool Down);
