using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Splines;
using Cargoline.Platform.Tasks;
using Game.Advertisement;
using Game.Car;
using Game.GameSystem;
using Game.Procedure;
using Game.ReportEvent;
using Game.Setting;
using Game.UI;
using Table;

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

    /// <summary>True and the truck on trial while one is; otherwise false and 0.</summary>
    public static bool GetCurrentTryingCar(out int carId)
    {
        carId = (CurrentGameProcedure as ProcedureGame)?.TryingCarId ?? 0;
        return carId != 0;
    }

    /// <summary>
    /// Offers the truck for one level attempt behind a rewarded advertisement; nothing happens when that truck is
    /// already on trial or no advertisement is ready. Input is blocked while the advertisement plays.
    /// </summary>
    public static void TryCar(int carId)
    {
        if (CurrentGameProcedure is not ProcedureGame procedure || procedure.TryingCarId == carId)
        {
            return;
        }

        AdvertisementSystem? advertising = AdvertisementSystem.Get();
        if (advertising is null || !advertising.CanShowReward())
        {
            return;
        }

        UIUtility.EnableFullScreenUIBlock(true);
        advertising.ShowReward(success =>
        {
            if (success)
            {
                procedure.ChangeCarAsync(carId, true).Forget();
                ReportEventSystem.Get()?.ReportRewardAdClose(RewardAdLocate.TryCarLocateName(carId));
            }

            UIUtility.EnableFullScreenUIBlock(false);
        });
    }

    /// <summary>True while the train is shorter than the longest the settings allow.</summary>
    public static bool CanAddNewContainerCar()
    {
        GameSetting? setting = SettingUtility.GameSetting;
        GameDataSystem? data = GameDataSystem.Get();
        if (setting is null || data is null)
        {
            return false;
        }

        return (long)data.ContainerCarAddition + setting.InitialContainerCarCount < setting.MAXContainerCarCount;
    }

    /// <summary>Whether completing the level adds a container car: its row says so and the train has room.</summary>
    public static bool WillAddContainerCarInLevel(int level) => CanAddNewContainerCar() && LevelRows.ForLevel(level).IsAddContainerCar;

    /// <summary>Coins for completing a level, by the row of the level passed (the caller passes the level just reached).</summary>
    public static int CalculateLevelCompleteCoinReward(int level)
    {
        LevelTable.Value row = LevelRows.ForLevel(level);
        return (int)MathF.Round((row.RewardCoinLevelPercentCoefficient + row.RewardCoinCoefficientAddition) * ((33 * level) + 42));
    }

    /// <summary>Coins for a failed run that got the fraction of the level; none before level 2.</summary>
    public static int CalculateLevelFailedCoinReward(int level, float levelPercent)
    {
        LevelTable.Value row = LevelRows.ForLevel(level);
        return (int)MathF.Round(((row.RewardCoinLevelPercentCoefficient * levelPercent) + row.RewardCoinCoefficientAddition) * Math.Max(0, (33 * level) - 58));
    }

    /// <summary>Coins for a skipped run: the fraction driven, without the level's coefficients; never negative.</summary>
    public static int CalculateLevelSkipCoinReward(int level, float levelPercent) =>
        Math.Max(0, (int)MathF.Round(levelPercent * ((33 * level) - 58)));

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
