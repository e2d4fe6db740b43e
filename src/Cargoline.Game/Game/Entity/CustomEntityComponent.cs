using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Entities;

namespace Game.Entity;

/// <summary>
/// The game's entity component: a show is announced at once, so show callbacks run in the frame of the show
/// before anything else ticks the new entity. Failures stay queued for the next event delivery.
/// </summary>
public sealed class CustomEntityComponent : EntityComponent
{
    protected override void OnShowEntitySuccess(Cargoline.Platform.AppFramework.Entities.Entity entity, float duration, object? userData)
    {
        ShowEntitySuccessEventArgs e = ShowEntitySuccessEventArgs.Create(entity, duration, userData);
        if (FindEvents() is { } events)
        {
            events.FireNow(this, e);
        }
        else
        {
            ReferencePool.Release(e);
        }
    }
}
