using System.Collections.Generic;
using Game.Car;
using Game.GameEvent;
using Game.GameSystem;
using Game.Procedure;

namespace Cargoline.Game.Tests.GameSystem;

/// <summary>A game procedure whose status a test sets, and which remembers the truck changes asked of it.</summary>
internal sealed class StatusProcedure : GameProcedureBase, IGameProcedure
{
    private GameStatus status = GameStatus.Loading;

    public GameStatus CurrentGameStatus
    {
        get => status;
        set
        {
            status = value;
            Framework.EventComponent?.Fire(this, OnGameStatuesChangedEventArgs.Create(value));
        }
    }

    public CarHead? CurrentCarHead { get; set; }

    public List<int> ChangedCars { get; } = [];

    public void ChangeCar(int carId) => ChangedCars.Add(carId);
}
