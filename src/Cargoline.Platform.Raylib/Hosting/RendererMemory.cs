using System;
using System.IO;
using System.Text;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>
/// Remembers, in the data directory, whether the display's OpenGL drew on the CPU, so that a start can size its
/// one window's multisampling without the hidden probe window. The answer is kept with the display and driver
/// settings it was found under and is only a guess: the real window checks it every start, and a file that is
/// missing, damaged or written for another display counts as no answer and is written afresh.
/// </summary>
internal sealed class RendererMemory
{
    public const string FileName = "renderer";

    private const string Header = "cargoline-renderer 1";
    private const string KeyPrefix = "display=";
    private const string SoftwarePrefix = "software=";

    // What picks the OpenGL driver a window gets, as far as it shows before one opens.
    private static readonly string[] DriverSettings =
        ["LIBGL_ALWAYS_SOFTWARE", "GALLIUM_DRIVER", "MESA_LOADER_DRIVER_OVERRIDE", "__GLX_VENDOR_LIBRARY_NAME", "__NV_PRIME_RENDER_OFFLOAD", "DRI_PRIME"];

    private readonly string path;
    private readonly string key;

    public RendererMemory(string path, string key)
    {
        this.path = path;
        this.key = Flatten(key);
    }

    /// <summary>The memory in a data directory, for the display this process draws on.</summary>
    /// <param name="serverRendering">What the display server says of its direct rendering.</param>
    public static RendererMemory In(string dataDirectory, string serverRendering) =>
        new(Path.Combine(dataDirectory, FileName), CurrentDisplay(Environment.GetEnvironmentVariable, serverRendering));

    /// <summary>
    /// The display and driver settings, one text. The X server's number is left out: a virtual server started
    /// with xvfb-run -a gets whichever number is free, while its renderer stays the same.
    /// </summary>
    public static string CurrentDisplay(Func<string, string?> setting, string serverRendering)
    {
        ArgumentNullException.ThrowIfNull(setting);
        string x11 = setting("DISPLAY") ?? string.Empty;
        int colon = x11.LastIndexOf(':');
        var text = new StringBuilder();
        text.Append("x11-host=").Append(colon < 0 ? x11 : x11[..colon]).Append(';');
        text.Append("wayland=").Append(string.IsNullOrEmpty(setting("WAYLAND_DISPLAY")) ? '0' : '1').Append(';');
        text.Append(serverRendering);
        foreach (string name in DriverSettings)
        {
            text.Append(name).Append('=').Append(setting(name)).Append(';');
        }

        return text.ToString();
    }

    /// <summary>The answer remembered for this display; null when there is none to go by.</summary>
    public bool? Recall()
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (lines.Length != 3 || lines[0] != Header || lines[1] != KeyPrefix + key || !lines[2].StartsWith(SoftwarePrefix, StringComparison.Ordinal))
        {
            return null;
        }

        return lines[2].AsSpan(SoftwarePrefix.Length) switch
        {
            "true" => true,
            "false" => false,
            _ => null,
        };
    }

    /// <summary>
    /// Keeps the answer for this display. A data directory that cannot be written only costs the next start the
    /// probe, so the failure is reported and the game goes on.
    /// </summary>
    /// <returns>Null when written, otherwise why not.</returns>
    public string? Remember(bool software)
    {
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(temporary, $"{Header}\n{KeyPrefix}{key}\n{SoftwarePrefix}{(software ? "true" : "false")}\n");
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"'{path}' could not be written: {error.Message}";
        }
    }

    // One line in the file whatever the settings hold.
    private static string Flatten(string text) => text.Replace('\r', ' ').Replace('\n', ' ');
}
