namespace Game.Procedure;

/// <summary>The status of the game procedure.</summary>
public enum GameStatus
{
    Unknown = 0,
    Loading = 1,
    Ready = 2,
    Playing = 3,
    Evaluation = 4,
}
