using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework.Resources;

/// <summary>
/// The framework's resources: typed asynchronous loads by asset path (relative to <see cref="ContentRoot"/>,
/// such as "Assets/Game/Setting/GameSetting.asset"), completed on a later frame with a success or a failure
/// callback, and unloads. Loaded assets are shared through one <see cref="AssetStore"/>. It runs before the
/// event component, so what a delivery announces on the bus is heard in the same frame.
/// </summary>
[ExecutionOrder(-3200)]
public sealed class ResourceComponent : FrameworkComponent
{
    private readonly List<Request> pending = [];
    private readonly List<(Action Callback, int Frame)> initCallbacks = [];

    /// <summary>Where the assets are read from; by default the executable's folder.</summary>
    public AssetStore Store { get; } = new(AppContext.BaseDirectory);

    /// <summary>The folder that holds "Assets/Game"; the executable sets it from "--content DIR".</summary>
    public string ContentRoot
    {
        get => Store.ContentRoot;
        set => Store.ContentRoot = value;
    }

    /// <summary>Loads requested but not yet delivered.</summary>
    public int PendingCount => pending.Count;

    public void RegisterLoader(string extension, IAssetLoader loader) => Store.RegisterLoader(extension, loader);

    /// <summary>Prepares the resources; the callback runs on a later frame.</summary>
    public void InitResources(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        initCallbacks.Add((onComplete, Time.FrameCount));
    }

    public bool HasAsset(string assetPath) => Store.Exists(assetPath);

    /// <summary>
    /// Starts loading the asset at <paramref name="assetPath"/> as <paramref name="assetType"/>. Exactly one of
    /// the callbacks runs, on a later frame, never inside this call.
    /// </summary>
    public void LoadAsset(string assetPath, Type assetType, LoadAssetCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(assetPath);
        ArgumentNullException.ThrowIfNull(assetType);
        ArgumentNullException.ThrowIfNull(callbacks);
        pending.Add(new Request(assetPath, assetType, callbacks, userData, Time.FrameCount, Time.RealtimeSinceStartup));
    }

    /// <summary>The asset once loaded; the task fails with an <see cref="AssetLoadException"/> naming the path.</summary>
    public Task<T> LoadAssetAsync<T>(string assetPath) where T : class
    {
        var source = new TaskCompletionSource<T>();
        LoadAsset(
            assetPath,
            typeof(T),
            new LoadAssetCallbacks((_, asset, _, _) => source.SetResult((T)asset), (_, error, _) => source.SetException(error)));
        return source.Task;
    }

    /// <summary>Gives back a loaded asset; the last holder's unload drops it from the cache.</summary>
    public void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        Store.Release(asset);
    }

    protected internal override void Update()
    {
        int frame = Time.FrameCount;
        for (int i = 0; i < initCallbacks.Count;)
        {
            (Action callback, int requested) = initCallbacks[i];
            if (requested >= frame)
            {
                i++;
                continue;
            }

            initCallbacks.RemoveAt(i);
            Deliver(callback);
        }

        // Requests made by a callback wait for the next frame; they have this frame's number.
        for (int i = 0; i < pending.Count;)
        {
            Request request = pending[i];
            if (request.Frame >= frame)
            {
                i++;
                continue;
            }

            pending.RemoveAt(i);
            Complete(request);
        }
    }

    private void Complete(Request request)
    {
        object asset;
        try
        {
            asset = Store.Load(request.AssetPath, request.AssetType);
        }
        catch (AssetLoadException error)
        {
            if (request.Callbacks.Failure is { } failure)
            {
                Deliver(() => failure(request.AssetPath, error, request.UserData));
            }
            else
            {
                ErrorReporter.Report(error);
            }

            return;
        }

        float duration = (float)(Time.RealtimeSinceStartup - request.StartTime);
        Deliver(() => request.Callbacks.Success(request.AssetPath, asset, duration, request.UserData));
    }

    // A failing callback is the caller's fault; the other deliveries of the frame go on.
    private static void Deliver(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            ErrorReporter.Report(error);
        }
    }

    private sealed record Request(string AssetPath, Type AssetType, LoadAssetCallbacks Callbacks, object? UserData, int Frame, double StartTime);
}
