using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework.Entities;

/// <summary>The entity component's hook for turning a fresh instance into an entity and for destroying instances.</summary>
public class EntityHelper
{
    /// <summary>Puts the instance under its group's object and returns its framework entity, or null when it is not a scene object.</summary>
    public virtual Entity? CreateEntity(object entityInstance, EntityGroup entityGroup, object? userData)
    {
        if (entityInstance is not GameObject gameObject)
        {
            return null;
        }

        gameObject.Transform.SetParent(entityGroup.GroupObject.Transform, worldPositionStays: true);
        return gameObject.GetComponent<Entity>() ?? gameObject.AddComponent<Entity>();
    }

    public virtual void ReleaseEntity(object entityInstance)
    {
        if (entityInstance is EngineObject engineObject)
        {
            EngineObject.Destroy(engineObject);
        }
    }
}
