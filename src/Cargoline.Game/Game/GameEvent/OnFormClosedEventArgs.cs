/*
 * Pooled record that tells handlers which form type was closed, as a plain number set by Create.
 */
using Cargoline.Platform.AppFramework;

namespace Game.GameEvent;

/// <summary>Fired when an open form has been closed.</summary>
public sealed class OnFormClosedEventArgs : BaseEventArgs
{
    public int closedFormType;

    public override int Id => GameEventID.OnFormClosed;

    public static OnFormClosedEventArgs Create(int closedFormType)
    {
        OnFormClosedEventArgs e = ReferencePool.Acquire<OnFormClosedEventArgs>();
        e.closedFormType = closedFormType;
        return e;
    }

    public override void Clear()
    {
        // Keeps the number of an earlier closing out of a reused record.
        closedFormType = 0;
    }
}
