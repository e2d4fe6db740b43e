/*
 * Opens the gallery's forms one by one in a headless engine and checks that each shows its sample
 * data. ProcedureViewForm is given the gallery entry found by name, LaunchScene starts it, and
 * frames run until it exposes a form. A second test takes the command-line route through
 * GameRunner and reads the outcome from the exit status and the log file.
 */
using System.IO;
using Cargoline.CommandLine;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Viewer;
using Game.Launch;
using Game.UI;
using Game.UI.Form;

namespace Cargoline.Game.Tests.Viewer;

public class FormGalleryTests
{
    [Theory]
    [InlineData("LoadingForm", 14)]
    [InlineData("BlackForm", 5)]
    [InlineData("SettingForm", 8)]
    [InlineData("AppRateForm", 15)]
    [InlineData("MainForm", 2)]
    [InlineData("FirstLevelMainForm", 16)]
    [InlineData("InGameForm", 3)]
    [InlineData("ControlForm", 1)]
    [InlineData("CoinForm", 6)]
    [InlineData("TapAndHoldTutorialForm", 13)]
    [InlineData("ReleaseTapTutorialForm", 12)]
    [InlineData("PauseForm", 17)]
    [InlineData("EvaluationForm", 4)]
    [InlineData("EvaluationFormCrash", 4)]
    public void Each_gallery_form_opens_with_its_sample_data(string name, int formType)
    {
        using var data = new TempDirectory();
        using var engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path });
        var view = new ProcedureViewForm(FormGallery.Find(name));
        LaunchScene.Create(engine, view);
        // The component can be fetched only once the launch scene exists, and the root has to be
        // set before the first frame starts loading.
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;

        // Waits at most 300 frames, 5 s of game time; a form that never opens leaves view.Form
        // null and fails the checks below.
        for (int i = 0; i < 300 && view.Form is null; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        Assert.Same(UIUtility.GetForm(formType), view.Form);
        Assert.True(view.Form!.Visible);
        switch (view.Form)
        {
            case LoadingForm loading:
                Assert.Equal("65%", loading.ProgressText);
                break;
            case BlackForm black:
                Assert.True(black.BlackImage!.Enabled);
                Assert.Equal(0.7f, black.BlackImage.Color.A, 0.001f);
                break;
            case AppRateForm rate:
                Assert.Equal(4, rate.CurrentActiveStarCount);
                break;
            case InGameForm hud:
                Assert.True(hud.IsTooFastWarningShown);
                Assert.True(hud.IsLowFuelHintShown);
                break;
            case EvaluationForm evaluation:
                // Both evaluation entries open form type 4, so only the entry's name tells which
                // status text is due.
                Assert.Equal(name == "EvaluationForm" ? "LEVEL COMPLETE!" : "CRASHED!", evaluation.LevelStatusText);
                break;
        }

        // The pattern is false for a missing loading form as well as for a showing one, so the
        // other entries need it to exist and be hidden.
        Assert.Equal(name != "LoadingForm", UIUtility.GetForm<LoadingForm>(FormType.LoadingForm) is { IsShowing: false });
        Application.NotifyQuitting();
    }

    [Fact]
    public void A_headless_gallery_run_shows_the_form_and_quits_normally()
    {
        using var data = new TempDirectory();

        // The frame limit ends the run, so the call returns and the log can be read.
        int status = GameRunner.Run(CommandLineParser.Parse(["--headless", "--view-form", "SettingForm", "--frames", "120", "--data-dir", data.Path]));

        Assert.Equal(0, status);
        Assert.Contains("Showing form SettingForm.", File.ReadAllText(Path.Combine(data.Path, "logs", "cargoline.log")), System.StringComparison.Ordinal);
    }
}
