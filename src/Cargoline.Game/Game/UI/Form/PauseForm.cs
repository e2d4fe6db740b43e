using Cargoline.Platform.Audio;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;

namespace Game.UI.Form;

/// <summary>
/// A run stopped under a small panel: game time and the game's sound hold while it is open, and go on exactly
/// where they were when it closes. Its buttons resume the run and open the settings over it.
/// </summary>
public sealed class PauseForm : GameUIFormLogic
{
    [SerializeField]
    private RectTransform? windowRoot;

    [SerializeField]
    private Button? resumeButton;

    [SerializeField]
    private Button? settingButton;

    // A pause over a tutorial gives it back its stopped time.
    private float timeScaleBeforePause = 1f;

    public RectTransform? WindowRoot => windowRoot;

    public Button? ResumeButton => resumeButton;

    public Button? SettingButton => settingButton;

    /// <summary>Whether a pause holds the game, or is about to: the throttle is not taken meanwhile.</summary>
    public static bool IsGamePaused => UIUtility.IsFormOpenedOrOpening(FormType.PauseForm);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        resumeButton?.OnClick.AddListener(CloseSelf);
        settingButton?.OnClick.AddListener(static () =>
        {
            if (!UIUtility.IsFormOpenedOrOpening(FormType.SettingForm))
            {
                UIUtility.OpenForm(FormType.SettingForm);
            }
        });
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        timeScaleBeforePause = Time.TimeScale;
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
        WindowPop.PopIn(windowRoot, unscaledTime: true);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (UIUtility.IsFormOpenedOrOpening(FormType.SettingForm))
        {
            UIUtility.CloseForm(FormType.SettingForm);
        }

        Time.TimeScale = timeScaleBeforePause;
        AudioListener.Pause = false;
    }
}
