using Cargoline.CommandLine;

namespace Cargoline.Game.Tests.CommandLine;

public class CommandLineParserTests
{
    [Fact]
    public void Reads_every_option()
    {
        CommandLineOptions options = CommandLineParser.Parse(["--headless", "--frames", "600", "--screenshot", "shot.png", "--data-dir", "/tmp/d"]);
        Assert.True(options.Headless);
        Assert.Equal(600, options.Frames);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.False(options.ShowHelp);
    }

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
    [InlineData(new[] { "--report", "r.json" }, "Options '--press-script' and '--report' need '--level N --drive'.")]
    [InlineData(new[] { "--level", "1", "--drive", "--press-script", "0:up" }, "Option '--press-script': Press script step '0:up': presses and releases must alternate, starting with a press.")]
    [InlineData(new[] { "--level", "1", "--drive", "--view-scene", "Level_01" }, "A drive and the viewer cannot run together.")]
    [InlineData(new[] { "--view-scene", "a", "--view-template", "b" }, "Options '--view-scene' and '--view-template' cannot be used together.")]
    public void Rejects_bad_command_lines_with_a_clear_message(string[] args, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLineParser.Parse(args));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Reads_a_drive()
    {
        CommandLineOptions options = CommandLineParser.Parse(["--level", "7", "--drive", "--press-script", "0:down 4:up", "--report", "r.json"]);
        Assert.Equal(7, options.Level);
        Assert.True(options.Drive);
        Assert.Equal("0:down 4:up", options.PressScript);
        Assert.Equal("r.json", options.ReportPath);
    }

    [Fact]
    public void Help_names_the_options_and_the_data_directory()
    {
        Assert.True(CommandLineParser.Parse(["--help"]).ShowHelp);
        string help = HelpText.Build();
        Assert.Contains("--headless", help);
        Assert.Contains("--data-dir", help);
        Assert.Contains("Cargoline", Cargoline.Platform.Core.DataDirectory.Default());
        Assert.Contains(Cargoline.Platform.Core.DataDirectory.Default(), help);
    }
}
