namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>A scene could not be loaded; the message names the scene's path and the cause.</summary>
public sealed class LoadSceneFailureEventArgs : SceneFailureEventArgs
{
    public const int EventId = -102;

    public override int Id => EventId;

    public static LoadSceneFailureEventArgs Create(string sceneAssetName, string errorMessage, object? userData) =>
        Fill<LoadSceneFailureEventArgs>(sceneAssetName, errorMessage, userData);
}
