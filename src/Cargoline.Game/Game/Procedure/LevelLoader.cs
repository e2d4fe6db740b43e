using System;
using System.Threading.Tasks;
using Game.Car;
using Game.Level;
using Game.Utility;
using Table;

namespace Game.Procedure;

/// <summary>
/// Loads a level the one way the game and the drive harness share: the level's scene in place of the last one,
/// the level's car tuning, then the truck spawned and placed at the start with the camera following it.
/// </summary>
public sealed class LevelLoader
{
    /// <summary>The level scene now loaded; empty before the first load.</summary>
    public string CurrentSceneName { get; private set; } = string.Empty;

    /// <summary>Unloads the level scene loaded before, loads the one of the level's row and its car tuning.</summary>
    /// <exception cref="GameLogicException">The scene has no level scene object.</exception>
    public async Task<LevelScene> LoadSceneAsync(int level)
    {
        if (CurrentSceneName.Length > 0)
        {
            await SceneUtility.UnloadSceneAsync(CurrentSceneName);
            CurrentSceneName = string.Empty;
        }

        LevelTable.Value row = LevelRows.ForLevel(level);
        CurrentSceneName = row.Scene;
        await SceneUtility.LoadSceneAsync(row.Scene, null);
        LevelScene scene = LevelScene.Current ?? throw new GameLogicException($"Scene {row.Scene} has no level scene.");
        await scene.LoadLevelCarSettingAsync(level);
        return scene;
    }

    /// <summary>Spawns the truck of the car at the level's start; the camera does not follow it yet.</summary>
    public static Task<CarHead> SpawnTruckAsync(int carId) => TruckSpawner.SpawnTruckAsync(carId);

    /// <summary>The level camera follows the head.</summary>
    /// <exception cref="GameLogicException">The level has no level camera.</exception>
    public void FollowWithCamera(CarHead head)
    {
        ArgumentNullException.ThrowIfNull(head);
        RequireCamera().SetCameraTarget(head.CachedTransform);
    }

    /// <summary>Lets the level camera move.</summary>
    /// <exception cref="GameLogicException">The level has no level camera.</exception>
    public void EnableCameraMovement() => RequireCamera().EnableCameraMovement(true);

    /// <summary>Brings the level camera back to the start of the road, for the same level played again.</summary>
    /// <exception cref="GameLogicException">The level has no level camera.</exception>
    public Task ResetCameraAsync() => RequireCamera().ResetCameraAsync();

    private LevelCameraController RequireCamera() =>
        LevelCameraController.Current ?? throw new GameLogicException($"Scene {CurrentSceneName} has no level camera.");
}
