/*
 * Holds a fixed table of forms that can be shown by name, each entry pairing a form type with what
 * it needs to look as it does in play: companion forms, open parameters and a callback that puts
 * sample state on the form. GameRunner looks an entry up through Find, which ignores case, and
 * hands it to the procedure that shows it. An unknown name throws, and the message lists the known
 * ones. The table only stores the callbacks and the OpenData functions; they do their work when
 * invoked with the form at hand.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Cargoline.CommandLine;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;
using Game.UI;
using Game.Procedure;
using Game.UI.Form;
using Game.Utility;

namespace Cargoline.Viewer;

/// <summary>The forms <c>--view-form</c> can show, each with sample open data.</summary>
public static class FormGallery
{
    /// <summary>
    /// Find takes the first match, so a name must be unique even when ignoring case; entries that
    /// share a form type, such as the four evaluations, therefore carry names of their own. Each
    /// callback casts the form it is given, so its entry's form type must open that class or the
    /// cast throws. Of the evaluations, only the completed run moves the unlock progress, from 40
    /// to 65; the others stay at 40.
    /// </summary>
    public static IReadOnlyList<FormGalleryEntry> Entries { get; } =
    [
        new(nameof(FormType.LoadingForm), FormType.LoadingForm, OverLevel: false, OpensAtLaunch: true, form => ((LoadingForm)form).Show(65, 0f)),
        new(nameof(FormType.BlackForm), FormType.BlackForm, OverLevel: true, OpensAtLaunch: true, ShowHalfMask),
        new(nameof(FormType.SettingForm), FormType.SettingForm, OverLevel: true, OpensAtLaunch: false),
        new(nameof(FormType.AppRateForm), FormType.AppRateForm, OverLevel: true, OpensAtLaunch: false, form => ((AppRateForm)form).SetActiveStarCount(4)),
        new(nameof(FormType.MainForm), FormType.MainForm, OverLevel: true, OpensAtLaunch: false) { Companions = PlayForms },
        new(nameof(FormType.FirstLevelMainForm), FormType.FirstLevelMainForm, OverLevel: true, OpensAtLaunch: false) { Companions = PlayForms },
        new(nameof(FormType.InGameForm), FormType.InGameForm, OverLevel: true, OpensAtLaunch: false, form => ((InGameForm)form).ShowSample(0.42f, 0.12f, tooFast: true)) { Companions = PlayForms },
        new(nameof(FormType.ControlForm), FormType.ControlForm, OverLevel: true, OpensAtLaunch: false),
        new(nameof(FormType.CoinForm), FormType.CoinForm, OverLevel: true, OpensAtLaunch: false, BurstSampleCoins),
        new(nameof(FormType.TapAndHoldTutorialForm), FormType.TapAndHoldTutorialForm, OverLevel: true, OpensAtLaunch: false) { Companions = PlayForms },
        new(nameof(FormType.ReleaseTapTutorialForm), FormType.ReleaseTapTutorialForm, OverLevel: true, OpensAtLaunch: false) { Companions = PlayForms },
        new(nameof(FormType.PauseForm), FormType.PauseForm, OverLevel: true, OpensAtLaunch: false, ShowHudInPlace) { Companions = [FormType.ControlForm, FormType.CoinForm, FormType.InGameForm] },
        new(nameof(FormType.ChooseCarForm), FormType.ChooseCarForm, OverLevel: true, OpensAtLaunch: false) { Companions = StartScreenForms },
        new("ChooseCarFormScrolled", FormType.ChooseCarForm, OverLevel: true, OpensAtLaunch: false, ScrollHalfway) { Companions = StartScreenForms },
        new(nameof(FormType.NewCarUnlockedForm), FormType.NewCarUnlockedForm, OverLevel: true, OpensAtLaunch: false)
        {
            Companions = StartScreenForms,
            OpenData = () => new NewCarUnlockedFormOpenParameter { carId = 2 },
        },
        new(nameof(FormType.NewTrailerForm), FormType.NewTrailerForm, OverLevel: true, OpensAtLaunch: false)
        {
            Companions = PlayForms,
            OpenData = () => new NewTrailerFormOpenParameter { carId = 1 },
        },
        new(nameof(FormType.OfflineEarningForm), FormType.OfflineEarningForm, OverLevel: true, OpensAtLaunch: false)
        {
            Companions = StartScreenForms,
            OpenData = () => new OfflineEarningFormOpenParameter { coinCount = 120 },
        },
        Evaluation("EvaluationForm", LevelCompleteStatus.Complete, 108, 40, 65),
        Evaluation("EvaluationFormCrash", LevelCompleteStatus.Crash, 24, 40, 40),
        Evaluation("EvaluationFormOutOfFuel", LevelCompleteStatus.FuelRunOut, 31, 40, 40),
        Evaluation("EvaluationFormSkip", LevelCompleteStatus.Skip, 0, 40, 40),
    ];

    /// <summary>
    /// Computed on each read and so usable while Entries is being built. As an initialized property
    /// placed below Entries it would still be null at that point, because static initializers run
    /// in textual order.
    /// </summary>
    private static int[] PlayForms => [FormType.ControlForm, FormType.CoinForm];

    private static int[] StartScreenForms => [FormType.ControlForm, FormType.CoinForm, FormType.MainForm];

    public static string Names => string.Join(", ", Entries.Select(entry => entry.Name));

    /// <exception cref="CommandLineException">No form of that name is in the gallery.</exception>
    public static FormGalleryEntry Find(string name) =>
        Entries.FirstOrDefault(entry => string.Equals(entry.Name, name, StringComparison.OrdinalIgnoreCase))
        ?? throw new CommandLineException($"Option '--view-form': there is no form '{name}' in the gallery (forms: {Names}).");

    // An evaluation of the given outcome, its collect buttons pressed as a player would.
    private static FormGalleryEntry Evaluation(string name, LevelCompleteStatus status, int reward, int oldProgress, int newProgress) =>
        new(name, FormType.EvaluationForm, OverLevel: true, OpensAtLaunch: false)
        {
            Companions = PlayForms,
            OpenData = () => new EvaluationFormOpenParameter
            {
                rewardCoinCount = reward,
                levelCompleteStatus = status,
                unlockCargoId = 2,
                oldCargoUnlockProgress = oldProgress,
                newCargoUnlockProgress = newProgress,
            },
        };

    // The pause stops game time, and with it the HUD's slide-in: show the HUD as it stands in the middle of a run.
    private static void ShowHudInPlace(GameUIFormLogic form)
    {
        // Completing the tweens, rather than only stopping them, leaves the HUD at the end of its
        // slide. It comes before the sample values so that a tween's final value cannot overwrite
        // them.
        Tween.KillAll(complete: true);
        // Relies on InGameForm being among the pause entry's companions; if it is not open, the
        // sample is skipped.
        UIUtility.GetForm<InGameForm>(FormType.InGameForm)?.ShowSample(0.42f, 0.6f, tooFast: false);
    }

    // Coins fly from the middle of the screen to the counter, as an evaluation's do, one burst after another.
    private static void BurstSampleCoins(GameUIFormLogic form)
    {
        var coins = (CoinForm)form;
        // Checked again before each burst, so a form without a canvas ends the chain.
        if (coins.Canvas is { } canvas)
        {
            // The start point is given in screen pixels and converted to the canvas's world space:
            // a 1920 by 1080 screen gives (960, 486). The callback calls this method again, which
            // keeps the coins coming for as long as FlyCoins invokes it.
            coins.FlyCoins(canvas.ScreenToWorldPoint(new System.Numerics.Vector2(Cargoline.Platform.Core.Screen.Width * 0.5f, Cargoline.Platform.Core.Screen.Height * 0.45f)), () => BurstSampleCoins(form));
        }
    }

    // The truck list halfway down, as a player scrolling it sees it.
    private static void ScrollHalfway(GameUIFormLogic form)
    {
        // With no list, or no ScrollRect on it, the form stays as it opened.
        if (((ChooseCarForm)form).CarScrollList?.GetComponent<ScrollRect>() is { } scroll)
        {
            // The position is a fraction of the scroll range, so one half is the middle however
            // many trucks are listed.
            scroll.VerticalNormalizedPosition = 0.5f;
        }
    }

    // The mask is a plain black screen when it is fully on; half on, it shows what it covers.
    private static void ShowHalfMask(GameUIFormLogic form)
    {
        var black = (BlackForm)form;
        black.ShowBlackMask(0f);
        // Set after the mask call so that this alpha is the one that stays; at 0.7, about 30
        // percent of what lies beneath shows through.
        black.BlackImage.SetAlpha(0.7f);
    }
}
