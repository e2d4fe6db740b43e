using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Splines;
using Game.Car;
using Game.GameSystem;
using Game.Procedure;

namespace Game.Utility;

/// <summary>Queries and commands on the game procedure, and shared helpers of the game's play: scratch road samples and cargo placement.</summary>
public static class GameUtility
{
    /// <summary>One scratch road sample that road measurements reuse instead of allocating.</summary>
    public static readonly SplineSample temporarySplineSample = new();

    /// <summary>The game procedure's status; <see cref="GameStatus.Unknown"/> while no level-playing procedure runs.</summary>
    public static GameStatus CurrentGameStatus => CurrentGameProcedure?.CurrentGameStatus ?? GameStatus.Unknown;

    /// <summary>The truck head of the current level, or null.</summary>
    public static CarHead? CurrentCarHead => CurrentGameProcedure?.CurrentCarHead;

    /// <summary>Switches the player's truck for good; does nothing while no level-playing procedure runs.</summary>
    public static void ChangeCar(int carId) => CurrentGameProcedure?.ChangeCar(carId);

    private static IGameProcedure? CurrentGameProcedure => Framework.ProcedureComponent?.CurrentProcedure as IGameProcedure;

    /// <summary>
    /// A random resting point, in the area's local space, for a piece of cargo of the given world size inside
    /// the unit cube of the area transform: on its floor and clear of its side walls.
    /// </summary>
    public static Vector3 RandomLocalCargoPositionInAreaTransform(Transform areaTransform, Vector3 cargoSize)
    {
        ArgumentNullException.ThrowIfNull(areaTransform);
        Vector3 scale = areaTransform.LossyScale;
        float hx = cargoSize.X / scale.X * 0.5f;
        float hz = cargoSize.Z / scale.Z * 0.5f;
        return new Vector3(
            GameRandom.Range(hx - 0.5f, 0.5f - hx),
            -0.5f * cargoSize.Y / scale.Y,
            GameRandom.Range(hz - 0.5f, 0.5f - hz));
    }
}
