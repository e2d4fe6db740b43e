/*
 * Turns the framework's scene events into per-request callbacks. A load, or an unload given a
 * delegate, stores its delegates in a pooled object that travels through the scene component as
 * user data; the handlers recognise their own requests by that object's type when an event brings
 * it back. The constructor subscribes the handlers and OnRemove takes them off, so callbacks
 * arrive only between the two. UnloadSceneAsync wraps the callback form and checks its outcome
 * once per frame.
 */
using System;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Scenes;
using Cargoline.Platform.Tasks;
using Game.Utility;

namespace Game.GameSystem;

/// <summary>
/// Loads and unloads level scenes additively through the framework's scene component, passing each request's
/// callbacks as its user data and calling them from the framework's scene events.
/// </summary>
public sealed class SceneSystem : SystemBase
{
    /// <summary>
    /// Subscribes at construction rather than in OnAdd, so the event component must already exist;
    /// otherwise RequireEvents throws and no instance is made.
    /// </summary>
    public SceneSystem()
    {
        EventComponent events = RequireEvents();
        events.Subscribe(LoadSceneSuccessEventArgs.EventId, OnLoadSceneSuccess);
        events.Subscribe(LoadSceneFailureEventArgs.EventId, OnLoadSceneFailure);
        events.Subscribe(LoadSceneUpdateEventArgs.EventId, OnLoadSceneUpdate);
        events.Subscribe(UnloadSceneSuccessEventArgs.EventId, OnUnloadSceneSuccess);
        events.Subscribe(UnloadSceneFailureEventArgs.EventId, OnUnloadSceneFailure);
    }

    public override int ID => SystemID.SceneSystem;

    public static SceneSystem? Get() => SystemEntry.GetSystem(SystemID.SceneSystem) as SceneSystem;

    public override void OnRemove()
    {
        base.OnRemove();
        EventComponent events = RequireEvents();
        // Each method group creates a new delegate here, equal to the subscribed one because
        // target and method match. Keep this list in step with the constructor's.
        events.Unsubscribe(LoadSceneSuccessEventArgs.EventId, OnLoadSceneSuccess);
        events.Unsubscribe(LoadSceneFailureEventArgs.EventId, OnLoadSceneFailure);
        events.Unsubscribe(LoadSceneUpdateEventArgs.EventId, OnLoadSceneUpdate);
        events.Unsubscribe(UnloadSceneSuccessEventArgs.EventId, OnUnloadSceneSuccess);
        events.Unsubscribe(UnloadSceneFailureEventArgs.EventId, OnUnloadSceneFailure);
    }

    /// <summary>Loads the level scene "Scene/" + <paramref name="sceneName"/> beside the loaded ones.</summary>
    public void LoadScene(string sceneName, Action? onLoadComplete, Action<float>? onLoadUpdate) =>
        LoadScene(sceneName, onLoadComplete, onLoadUpdate, null);

    /// <summary>As the three-argument form; <paramref name="onLoadFailure"/> gets the framework's error when the load fails.</summary>
    public void LoadScene(string sceneName, Action? onLoadComplete, Action<float>? onLoadUpdate, Action<string>? onLoadFailure)
    {
        var callbacks = ReferencePool.Acquire<LoadSceneCallbacks>();
        // All three fields are assigned, nulls included, so a pooled object carries no delegate
        // over from an earlier request.
        callbacks.onLoadComplete = onLoadComplete;
        callbacks.onLoadUpdate = onLoadUpdate;
        callbacks.onLoadFailure = onLoadFailure;
        RequireScenes().LoadScene(AssetPathUtility.GetSceneAssetPath(sceneName), 0, callbacks);
    }

    public void UnloadScene(string sceneName, Action? onComplete) => UnloadScene(sceneName, onComplete, null);

    /// <summary>As the two-argument form; <paramref name="onFailed"/> gets the framework's error when it refuses the unload.</summary>
    public void UnloadScene(string sceneName, Action? onComplete, Action<string>? onFailed)
    {
        string path = AssetPathUtility.GetSceneAssetPath(sceneName);
        // With nobody to tell, no callbacks object is taken from the pool; a refusal still reaches
        // the log through OnUnloadSceneFailure.
        if (onComplete is null && onFailed is null)
        {
            RequireScenes().UnloadScene(path);
            return;
        }

        var callbacks = ReferencePool.Acquire<UnloadSceneCallbacks>();
        callbacks.onUnloadSuccess = onComplete;
        callbacks.onUnloadFailed = onFailed;
        RequireScenes().UnloadScene(path, callbacks);
    }

    /// <summary>Completes once the scene has been unloaded; ends with the framework's error when it refuses.</summary>
    public async Task UnloadSceneAsync(string sceneName)
    {
        bool unloaded = false;
        string? failure = null;
        // The lambdas only set the captured locals, so a refusal is thrown from the loop below to
        // whoever awaits the task, not into the framework's event dispatch.
        UnloadScene(sceneName, () => unloaded = true, error => failure = error);
        // The flag is tested before the first wait, so an unload that has already succeeded by now
        // returns without spending a frame.
        while (!unloaded)
        {
            if (failure is not null)
            {
                throw new FrameworkException(failure);
            }

            await FrameTask.NextFrame();
        }
    }

    private static EventComponent RequireEvents() =>
        Framework.EventComponent ?? FrameworkComponents.Get<EventComponent>() ?? throw new FrameworkException("The scene system needs the event component.");

    private static SceneComponent RequireScenes() =>
        FrameworkComponents.Get<SceneComponent>() ?? throw new FrameworkException("The scene system needs the scene component.");

    private void OnLoadSceneSuccess(object? sender, BaseEventArgs e)
    {
        if (((LoadSceneSuccessEventArgs)e).UserData is not LoadSceneCallbacks callbacks)
        {
            return;
        }

        // The object goes back to the pool only after the callback returns, so a callback that
        // starts another load cannot be handed this same object while it is in use.
        callbacks.onLoadComplete?.Invoke();
        ReferencePool.Release(callbacks);
    }

    private void OnLoadSceneFailure(object? sender, BaseEventArgs e)
    {
        var failure = (LoadSceneFailureEventArgs)e;
        // A load requested elsewhere, without this system's callbacks object, is left alone and
        // not logged here.
        if (failure.UserData is not LoadSceneCallbacks callbacks)
        {
            return;
        }

        if (callbacks.onLoadFailure is { } onLoadFailure)
        {
            onLoadFailure(failure.ErrorMessage);
        }
        else
        {
            Log.Error(failure.ErrorMessage);
        }

        ReferencePool.Release(callbacks);
    }

    private void OnLoadSceneUpdate(object? sender, BaseEventArgs e)
    {
        var update = (LoadSceneUpdateEventArgs)e;
        // Progress does not release the object: the success or failure event that follows still
        // needs it.
        if (update.UserData is LoadSceneCallbacks callbacks)
        {
            callbacks.onLoadUpdate?.Invoke(update.Progress);
        }
    }

    private void OnUnloadSceneSuccess(object? sender, BaseEventArgs e)
    {
        if (((UnloadSceneSuccessEventArgs)e).UserData is UnloadSceneCallbacks callbacks)
        {
            callbacks.onUnloadSuccess?.Invoke();
        }
    }

    private void OnUnloadSceneFailure(object? sender, BaseEventArgs e)
    {
        var failure = (UnloadSceneFailureEventArgs)e;
        // Matches only when the request supplied a failure delegate. A request with just
        // onComplete, one with no callbacks, and an unload started elsewhere all fall through to
        // the log.
        if (failure.UserData is UnloadSceneCallbacks { onUnloadFailed: { } onUnloadFailed })
        {
            onUnloadFailed(failure.ErrorMessage);
        }
        else
        {
            Log.Error(failure.ErrorMessage);
        }
    }
}
