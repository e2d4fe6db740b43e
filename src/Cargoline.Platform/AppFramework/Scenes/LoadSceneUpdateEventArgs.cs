using System;

namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>A scene load has progressed.</summary>
public sealed class LoadSceneUpdateEventArgs : EventArgs
{
    public LoadSceneUpdateEventArgs(string sceneAssetName, float progress, object? userData)
    {
        SceneAssetName = sceneAssetName;
        Progress = progress;
        UserData = userData;
    }

    public string SceneAssetName { get; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; }

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; }
}
