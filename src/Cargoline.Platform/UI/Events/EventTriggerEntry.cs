namespace Cargoline.Platform.UI.Events;

/// <summary>One reaction of an event trigger: an event kind and what it calls.</summary>
public sealed class EventTriggerEntry
{
    public EventTriggerEntry(EventTriggerType eventId)
    {
        EventId = eventId;
    }

    public EventTriggerType EventId { get; }

    /// <summary>Called with the event's data.</summary>
    public UIValueEvent<BaseEventData> Callback { get; } = new();
}
