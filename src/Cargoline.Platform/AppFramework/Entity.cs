using System;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework;

/// <summary>The framework's handle of a shown entity: its id and the logic that drives its object.</summary>
public class Entity : Component
{
    public int Id { get; private set; }

    public EntityLogic? Logic { get; private set; }

    /// <summary>Gives the entity its id and binds the logic on the same object to it.</summary>
    public void Initialize(int id, EntityLogic logic)
    {
        ArgumentNullException.ThrowIfNull(logic);
        Id = id;
        Logic = logic;
        logic.BindEntity(this);
    }
}
