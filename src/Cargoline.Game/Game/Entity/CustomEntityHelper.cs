/*
 * Turns a spawned object into an entity by parenting it under its group's object and making sure
 * it carries the entity behaviour.
 */
using Cargoline.Platform.AppFramework.Entities;
using Cargoline.Platform.Core;

namespace Game.Entity;

/// <summary>The game's entity-creation hook: every spawned object gets a <see cref="GameEntity"/>.</summary>
public sealed class CustomEntityHelper : EntityHelper
{
    public override Cargoline.Platform.AppFramework.Entities.Entity? CreateEntity(object entityInstance, EntityGroup entityGroup, object? userData)
    {
        if (entityInstance is not GameObject gameObject)
        {
            return null;
        }

        gameObject.Transform.SetParent(entityGroup.GroupObject.Transform, worldPositionStays: true);
        // An instance that already has the behaviour keeps it, so a second is not added.
        return gameObject.GetComponent<GameEntity>() ?? gameObject.AddComponent<GameEntity>();
    }
}
