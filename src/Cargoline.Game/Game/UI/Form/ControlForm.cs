using Cargoline.Platform.Core;
using Cargoline.Platform.Input;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI.Events;
using Game.GameEvent;
using Game.GameSystem;

namespace Game.UI.Form;

/// <summary>
/// The full-screen touch pad under every form: a press on it is a touch down and a release a touch up. Space
/// and a gamepad trigger press the pad as a finger does, so the throttle is one action on every device: not
/// through a dialog's dimmed screen, where a finger cannot reach the pad either. A pause lets go of the pad and
/// takes no press until it ends.
/// </summary>
public sealed class ControlForm : GameUIFormLogic
{
    [SerializeField]
    private GameObject? touchPadObject;

    private readonly InputAction keyThrottle = new InputAction("Throttle")
        .Bind(Key.Space)
        .Bind(GamepadAxis.RightTrigger, 0.5f)
        .Bind(GamepadAxis.LeftTrigger, 0.5f);

    // The forms that dim the screen over the pad and wait for an answer.
    private static readonly int[] DialogForms =
    [
        FormType.PauseForm, FormType.SettingForm, FormType.AppRateForm, FormType.ChooseCarForm,
        FormType.NewCarUnlockedForm, FormType.OfflineEarningForm, FormType.NewTrailerForm,
    ];

    private readonly PointerEventData keyPointer = new();
    private bool keyHeld;

    // Pressed by a pointer or a key, and not yet released.
    private bool padHeld;

    public GameObject? TouchPadObject => touchPadObject;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (touchPadObject is null)
        {
            return;
        }

        UIUtility.AddEventListener(touchPadObject, EventTriggerType.PointerDown, _ => OnPadDown());
        UIUtility.AddEventListener(touchPadObject, EventTriggerType.PointerUp, _ => OnPadUp());
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        keyHeld = false;
        padHeld = false;
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        // A key still held when the pad goes away lets go, as a lifted finger would.
        ReleaseKey();
        base.OnClose(isShutdown, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (PauseForm.IsGamePaused)
        {
            // The truck coasts from where it stood when the run goes on; a key still held then is a new press.
            ReleaseKey();
            if (padHeld)
            {
                ExecuteEvents.Execute(touchPadObject, keyPointer, EventTriggerType.PointerUp);
            }

            return;
        }

        if (IsUnderDialog())
        {
            ReleaseKey();
            return;
        }

        bool pressed = keyThrottle.IsPressed;
        if (pressed && !keyHeld)
        {
            keyHeld = true;
            ExecuteEvents.Execute(touchPadObject, keyPointer, EventTriggerType.PointerDown);
        }
        else if (!pressed)
        {
            ReleaseKey();
        }
    }

    private static bool IsUnderDialog()
    {
        foreach (int form in DialogForms)
        {
            if (UIUtility.IsFormOpenedOrOpening(form))
            {
                return true;
            }
        }

        return false;
    }

    private void OnPadDown()
    {
        if (PauseForm.IsGamePaused)
        {
            return;
        }

        padHeld = true;
        Framework.EventComponent?.Fire(this, OnPlayerTouchDownEventArgs.Create());
    }

    // A release the pad has already answered (at a pause) is not passed on twice.
    private void OnPadUp()
    {
        if (!padHeld)
        {
            return;
        }

        padHeld = false;
        Framework.EventComponent?.Fire(this, OnPlayerTouchUpEventArgs.Create());
    }

    private void ReleaseKey()
    {
        if (keyHeld)
        {
            keyHeld = false;
            ExecuteEvents.Execute(touchPadObject, keyPointer, EventTriggerType.PointerUp);
        }
    }
}
