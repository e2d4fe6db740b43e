using System;

namespace Cargoline.Platform.AppFramework.Entities;

/// <summary>A show request from the call until the entity is shown, the show fails or the request is cancelled.</summary>
internal sealed class EntityRequest(int id, string assetName, string groupName, object? userData, double startTime)
{
    public int Id { get; } = id;

    public string AssetName { get; } = assetName;

    public string GroupName { get; } = groupName;

    public object? UserData { get; } = userData;

    public double StartTime { get; } = startTime;

    public EntityGroup? Group { get; init; }

    /// <summary>A pooled instance reserved for this request; it is shown at the component's next update.</summary>
    public EntityInstance? Reused { get; set; }

    /// <summary>Why the request fails; announced at the component's next update.</summary>
    public Exception? Error { get; set; }

    public bool Cancelled { get; set; }
}
