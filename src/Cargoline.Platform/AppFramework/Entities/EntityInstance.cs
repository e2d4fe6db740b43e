using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework.Entities;

/// <summary>One instance of a template kept by its group: shown, or waiting in the pool for a show of the same asset.</summary>
internal sealed class EntityInstance(string assetName, GameObject gameObject, Entity entity, EntityGroup group)
{
    public string AssetName { get; } = assetName;

    public GameObject GameObject { get; } = gameObject;

    public Entity Entity { get; } = entity;

    public EntityGroup Group { get; } = group;

    /// <summary>Reserved by a show request or shown; false while it waits in the pool.</summary>
    public bool InUse { get; set; } = true;

    public bool Shown { get; set; }

    /// <summary>Unscaled time when it went back to the pool.</summary>
    public double LastUseTime { get; set; }
}
