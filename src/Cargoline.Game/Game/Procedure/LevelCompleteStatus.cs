namespace Game.Procedure;

/// <summary>How a run ended.</summary>
public enum LevelCompleteStatus
{
    Complete = 0,
    Crash = 1,
    FuelRunOut = 2,
    Skip = 3,
}
