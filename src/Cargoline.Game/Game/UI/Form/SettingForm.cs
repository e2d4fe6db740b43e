using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;
using Game.GameSystem;

namespace Game.UI.Form;

/// <summary>The sound and vibration switches and a close button, in a window that pops open.</summary>
public sealed class SettingForm : GameUIFormLogic
{
    public const float PopDuration = 0.4f;

    [SerializeField]
    private RectTransform? windowRoot;

    [SerializeField]
    private Button? soundButton;

    [SerializeField]
    private Button? vibrationButton;

    [SerializeField]
    private Button? closeButton;

    // The look of a switch that is on and off; a switch that is off is also drawn gray.
    [SerializeField]
    private Sprite? switchOnSprite;

    [SerializeField]
    private Sprite? switchOffSprite;

    public Button? SoundButton => soundButton;

    public Button? VibrationButton => vibrationButton;

    public Button? CloseButton => closeButton;

    public RectTransform? WindowRoot => windowRoot;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        vibrationButton?.OnClick.AddListener(() =>
        {
            if (GameDataSystem.Get() is { } data)
            {
                data.VibrationEnable = !data.VibrationEnable;
                ShowSwitch(vibrationButton, data.VibrationEnable);
            }
        });
        soundButton?.OnClick.AddListener(() =>
        {
            if (GameDataSystem.Get() is { } data)
            {
                data.SoundEnable = !data.SoundEnable;
                ShowSwitch(soundButton, data.SoundEnable);
            }
        });
        closeButton?.OnClick.AddListener(CloseSelf);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);

        // The switches show the saved settings from the start, not only once they are pressed.
        if (GameDataSystem.Get() is { } data)
        {
            ShowSwitch(soundButton, data.SoundEnable);
            ShowSwitch(vibrationButton, data.VibrationEnable);
        }

        // On unscaled time: the pause panel opens it while game time stands still.
        WindowPop.PopIn(windowRoot, PopDuration, unscaledTime: true);
    }

    private void ShowSwitch(Button? button, bool isOn)
    {
        if (button?.TargetGraphic is not { } graphic)
        {
            return;
        }

        if (graphic is Image image && (isOn ? switchOnSprite : switchOffSprite) is { } sprite)
        {
            image.Sprite = sprite;
        }

        UIUtility.SetGray(graphic, !isOn);
    }
}
