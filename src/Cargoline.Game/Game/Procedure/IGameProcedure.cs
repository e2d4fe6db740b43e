using Game.Car;

namespace Game.Procedure;

/// <summary>What the rest of the game asks of the procedure that plays levels: its status, its truck, a change of truck.</summary>
public interface IGameProcedure
{
    GameStatus CurrentGameStatus { get; }

    /// <summary>The truck head of the current level, or null while none is placed.</summary>
    CarHead? CurrentCarHead { get; }

    /// <summary>Switches the player's truck to the car for good (not as a trial).</summary>
    void ChangeCar(int carId);
}
