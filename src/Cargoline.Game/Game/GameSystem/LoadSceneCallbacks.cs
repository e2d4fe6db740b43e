using System;
using Cargoline.Platform.AppFramework;

namespace Game.GameSystem;

/// <summary>The callbacks of one scene load, handed to the framework as the request's user data.</summary>
public sealed class LoadSceneCallbacks : IReference
{
    public Action? onLoadComplete;

    /// <summary>Gets the framework's error message, which names the scene's path.</summary>
    public Action<string>? onLoadFailure;

    public Action<float>? onLoadUpdate;

    public void Clear()
    {
        onLoadComplete = null;
        onLoadFailure = null;
        onLoadUpdate = null;
    }
}
