using System;
using Cargoline.Platform.AppFramework.Entities;

namespace Game.Entity;

/// <summary>The entity groups the game shows its entities in, created once at start-up.</summary>
public static class EntityGroupSetup
{
    public const float InstanceAutoReleaseInterval = 10f;
    public const float InstanceExpireTime = 60f;
    public const int Priority = 0;

    /// <summary>Creates the four groups in this order; a group that exists already is left as it is.</summary>
    public static void CreateGroups(EntityComponent entityComponent)
    {
        ArgumentNullException.ThrowIfNull(entityComponent);
        entityComponent.AddEntityGroup(EntityGroupName.Car, InstanceAutoReleaseInterval, 5, InstanceExpireTime, Priority);
        entityComponent.AddEntityGroup(EntityGroupName.CargoShowModel, InstanceAutoReleaseInterval, 20, InstanceExpireTime, Priority);
        entityComponent.AddEntityGroup(EntityGroupName.CargoItemGroup, InstanceAutoReleaseInterval, 50, InstanceExpireTime, Priority);
        entityComponent.AddEntityGroup(EntityGroupName.ContainerCarAtTerminal, InstanceAutoReleaseInterval, 2, InstanceExpireTime, Priority);
    }
}
