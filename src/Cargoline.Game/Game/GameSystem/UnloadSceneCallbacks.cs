using System;
using Cargoline.Platform.AppFramework;

namespace Game.GameSystem;

/// <summary>The callbacks of one scene unload, handed to the framework as the request's user data.</summary>
public sealed class UnloadSceneCallbacks : IReference
{
    public Action? onUnloadSuccess;

    /// <summary>Gets the framework's error message, which names the scene's path.</summary>
    public Action<string>? onUnloadFailed;

    public void Clear()
    {
        onUnloadSuccess = null;
        onUnloadFailed = null;
    }
}
