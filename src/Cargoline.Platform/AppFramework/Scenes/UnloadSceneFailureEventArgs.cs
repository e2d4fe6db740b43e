namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>The framework refused to unload a scene (not loaded, still loading or already unloading).</summary>
public sealed class UnloadSceneFailureEventArgs : SceneFailureEventArgs
{
    public const int EventId = -105;

    public override int Id => EventId;

    public static UnloadSceneFailureEventArgs Create(string sceneAssetName, string errorMessage, object? userData) =>
        Fill<UnloadSceneFailureEventArgs>(sceneAssetName, errorMessage, userData);
}
