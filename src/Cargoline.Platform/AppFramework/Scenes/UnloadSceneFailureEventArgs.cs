namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>The framework refused to unload a scene (not loaded, still loading or already unloading).</summary>
public sealed class UnloadSceneFailureEventArgs : BaseEventArgs
{
    public const int EventId = -105;

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; private set; }

    /// <summary>A record from the reference pool; the event component releases it after delivery.</summary>
    public static UnloadSceneFailureEventArgs Create(string sceneAssetName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<UnloadSceneFailureEventArgs>();
        e.SceneAssetName = sceneAssetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
