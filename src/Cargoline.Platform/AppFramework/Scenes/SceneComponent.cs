/*
 * Turns each load, unload or refusal into a queued operation that a later Update carries out in
 * request order. LoadScene and UnloadScene check the state table at the time of the call and
 * change it at once, so a second request for the same path sees the first before it has run. Run
 * then reads and builds the scene, unloads it or reports the refusal. The state table, scene map
 * and name list change together when a load or unload completes, and results leave through Raise
 * and RaiseFailure.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.AppFramework.Scenes;

/// <summary>
/// The framework's scenes: loads ".scn" assets additively, each into a new <see cref="Scene"/> named after its
/// asset path, and unloads them. Work happens on the next frame: a load reads the file, then builds and wakes
/// its objects. Every request ends in a success or a failure event, fired on the event component; a failure
/// that no handler hears goes to the log. It runs before the event component, so those events are heard in
/// the same frame.
/// </summary>
[ExecutionOrder(-3100)]
public sealed class SceneComponent : FrameworkComponent
{
    /// <summary>
    /// A path with no entry is not loaded. An accepted request changes the entry ahead of the work,
    /// which is how overlapping requests get refused. Keys compare ordinally, so case matters.
    /// </summary>
    private readonly Dictionary<string, SceneState> states = new(StringComparer.Ordinal);
    /// <summary>
    /// Has an entry exactly while the path's state is Loaded or Unloading; Unload relies on that
    /// when it indexes without a check.
    /// </summary>
    private readonly Dictionary<string, Scene> loaded = new(StringComparer.Ordinal);
    private readonly List<Operation> operations = [];
    private readonly List<string> loadedNames = [];

    private enum SceneState
    {
        Loading,
        Loaded,
        Unloading,
    }

    private enum OperationKind
    {
        Read,
        Unload,
        RefuseLoad,
        RefuseUnload,
    }

    /// <summary>Asset paths of the loaded scenes, in load order.</summary>
    public IReadOnlyList<string> LoadedSceneAssetNames => loadedNames;

    public bool SceneIsLoaded(string sceneAssetName) => Is(sceneAssetName, SceneState.Loaded);

    public bool SceneIsLoading(string sceneAssetName) => Is(sceneAssetName, SceneState.Loading);

    public bool SceneIsUnloading(string sceneAssetName) => Is(sceneAssetName, SceneState.Unloading);

    /// <summary>
    /// Still returns the scene while its unload waits in the queue, when SceneIsLoaded is already
    /// false; null before the load completes.
    /// </summary>
    public Scene? GetScene(string sceneAssetName) => loaded.GetValueOrDefault(sceneAssetName);

    /// <summary>Starts loading a scene asset (such as "Assets/Game/Scene/Level01.scn") beside the loaded ones.</summary>
    /// <param name="priority">Accepted for the callers' sake; loads run in request order.</param>
    public void LoadScene(string sceneAssetName, int priority = 0, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(sceneAssetName);
        _ = priority;
        if (states.TryGetValue(sceneAssetName, out SceneState state))
        {
            string why = state switch
            {
                SceneState.Loaded => "it is already loaded",
                SceneState.Loading => "it is being loaded",
                _ => "it is being unloaded",
            };
            // The reason is fixed now, though the event comes later: after an unload and then a
            // load of one path in frame 10, frame 11 unloads the scene and then refuses the load
            // with "it is being unloaded".
            Enqueue(OperationKind.RefuseLoad, sceneAssetName, userData, why);
            return;
        }

        states.Add(sceneAssetName, SceneState.Loading);
        Enqueue(OperationKind.Read, sceneAssetName, userData, null);
    }

    /// <summary>Starts unloading a loaded scene; a scene that is not loaded (or still loading) is refused with a failure event.</summary>
    public void UnloadScene(string sceneAssetName, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(sceneAssetName);
        if (!states.TryGetValue(sceneAssetName, out SceneState state) || state != SceneState.Loaded)
        {
            // A failed lookup leaves state at its default, Loading, so the missing key has to be
            // tested first or an unknown scene would be reported as still being loaded.
            string why = !states.ContainsKey(sceneAssetName) ? "it is not loaded" : state == SceneState.Loading ? "it is still being loaded" : "it is already being unloaded";
            Enqueue(OperationKind.RefuseUnload, sceneAssetName, userData, why);
            return;
        }

        states[sceneAssetName] = SceneState.Unloading;
        Enqueue(OperationKind.Unload, sceneAssetName, userData, null);
    }

    protected internal override void Update()
    {
        int frame = Time.FrameCount;
        for (int i = 0; i < operations.Count;)
        {
            Operation operation = operations[i];
            // An operation queued in frame 10 is passed over while the frame is 10 and runs in 11.
            // Requests made by handlers during this loop wait in the same way.
            if (operation.Frame >= frame)
            {
                i++;
                continue;
            }

            // Removed before it runs, so an exception out of Run can't make it repeat. The next
            // operation moves into index i, which is why i stays.
            operations.RemoveAt(i);
            Run(operation);
        }
    }

    private bool Is(string sceneAssetName, SceneState wanted) => states.TryGetValue(sceneAssetName, out SceneState state) && state == wanted;

    private void Enqueue(OperationKind kind, string sceneAssetName, object? userData, string? reason) =>
        operations.Add(new Operation(kind, sceneAssetName, userData, reason, null, Time.FrameCount, Time.RealtimeSinceStartup));

    private void Run(Operation operation)
    {
        switch (operation.Kind)
        {
            case OperationKind.Read:
                Read(operation);
                break;
            case OperationKind.Unload:
                Unload(operation);
                break;
            case OperationKind.RefuseLoad:
                // The state belongs to the earlier request that caused the refusal; dropping it
                // would make a loaded scene look unloaded.
                Fail(operation, $"Cannot load scene '{operation.SceneAssetName}': {operation.Reason}.", forget: false);
                break;
            case OperationKind.RefuseUnload:
                string message = $"Cannot unload scene '{operation.SceneAssetName}': {operation.Reason}.";
                RaiseFailure(UnloadSceneFailureEventArgs.Create(operation.SceneAssetName, message, operation.UserData), message);

                break;
        }
    }

    private void Read(Operation operation)
    {
        ResourceComponent? resources = FrameworkComponents.Get<ResourceComponent>();
        if (resources is null)
        {
            Fail(operation, $"Cannot load scene '{operation.SceneAssetName}': there is no resource component.");
            return;
        }

        SceneAsset asset;
        try
        {
            asset = resources.Store.Load<SceneAsset>(operation.SceneAssetName);
        }
        catch (AssetLoadException error)
        {
            Fail(operation, error.Message);
            return;
        }

        // Half marks the file as read. Build raises 1 only on success, so a failed build ends at
        // 0.5 followed by the failure event.
        Raise(LoadSceneUpdateEventArgs.Create(operation.SceneAssetName, 0.5f, operation.UserData));

        // The file is read; building it at once saves the load a frame that would only wait.
        Build(operation with { Asset = asset });
    }

    private void Build(Operation operation)
    {
        SceneAsset asset = operation.Asset!;
        // Gives back the hold taken by Read's load up front, so that the early returns below need
        // no release of their own; the asset is still used through the local.
        FrameworkComponents.Get<ResourceComponent>()?.Store.Release(asset);
        SceneManager scenes = Engine.Require().Scenes;
        // Catches a scene made directly through the scene manager, which the state table knows
        // nothing of.
        if (scenes.GetScene(operation.SceneAssetName) is not null)
        {
            Fail(operation, $"Cannot load scene '{operation.SceneAssetName}': a scene of that name exists already.");
            return;
        }

        Scene scene = scenes.CreateScene(operation.SceneAssetName);
        try
        {
            asset.Instantiate(scene);
        }
        catch (Exception error)
        {
            // Removes the partly built scene; left behind, its name would make a retry fail the
            // check above.
            scenes.UnloadScene(scene);
            Fail(operation, $"Cannot load scene '{operation.SceneAssetName}': {error.Message}");
            return;
        }

        states[operation.SceneAssetName] = SceneState.Loaded;
        loaded.Add(operation.SceneAssetName, scene);
        loadedNames.Add(operation.SceneAssetName);
        Raise(LoadSceneUpdateEventArgs.Create(operation.SceneAssetName, 1f, operation.UserData));
        float duration = (float)(Time.RealtimeSinceStartup - operation.Started);
        Raise(LoadSceneSuccessEventArgs.Create(operation.SceneAssetName, duration, operation.UserData));
    }

    private void Unload(Operation operation)
    {
        Scene scene = loaded[operation.SceneAssetName];
        loaded.Remove(operation.SceneAssetName);
        loadedNames.Remove(operation.SceneAssetName);
        states.Remove(operation.SceneAssetName);
        // False when the scene was already unloaded by another route; the request still ends in
        // success.
        if (scene.IsLoaded)
        {
            Engine.Require().Scenes.UnloadScene(scene);
        }

        Raise(UnloadSceneSuccessEventArgs.Create(operation.SceneAssetName, operation.UserData));
    }

    private void Fail(Operation operation, string message, bool forget = true)
    {
        if (forget)
        {
            states.Remove(operation.SceneAssetName);
        }

        RaiseFailure(LoadSceneFailureEventArgs.Create(operation.SceneAssetName, message, operation.UserData), message);
    }

    private void Raise(BaseEventArgs e)
    {
        EventComponent? events = FrameworkComponents.Get<EventComponent>();
        if (events is { IsInstalled: true })
        {
            events.Fire(this, e);
        }
        else
        {
            // With no installed event component to take the record over, it goes back to the pool
            // here.
            ReferencePool.Release(e);
        }
    }

    private void RaiseFailure(BaseEventArgs e, string message)
    {
        EventComponent? events = FrameworkComponents.Get<EventComponent>();
        if (events is not { IsInstalled: true } || events.Count(e.Id) == 0)
        {
            ErrorReporter.Report(new FrameworkException(message));
        }

        Raise(e);
    }

    private sealed record Operation(OperationKind Kind, string SceneAssetName, object? UserData, string? Reason, SceneAsset? Asset, int Frame, double Started);
}
