using System;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Game.GameSystem;

namespace Game.Utility;

/// <summary>The game's scene loading, through the registered <see cref="SceneSystem"/>.</summary>
public static class SceneUtility
{
    /// <summary>Loads a level scene; does nothing without a scene system.</summary>
    public static void LoadScene(string sceneName, Action? onComplete, Action<float>? onLoadUpdate) =>
        GetSystem()?.LoadScene(sceneName, onComplete, onLoadUpdate);

    /// <summary>
    /// Completes once the scene has loaded, reporting each progress value to <paramref name="progress"/>.
    /// Ends with the framework's error (naming the scene's path) when the load fails, and with an error when
    /// no scene system is registered.
    /// </summary>
    public static Task LoadSceneAsync(string sceneName, IProgress<float>? progress)
    {
        var source = new TaskCompletionSource();
        SceneSystem? system = GetSystem();
        if (system is null)
        {
            source.SetException(new FrameworkException($"Cannot load scene '{AssetPathUtility.GetSceneAssetPath(sceneName)}': no scene system is registered."));
            return source.Task;
        }

        system.LoadScene(
            sceneName,
            () => source.TrySetResult(),
            progress is null ? null : progress.Report,
            error => source.TrySetException(new FrameworkException(error)));
        return source.Task;
    }

    /// <summary>Unloads a level scene without a callback; does nothing without a scene system.</summary>
    public static void UnloadScene(string sceneName) => GetSystem()?.UnloadScene(sceneName, null);

    /// <summary>Completes once the scene has been unloaded; at once without a scene system.</summary>
    public static async Task UnloadSceneAsync(string sceneName)
    {
        SceneSystem? system = GetSystem();
        if (system is not null)
        {
            await system.UnloadSceneAsync(sceneName).ConfigureAwait(true);
        }
    }

    private static SceneSystem? GetSystem() => SystemEntry.GetSystem(SystemID.SceneSystem) as SceneSystem;
}
