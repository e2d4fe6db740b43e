/*
 * Drives the rating form through simulated clicks in a launched game, or in a FormFixture where a
 * damaged template is needed. StoreLink.Service is static, so the constructor swaps in a recording
 * service and Dispose puts the previous one back. The tests compare the star count, the star
 * colours and the recorded store addresses after the form is submitted or cancelled.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Services;
using Game.UI;
using Game.UI.Form;

namespace Cargoline.Game.Tests.UI;

public sealed class AppRateFormTests : IDisposable
{
    private static readonly Color Active = Color.FromHex("#FFBD2E");
    private static readonly Color Inactive = Color.FromHex("#D5D9E0");

    /// <summary>
    /// Read by the field initializer, which runs before the constructor body replaces the service.
    /// </summary>
    private readonly IStoreLinkService previous = StoreLink.Service;
    private readonly RecordingStoreLinkService store = new();

    public AppRateFormTests()
    {
        StoreLink.Service = store;
    }

    public void Dispose() => StoreLink.Service = previous;

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Submitting_closes_the_form_and_only_four_or_five_stars_open_the_store(int stars, bool opensStore)
    {
        // Disposed at the end of the test method, thus before Dispose restores the store service.
        using var game = new LaunchedGame();
        AppRateForm form = game.Open<AppRateForm>(FormType.AppRateForm);

        if (stars > 0)
        {
            // StarImages counts from zero, so four stars means a click on index 3. With 0 no star
            // is touched.
            game.Click(form.StarImages[stars - 1]);
        }

        Assert.Equal(stars, form.CurrentActiveStarCount);
        game.Click(form.SubmitText!);

        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.AppRateForm));
        Assert.Equal(opensStore ? [AppRateForm.StoreReviewAddress()] : [], store.Opened);
        Assert.StartsWith("https://apps.apple.com/cn/app/id", AppRateForm.StoreReviewAddress(), StringComparison.Ordinal);
        Assert.EndsWith("?mt=8&action=write-review", AppRateForm.StoreReviewAddress(), StringComparison.Ordinal);
    }

    [Fact]
    public void Pressing_a_star_lights_that_many_and_a_lower_star_after_a_higher_one_lights_fewer()
    {
        using var game = new LaunchedGame();
        AppRateForm form = game.Open<AppRateForm>(FormType.AppRateForm);
        Assert.All(form.StarImages, star => Assert.Equal(Inactive, star.Color));

        game.Click(form.StarImages[4]);
        Assert.All(form.StarImages, star => Assert.Equal(Active, star.Color));
        // Index 1 is the second star: the press sets the count to 2 and does not add to the five
        // already lit.
        game.Click(form.StarImages[1]);

        Assert.Equal(2, form.CurrentActiveStarCount);
        Assert.Equal([Active, Active, Inactive, Inactive, Inactive], form.StarImages.Select(star => star.Color));
    }

    [Fact]
    public void Opening_marks_the_form_as_shown_and_cancel_closes_it_without_the_store()
    {
        using var game = new LaunchedGame();
        Assert.False(game.Data.IsAppRateFormShowed);
        AppRateForm form = game.Open<AppRateForm>(FormType.AppRateForm);
        Assert.True(game.Data.IsAppRateFormShowed);
        // Five stars would open the store on submit, so the empty list below is due to cancelling.
        game.Click(form.StarImages[4]);

        game.Click(form.CancelText!);

        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.AppRateForm));
        Assert.Empty(store.Opened);
        Assert.True(game.QuitAndReadSave().isAppRateFormShowed);
    }

    [Fact]
    public void A_rating_form_without_five_stars_fails_to_open_with_the_count_in_the_log()
    {
        // Removes the reference to the fifth star together with the comma before it, which keeps
        // the list well formed with four entries.
        string template = Regex.Replace(
            File.ReadAllText(Path.Combine(Content.ShippedContent.AssetDirectory, "UI", "Form", "AppRateForm.tpl")),
            @",\s*""@Window/Stars/Star5""",
            string.Empty);
        using var ui = FormFixture.WithShippedForms(("AppRateForm", template));

        UIUtility.OpenForm(FormType.AppRateForm);
        ui.RunFrames(10);

        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.AppRateForm));
        // The logged message ends with the number of stars found, here 4.
        Assert.Contains("评价窗口的星星数量不正确： 4", ui.Log(), StringComparison.Ordinal);
    }
}
