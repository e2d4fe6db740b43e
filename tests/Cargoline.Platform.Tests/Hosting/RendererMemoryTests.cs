/*
 * Checks how RendererMemory stores, in a small file, whether software rendering was needed on a
 * given display, and reads it back later. Remember returns null on success or a description of the
 * problem, and Recall returns null when there is no usable answer for its display. CurrentDisplay
 * builds the text that tells displays apart. The tests use a temporary directory and pass settings
 * in directly.
 */
using System.IO;
using Cargoline.Platform.Raylib.Hosting;

namespace Cargoline.Platform.Tests.Hosting;

public sealed class RendererMemoryTests : System.IDisposable
{
    /// <summary>
    /// The damaged files below contain this same text, so they are rejected for their damage and
    /// not for naming another display.
    /// </summary>
    private const string Display = "DISPLAY=:0;LIBGL_ALWAYS_SOFTWARE=;";

    private readonly TempDirectory temp = new();

    public void Dispose() => temp.Dispose();

    private string FilePath => Path.Combine(temp.Path, RendererMemory.FileName);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_is_recalled_for_the_display_it_was_found_on(bool software)
    {
        Assert.Null(new RendererMemory(FilePath, Display).Remember(software));

        // A second instance is used so that the answer has to come from the file and not from the
        // first object's memory.
        Assert.Equal(software, new RendererMemory(FilePath, Display).Recall());
    }

    [Fact]
    public void Another_display_or_driver_setting_has_no_answer_until_it_is_found_there()
    {
        new RendererMemory(FilePath, Display).Remember(software: true);
        var other = new RendererMemory(FilePath, "DISPLAY=:0;LIBGL_ALWAYS_SOFTWARE=1;");

        Assert.Null(other.Recall());
        other.Remember(software: false);
        // The value is nullable and this assertion fails on null, so it proves a stored "false"
        // and not a missing answer.
        Assert.False(other.Recall());
    }

    [Fact]
    public void A_start_without_the_file_has_no_answer()
    {
        Assert.Null(new RendererMemory(FilePath, Display).Recall());
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("\0\0\0\u00ff")]
    [InlineData("cargoline-renderer 1\ndisplay=DISPLAY=:0;LIBGL_ALWAYS_SOFTWARE=;\n")]
    [InlineData("cargoline-renderer 1\ndisplay=DISPLAY=:0;LIBGL_ALWAYS_SOFTWARE=;\nsoftware=yes\n")]
    [InlineData("cargoline-renderer 1\ndisplay=DISPLAY=:0;LIBGL_ALWAYS_SOFTWARE=;\nsoftware=true\nextra\n")]
    [InlineData("cargoline-renderer 2\ndisplay=DISPLAY=:0;LIBGL_ALWAYS_SOFTWARE=;\nsoftware=true\n")]
    [InlineData("cargoline-renderer 1\nsoftware=true\ndisplay=DISPLAY=:0;LIBGL_ALWAYS_SOFTWARE=;\n")]
    public void A_damaged_file_is_no_answer_and_is_written_afresh(string contents)
    {
        File.WriteAllText(FilePath, contents);
        var memory = new RendererMemory(FilePath, Display);

        // The rows cover a missing answer, a value other than true or false, an extra line,
        // another format number and swapped lines; each makes the whole file count as no answer.
        Assert.Null(memory.Recall());
        Assert.Null(memory.Remember(software: true));
        Assert.True(memory.Recall());
    }

    [Fact]
    public void A_later_answer_replaces_a_stale_one()
    {
        var memory = new RendererMemory(FilePath, Display);
        memory.Remember(software: true);

        memory.Remember(software: false);

        Assert.False(memory.Recall());
        // A successful save leaves no temporary file beside the real one.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_setting_with_a_line_break_cannot_forge_the_answer()
    {
        var memory = new RendererMemory(FilePath, "DISPLAY=:0\nsoftware=false");
        memory.Remember(software: true);

        // Header, display and answer make three lines. Written raw, the line break would add a
        // fourth reading "software=false" ahead of the real answer.
        Assert.Equal(3, File.ReadAllLines(FilePath).Length);
        Assert.True(memory.Recall());
    }

    [Fact]
    public void A_data_directory_that_cannot_be_written_is_reported_not_thrown()
    {
        // A path below an ordinary file cannot be created whatever rights the user has, so the
        // write fails dependably.
        string blocker = Path.Combine(temp.Path, "not-a-directory");
        File.WriteAllText(blocker, "a file where the data directory should be");
        var memory = new RendererMemory(Path.Combine(blocker, RendererMemory.FileName), Display);

        string? problem = memory.Remember(software: true);

        Assert.NotNull(problem);
        Assert.Contains(blocker, problem, System.StringComparison.Ordinal);
        Assert.Null(memory.Recall());
    }

    [Theory]
    [InlineData(":99", ":102", true)]
    [InlineData(":0.0", ":1", true)]
    [InlineData(":0", "localhost:10.0", false)]
    [InlineData("remote:0", "other:0", false)]
    public void The_display_is_told_apart_by_host_not_by_server_number(string first, string second, bool same)
    {
        // The lookup function stands in for the environment, and the driver text stays constant,
        // so only DISPLAY can make the results differ. Local displays match whatever their server
        // or screen number, while "localhost:10.0" names a host and so differs from ":0".
        string Of(string display) => RendererMemory.CurrentDisplay(name => name == "DISPLAY" ? display : null, "DRI3=0;");

        Assert.Equal(same, Of(first) == Of(second));
    }

    [Fact]
    public void The_display_is_told_apart_by_server_rendering_and_driver_settings()
    {
        string plain = RendererMemory.CurrentDisplay(name => name == "DISPLAY" ? ":0" : null, "DRI3=0;");

        // Each comparison changes one thing from the plain case: the driver text, the software
        // rendering variable, or the presence of a Wayland display.
        Assert.NotEqual(plain, RendererMemory.CurrentDisplay(name => name == "DISPLAY" ? ":0" : null, "DRI3=1;"));
        Assert.NotEqual(plain, RendererMemory.CurrentDisplay(name => name switch { "DISPLAY" => ":0", "LIBGL_ALWAYS_SOFTWARE" => "1", _ => null }, "DRI3=0;"));
        Assert.NotEqual(plain, RendererMemory.CurrentDisplay(name => name switch { "DISPLAY" => ":0", "WAYLAND_DISPLAY" => "wayland-0", _ => null }, "DRI3=0;"));
    }
}
