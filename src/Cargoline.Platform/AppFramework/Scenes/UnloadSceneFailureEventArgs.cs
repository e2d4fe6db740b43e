using System;

namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>The framework refused to unload a scene (not loaded, still loading or already unloading).</summary>
public sealed class UnloadSceneFailureEventArgs : EventArgs
{
    public UnloadSceneFailureEventArgs(string sceneAssetName, string errorMessage, object? userData)
    {
        SceneAssetName = sceneAssetName;
        ErrorMessage = errorMessage;
        UserData = userData;
    }

    public string SceneAssetName { get; }

    public string ErrorMessage { get; }

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; }
}
