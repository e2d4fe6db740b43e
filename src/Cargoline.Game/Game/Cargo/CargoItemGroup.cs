using System.Collections.Generic;
using Cargoline.Platform.Serialization;
using Game.Entity;

namespace Game.Cargo;

/// <summary>The cargo of one container car: a group of loose pieces, reset to their rest pose whenever it is hidden.</summary>
public sealed class CargoItemGroup : GameEntityLogic
{
    [SerializeField]
    private List<CargoItem>? allCargos;

    public IReadOnlyList<CargoItem>? AllCargos => allCargos;

    public void EnablePhysics(bool isEnable)
    {
        if (allCargos is null)
        {
            return;
        }

        foreach (CargoItem cargo in allCargos)
        {
            cargo.EnablePhysics(isEnable);
        }
    }

    /// <summary>A pooled group comes back intact, even after its pieces were thrown out or unloaded.</summary>
    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        if (isShutdown || allCargos is null)
        {
            return;
        }

        foreach (CargoItem cargo in allCargos)
        {
            cargo.ResetCargo();
        }
    }
}
