/*
 * Matches each event kind to a handler interface and calls the components that implement it,
 * keeping no state between calls. GetEventHandler only searches upwards and sends nothing, Execute
 * sends to one object without climbing, and ExecuteHierarchy joins the two. Both paths choose
 * components through CanHandle, and Execute then makes the call through Dispatch. The two switches
 * must list the same kinds: one missing from CanHandle is never delivered, and one missing from
 * Dispatch finds an object but calls nothing.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.UI.Events;

/// <summary>Delivers UI events to the enabled handler components of an object, or of the nearest ancestor that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Sends the event to every enabled handler of its kind on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute(GameObject? target, BaseEventData eventData, EventTriggerType kind)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // A null, destroyed or inactive target counts as unhandled, so callers may pass on
        // whatever object they hold; only missing event data throws.
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }

        bool handled = false;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // The enabled state is read just before each call, so a handler that disables a later
            // component on the object keeps the event from it.
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour && behaviour is IEventSystemHandler handler && CanHandle(handler, kind))
            {
                try
                {
                    // The compound operator always evaluates Dispatch; a short-circuiting || would
                    // stop delivery after the first handler that took the event.
                    handled |= Dispatch(handler, eventData, kind);
                }
                catch (Exception error)
                {
                    ErrorReporter.Report(error);
                    // A handler that throws has still received the event, so it counts as handled,
                    // and the remaining components get their turn.
                    handled = true;
                }
            }
        }

        return handled;
    }

    /// <summary>Sends the event to the nearest object from <paramref name="root"/> upwards that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy(GameObject? root, BaseEventData eventData, EventTriggerType kind)
    {
        // The climb ends at the first object that can handle the kind, so ancestors above it hear
        // nothing. A scroll over a button without an IScrollHandler reaches the scroll view around
        // it. The object is returned whatever Execute reports, even if its handler threw;
        // EventSystem.Press keeps it as the pressed object.
        GameObject? handler = GetEventHandler(root, kind);
        if (handler is not null)
        {
            Execute(handler, eventData, kind);
        }

        return handler;
    }

    /// <summary>The nearest object from <paramref name="root"/> upwards with an enabled handler of the kind.</summary>
    public static GameObject? GetEventHandler(GameObject? root, EventTriggerType kind)
    {
        if (root is null || root.IsDestroyed)
        {
            return null;
        }

        // The search starts at the root itself, so an object's own handler wins over its
        // ancestors'. EventSystem uses this to find click and drag targets without firing
        // anything.
        for (Transform? t = root.Transform; t is not null; t = t.Parent)
        {
            if (CanHandle(t.GameObject, kind))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    /// <summary>
    /// True when at least one enabled component implements the kind's interface. Unlike Execute, it
    /// throws on a null object.
    /// </summary>
    public static bool CanHandle(GameObject gameObject, EventTriggerType kind)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        IReadOnlyList<Component> components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour && behaviour is IEventSystemHandler handler && CanHandle(handler, kind))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The interface alone decides, not whether the handler reacts: an EventTrigger implements all
    /// of these, so it stops the climb for each kind even with no entries.
    /// </summary>
    private static bool CanHandle(IEventSystemHandler handler, EventTriggerType kind) => kind switch
    {
        EventTriggerType.PointerEnter => handler is IPointerEnterHandler,
        EventTriggerType.PointerExit => handler is IPointerExitHandler,
        EventTriggerType.PointerDown => handler is IPointerDownHandler,
        EventTriggerType.PointerUp => handler is IPointerUpHandler,
        EventTriggerType.PointerClick => handler is IPointerClickHandler,
        EventTriggerType.Drag => handler is IDragHandler,
        EventTriggerType.Drop => handler is IDropHandler,
        EventTriggerType.Scroll => handler is IScrollHandler,
        EventTriggerType.UpdateSelected => handler is IUpdateSelectedHandler,
        EventTriggerType.Select => handler is ISelectHandler,
        EventTriggerType.Deselect => handler is IDeselectHandler,
        EventTriggerType.Move => handler is IMoveHandler,
        EventTriggerType.InitializePotentialDrag => handler is IInitializePotentialDragHandler,
        EventTriggerType.BeginDrag => handler is IBeginDragHandler,
        EventTriggerType.EndDrag => handler is IEndDragHandler,
        EventTriggerType.Submit => handler is ISubmitHandler,
        EventTriggerType.Cancel => handler is ICancelHandler,
        _ => false,
    };

    /// <summary>
    /// Returns true once the handler was called. Execute has already checked the interface, so a
    /// pointer or drag kind fails here only when the data is not a PointerEventData.
    /// </summary>
    private static bool Dispatch(IEventSystemHandler handler, BaseEventData eventData, EventTriggerType kind)
    {
        switch (kind)
        {
            // Enter and exit do not climb here; EventSystem calls Execute for each object between
            // the hovered one and the common ancestor.
            case EventTriggerType.PointerEnter:
                if (handler is IPointerEnterHandler hPointerEnter && eventData is PointerEventData pPointerEnter)
                {
                    hPointerEnter.OnPointerEnter(pPointerEnter);
                    return true;
                }

                return false;

            case EventTriggerType.PointerExit:
                if (handler is IPointerExitHandler hPointerExit && eventData is PointerEventData pPointerExit)
                {
                    hPointerExit.OnPointerExit(pPointerExit);
                    return true;
                }

                return false;

            case EventTriggerType.PointerDown:
                if (handler is IPointerDownHandler hPointerDown && eventData is PointerEventData pPointerDown)
                {
                    hPointerDown.OnPointerDown(pPointerDown);
                    return true;
                }

                return false;

            // Also sent when a drag takes the press over or CancelPress runs, so a handler must
            // not read it as a click.
            case EventTriggerType.PointerUp:
                if (handler is IPointerUpHandler hPointerUp && eventData is PointerEventData pPointerUp)
                {
                    hPointerUp.OnPointerUp(pPointerUp);
                    return true;
                }

                return false;

            // On release this follows PointerUp, and only if the click handler under the pointer
            // is the pressed object and the press is still eligible.
            case EventTriggerType.PointerClick:
                if (handler is IPointerClickHandler hPointerClick && eventData is PointerEventData pPointerClick)
                {
                    hPointerClick.OnPointerClick(pPointerClick);
                    return true;
                }

                return false;

            case EventTriggerType.Drag:
                if (handler is IDragHandler hDrag && eventData is PointerEventData pDrag)
                {
                    hDrag.OnDrag(pDrag);
                    return true;
                }

                return false;

            // Goes to the object under the pointer, not the dragged one, and comes before EndDrag.
            case EventTriggerType.Drop:
                if (handler is IDropHandler hDrop && eventData is PointerEventData pDrop)
                {
                    hDrop.OnDrop(pDrop);
                    return true;
                }

                return false;

            case EventTriggerType.Scroll:
                if (handler is IScrollHandler hScroll && eventData is PointerEventData pScroll)
                {
                    hScroll.OnScroll(pScroll);
                    return true;
                }

                return false;

            // This kind, like the selection, move, submit and cancel kinds, passes on the data as
            // a BaseEventData, so it needs no cast and accepts pointer data too.
            case EventTriggerType.UpdateSelected:
                if (handler is IUpdateSelectedHandler hUpdateSelected)
                {
                    hUpdateSelected.OnUpdateSelected(eventData);
                    return true;
                }

                return false;

            case EventTriggerType.Select:
                if (handler is ISelectHandler hSelect)
                {
                    hSelect.OnSelect(eventData);
                    return true;
                }

                return false;

            case EventTriggerType.Deselect:
                if (handler is IDeselectHandler hDeselect)
                {
                    hDeselect.OnDeselect(eventData);
                    return true;
                }

                return false;

            case EventTriggerType.Move:
                if (handler is IMoveHandler hMove)
                {
                    hMove.OnMove(eventData);
                    return true;
                }

                return false;

            // Sent at the press, before any movement, so a BeginDrag need not follow. EventSystem
            // picks the receiver by its IDragHandler, so implementing only this interface, or only
            // the begin or end one, does not make an object a drag target.
            case EventTriggerType.InitializePotentialDrag:
                if (handler is IInitializePotentialDragHandler hInitializePotentialDrag && eventData is PointerEventData pInitializePotentialDrag)
                {
                    hInitializePotentialDrag.OnInitializePotentialDrag(pInitializePotentialDrag);
                    return true;
                }

                return false;

            // Sent once the press has moved at least DragThreshold: with the default of 10, a move
            // of (6, 8) has length 10 and starts the drag. EventSystem sets Dragging after this
            // call, so it is still false here.
            case EventTriggerType.BeginDrag:
                if (handler is IBeginDragHandler hBeginDrag && eventData is PointerEventData pBeginDrag)
                {
                    hBeginDrag.OnBeginDrag(pBeginDrag);
                    return true;
                }

                return false;

            // EventSystem sends this only for a drag that has begun, and clears Dragging and
            // PointerDrag afterwards, so the handler can still read both.
            case EventTriggerType.EndDrag:
                if (handler is IEndDragHandler hEndDrag && eventData is PointerEventData pEndDrag)
                {
                    hEndDrag.OnEndDrag(pEndDrag);
                    return true;
                }

                return false;

            case EventTriggerType.Submit:
                if (handler is ISubmitHandler hSubmit)
                {
                    hSubmit.OnSubmit(eventData);
                    return true;
                }

                return false;

            case EventTriggerType.Cancel:
                if (handler is ICancelHandler hCancel)
                {
                    hCancel.OnCancel(eventData);
                    return true;
                }

                return false;

            // Execute does not get here with an unlisted kind, because CanHandle has already
            // refused it.
            default:
                return false;
        }
    }
}
