/*
 * Pins down how command line arguments become CommandLineOptions, which combinations are refused
 * and with what words, and what the help text must mention. The tests hand argument arrays
 * straight to CommandLineParser.Parse and look at the returned options or at the
 * CommandLineException it throws. Nothing is started, opened or written, so paths and file names
 * here are plain strings. The error texts are compared in full, which makes their wording part of
 * the contract.
 */
using Cargoline.CommandLine;

namespace Cargoline.Game.Tests.CommandLine;

public class CommandLineParserTests
{
    [Fact]
    public void Reads_every_option()
    {
        // Options with a value take the argument after them, while --headless stands alone.
        // Drives, autoplay, the seed and frame times have tests of their own below.
        CommandLineOptions options = CommandLineParser.Parse(["--headless", "--frames", "600", "--screenshot", "shot.png", "--data-dir", "/tmp/d", "--window", "1600x900"]);
        Assert.True(options.Headless);
        Assert.Equal((1600, 900), options.WindowSize);
        Assert.Equal(600, options.Frames);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.False(options.ShowHelp);
    }

    /// <summary>
    /// Some pairs mark an exact border. "--headless" after "--frames" counts as the next option, so
    /// the value is missing, whereas "-3" is taken as a value and fails as a number. A jitter equal
    /// to the frame time is refused, since a frame could shrink to nothing; with no frame time
    /// given, the limit is 1/60 s, shown as 0.01667. 1e400 is too large for a float and is turned
    /// down like a zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fly" }, "Unknown option '--fly'.")]
    [InlineData(new[] { "--frames" }, "Option '--frames' needs a value.")]
    [InlineData(new[] { "--frames", "--headless" }, "Option '--frames' needs a value.")]
    [InlineData(new[] { "--frames", "0" }, "Option '--frames' needs a whole number above 0, not '0'.")]
    [InlineData(new[] { "--frames", "-3" }, "Option '--frames' needs a whole number above 0, not '-3'.")]
    [InlineData(new[] { "--frames", "ten" }, "Option '--frames' needs a whole number above 0, not 'ten'.")]
    [InlineData(new[] { "--data-dir", "" }, "Option '--data-dir' needs a value, not an empty one.")]
    [InlineData(new[] { "--drive" }, "Options '--level N' and '--drive' go together.")]
    [InlineData(new[] { "--level", "3" }, "Options '--level N' and '--drive' go together.")]
    [InlineData(new[] { "--report", "r.json", "--view-scene", "Level_01" }, "Option '--report' reports on the game or a drive, not the viewer.")]
    [InlineData(new[] { "--autoplay", "--level", "1", "--drive" }, "Option '--autoplay' plays the game itself; it goes with neither '--drive', '--press-script' nor the viewer.")]
    [InlineData(new[] { "--autoplay", "--press-script", "0:down" }, "Option '--autoplay' plays the game itself; it goes with neither '--drive', '--press-script' nor the viewer.")]
    [InlineData(new[] { "--autoplay", "--view-form", "MainForm" }, "Option '--autoplay' plays the game itself; it goes with neither '--drive', '--press-script' nor the viewer.")]
    [InlineData(new[] { "--press-script", "0:down", "--view-scene", "Level_01" }, "Option '--press-script' plays the game or a drive, not the viewer.")]
    [InlineData(new[] { "--press-script", "0:up" }, "Option '--press-script': Press script step '0:up': presses and releases must alternate, starting with a press.")]
    [InlineData(new[] { "--level", "1", "--drive", "--press-script", "0:up" }, "Option '--press-script': Press script step '0:up': presses and releases must alternate, starting with a press.")]
    [InlineData(new[] { "--level", "1", "--drive", "--view-scene", "Level_01" }, "A drive and the viewer cannot run together.")]
    [InlineData(new[] { "--view-scene", "a", "--view-template", "b" }, "Options '--view-scene', '--view-template' and '--view-form' cannot be used together.")]
    [InlineData(new[] { "--view-form", "SettingForm", "--view-scene", "a" }, "Options '--view-scene', '--view-template' and '--view-form' cannot be used together.")]
    [InlineData(new[] { "--level", "1", "--drive", "--view-form", "SettingForm" }, "A drive and the viewer cannot run together.")]
    [InlineData(new[] { "--view-form", "ShopForm" }, "Option '--view-form': there is no form 'ShopForm' in the gallery (forms: LoadingForm, BlackForm, SettingForm, AppRateForm, MainForm, FirstLevelMainForm, InGameForm, ControlForm, CoinForm, TapAndHoldTutorialForm, ReleaseTapTutorialForm, PauseForm, ChooseCarForm, ChooseCarFormScrolled, NewCarUnlockedForm, NewTrailerForm, OfflineEarningForm, EvaluationForm, EvaluationFormCrash, EvaluationFormOutOfFuel, EvaluationFormSkip).")]
    [InlineData(new[] { "--seed", "1.5" }, "Option '--seed' needs a whole number, not '1.5'.")]
    [InlineData(new[] { "--headless", "--frame-time", "0" }, "Option '--frame-time' needs a number of seconds above 0, such as 0.016, not '0'.")]
    [InlineData(new[] { "--headless", "--frame-time", "-0.01" }, "Option '--frame-time' needs a number of seconds above 0, such as 0.016, not '-0.01'.")]
    [InlineData(new[] { "--headless", "--frame-time", "1e400" }, "Option '--frame-time' needs a number of seconds above 0, such as 0.016, not '1e400'.")]
    [InlineData(new[] { "--headless", "--frame-jitter", "fast" }, "Option '--frame-jitter' needs a number of seconds 0 or more, such as 0.016, not 'fast'.")]
    [InlineData(new[] { "--headless", "--frame-jitter", "0.02" }, "Option '--frame-jitter' needs less than the frame time (0.01667 s), not '0.02'.")]
    [InlineData(new[] { "--headless", "--frame-time", "0.01", "--frame-jitter", "0.01" }, "Option '--frame-jitter' needs less than the frame time (0.01 s), not '0.01'.")]
    [InlineData(new[] { "--frame-time", "0.01" }, "Options '--frame-time' and '--frame-jitter' need '--headless'.")]
    [InlineData(new[] { "--window", "1600" }, "Option '--window' needs a size such as 540x960 (64 to 16384 pixels each way), not '1600'.")]
    [InlineData(new[] { "--window", "32x960" }, "Option '--window' needs a size such as 540x960 (64 to 16384 pixels each way), not '32x960'.")]
    [InlineData(new[] { "--window", "-540x960" }, "Option '--window' needs a size such as 540x960 (64 to 16384 pixels each way), not '-540x960'.")]
    public void Rejects_bad_command_lines_with_a_clear_message(string[] args, string message)
    {
        // Most rows break a single rule, so that the message does not hang on the order of the
        // checks. That is why the rows with bad frame times also pass --headless, which those
        // options require. A new row should keep to this.
        var error = Assert.Throws<CommandLineException>(() => CommandLineParser.Parse(args));
        // Compares the whole text. The row for an unknown form even spells out the gallery's list,
        // so adding, renaming or reordering a form means updating that message.
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Reads_the_window_size()
    {
        // Width comes first, then height, as in the argument.
        Assert.Equal((1600, 900), CommandLineParser.Parse(["--window", "1600x900"]).WindowSize);
        // Null tells the caller that no size was asked for, which a default size could not.
        Assert.Null(CommandLineParser.Parse([]).WindowSize);
        Assert.Contains("--window WxH", HelpText.Build());
    }

    [Fact]
    public void Reads_a_drive()
    {
        // A valid drive needs --level and --drive together; either one alone is among the rejected
        // lines above. A report is allowed here because it covers a drive.
        CommandLineOptions options = CommandLineParser.Parse(["--level", "7", "--drive", "--press-script", "0:down 4:up", "--report", "r.json"]);
        Assert.Equal(7, options.Level);
        Assert.True(options.Drive);
        // The script is checked while parsing but kept as the text that was typed, so whoever
        // plays it has to parse it again.
        Assert.Equal("0:down 4:up", options.PressScript);
        Assert.Equal("r.json", options.ReportPath);
    }

    [Fact]
    public void Reads_an_autoplayed_game_with_its_report()
    {
        CommandLineOptions options = CommandLineParser.Parse(["--headless", "--autoplay", "--seed", "3", "--report", "r.json"]);
        Assert.True(options.Autoplay);
        Assert.Equal(3, options.Seed);
        Assert.Equal("r.json", options.ReportPath);
        // Autoplay and a drive exclude each other, so the one must not switch on the other behind
        // the scenes.
        Assert.False(options.Drive);
    }

    /// <summary>
    /// Case is ignored when the name is looked up, and the result carries the gallery's spelling:
    /// "apprateform" comes back as "AppRateForm". Later code can therefore compare the name
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData("SettingForm", "SettingForm")]
    [InlineData("apprateform", "AppRateForm")]
    public void Reads_a_gallery_form_by_its_name(string name, string form)
    {
        Assert.Equal(form, CommandLineParser.Parse(["--view-form", name]).ViewForm);
    }

    [Fact]
    public void Reads_the_seed_and_the_headless_frame_times()
    {
        // "-42" shows that a single leading minus is read as part of the value and not as an
        // option. The jitter of 0.002 stays below the frame time of 0.0069, as the parser demands.
        CommandLineOptions options = CommandLineParser.Parse(["--headless", "--seed", "-42", "--frame-time", "0.0069", "--frame-jitter", "0.002"]);
        Assert.Equal(-42, options.Seed);
        Assert.Equal(0.0069f, options.FrameTime);
        Assert.Equal(0.002f, options.FrameJitter);

        CommandLineOptions defaults = CommandLineParser.Parse(["--headless"]);
        // Left out, these stay null instead of taking a default, so a caller can tell "not given"
        // from a seed of 0.
        Assert.Null(defaults.Seed);
        Assert.Null(defaults.FrameTime);
        Assert.Null(defaults.FrameJitter);
    }

    [Fact]
    public void Help_names_the_options_and_the_data_directory()
    {
        Assert.True(CommandLineParser.Parse(["--help"]).ShowHelp);
        string help = HelpText.Build();
        Assert.Contains("--headless", help);
        Assert.Contains("--data-dir", help);
        Assert.Contains("--seed N", help);
        Assert.Contains("--frame-time S", help);
        Assert.Contains("--frame-jitter S", help);
        Assert.Contains("--view-form NAME", help);
        // The forms must appear in the help in gallery order, the same order that the error for an
        // unknown form uses.
        Assert.Contains("LoadingForm, BlackForm, SettingForm, AppRateForm", help);
        Assert.Contains("Cargoline", Cargoline.Platform.Core.DataDirectory.Default());
        // The default folder is asked for at run time instead of being written out here, so the
        // check does not depend on the path of one machine or user.
        Assert.Contains(Cargoline.Platform.Core.DataDirectory.Default(), help);
    }
}
