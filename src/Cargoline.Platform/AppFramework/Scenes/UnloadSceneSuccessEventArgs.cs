namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>A scene has been unloaded and its objects destroyed.</summary>
public sealed class UnloadSceneSuccessEventArgs : BaseEventArgs
{
    public const int EventId = -104;

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; private set; }

    /// <summary>A record from the reference pool; the event component releases it after delivery.</summary>
    public static UnloadSceneSuccessEventArgs Create(string sceneAssetName, object? userData)
    {
        var e = ReferencePool.Acquire<UnloadSceneSuccessEventArgs>();
        e.SceneAssetName = sceneAssetName;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        UserData = null;
    }
}
