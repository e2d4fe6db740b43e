using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.UI.Events;

/// <summary>
/// Receives every kind of UI event on its object and calls the entries of that kind, in list order.
/// It takes the events it receives even without an entry for them (a press, for example, stops at it);
/// a subclass changes that in <see cref="OnEvent"/>.
/// </summary>
public class EventTrigger : Behaviour,
    IPointerEnterHandler,
    IPointerExitHandler,
    IPointerDownHandler,
    IPointerUpHandler,
    IPointerClickHandler,
    IDragHandler,
    IDropHandler,
    IScrollHandler,
    IUpdateSelectedHandler,
    ISelectHandler,
    IDeselectHandler,
    IMoveHandler,
    IInitializePotentialDragHandler,
    IBeginDragHandler,
    IEndDragHandler,
    ISubmitHandler,
    ICancelHandler
{
    public List<EventTriggerEntry> Triggers { get; } = [];

    /// <summary>Adds an entry of a kind and returns it, for its callback.</summary>
    public EventTriggerEntry AddEntry(EventTriggerType kind)
    {
        var entry = new EventTriggerEntry(kind);
        Triggers.Add(entry);
        return entry;
    }

    public bool HasEntry(EventTriggerType kind)
    {
        for (int i = 0; i < Triggers.Count; i++)
        {
            if (Triggers[i].EventId == kind)
            {
                return true;
            }
        }

        return false;
    }

    public void OnPointerEnter(PointerEventData eventData) => OnEvent(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => OnEvent(EventTriggerType.PointerExit, eventData);

    public void OnPointerDown(PointerEventData eventData) => OnEvent(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => OnEvent(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => OnEvent(EventTriggerType.PointerClick, eventData);

    public void OnDrag(PointerEventData eventData) => OnEvent(EventTriggerType.Drag, eventData);

    public void OnDrop(PointerEventData eventData) => OnEvent(EventTriggerType.Drop, eventData);

    public void OnScroll(PointerEventData eventData) => OnEvent(EventTriggerType.Scroll, eventData);

    public void OnUpdateSelected(BaseEventData eventData) => OnEvent(EventTriggerType.UpdateSelected, eventData);

    public void OnSelect(BaseEventData eventData) => OnEvent(EventTriggerType.Select, eventData);

    public void OnDeselect(BaseEventData eventData) => OnEvent(EventTriggerType.Deselect, eventData);

    public void OnMove(BaseEventData eventData) => OnEvent(EventTriggerType.Move, eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => OnEvent(EventTriggerType.InitializePotentialDrag, eventData);

    public void OnBeginDrag(PointerEventData eventData) => OnEvent(EventTriggerType.BeginDrag, eventData);

    public void OnEndDrag(PointerEventData eventData) => OnEvent(EventTriggerType.EndDrag, eventData);

    public void OnSubmit(BaseEventData eventData) => OnEvent(EventTriggerType.Submit, eventData);

    public void OnCancel(BaseEventData eventData) => OnEvent(EventTriggerType.Cancel, eventData);

    /// <summary>Calls the entries of the kind.</summary>
    protected virtual void OnEvent(EventTriggerType kind, BaseEventData eventData)
    {
        for (int i = 0; i < Triggers.Count; i++)
        {
            EventTriggerEntry entry = Triggers[i];
            if (entry.EventId == kind)
            {
                entry.Callback.Invoke(eventData);
            }
        }
    }
}
