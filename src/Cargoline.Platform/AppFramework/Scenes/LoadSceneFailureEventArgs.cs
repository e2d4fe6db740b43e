namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>A scene could not be loaded; the message names the scene's path and the cause.</summary>
public sealed class LoadSceneFailureEventArgs : BaseEventArgs
{
    public const int EventId = -102;

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; private set; }

    /// <summary>A record from the reference pool; the event component releases it after delivery.</summary>
    public static LoadSceneFailureEventArgs Create(string sceneAssetName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneFailureEventArgs>();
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
