namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>A scene has loaded and its objects are awake.</summary>
public sealed class LoadSceneSuccessEventArgs : BaseEventArgs
{
    public const int EventId = -101;

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    /// <summary>Real seconds from the request to the end of the load.</summary>
    public float Duration { get; private set; }

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; private set; }

    /// <summary>A record from the reference pool; the event component releases it after delivery.</summary>
    public static LoadSceneSuccessEventArgs Create(string sceneAssetName, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneSuccessEventArgs>();
        e.SceneAssetName = sceneAssetName;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        Duration = 0f;
        UserData = null;
    }
}
