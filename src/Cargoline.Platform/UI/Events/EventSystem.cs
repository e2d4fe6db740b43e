using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Input;

namespace Cargoline.Platform.UI.Events;

/// <summary>
/// Routes the pointer to the UI once per frame, before anything else of the frame runs: the top-most
/// raycast target under it (by canvas order, then hierarchy order) gets enter and exit, down, up and click;
/// the object that took a press keeps it until release, wherever the pointer goes; a press that moves past
/// <see cref="DragThreshold"/> becomes a drag of the nearest drag handler, which then takes over from a
/// pressed button below it, so a drag started on a button in a scroll view scrolls it instead of clicking.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Presses on one object within this many seconds count up <see cref="PointerEventData.ClickCount"/>.</summary>
    public const double MultiClickTime = 0.3;

    private readonly PointerEventData pointer = new();
    private readonly BaseEventData baseEvent = new();
    private readonly List<GameObject> enterChain = new(8);

    internal EventSystem()
    {
    }

    /// <summary>The running engine's event system.</summary>
    public static EventSystem? Current => Engine.Current?.EventSystem;

    /// <summary>Screen pixels a press must move before it counts as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Screen pixels a wheel notch scrolls.</summary>
    public float PixelsPerScrollNotch { get; set; } = 40f;

    /// <summary>False stops all pointer routing, for example while a script drives the game.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The pointer's state as of this frame's routing.</summary>
    public PointerEventData Pointer => pointer;

    /// <summary>True when the pointer is over a UI raycast target.</summary>
    public bool IsPointerOverGameObject => pointer.PointerEnter is { IsDestroyed: false };

    /// <summary>The top-most raycast target under a screen point, as of the last layout.</summary>
    public static RaycastResult Raycast(Vector2 screenPosition)
    {
        IReadOnlyList<Canvas> canvases = CanvasRegistry.DrawOrder;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            Canvas canvas = canvases[c];
            List<GraphicEntry> graphics = canvas.Graphics;
            if (graphics.Count == 0)
            {
                continue;
            }

            Vector3 world = canvas.ScreenToWorldPoint(screenPosition);
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                GraphicEntry entry = graphics[i];
                Graphic graphic = entry.Graphic;
                if (!entry.BlocksRaycasts || !graphic.RaycastTarget || !graphic.IsActiveAndEnabled || graphic.IsDestroyed)
                {
                    continue;
                }

                if (entry.HasClip && !entry.Clip.Contains(screenPosition))
                {
                    continue;
                }

                RectTransform rect = graphic.RectTransform;
                if (!rect.ContainsWorldPoint(world))
                {
                    continue;
                }

                Vector3 local = graphic.Transform.InverseTransformPoint(world);
                if (graphic.IsRaycastLocationValid(new Vector2(local.X, local.Y)))
                {
                    return new RaycastResult(graphic, canvas, screenPosition);
                }
            }
        }

        return default;
    }

    /// <summary>Lays the canvases out and routes this frame's pointer input.</summary>
    internal void Process(InputState input)
    {
        CanvasUpdate.LayoutAll();
        if (!Enabled)
        {
            return;
        }

        ForgetDestroyed();
        Vector2 position = input.PointerPosition;
        pointer.Reset();
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        RaycastResult hit = Raycast(position);
        pointer.PointerCurrentRaycast = hit;
        GameObject? over = hit.GameObject;
        InputControl left = InputControl.Of(PointerButton.Left);
        bool pressed = input.WasPressedThisFrame(left);
        bool released = input.WasReleasedThisFrame(left);

        if (pressed)
        {
            Press(over, hit);
        }

        if (!released)
        {
            HandlePointerExitAndEnter(over);
            Drag();
        }
        else
        {
            Drag();
            Release(over);
        }

        float scroll = input.ScrollDelta;
        if (scroll != 0f && over is not null)
        {
            pointer.ScrollDelta = new Vector2(0f, scroll * PixelsPerScrollNotch);
            ExecuteEvents.ExecuteHierarchy(over, pointer, EventTriggerType.Scroll);
        }
        else
        {
            pointer.ScrollDelta = Vector2.Zero;
        }
    }

    /// <summary>Drops the pointer's holds, as when the game loses focus: the pressed and dragged objects hear the press end.</summary>
    public void CancelPress()
    {
        if (pointer.PointerPress is not null)
        {
            ExecuteEvents.Execute(pointer.PointerPress, pointer, EventTriggerType.PointerUp);
        }

        if (pointer.PointerDrag is not null && pointer.Dragging)
        {
            ExecuteEvents.Execute(pointer.PointerDrag, pointer, EventTriggerType.EndDrag);
        }

        pointer.PointerPress = null;
        pointer.RawPointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
    }

    private void Press(GameObject? over, RaycastResult hit)
    {
        pointer.EligibleForClick = true;
        pointer.Delta = Vector2.Zero;
        pointer.Dragging = false;
        pointer.UseDragThreshold = true;
        pointer.PressPosition = pointer.Position;
        pointer.PointerPressRaycast = hit;
        HandlePointerExitAndEnter(over);

        GameObject? pressedObject = ExecuteEvents.ExecuteHierarchy(over, pointer, EventTriggerType.PointerDown)
            ?? ExecuteEvents.GetEventHandler(over, EventTriggerType.PointerClick);
        double now = Time.RealtimeSinceStartup;
        if (pressedObject is not null && pressedObject == pointer.PointerPress && now - pointer.ClickTime < MultiClickTime)
        {
            pointer.ClickCount++;
        }
        else
        {
            pointer.ClickCount = 1;
        }

        pointer.ClickTime = now;
        pointer.PointerPress = pressedObject;
        pointer.RawPointerPress = over;
        pointer.PointerDrag = ExecuteEvents.GetEventHandler(over, EventTriggerType.Drag);
        if (pointer.PointerDrag is not null)
        {
            ExecuteEvents.Execute(pointer.PointerDrag, pointer, EventTriggerType.InitializePotentialDrag);
        }
    }

    private void Release(GameObject? over)
    {
        GameObject? pressedObject = pointer.PointerPress;
        if (pressedObject is not null)
        {
            ExecuteEvents.Execute(pressedObject, pointer, EventTriggerType.PointerUp);
        }

        GameObject? clickHandler = ExecuteEvents.GetEventHandler(over, EventTriggerType.PointerClick);
        if (pressedObject is not null && pressedObject == clickHandler && pointer.EligibleForClick)
        {
            ExecuteEvents.Execute(pressedObject, pointer, EventTriggerType.PointerClick);
        }
        else if (pointer.PointerDrag is not null && pointer.Dragging)
        {
            ExecuteEvents.ExecuteHierarchy(over, pointer, EventTriggerType.Drop);
        }

        pointer.EligibleForClick = false;
        pointer.PointerPress = null;
        pointer.RawPointerPress = null;
        if (pointer.PointerDrag is not null && pointer.Dragging)
        {
            ExecuteEvents.Execute(pointer.PointerDrag, pointer, EventTriggerType.EndDrag);
        }

        pointer.Dragging = false;
        pointer.PointerDrag = null;
        HandlePointerExitAndEnter(over);
    }

    private void Drag()
    {
        GameObject? dragged = pointer.PointerDrag;
        if (dragged is null)
        {
            return;
        }

        if (!pointer.Dragging)
        {
            float moved = (pointer.PressPosition - pointer.Position).Length();
            if (pointer.UseDragThreshold && moved < DragThreshold)
            {
                return;
            }

            ExecuteEvents.Execute(dragged, pointer, EventTriggerType.BeginDrag);
            pointer.Dragging = true;
        }

        // The drag takes the press over: the pressed button below hears it end and will not click.
        if (pointer.PointerPress is not null && pointer.PointerPress != dragged)
        {
            ExecuteEvents.Execute(pointer.PointerPress, pointer, EventTriggerType.PointerUp);
            pointer.EligibleForClick = false;
            pointer.PointerPress = null;
            pointer.RawPointerPress = null;
        }

        if (pointer.IsPointerMoving)
        {
            ExecuteEvents.Execute(dragged, pointer, EventTriggerType.Drag);
        }
    }

    // Exit goes to the objects left behind up to the common ancestor, enter to the new ones below it.
    private void HandlePointerExitAndEnter(GameObject? newEnter)
    {
        GameObject? oldEnter = pointer.PointerEnter;
        if (oldEnter == newEnter)
        {
            return;
        }

        if (newEnter is null || oldEnter is null)
        {
            for (int i = 0; i < pointer.Hovered.Count; i++)
            {
                ExecuteEvents.Execute(pointer.Hovered[i], pointer, EventTriggerType.PointerExit);
            }

            pointer.Hovered.Clear();
            if (newEnter is null)
            {
                pointer.PointerEnter = null;
                return;
            }
        }

        Transform? common = CommonRoot(oldEnter, newEnter);
        if (oldEnter is not null)
        {
            for (Transform? t = oldEnter.Transform; t is not null && t != common; t = t.Parent)
            {
                ExecuteEvents.Execute(t.GameObject, pointer, EventTriggerType.PointerExit);
                pointer.Hovered.Remove(t.GameObject);
            }
        }

        pointer.PointerEnter = newEnter;
        enterChain.Clear();
        for (Transform? t = newEnter.Transform; t is not null && t != common; t = t.Parent)
        {
            enterChain.Add(t.GameObject);
        }

        // Outermost first, as the pointer crosses into them.
        for (int i = enterChain.Count - 1; i >= 0; i--)
        {
            ExecuteEvents.Execute(enterChain[i], pointer, EventTriggerType.PointerEnter);
            pointer.Hovered.Add(enterChain[i]);
        }

        enterChain.Clear();
    }

    private static Transform? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }

        for (Transform? t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t;
            }
        }

        return null;
    }

    private void ForgetDestroyed()
    {
        if (pointer.PointerPress is { IsDestroyed: true })
        {
            pointer.PointerPress = null;
            pointer.EligibleForClick = false;
        }

        if (pointer.RawPointerPress is { IsDestroyed: true })
        {
            pointer.RawPointerPress = null;
        }

        if (pointer.PointerDrag is { IsDestroyed: true })
        {
            pointer.PointerDrag = null;
            pointer.Dragging = false;
        }

        if (pointer.PointerEnter is { IsDestroyed: true })
        {
            pointer.PointerEnter = null;
        }

        pointer.Hovered.RemoveAll(static g => g.IsDestroyed);
    }
}
