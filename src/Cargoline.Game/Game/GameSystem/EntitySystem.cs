using System;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Entities;
using Game.Entity;
using Game.Utility;

namespace Game.GameSystem;

/// <summary>
/// Hands out entity ids, passes show requests to the entity component and calls the requester back with the
/// entity logic once the entity is shown. Ids start at 1, grow by one per request and are never reused.
/// </summary>
public sealed class EntitySystem : SystemBase
{
    /// <summary>The load priority of every show request.</summary>
    public const int ShowPriority = 1;

    private readonly EventHandler<BaseEventArgs> onShowSuccess;
    private readonly EventHandler<BaseEventArgs> onShowFailure;
    private int entityId;

    public EntitySystem()
    {
        onShowSuccess = OnShowEntitySuccess;
        onShowFailure = OnShowEntityFailure;
        Framework.EventComponent?.Subscribe(ShowEntitySuccessEventArgs.EventId, onShowSuccess);
        Framework.EventComponent?.Subscribe(ShowEntityFailureEventArgs.EventId, onShowFailure);
    }

    public override int ID => SystemID.EntitySystem;

    public override void OnRemove()
    {
        base.OnRemove();
        EventComponent? events = Framework.EventComponent;
        if (events is null)
        {
            return;
        }

        if (events.Check(ShowEntitySuccessEventArgs.EventId, onShowSuccess))
        {
            events.Unsubscribe(ShowEntitySuccessEventArgs.EventId, onShowSuccess);
        }

        if (events.Check(ShowEntityFailureEventArgs.EventId, onShowFailure))
        {
            events.Unsubscribe(ShowEntityFailureEventArgs.EventId, onShowFailure);
        }
    }

    /// <summary>Asks for an entity of the template at "Entity/" + <paramref name="entityAssetPath"/>; the callback never runs inside this call.</summary>
    /// <returns>The new entity id.</returns>
    public int ShowEntity(string entityAssetPath, string groupName, Action<GameEntityLogic?>? onShowComplete) =>
        ShowEntity(entityAssetPath, groupName, onShowComplete, onShowFailure: null);

    /// <summary>As <see cref="ShowEntity(string, string, Action{GameEntityLogic?}?)"/>, with a callback that receives the error of a failed show.</summary>
    /// <exception cref="InvalidOperationException">There is no entity component.</exception>
    public int ShowEntity(string entityAssetPath, string groupName, Action<GameEntityLogic?>? onShowComplete, Action<Exception>? onShowFailure)
    {
        CustomEntityComponent entityComponent = Framework.EntityComponent
            ?? throw new InvalidOperationException($"There is no entity component to show the entity {entityAssetPath}.");
        ShowEntityCallbacks callbacks = ReferencePool.Acquire<ShowEntityCallbacks>();
        callbacks.onShowComplete = onShowComplete;
        callbacks.onShowFailure = onShowFailure;
        int id = ++entityId;
        callbacks.entityId = id;
        entityComponent.ShowEntity(id, AssetPathUtility.GetEntityAssetPath(entityAssetPath), groupName, ShowPriority, callbacks);
        return id;
    }

    public bool IsEntityLoading(int id) => Framework.EntityComponent?.IsLoadingEntity(id) ?? false;

    public void HideEntity(GameEntityLogic entityLogic)
    {
        ArgumentNullException.ThrowIfNull(entityLogic);
        if (entityLogic.Entity is { } entity)
        {
            Framework.EntityComponent?.HideEntity(entity);
        }
    }

    /// <summary>Hides the entity or cancels its load; ids of 0 or below (failed requests) are ignored.</summary>
    public void HideEntity(int id)
    {
        if (id > 0)
        {
            Framework.EntityComponent?.HideEntity(id);
        }
    }

    private static void OnShowEntitySuccess(object? sender, BaseEventArgs e)
    {
        if (e is not ShowEntitySuccessEventArgs { UserData: ShowEntityCallbacks callbacks } success)
        {
            return;
        }

        try
        {
            callbacks.onShowComplete?.Invoke(success.Entity?.Logic as GameEntityLogic);
        }
        finally
        {
            ReferencePool.Release(callbacks);
        }
    }

    private static void OnShowEntityFailure(object? sender, BaseEventArgs e)
    {
        if (e is not ShowEntityFailureEventArgs { UserData: ShowEntityCallbacks callbacks } failure)
        {
            return;
        }

        try
        {
            callbacks.onShowFailure?.Invoke(failure.Error ?? new InvalidOperationException(failure.ErrorMessage));
        }
        finally
        {
            ReferencePool.Release(callbacks);
        }
    }

    /// <summary>The callbacks of one pending show request; pooled.</summary>
    public sealed class ShowEntityCallbacks : IReference
    {
        public int entityId = -1;
        public Action<GameEntityLogic?>? onShowComplete;
        public Action<Exception>? onShowFailure;

        public void Clear()
        {
            onShowComplete = null;
            onShowFailure = null;
            entityId = -1;
        }
    }
}
