/*
 * Ties a cargo group's lifetime to the component's. Attach looks up the current cargo kind and
 * requests its group entity; OnCargoGroupShown then stores the group and places it on the car.
 * Until that happens LoadedCargoGroup is null and ContainerCarCargoPhysicHandler pushes nothing.
 * Detach ends the request and hides the group.
 */
using Game.Cargo;
using Game.Entity;
using Game.GameSystem;
using Game.Utility;
using Table;

namespace Game.Car;

/// <summary>Loads the container car's group of cargo of the current cargo kind, and hides it with the car.</summary>
public sealed class ContainerCarCargoLoader : SpecificEntityComponentBase<ContainerCar>
{
    private CargoItemGroup? loadedCargoGroup;
    /// <summary>
    /// Id of the load request, kept after the group is shown and cleared only on detach.
    /// </summary>
    private int? loadingCargoGroupId;

    public override int ID => EntityComponentID.ContainerCarCargoLoader;

    /// <summary>The shown cargo group, or null.</summary>
    public CargoItemGroup? LoadedCargoGroup => loadedCargoGroup;

    /// <exception cref="TableKeyNotFoundException">The current cargo kind is not in the cargo table.</exception>
    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        // Without a game data system the id falls back to 0, which throws below unless the table
        // has such a row.
        int cargoId = GameDataSystem.Get()?.CurrentCargoID ?? 0;
        if (!CargoTable.valueDic.TryGetValue(cargoId, out CargoTable.Value? cargo))
        {
            throw new TableKeyNotFoundException(typeof(CargoTable), cargoId);
        }

        loadingCargoGroupId = EntityUtility.ShowEntity("Cargos/" + cargo.GroupEntityName, EntityGroupName.CargoItemGroup, OnCargoGroupShown);
    }

    public override void OnComponentDetach()
    {
        base.OnComponentDetach();
        // Detach can come before or after the group appears, so the request and the shown group
        // are handled separately.
        if (loadingCargoGroupId is int loadingId)
        {
            EntityUtility.TryStopEntityLoading(loadingId);
            loadingCargoGroupId = null;
        }

        if (loadedCargoGroup is not null)
        {
            EntityUtility.HideEntity(loadedCargoGroup);
            loadedCargoGroup = null;
        }
    }

    private void OnCargoGroupShown(GameEntityLogic? entity)
    {
        // Null or another kind of entity is ignored, leaving the car without cargo.
        if (entity is not CargoItemGroup group)
        {
            return;
        }

        ContainerCar car = specificOwner!;
        loadedCargoGroup = group;
        group.EnablePhysics(true);
        group.CachedTransform.SetParent(car.CargosRoot, worldPositionStays: true);
        // Position comes from the spawn point but rotation from the car. Being set after the
        // parenting, this pose replaces the world pose kept by SetParent.
        group.CachedTransform.SetPositionAndRotation((car.CargoGroupSpawnPoint ?? car.CachedTransform).Position, car.CachedTransform.Rotation);
    }
}
