using System;

namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>A scene has loaded and its objects are awake.</summary>
public sealed class LoadSceneSuccessEventArgs : EventArgs
{
    public LoadSceneSuccessEventArgs(string sceneAssetName, float duration, object? userData)
    {
        SceneAssetName = sceneAssetName;
        Duration = duration;
        UserData = userData;
    }

    public string SceneAssetName { get; }

    /// <summary>Real seconds from the request to the end of the load.</summary>
    public float Duration { get; }

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; }
}
