using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Tasks;
using Cargoline.Platform.UI;

namespace Game.Utility;

/// <summary>
/// The game's asset loading by paths relative to "Assets/Game/", with request ids that can be stopped: a
/// stopped request still completes inside the framework, and its asset is unloaded on arrival.
/// </summary>
public static class ResourceUtility
{
    private static readonly HashSet<int> loadingResourceIdSet = [];
    private static int nextResourceId;

    /// <summary>The asset type of sprite requests.</summary>
    public static Type SpriteType => typeof(Sprite);

    /// <summary>Ids of requests still wanted.</summary>
    public static IReadOnlyCollection<int> LoadingResourceIds => loadingResourceIdSet;

    private static int NextResourceId
    {
        get
        {
            int id = nextResourceId++;
            loadingResourceIdSet.Add(id);
            return id;
        }
    }

    /// <summary>
    /// Starts loading the asset at "Assets/Game/" + <paramref name="assetPath"/> and returns the request id;
    /// -1 (and no load) without a callback. A failed load calls nothing back; its error goes to the log.
    /// </summary>
    public static int LoadAsset<T>(string assetPath, Action<T?>? onLoadComplete) where T : class
    {
        if (onLoadComplete is null)
        {
            return -1;
        }

        return Request(AssetPathUtility.GetCommonAssetPath(assetPath), typeof(T), asset => onLoadComplete(asset as T), null);
    }

    /// <summary>
    /// Starts loading the sprite "UI/Sprites/" + <paramref name="spritePath"/> + ".png" and returns the request id;
    /// -1 (and no load) without a callback. The callback gets the sprite, or null when the asset is no sprite.
    /// </summary>
    public static int LoadSprite(string spritePath, Action<Sprite?>? onLoadComplete)
    {
        if (onLoadComplete is null)
        {
            return -1;
        }

        return Request(AssetPathUtility.GetSpritePath(spritePath), SpriteType, asset => onLoadComplete(asset as Sprite), null);
    }

    /// <summary>The asset once loaded; ends with the load's error (naming the path and type) when it cannot load.</summary>
    public static async Task<T> LoadAssetAsync<T>(string assetPath) where T : class
    {
        T? loaded = null;
        AssetLoadException? failure = null;
        Request(AssetPathUtility.GetCommonAssetPath(assetPath), typeof(T), asset => loaded = asset as T, error => failure = error);
        while (loaded is null)
        {
            if (failure is not null)
            {
                throw failure;
            }

            await FrameTask.NextFrame();
        }

        return loaded;
    }

    /// <summary>As <see cref="LoadAssetAsync{T}(string)"/>, but null (the asset unloaded) when cancellation was requested by the time it arrived.</summary>
    public static async Task<T?> LoadAssetAsync<T>(string assetPath, CancellationToken cs) where T : class
    {
        T asset = await LoadAssetAsync<T>(assetPath);
        if (cs.IsCancellationRequested)
        {
            UnLoadAsset(asset);
            return null;
        }

        return asset;
    }

    /// <summary>Marks the request as no longer wanted; an id that is not pending is ignored.</summary>
    public static void TryStopLoadingResource(int resourceId) => loadingResourceIdSet.Remove(resourceId);

    /// <summary>Gives a loaded asset back to the resource component; nothing for null or without the component.</summary>
    public static void UnLoadAsset(object? asset)
    {
        if (asset is null)
        {
            return;
        }

        FrameworkComponents.Get<ResourceComponent>()?.UnloadAsset(asset);
    }

    /// <summary>Starts the ids from 0 again, as at launch.</summary>
    internal static void Reset()
    {
        loadingResourceIdSet.Clear();
        nextResourceId = 0;
    }

    private static int Request(string fullPath, Type type, Action<object> onDelivered, Action<AssetLoadException>? onFailed)
    {
        ResourceComponent resources = FrameworkComponents.Get<ResourceComponent>()
            ?? throw new InvalidOperationException("There is no resource component to load '" + fullPath + "'.");
        int id = NextResourceId;
        resources.LoadAsset(
            fullPath,
            type,
            new LoadAssetCallbacks(
                (_, asset, _, _) =>
                {
                    if (loadingResourceIdSet.Remove(id))
                    {
                        onDelivered(asset);
                    }
                    else
                    {
                        resources.UnloadAsset(asset);
                    }
                },
                onFailed is null ? null : (_, error, _) => onFailed(error)));
        return id;
    }
}
