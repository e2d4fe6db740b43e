namespace Cargoline.Platform.AppFramework.Entities;

/// <summary>An entity has been shown.</summary>
public sealed class ShowEntitySuccessEventArgs : BaseEventArgs
{
    public const int EventId = -201;

    public override int Id => EventId;

    public Entity? Entity { get; private set; }

    /// <summary>Real seconds from the request to the show.</summary>
    public float Duration { get; private set; }

    /// <summary>What the caller passed with its request.</summary>
    public object? UserData { get; private set; }

    public static ShowEntitySuccessEventArgs Create(Entity entity, float duration, object? userData)
    {
        ShowEntitySuccessEventArgs e = ReferencePool.Acquire<ShowEntitySuccessEventArgs>();
        e.Entity = entity;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        Entity = null;
        Duration = 0f;
        UserData = null;
    }
}
