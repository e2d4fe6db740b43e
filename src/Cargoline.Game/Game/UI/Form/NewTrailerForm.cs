/*
 * Looks up the container car's icon by the carId in the open parameter and waits for the get
 * button. OnInit wires that button, while OnOpen takes the parameter, starts the pop-in and
 * requests the sprite, which comes back through OnIconLoaded. The parameter and the icon are held
 * only from OnOpen to OnClose, which drops both.
 */
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;
using Game.Utility;
using Table;

namespace Game.UI.Form;

/// <summary>The container car the train has just gained; the player takes it with the get button, which reports back and closes the form.</summary>
public sealed class NewTrailerForm : GameUIFormLogic
{
    public const float PopDuration = 0.4f;
    public const float IconFadeDuration = 0.3f;

    [SerializeField]
    private RectTransform? windowRoot;

    [SerializeField]
    private Image? containerCarIconImage;

    [SerializeField]
    private Button? getButton;

    private NewTrailerFormOpenParameter? openParameter;
    private readonly LoadedIcon containerCarIcon = new(IconFadeDuration);

    public RectTransform? WindowRoot => windowRoot;

    public Image? ContainerCarIconImage => containerCarIconImage;

    public Button? GetButton => getButton;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        getButton?.OnClick.AddListener(() =>
        {
            // The callback runs before CloseSelf because OnClose clears openParameter, and with it
            // the way to reach onClose.
            openParameter?.onClose?.Invoke();
            CloseSelf();
        });
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        openParameter = userData as NewTrailerFormOpenParameter;
        WindowPop.PopIn(windowRoot, PopDuration);

        // The icon starts transparent and waits for its sprite; with no parameter, or a carId
        // missing from CarTable, no load is started.
        containerCarIconImage.SetAlpha(0f);
        if (openParameter is not null && CarTable.valueDic.TryGetValue(openParameter.carId, out CarTable.Value? row))
        {
            ResourceUtility.LoadSprite("ContainerCarIcon/" + row.ContainerIcon, OnIconLoaded);
        }
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        openParameter = null;
        containerCarIcon.Release();
    }

    private void OnIconLoaded(Sprite? sprite) => containerCarIcon.Arrive(containerCarIconImage, sprite, Available);
}
