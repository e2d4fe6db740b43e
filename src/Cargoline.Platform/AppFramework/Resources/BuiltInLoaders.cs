using Cargoline.Platform.Audio;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;

namespace Cargoline.Platform.AppFramework.Resources;

/// <summary>The loaders every asset store starts with: settings, templates, scenes, meshes, materials, sprites, fonts, sounds and raw text or bytes.</summary>
internal static class BuiltInLoaders
{
    public static void RegisterAll(AssetStore store)
    {
        store.RegisterLoader(".asset", new SettingsAssetLoader());
        store.RegisterLoader(".tpl", new TemplateLoader());
        store.RegisterLoader(".scn", new SceneAssetLoader());
        store.RegisterLoader(".wav", new WavLoader());
        store.RegisterLoader(".mesh", new MeshLoader());
        store.RegisterLoader(".mat", new MaterialLoader());
        store.RegisterLoader(".png", new SpriteLoader());
        store.RegisterLoader(".ttf", new FontLoader());
        store.RegisterLoader(".otf", new FontLoader());
        var text = new TextAssetLoader();
        foreach (string extension in new[] { ".bytes", ".txt", ".json", ".tsv", ".csv" })
        {
            store.RegisterLoader(extension, text);
        }
    }

    private sealed class SettingsAssetLoader : IAssetLoader
    {
        public object Load(AssetLoadRequest request)
        {
            return ContentSerializer.ReadAsset(request.ReadAllText(), request.AssetPath, request.RequestedType, request.Assets);
        }
    }

    private sealed class MeshLoader : IAssetLoader
    {
        public object Load(AssetLoadRequest request) => MeshFile.Read(request.ReadAllText(), request.AssetPath);
    }

    // Every reference to one material file shares one material, so that copies of a mesh drawn with it batch.
    private sealed class MaterialLoader : IAssetLoader
    {
        public object Load(AssetLoadRequest request) => ContentSerializer.ReadAsset<Material>(request.ReadAllText(), request.AssetPath, request.Assets);
    }

    // The pixels are the renderer's to upload; a sprite knows its file, size and nine-slice border.
    private sealed class SpriteLoader : IAssetLoader
    {
        public object Load(AssetLoadRequest request) => SpriteFile.Read(request.FilePath, ContentRoot(request));

        public void Release(object asset)
        {
            if (asset is Sprite sprite)
            {
                sprite.Texture.IsReleased = true;
            }
        }
    }

    // The folder the asset path starts from: sprite manifests are looked for no higher up than it.
    private static string ContentRoot(AssetLoadRequest request)
    {
        string root = request.FilePath;
        foreach (char c in request.AssetPath)
        {
            if (c == '/')
            {
                root = System.IO.Path.GetDirectoryName(root)!;
            }
        }

        return System.IO.Path.GetDirectoryName(root)!;
    }

    private sealed class FontLoader : IAssetLoader
    {
        public object Load(AssetLoadRequest request) => Font.FromBytes(request.ReadAllBytes(), System.IO.Path.GetFileNameWithoutExtension(request.AssetPath));
    }

    private sealed class TemplateLoader : IAssetLoader
    {
        public object Load(AssetLoadRequest request) => ContentSerializer.ParseTemplate(request.ReadAllText(), request.AssetPath, request.Assets);
    }

    private sealed class SceneAssetLoader : IAssetLoader
    {
        public object Load(AssetLoadRequest request) => ContentSerializer.ParseScene(request.ReadAllText(), request.AssetPath, request.Assets);
    }

    // Decoded to PCM here, whatever the backend, so every backend and the silent one get the same clip.
    private sealed class WavLoader : IAssetLoader
    {
        public object Load(AssetLoadRequest request) => WavReader.Read(request.ReadAllBytes(), request.AssetPath);
    }

    private sealed class TextAssetLoader : IAssetLoader
    {
        public object Load(AssetLoadRequest request) => new TextAsset(request.AssetPath, request.ReadAllBytes());
    }
}
