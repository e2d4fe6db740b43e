/*
 * Carries one failed show to the event component: Create fills a record from ReferencePool, and
 * EntityComponent fires it, or releases it at once when FindEvents returns null.
 */
using System;

namespace Cargoline.Platform.AppFramework.Entities;

/// <summary>An entity could not be shown; the error names the asset path and the cause.</summary>
public sealed class ShowEntityFailureEventArgs : BaseEventArgs
{
    /// <summary>
    /// Differs from the success record's -201, so the id alone separates the two outcomes.
    /// </summary>
    public const int EventId = -202;

    public override int Id => EventId;

    public int EntityId { get; private set; }

    public string EntityAssetName { get; private set; } = string.Empty;

    public string EntityGroupName { get; private set; } = string.Empty;

    public Exception? Error { get; private set; }

    /// <summary>
    /// Computed from Error on each read, so it turns empty once Clear has run.
    /// </summary>
    public string ErrorMessage => Error?.Message ?? string.Empty;

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; private set; }

    public static ShowEntityFailureEventArgs Create(int entityId, string entityAssetName, string entityGroupName, Exception error, object? userData)
    {
        ShowEntityFailureEventArgs e = ReferencePool.Acquire<ShowEntityFailureEventArgs>();
        e.EntityId = entityId;
        e.EntityAssetName = entityAssetName;
        e.EntityGroupName = entityGroupName;
        e.Error = error;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Drops the exception and user data so a pooled record does not keep them alive.
    /// </summary>
    public override void Clear()
    {
        EntityId = 0;
        EntityAssetName = string.Empty;
        EntityGroupName = string.Empty;
        Error = null;
        UserData = null;
    }
}
