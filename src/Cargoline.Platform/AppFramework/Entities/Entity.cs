using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework.Entities;

/// <summary>
/// The framework's handle of a spawned entity: its id, asset and group, and the logic it drives. The entity
/// component calls these operations; subclasses change how the logic is found and initialised.
/// </summary>
public class Entity : Component
{
    public int Id { get; protected set; }

    /// <summary>The template asset the instance was made from.</summary>
    public string EntityAssetName { get; protected set; } = string.Empty;

    public EntityGroup? EntityGroup { get; protected set; }

    public EntityLogic? Logic { get; protected set; }

    /// <summary>
    /// Called at every show, before <see cref="OnShow"/>. A new instance looks up its logic and initialises it;
    /// a reused instance keeps the logic initialised in its first life.
    /// </summary>
    /// <exception cref="FrameworkException">A new instance carries no entity logic.</exception>
    public virtual void OnInit(int entityId, string entityAssetName, EntityGroup entityGroup, bool isNewInstance, object? userData)
    {
        Id = entityId;
        EntityAssetName = entityAssetName;
        if (!isNewInstance)
        {
            return;
        }

        EntityGroup = entityGroup;
        Logic = GetComponent<EntityLogic>()
            ?? throw new FrameworkException($"The entity '{entityAssetName}' has no entity logic on its object '{Name}'.");
        Logic.OnInit(userData);
    }

    public virtual void OnShow(object? userData) => Logic?.OnShow(userData);

    public virtual void OnHide(bool isShutdown, object? userData) => Logic?.OnHide(isShutdown, userData);

    /// <summary>Called when a pooled instance is destroyed.</summary>
    public virtual void OnRecycle()
    {
        Logic?.OnRecycle();
        Id = 0;
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) => Logic?.OnUpdate(elapseSeconds, realElapseSeconds);
}
