using Cargoline.Platform.UI.Events;

namespace Game.UI;

/// <summary>
/// An event trigger that handles only the kinds it has entries for and passes every other event on to the
/// nearest ancestor that handles it, so a control can take some gestures and leave the rest to what lies behind.
/// </summary>
public sealed class PropagateEventTrigger : EventTrigger
{
    /// <summary>When set, events without an entry stop here instead of going to the parent.</summary>
    public bool isStopAllEventPropagate;

    protected override void OnEvent(EventTriggerType kind, BaseEventData eventData)
    {
        if (HasEntry(kind))
        {
            base.OnEvent(kind, eventData);
            return;
        }

        if (!isStopAllEventPropagate && Transform.Parent is { } parent)
        {
            ExecuteEvents.ExecuteHierarchy(parent.GameObject, eventData, kind);
        }
    }
}
