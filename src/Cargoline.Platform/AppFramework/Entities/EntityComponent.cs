using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework.Entities;

/// <summary>
/// The framework's entities: groups with instance pools, shows and hides by id, and show events on the event
/// component. Every show completes on a later frame, never inside <see cref="ShowEntity"/>: a pooled instance
/// of the same asset is reused at the next update, a new one comes from <see cref="InstanceSource"/>.
/// Shown entities are updated once per frame.
/// </summary>
[ExecutionOrder(-900)]
public class EntityComponent : FrameworkComponent
{
    private readonly Dictionary<string, EntityGroup> groups = new(StringComparer.Ordinal);
    private readonly List<EntityGroup> groupList = [];
    private readonly Dictionary<int, EntityInstance> shown = [];
    private readonly List<EntityInstance> shownOrder = [];
    private readonly List<EntityInstance> updateBuffer = [];
    private readonly Dictionary<int, EntityRequest> loading = [];
    private readonly List<EntityInstance> releaseBuffer = [];
    private List<EntityRequest> ready = [];
    private List<EntityRequest> readyBatch = [];
    private bool shutDown;

    /// <summary>Turns fresh instances into entities and destroys released ones.</summary>
    public EntityHelper Helper { get; set; } = new();

    /// <summary>Where new instances of templates come from.</summary>
    public IEntityInstanceSource? InstanceSource { get; set; }

    public int EntityGroupCount => groupList.Count;

    /// <summary>Entities that are shown.</summary>
    public int EntityCount => shown.Count;

    public int LoadingEntityCount => loading.Count;

    public bool HasEntityGroup(string entityGroupName) => groups.ContainsKey(entityGroupName);

    public EntityGroup? GetEntityGroup(string entityGroupName) => groups.GetValueOrDefault(entityGroupName);

    /// <summary>Creates a group with its scene object under this component's object; false when the name is taken.</summary>
    public bool AddEntityGroup(string entityGroupName, float instanceAutoReleaseInterval, int instanceCapacity, float instanceExpireTime, int priority)
    {
        ArgumentException.ThrowIfNullOrEmpty(entityGroupName);
        if (groups.ContainsKey(entityGroupName))
        {
            return false;
        }

        var groupObject = new GameObject("Entity Group - " + entityGroupName, Transform);
        var group = new EntityGroup(entityGroupName, instanceAutoReleaseInterval, instanceCapacity, instanceExpireTime, priority, groupObject);
        groups.Add(entityGroupName, group);
        groupList.Add(group);
        return true;
    }

    public bool HasEntity(int entityId) => shown.ContainsKey(entityId);

    public Entity? GetEntity(int entityId) => shown.TryGetValue(entityId, out EntityInstance? instance) ? instance.Entity : null;

    /// <summary>True from the request until the entity is shown, its show fails or it is hidden.</summary>
    public bool IsLoadingEntity(int entityId) => loading.ContainsKey(entityId);

    /// <summary>
    /// Asks for an entity of the template <paramref name="entityAssetName"/> in the group. The result is a
    /// show-success or a show-failure event on a later frame, carrying <paramref name="userData"/>.
    /// </summary>
    /// <param name="priority">Accepted for the callers' sake; requests complete in the order their instances arrive.</param>
    /// <exception cref="FrameworkException">The id is already shown or being loaded.</exception>
    public void ShowEntity(int entityId, string entityAssetName, string entityGroupName, int priority = 0, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(entityAssetName);
        ArgumentException.ThrowIfNullOrEmpty(entityGroupName);
        _ = priority;
        if (shown.ContainsKey(entityId))
        {
            throw new FrameworkException($"Entity id '{entityId}' is already shown.");
        }

        if (loading.ContainsKey(entityId))
        {
            throw new FrameworkException($"Entity id '{entityId}' is already being loaded.");
        }

        var request = new EntityRequest(entityId, entityAssetName, entityGroupName, userData, Time.RealtimeSinceStartup)
        {
            Group = groups.GetValueOrDefault(entityGroupName),
        };
        loading.Add(entityId, request);
        if (request.Group is null)
        {
            Defer(request, new FrameworkException($"The entity '{entityAssetName}' cannot be shown: there is no entity group '{entityGroupName}'."));
            return;
        }

        request.Reused = request.Group.Spawn(entityAssetName);
        if (request.Reused is not null)
        {
            ready.Add(request);
            return;
        }

        if (InstanceSource is null)
        {
            Defer(request, new FrameworkException($"The entity '{entityAssetName}' cannot be shown: the entity component has no instance source."));
            return;
        }

        try
        {
            InstanceSource.RequestInstance(entityAssetName, instance => OnInstanceLoaded(request, instance), error => OnInstanceFailed(request, error));
        }
        catch (Exception error)
        {
            Defer(request, new FrameworkException($"The entity '{entityAssetName}' cannot be shown: {error.Message}", error));
        }
    }

    /// <summary>Hides a shown entity, returning its instance to the group's pool, or cancels a loading one.</summary>
    /// <exception cref="FrameworkException">No entity with the id is shown or loading.</exception>
    public void HideEntity(int entityId, object? userData = null)
    {
        if (loading.Remove(entityId, out EntityRequest? request))
        {
            request.Cancelled = true;
            if (request.Reused is { } reserved)
            {
                reserved.Group.Unspawn(reserved, Time.UnscaledTime);
            }

            return;
        }

        if (!shown.Remove(entityId, out EntityInstance? instance))
        {
            throw new FrameworkException($"There is no entity with id '{entityId}' to hide.");
        }

        shownOrder.Remove(instance);
        instance.Shown = false;
        instance.Group.OnHidden();
        try
        {
            instance.Entity.OnHide(isShutdown: false, userData);
        }
        finally
        {
            instance.Group.Unspawn(instance, Time.UnscaledTime);
        }
    }

    public void HideEntity(Entity entity, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(entity);
        HideEntity(entity.Id, userData);
    }

    /// <summary>Announces a show; the record is queued on the event component.</summary>
    protected virtual void OnShowEntitySuccess(Entity entity, float duration, object? userData)
    {
        ShowEntitySuccessEventArgs e = ShowEntitySuccessEventArgs.Create(entity, duration, userData);
        if (FindEvents() is { } events)
        {
            events.Fire(this, e);
        }
        else
        {
            ReferencePool.Release(e);
        }
    }

    /// <summary>Logs a failed show and queues the failure record on the event component.</summary>
    protected virtual void OnShowEntityFailure(int entityId, string entityAssetName, string entityGroupName, Exception error, object? userData)
    {
        FrameworkLog.Warning($"Entity {entityId} was not shown: {error.Message}");
        ShowEntityFailureEventArgs e = ShowEntityFailureEventArgs.Create(entityId, entityAssetName, entityGroupName, error, userData);
        if (FindEvents() is { } events)
        {
            events.Fire(this, e);
        }
        else
        {
            ReferencePool.Release(e);
        }
    }

    /// <summary>The event component the show records go to, if there is one with a dispatcher.</summary>
    protected static EventComponent? FindEvents() =>
        FrameworkComponents.Get<EventComponent>() is { IsInstalled: true } events ? events : null;

    protected internal override void Update()
    {
        float realElapseSeconds = Time.UnscaledDeltaTime;
        ReleaseExpired(realElapseSeconds);
        DeliverReady();
        UpdateEntities(Time.DeltaTime, realElapseSeconds);
    }

    protected override void OnDestroy()
    {
        shutDown = true;
        foreach (EntityRequest request in loading.Values)
        {
            request.Cancelled = true;
        }

        loading.Clear();
        ready.Clear();
        foreach (EntityInstance instance in shownOrder)
        {
            instance.Shown = false;
            try
            {
                instance.Entity.OnHide(isShutdown: true, userData: null);
            }
            catch (Exception error)
            {
                ErrorReporter.Report(error);
            }
        }

        shown.Clear();
        shownOrder.Clear();
        base.OnDestroy();
    }

    private void Defer(EntityRequest request, Exception error)
    {
        request.Error = error;
        ready.Add(request);
    }

    private void ReleaseExpired(float realElapseSeconds)
    {
        double now = Time.UnscaledTime;
        foreach (EntityGroup group in groupList)
        {
            group.Tick(realElapseSeconds, now, releaseBuffer);
        }

        foreach (EntityInstance instance in releaseBuffer)
        {
            try
            {
                instance.Entity.OnRecycle();
            }
            catch (Exception error)
            {
                ErrorReporter.Report(error);
            }

            Helper.ReleaseEntity(instance.GameObject);
        }

        releaseBuffer.Clear();
    }

    // Requests made while this batch is delivered wait for the next update.
    private void DeliverReady()
    {
        if (ready.Count == 0)
        {
            return;
        }

        (ready, readyBatch) = (readyBatch, ready);
        foreach (EntityRequest request in readyBatch)
        {
            if (request.Cancelled || !loading.Remove(request.Id))
            {
                continue;
            }

            if (request.Error is not null)
            {
                Fail(request, request.Error);
            }
            else
            {
                Show(request, request.Reused!, isNewInstance: false);
            }
        }

        readyBatch.Clear();
    }

    private void UpdateEntities(float elapseSeconds, float realElapseSeconds)
    {
        updateBuffer.AddRange(shownOrder);
        foreach (EntityInstance instance in updateBuffer)
        {
            if (!instance.Shown)
            {
                continue;
            }

            try
            {
                instance.Entity.OnUpdate(elapseSeconds, realElapseSeconds);
            }
            catch (Exception error)
            {
                ErrorReporter.Report(error);
            }
        }

        updateBuffer.Clear();
    }

    private void OnInstanceLoaded(EntityRequest request, GameObject gameObject)
    {
        if (shutDown || request.Cancelled || !loading.Remove(request.Id))
        {
            Helper.ReleaseEntity(gameObject);
            return;
        }

        EntityGroup group = request.Group!;
        Entity? entity = Helper.CreateEntity(gameObject, group, request.UserData);
        if (entity is null)
        {
            Helper.ReleaseEntity(gameObject);
            Fail(request, new FrameworkException($"The entity '{request.AssetName}' cannot be shown: the entity helper made no entity of its instance."));
            return;
        }

        Show(request, group.Register(request.AssetName, gameObject, entity), isNewInstance: true);
    }

    private void OnInstanceFailed(EntityRequest request, Exception error)
    {
        if (shutDown || request.Cancelled || !loading.Remove(request.Id))
        {
            return;
        }

        Fail(request, error);
    }

    private void Show(EntityRequest request, EntityInstance instance, bool isNewInstance)
    {
        EntityGroup group = instance.Group;
        instance.Shown = true;
        shown.Add(request.Id, instance);
        shownOrder.Add(instance);
        group.OnShown();
        try
        {
            instance.Entity.OnInit(request.Id, request.AssetName, group, isNewInstance, request.UserData);
            instance.Entity.OnShow(request.UserData);
        }
        catch (Exception error)
        {
            shown.Remove(request.Id);
            shownOrder.Remove(instance);
            instance.Shown = false;
            group.OnHidden();
            group.Remove(instance);
            Helper.ReleaseEntity(instance.GameObject);
            Fail(request, new FrameworkException($"The entity '{request.AssetName}' failed to show: {error.Message}", error));
            return;
        }

        OnShowEntitySuccess(instance.Entity, (float)(Time.RealtimeSinceStartup - request.StartTime), request.UserData);
    }

    private void Fail(EntityRequest request, Exception error) =>
        OnShowEntityFailure(request.Id, request.AssetName, request.GroupName, error, request.UserData);
}
