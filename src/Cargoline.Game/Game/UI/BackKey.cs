using Cargoline.Platform.Core;
using Cargoline.Platform.Input;
using Game.Procedure;
using Game.UI.Form;

namespace Game.UI;

/// <summary>
/// The desktop's back key, Escape or the gamepad's start button: it closes the settings form when that is up,
/// and pauses and resumes a run. Escape also quits from the start screen, where the progress is saved as the
/// game closes; the start button does not, since a player presses it there to play. Neither does anything while
/// a level loads, while the evaluation pays out (its coins are not yet credited) or while the screen is blocked
/// by an advertisement or coins in flight.
/// </summary>
public sealed class BackKey
{
    private readonly InputAction escape = new InputAction("Back").Bind(Key.Escape);
    private readonly InputAction padStart = new InputAction("Pause").Bind(GamepadButton.Start);

    /// <summary>Called once a frame with the game's status.</summary>
    public void Update(GameStatus status)
    {
        if (escape.WasPressedThisFrame)
        {
            Press(status, mayQuit: true);
        }
        else if (padStart.WasPressedThisFrame)
        {
            Press(status, mayQuit: false);
        }
    }

    private static void Press(GameStatus status, bool mayQuit)
    {
        if (UIUtility.GetForm<BlackForm>(FormType.BlackForm) is { IsBlocking: true })
        {
            return;
        }

        if (UIUtility.IsFormOpened(FormType.SettingForm) && status is GameStatus.Ready or GameStatus.Playing)
        {
            UIUtility.CloseForm(FormType.SettingForm);
            return;
        }

        switch (status)
        {
            // In any status: a pause never outlives the key that can end it.
            case var _ when UIUtility.IsFormOpened(FormType.PauseForm):
                UIUtility.CloseForm(FormType.PauseForm);
                break;
            case GameStatus.Playing when !PauseForm.IsGamePaused:
                UIUtility.OpenForm(FormType.PauseForm);
                break;
            case GameStatus.Ready when mayQuit:
                // The host saves the progress as it stops, before the window closes.
                Application.Quit();
                break;
        }
    }
}
