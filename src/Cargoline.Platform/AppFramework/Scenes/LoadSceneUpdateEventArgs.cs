namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>A scene load has progressed.</summary>
public sealed class LoadSceneUpdateEventArgs : BaseEventArgs
{
    public const int EventId = -103;

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; private set; }

    /// <summary>A record from the reference pool; the event component releases it after delivery.</summary>
    public static LoadSceneUpdateEventArgs Create(string sceneAssetName, float progress, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneUpdateEventArgs>();
        e.SceneAssetName = sceneAssetName;
        e.Progress = progress;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        Progress = 0f;
        UserData = null;
    }
}
