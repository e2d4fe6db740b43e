/*
 * Turns pointer events, the interactable flag and the canvas groups above into one visible state.
 * The handlers only record flags and call RefreshState, which derives the state and touches the
 * tint and scale only when it differs from shownState. Update calls it as well, to catch changes
 * in canvas groups. OnDisable undoes tint and scale and forgets the shown state, so that OnEnable
 * applies it afresh without a fade.
 */
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI.Events;

namespace Cargoline.Platform.UI;

/// <summary>
/// A control the pointer can use: it shows whether it is normal, under the pointer, pressed or disabled
/// by tinting its target graphic and, while pressed, scaling its scale target down a little.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private bool pointerInside;
    private bool pointerDown;
    /// <summary>
    /// The value -1 matches no state, so the next refresh is certain to apply its tint and scale.
    /// </summary>
    private SelectionState shownState = (SelectionState)(-1);
    /// <summary>
    /// Valid only while scaledDown is true.
    /// </summary>
    private Vector3 restingScale = Vector3.One;
    private bool scaledDown;

    private enum SelectionState
    {
        Normal,
        Highlighted,
        Pressed,
        Disabled,
    }

    [SerializeField]
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                // Forgets the press, so that switching the control back on under a held button
                // does not show it pressed. pointerInside is kept and can highlight it again.
                pointerDown = false;
            }

            RefreshState(instant: false);
        }
    }

    /// <summary>The graphic that shows the state by its tint; the own graphic when none is set.</summary>
    [SerializeField]
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tints the target graphic by state.</summary>
    [SerializeField]
    public bool ColorTint { get; set; } = true;

    /// <summary>
    /// Read only when the state changes; a new colour set meanwhile shows at the next change.
    /// </summary>
    [SerializeField]
    public Color NormalColor { get; set; } = Color.White;

    [SerializeField]
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    [SerializeField]
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    [SerializeField]
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    [SerializeField]
    public float FadeDuration { get; set; } = 0.1f;

    /// <summary>The scale of the scale target while pressed, relative to its resting scale; 1 turns it off.</summary>
    [SerializeField]
    public float PressedScale { get; set; } = 1f;

    /// <summary>What the pressed scale shrinks; this object when none is set.</summary>
    [SerializeField]
    public Transform? ScaleTarget { get; set; }

    /// <summary>
    /// A canvas group can switch the control off while pointerDown is still set, so both are
    /// checked.
    /// </summary>
    public bool IsPressed => pointerDown && IsInteractable();

    /// <summary>Interactable itself and not switched off by a canvas group above it.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
        {
            return false;
        }

        // Starts at the control's own object, so a group beside it counts too.
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group)
            {
                if (!group.Interactable)
                {
                    return false;
                }

                // This group's own flag has already counted; only the groups above it are skipped.
                // A usable group with this set stays usable under one that is switched off.
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// An override must call this base method, or the pressed state will not show.
    /// </summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != Input.PointerButton.Left)
        {
            return;
        }

        pointerDown = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        RefreshState(instant: false);
    }

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => RefreshState(instant: true);

    protected override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        ReleaseScale();
        if (TargetGraphic is { } graphic)
        {
            // Leaves the graphic untinted at once, since no refresh runs while the control is
            // disabled.
            graphic.CrossFadeColor(Color.White, 0f, ignoreTimeScale: true);
        }

        shownState = (SelectionState)(-1);
    }

    // A canvas group may switch the control off without telling it.
    protected internal override void Update() => RefreshState(instant: false);

    private void RefreshState(bool instant)
    {
        // The flags may change while the control is inactive; OnEnable then shows the result.
        if (!IsActiveAndEnabled)
        {
            return;
        }

        // The order is the priority: disabled beats pressed, and pressed beats highlighted. A
        // control held down while the pointer leaves it stays pressed.
        SelectionState state = !IsInteractable() ? SelectionState.Disabled : pointerDown ? SelectionState.Pressed : pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        if (state == shownState)
        {
            return;
        }

        shownState = state;
        if (ColorTint && TargetGraphic is { } graphic)
        {
            Color tint = state switch
            {
                SelectionState.Highlighted => HighlightedColor,
                SelectionState.Pressed => PressedColor,
                SelectionState.Disabled => DisabledColor,
                _ => NormalColor,
            };
            graphic.CrossFadeColor(tint, instant ? 0f : FadeDuration, ignoreTimeScale: true);
        }

        if (state == SelectionState.Pressed)
        {
            PressScale();
        }
        else
        {
            ReleaseScale();
        }
    }

    private void PressScale()
    {
        // Pressing twice must not save the shrunken scale as the resting one. A resting scale of 2
        // with a PressedScale of 0.9 shows 1.8 and returns to 2.
        if (PressedScale == 1f || scaledDown)
        {
            return;
        }

        Transform target = ScaleTarget ?? Transform;
        restingScale = target.LocalScale;
        scaledDown = true;
        target.LocalScale = restingScale * PressedScale;
    }

    private void ReleaseScale()
    {
        if (!scaledDown)
        {
            return;
        }

        scaledDown = false;
        Transform target = ScaleTarget ?? Transform;
        // The scale target can be another object, which may have been destroyed during the press.
        if (!target.IsDestroyed)
        {
            // Restores the saved value instead of dividing, so a PressedScale changed during the
            // press, or one of 0, does not matter.
            target.LocalScale = restingScale;
        }
    }
}
