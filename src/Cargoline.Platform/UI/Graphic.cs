using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tweening;

namespace Cargoline.Platform.UI;

/// <summary>
/// Something a canvas draws inside its rectangle transform, and a target for pointer events. It is
/// clipped by the rectangle masks above it. Subclasses add their shapes in <see cref="OnPopulate"/>;
/// one that adds none (a hit area) is still hit by the pointer.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransform;
    private Color tint = Color.White;

    [SerializeField]
    public Color Color { get; set; } = Color.White;

    /// <summary>When false, pointer events pass through to what lies behind.</summary>
    [SerializeField]
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Null draws normally; a material with <see cref="Rendering.Material.Grayscale"/> draws gray.</summary>
    [SerializeField]
    public Material? Material { get; set; }

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>()
        ?? throw new System.InvalidOperationException($"The UI graphic on '{Name}' needs a RectTransform on its object.");

    /// <summary>The canvas this graphic is drawn on, or null outside any.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>What a selectable's transition multiplies the colour by.</summary>
    public Color Tint
    {
        get => tint;
        set => tint = value;
    }

    /// <summary>The colour as drawn: the own colour times the transition's tint.</summary>
    public Color DrawColor => Color * tint;

    /// <summary>Tweens <see cref="Tint"/> to a colour; the tween is targeted at this graphic.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale)
    {
        Tween.Kill(this);
        if (duration <= 0f)
        {
            tint = target;
            return;
        }

        Tween.To(this, static g => ((Graphic)g).tint, static (g, c) => ((Graphic)g).tint = c, target, duration).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale);
    }

    /// <summary>Whether a point inside the rectangle (in local units) hits this graphic; all of it by default.</summary>
    public virtual bool IsRaycastLocationValid(System.Numerics.Vector2 localPoint) => true;

    /// <summary>Adds the graphic's shapes to the frame's draw list, in local units of its rectangle.</summary>
    protected internal virtual void OnPopulate(UIDrawList list)
    {
    }
}
