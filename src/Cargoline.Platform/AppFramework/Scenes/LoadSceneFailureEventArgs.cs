using System;

namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>A scene could not be loaded; the message names the scene's path and the cause.</summary>
public sealed class LoadSceneFailureEventArgs : EventArgs
{
    public LoadSceneFailureEventArgs(string sceneAssetName, string errorMessage, object? userData)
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
