using System;
using System.Collections.Generic;
using System.IO;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.AppFramework.Resources;

/// <summary>
/// Loads assets from the files under a content root, by path, through a loader per extension, and keeps
/// each loaded asset once. Every successful <see cref="Load"/> holds the asset until a matching
/// <see cref="Release"/>; dependencies that content files name stay held for the store's life.
/// </summary>
public sealed class AssetStore : IAssetSource
{
    private readonly Dictionary<string, IAssetLoader> loaders = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Entry> byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<object, Entry> byAsset = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> inProgress = new(StringComparer.Ordinal);
    private string contentRoot;

    public AssetStore(string contentRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        this.contentRoot = contentRoot;
        BuiltInLoaders.RegisterAll(this);
    }

    /// <summary>The folder that holds "Assets/Game/..."; changing it forgets every loaded asset.</summary>
    public string ContentRoot
    {
        get => contentRoot;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            Clear();
            contentRoot = value;
        }
    }

    public int LoadedCount => byPath.Count;

    /// <summary>
    /// Raised for every load that fails, before its error is thrown: a failing dependency first, then each
    /// asset that named it.
    /// </summary>
    public event Action<AssetLoadException>? LoadFailed;

    /// <summary>Registers the loader of an extension such as ".png" (replacing any earlier one).</summary>
    public void RegisterLoader(string extension, IAssetLoader loader)
    {
        ArgumentException.ThrowIfNullOrEmpty(extension);
        ArgumentNullException.ThrowIfNull(loader);
        loaders[extension.StartsWith('.') ? extension : "." + extension] = loader;
    }

    public bool Exists(string assetPath)
    {
        string? path = AssetPath.Normalize(assetPath, out _);
        string? file = path is null ? null : AssetPath.ToFile(contentRoot, path);
        return file is not null && File.Exists(file);
    }

    public bool IsLoaded(string assetPath)
    {
        string? path = AssetPath.Normalize(assetPath, out _);
        return path is not null && byPath.ContainsKey(path);
    }

    /// <exception cref="AssetLoadException">The path is refused, missing, has no loader, is faulty, or is not a <paramref name="assetType"/>.</exception>
    public object Load(string assetPath, Type assetType)
    {
        ArgumentNullException.ThrowIfNull(assetType);
        try
        {
            return Hold(assetPath, assetType);
        }
        catch (AssetLoadException error)
        {
            LoadFailed?.Invoke(error);
            throw;
        }
    }

    private object Hold(string assetPath, Type assetType)
    {
        string path = AssetPath.Normalize(assetPath, out string? reason)
            ?? throw new AssetLoadException(assetPath ?? string.Empty, assetType, AssetLoadStatus.InvalidPath, reason!);
        if (!byPath.TryGetValue(path, out Entry? entry))
        {
            entry = Read(path, assetType);
        }

        if (!assetType.IsInstanceOfType(entry.Asset))
        {
            if (entry.References == 0)
            {
                Evict(entry);
            }

            throw new AssetLoadException(path, assetType, AssetLoadStatus.WrongType, $"it is a {entry.Asset.GetType().Name}");
        }

        entry.References++;
        return entry.Asset;
    }

    public T Load<T>(string assetPath) where T : class => (T)Load(assetPath, typeof(T));

    /// <summary>Gives back one hold of a loaded asset; the last one drops it. False for an asset this store did not load.</summary>
    public bool Release(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!byAsset.TryGetValue(asset, out Entry? entry))
        {
            return false;
        }

        if (--entry.References <= 0)
        {
            Evict(entry);
        }

        return true;
    }

    /// <summary>Drops every loaded asset.</summary>
    public void Clear()
    {
        foreach (Entry entry in new List<Entry>(byPath.Values))
        {
            Evict(entry);
        }
    }

    private Entry Read(string path, Type assetType)
    {
        string extension = Path.GetExtension(path);
        if (!loaders.TryGetValue(extension, out IAssetLoader? loader))
        {
            throw new AssetLoadException(path, assetType, AssetLoadStatus.NoLoader, $"no loader reads '{extension}' files");
        }

        string? file = AssetPath.ToFile(contentRoot, path);
        if (file is null || !File.Exists(file))
        {
            throw new AssetLoadException(path, assetType, AssetLoadStatus.NotFound, $"the file does not exist under '{contentRoot}'");
        }

        if (!inProgress.Add(path))
        {
            throw new AssetLoadException(path, assetType, AssetLoadStatus.LoadError, "it refers to itself through the assets it names");
        }

        object asset;
        try
        {
            asset = loader.Load(new AssetLoadRequest(path, file, assetType, this));
        }
        catch (Exception error)
        {
            throw new AssetLoadException(path, assetType, AssetLoadStatus.LoadError, error.Message, error);
        }
        finally
        {
            inProgress.Remove(path);
        }

        var entry = new Entry(path, asset, loader);
        byPath.Add(path, entry);
        byAsset[asset] = entry;
        return entry;
    }

    private void Evict(Entry entry)
    {
        byPath.Remove(entry.Path);
        byAsset.Remove(entry.Asset);
        entry.Loader.Release(entry.Asset);
    }

    private sealed class Entry(string path, object asset, IAssetLoader loader)
    {
        public string Path { get; } = path;

        public object Asset { get; } = asset;

        public IAssetLoader Loader { get; } = loader;

        public int References { get; set; }
    }
}
