/*
 * Tests the settings form's sound and vibration switches and its window in a launched headless
 * game. Clicks go through the pointer system, and each result is checked both in the game's data
 * and in how the switch looks: a gray material when off, none when on. One test goes on to quit
 * and reads the save file back.
 */
using Cargoline.Platform.UI;
using Game.UI;
using Game.UI.Form;

namespace Cargoline.Game.Tests.UI;

public class SettingFormTests
{
    [Fact]
    public void Clicking_the_sound_switch_turns_sound_off_in_the_saved_settings()
    {
        using var game = new LaunchedGame();
        SettingForm form = game.Open<SettingForm>(FormType.SettingForm);
        Assert.True(game.Data.SoundEnable);

        game.Click(form.SoundButton!);

        Assert.False(game.Data.SoundEnable);
        Assert.True(game.Data.VibrationEnable);
        var image = (Image)form.SoundButton!.TargetGraphic!;
        Assert.True(image.Material is { Grayscale: true });
        Assert.Equal("SwitchOff", image.Sprite!.Name);
        // Quitting disposes the engine, so this comes after the checks on the form. The later
        // Dispose finds the game already quit and does not quit it twice.
        var saved = game.QuitAndReadSave();
        Assert.False(saved.soundEnable);
        Assert.True(saved.vibrationEnable);
    }

    [Fact]
    public void Each_switch_flips_its_own_setting_back_and_forth()
    {
        using var game = new LaunchedGame();
        SettingForm form = game.Open<SettingForm>(FormType.SettingForm);

        game.Click(form.VibrationButton!);
        Assert.False(game.Data.VibrationEnable);
        // The second click must undo the first completely, down to the gray material being removed
        // again.
        game.Click(form.VibrationButton!);

        Assert.True(game.Data.VibrationEnable);
        Assert.True(game.Data.SoundEnable);
        var image = (Image)form.VibrationButton!.TargetGraphic!;
        Assert.Null(image.Material);
        Assert.Equal("SwitchOn", image.Sprite!.Name);
    }

    [Fact]
    public void The_switches_show_the_saved_settings_when_the_form_opens()
    {
        using var game = new LaunchedGame();
        // Set before the form opens, so the gray switch must come from the stored value and not
        // from a click.
        game.Data.SoundEnable = false;

        SettingForm form = game.Open<SettingForm>(FormType.SettingForm);

        Assert.True(form.SoundButton!.TargetGraphic!.Material is { Grayscale: true });
        Assert.Null(form.VibrationButton!.TargetGraphic!.Material);
    }

    [Fact]
    public void The_window_pops_open_and_the_close_button_closes_the_form()
    {
        using var game = new LaunchedGame();
        // With no settling time Open returns as soon as the form counts as opened, while the
        // window is still small. The 30 frames are half a second for it to grow.
        SettingForm form = game.Open<SettingForm>(FormType.SettingForm, settleSeconds: 0f);
        Assert.True(form.WindowRoot!.Transform.LocalScale.X < 0.5f);
        game.RunFrames(30);
        Assert.Equal(1f, form.WindowRoot.Transform.LocalScale.X, 0.001f);

        game.Click(form.CloseButton!);

        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.SettingForm));
    }
}
