namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>What a failed scene load or unload reports: the scene's path, the cause and the caller's data.</summary>
public abstract class SceneFailureEventArgs : BaseEventArgs
{
    public string SceneAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; private set; }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }

    /// <summary>A record of type T from the reference pool, filled; the event component releases it after delivery.</summary>
    protected static T Fill<T>(string sceneAssetName, string errorMessage, object? userData) where T : SceneFailureEventArgs, new()
    {
        T e = ReferencePool.Acquire<T>();
        e.SceneAssetName = sceneAssetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }
}
