namespace Cargoline.Platform.AppFramework.Resources;

/// <summary>Turns the file of one extension into an asset. The renderer registers its own (".png") with
/// <see cref="AssetStore.RegisterLoader"/>; sounds (".wav") are built in.</summary>
public interface IAssetLoader
{
    /// <summary>Reads the asset; throws when the file is faulty.</summary>
    object Load(AssetLoadRequest request);

    /// <summary>Frees what the asset holds once nobody uses it any longer (native textures, sounds, ...).</summary>
    void Release(object asset)
    {
    }
}
