using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework;

/// <summary>The behaviour of an entity's object; scene-placed logics have no framework entity.</summary>
public abstract class EntityLogic : Behaviour
{
    /// <summary>The framework entity this logic belongs to, or null for a scene-placed object.</summary>
    public Entity? Entity { get; private set; }

    internal void BindEntity(Entity entity) => Entity = entity;
}
