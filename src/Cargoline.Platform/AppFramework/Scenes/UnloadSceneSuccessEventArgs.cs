using System;

namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>A scene has been unloaded and its objects destroyed.</summary>
public sealed class UnloadSceneSuccessEventArgs : EventArgs
{
    public UnloadSceneSuccessEventArgs(string sceneAssetName, object? userData)
    {
        SceneAssetName = sceneAssetName;
        UserData = userData;
    }

    public string SceneAssetName { get; }

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; }
}
