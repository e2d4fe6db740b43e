/*
 * A signal without payload, taken from the reference pool by Create; Clear is empty because the
 * class adds no fields.
 */
using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when a rewarded advertisement has loaded.</summary>
public sealed class OnRewardAdvertisementLoadedEventArgs : BaseEventArgs
{
    public override int Id => GameEventID.OnRewardAdvertisementLoaded;

    public static OnRewardAdvertisementLoadedEventArgs Create() => ReferencePool.Acquire<OnRewardAdvertisementLoadedEventArgs>();

    public override void Clear()
    {
    }
}
