using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;
using Game.Utility;
using Table;

namespace Game.UI.Form;

/// <summary>
/// A banner with the icon of a truck that has just unlocked: it slides in, stays a moment, slides out and closes
/// the form, with no input needed.
/// </summary>
public sealed class NewCarUnlockedForm : GameUIFormLogic
{
    public const float IconFadeDuration = 0.4f;

    [SerializeField]
    private RectTransform? windowRoot;

    [SerializeField]
    private RectTransform? windowRootContainer;

    [SerializeField]
    private RectTransform? outsidePoint;

    [SerializeField]
    private RectTransform? insidePoint;

    [SerializeField]
    private Image? carIconImage;

    // The truck's name under its icon.
    [SerializeField]
    private Text? carNameText;

    [SerializeField]
    private float slideInsideDuration = 0.5f;

    [SerializeField]
    private float slideOutsideDuration = 0.5f;

    [SerializeField]
    private float showDuration = 2f;

    private NewCarUnlockedFormOpenParameter? openParameter;
    private readonly LoadedIcon carIcon = new(IconFadeDuration);

    public RectTransform? WindowRoot => windowRoot;

    public Image? CarIconImage => carIconImage;

    public string CarNameText => carNameText?.Value ?? string.Empty;

    public NewCarUnlockedFormOpenParameter? Parameter => openParameter;

    /// <summary>Seconds from opening until the form closes itself.</summary>
    public float OnScreenDuration => slideInsideDuration + showDuration + slideOutsideDuration;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        openParameter = userData as NewCarUnlockedFormOpenParameter;
        carIconImage.SetAlpha(0f);
        if (openParameter is not null && CarTable.valueDic.TryGetValue(openParameter.carId, out CarTable.Value? row))
        {
            if (carNameText is not null)
            {
                carNameText.Value = row.Name;
            }

            ResourceUtility.LoadSprite("CarHeadIcon/" + row.HeadIcon, OnIconLoaded);
        }

        if (windowRoot is null || windowRootContainer is null || outsidePoint is null || insidePoint is null)
        {
            return;
        }

        Vector2 outside = AnchoredPositionAt(outsidePoint);
        Vector2 inside = AnchoredPositionAt(insidePoint);
        Tween.Kill(windowRoot);
        windowRoot.AnchoredPosition = outside;
        Tween.Sequence()
            .Append(windowRoot.TweenAnchoredPosition(inside, slideInsideDuration))
            .AppendInterval(showDuration)
            .Append(windowRoot.TweenAnchoredPosition(outside, slideOutsideDuration))
            .SetTarget(windowRoot)
            .OnComplete(CloseSelf);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (windowRoot is not null)
        {
            Tween.Kill(windowRoot);
        }

        openParameter = null;
        carIcon.Release();
    }

    private void OnIconLoaded(Sprite? sprite) => carIcon.Arrive(carIconImage, sprite, Available);

    // The banner's anchored position that puts its pivot on the mark: the mark's screen point as seen by the UI
    // camera, taken into the container's space and measured from the banner's anchor there.
    private Vector2 AnchoredPositionAt(RectTransform mark)
    {
        if (Canvas is not { } canvas || windowRoot is null || windowRootContainer is null
            || !canvas.ScreenPointToLocal(windowRootContainer, canvas.WorldToScreenPoint(mark.Transform.Position), out Vector2 local))
        {
            return mark.AnchoredPosition;
        }

        Rect area = windowRootContainer.Rect;
        Vector2 anchor = windowRoot.AnchorMin;
        return local - new Vector2(area.X + (anchor.X * area.Width), area.Y + (anchor.Y * area.Height));
    }
}
