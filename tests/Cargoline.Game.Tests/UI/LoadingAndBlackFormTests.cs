/*
 * Checks the loading form and the black mask by calling the static UIUtility methods and reading
 * the outcome back from the form itself. Tests build their own fixture and open the form before
 * acting on it, except where a loading call made too early is the subject. Progress given with a
 * duration of 0 has to stand at once, while a longer one is spread over frames, so the order of
 * calls and the number of frames run between them are part of what is checked.
 */
using Cargoline.Platform.Mathematics;
using Game.UI;
using Game.UI.Form;

namespace Cargoline.Game.Tests.UI;

public class LoadingAndBlackFormTests
{
    [Theory]
    [InlineData(150, "100%", 100)]
    [InlineData(-5, "00%", 0)]
    [InlineData(7, "07%", 7)]
    [InlineData(40, "40%", 40)]
    public void The_loading_percentage_is_clamped_and_shown_with_two_digits(int progress, string text, int shown)
    {
        using var ui = FormFixture.WithShippedForms();
        LoadingForm loading = ui.Open<LoadingForm>(FormType.LoadingForm);

        // No frame runs between this call and the assertions, so a duration of 0 must show the
        // form and set its text and number within the call. An input of 150 gives 100 and "100%";
        // 7 gives 7 and "07%".
        UIUtility.ShowLoadingProgress(progress, 0f);

        Assert.True(loading.IsShowing);
        Assert.Equal(text, loading.ProgressText);
        Assert.Equal(shown, loading.CurrentProgress);
    }

    [Fact]
    public void The_loading_form_opens_hidden_and_counts_up_smoothly()
    {
        using var ui = FormFixture.WithShippedForms();
        LoadingForm loading = ui.Open<LoadingForm>(FormType.LoadingForm);
        // The frames show that opening the form is not enough to make it visible; it takes a
        // ShowLoadingProgress call.
        ui.RunFrames(20);
        Assert.False(loading.IsShowing);

        UIUtility.ShowLoadingProgress(40, 0.2f);
        ui.RunFrames(6);
        // Read while the count should still be running: the range 1 to 39 rules out both a jump
        // straight to 40 and a count that has not begun.
        int midway = loading.CurrentProgress;
        ui.RunFrames(12);

        Assert.True(loading.IsShowing);
        Assert.InRange(midway, 1, 39);
        Assert.Equal("40%", loading.ProgressText);
        UIUtility.HideLoading();
        Assert.False(loading.IsShowing);
    }

    [Fact]
    public void An_instant_value_stands_even_while_an_earlier_count_is_still_running()
    {
        using var ui = FormFixture.WithShippedForms();
        LoadingForm loading = ui.Open<LoadingForm>(FormType.LoadingForm);
        UIUtility.ShowLoadingProgress(40, 0.2f);
        ui.RunFrames(3);

        UIUtility.ShowLoadingProgress(100, 0f);
        // Gives the earlier count time to write again. If it survived the instant call, it would
        // pull the value back towards 40.
        ui.RunFrames(20);

        Assert.Equal("100%", loading.ProgressText);
        Assert.Equal(100, loading.CurrentProgress);
    }

    [Fact]
    public void Loading_calls_before_the_form_has_opened_change_nothing()
    {
        using var ui = FormFixture.WithShippedForms();
        // With no loading form open the call must neither throw nor be kept for later, so the form
        // then opens at 0 and not at 60.
        UIUtility.ShowLoadingProgress(60, 0f);

        LoadingForm loading = ui.Open<LoadingForm>(FormType.LoadingForm);

        Assert.Equal(0, loading.CurrentProgress);
        Assert.False(loading.IsShowing);
    }

    [Fact]
    public void A_show_after_an_instant_hide_is_black_at_once()
    {
        using var ui = FormFixture.WithShippedForms();
        BlackForm black = ui.Open<BlackForm>(FormType.BlackForm);
        Assert.False(black.BlackImage!.Enabled);
        UIUtility.ShowBlackMask(0f);

        UIUtility.HideBlackMask(0f);
        Assert.False(black.BlackImage.Enabled);
        UIUtility.ShowBlackMask(0.5f);
        // Only one frame runs although the show is given half a second, so full black here means
        // it did not fade in.
        ui.RunFrames();

        Assert.True(black.BlackImage.Enabled);
        Assert.Equal(Color.Black, black.BlackImage.Color);
    }

    [Fact]
    public void A_show_cuts_short_a_fading_hide_and_the_mask_stays_on()
    {
        using var ui = FormFixture.WithShippedForms();
        BlackForm black = ui.Open<BlackForm>(FormType.BlackForm);
        UIUtility.ShowBlackMask(0f);

        UIUtility.HideBlackMask(0.3f);
        ui.RunFrames(6);
        // Comes while the hide is under way. The forty frames after it let a surviving hide
        // finish, which would switch the image off.
        UIUtility.ShowBlackMask(0.3f);
        ui.RunFrames(40);

        Assert.True(black.BlackImage!.Enabled);
        Assert.Equal(1f, black.BlackImage.Color.A, 0.001f);
    }

    [Fact]
    public void A_fading_hide_ends_transparent_and_switched_off()
    {
        using var ui = FormFixture.WithShippedForms();
        BlackForm black = ui.Open<BlackForm>(FormType.BlackForm);
        UIUtility.ShowBlackMask(0.2f);
        ui.RunFrames(20);
        Assert.Equal(1f, black.BlackImage!.Color.A, 0.001f);

        UIUtility.HideBlackMask(0.2f);
        ui.RunFrames(20);

        Assert.False(black.BlackImage.Enabled);
        Assert.Equal(0f, black.BlackImage.Color.A, 0.001f);
    }

    [Fact]
    public void The_full_screen_block_swallows_the_touches_meant_for_a_form_below()
    {
        using var ui = FormFixture.WithShippedForms();
        BlackForm black = ui.Open<BlackForm>(FormType.BlackForm);
        Assert.False(black.IsBlocking);

        UIUtility.EnableFullScreenUIBlock(true);
        ui.RunFrames();

        Assert.True(black.IsBlocking);
        // The same point is tested twice: with the block on it hits "Block", and with it off it
        // must hit nothing, so the form leaves nothing behind that takes touches.
        var hit = Cargoline.Platform.UI.Events.EventSystem.Raycast(new System.Numerics.Vector2(270f, 480f));
        Assert.Equal("Block", hit.GameObject?.Name);
        UIUtility.EnableFullScreenUIBlock(false);
        ui.RunFrames();
        Assert.Null(Cargoline.Platform.UI.Events.EventSystem.Raycast(new System.Numerics.Vector2(270f, 480f)).GameObject);
    }
}
