/*
 * Turns the argument list into one CommandLineOptions record, in two stages. Parse first walks the
 * arguments from left to right, taking a value through Value where an option needs one and passing
 * it to a helper that checks and converts it. It then checks which options go together, which
 * waits until the whole line is read so that the order of options doesn't matter. The first
 * problem found ends parsing with a CommandLineException, so a caller gets either a complete
 * record or an error.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Cargoline.CommandLine;

/// <summary>Parses the game's options; every option is a flag or takes exactly one value.</summary>
public static class CommandLineParser
{
    /// <summary>
    /// An empty list passes every check and returns the defaults. Help does not cut parsing short:
    /// "--help --bogus" still throws for the unknown option.
    /// </summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new CommandLineOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Each arm copies the record with one property changed, so a repeated option keeps its
            // last value. Value moves i onto the value it returns, and the loop's own step then
            // reaches the next option: for "--level 3 --drive", i goes from 0 to 1 inside Value
            // and to 2 for "--drive".
            options = arg switch
            {
                "--help" or "-h" or "-?" => options with { ShowHelp = true },
                "--headless" => options with { Headless = true },
                "--frames" => options with { Frames = PositiveInt(arg, Value(args, ref i)) },
                "--screenshot" => options with { ScreenshotPath = Value(args, ref i) },
                "--window" => options with { WindowSize = WindowSize(arg, Value(args, ref i)) },
                "--data-dir" => options with { DataDirectory = Value(args, ref i) },
                "--content" => options with { ContentDirectory = Value(args, ref i) },
                "--level" => options with { Level = PositiveInt(arg, Value(args, ref i)) },
                "--drive" => options with { Drive = true },
                "--press-script" => options with { PressScript = ScriptValue(arg, Value(args, ref i)) },
                "--autoplay" => options with { Autoplay = true },
                "--report" => options with { ReportPath = Value(args, ref i) },
                "--view-scene" => options with { ViewScene = Value(args, ref i) },
                "--view-template" => options with { ViewTemplate = Value(args, ref i) },
                "--seed" => options with { Seed = WholeNumber(arg, Value(args, ref i)) },
                "--frame-time" => options with { FrameTime = Seconds(arg, Value(args, ref i), allowZero: false) },
                "--frame-jitter" => options with { FrameJitter = Seconds(arg, Value(args, ref i), allowZero: true) },
                "--view-form" => options with { ViewForm = Viewer.FormGallery.Find(Value(args, ref i)).Name },
                _ => throw new CommandLineException($"Unknown option '{arg}'."),
            };
        }

        if (new[] { options.ViewScene, options.ViewTemplate, options.ViewForm }.Count(view => view is not null) > 1)
        {
            throw new CommandLineException("Options '--view-scene', '--view-template' and '--view-form' cannot be used together.");
        }

        // True when just one of the two was given: "--level 3" alone compares false with true and
        // throws.
        if (options.Drive != options.Level.HasValue)
        {
            throw new CommandLineException("Options '--level N' and '--drive' go together.");
        }

        // At most one of the three is set by now, so the chain finds whichever it is.
        bool viewing = (options.ViewScene ?? options.ViewTemplate ?? options.ViewForm) is not null;
        if (viewing && options.ReportPath is not null)
        {
            throw new CommandLineException("Option '--report' reports on the game or a drive, not the viewer.");
        }

        if (options.Autoplay && (options.Drive || viewing || options.PressScript is not null))
        {
            throw new CommandLineException("Option '--autoplay' plays the game itself; it goes with neither '--drive', '--press-script' nor the viewer.");
        }

        if (options.PressScript is not null && (options.ViewScene ?? options.ViewTemplate ?? options.ViewForm) is not null)
        {
            throw new CommandLineException("Option '--press-script' plays the game or a drive, not the viewer.");
        }

        if (options.Drive && (options.ViewScene ?? options.ViewTemplate ?? options.ViewForm) is not null)
        {
            throw new CommandLineException("A drive and the viewer cannot run together.");
        }

        if (!options.Headless && (options.FrameTime ?? options.FrameJitter) is not null)
        {
            throw new CommandLineException("Options '--frame-time' and '--frame-jitter' need '--headless'.");
        }

        float frameTime = options.FrameTime ?? Platform.Hosting.FrameTimes.DefaultFrameTime;
        // Without a jitter the comparison with null is false and the check passes. Since jitter
        // shortens frames as well as lengthening them, one equal to the frame time could bring a
        // frame down to zero: 0.01 with a frame time of 0.01 is refused, 0.009 is accepted.
        if (options.FrameJitter >= frameTime)
        {
            throw new CommandLineException($"Option '--frame-jitter' needs less than the frame time ({frameTime.ToString("0.#####", CultureInfo.InvariantCulture)} s), not '{options.FrameJitter.Value.ToString(CultureInfo.InvariantCulture)}'.");
        }

        return options;
    }

    /// <summary>
    /// Expects i on the option and leaves it on the value. Text starting with two dashes counts as
    /// the next option, so "--frames --headless" reports a missing value, while a single dash
    /// passes and lets "--seed -5" through.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new CommandLineException($"Option '{option}' needs a value.");
        }

        i++;
        string value = args[i];
        if (value.Length == 0)
        {
            throw new CommandLineException($"Option '{option}' needs a value, not an empty one.");
        }

        return value;
    }

    /// <summary>
    /// Parses the script only to find mistakes early and returns the text unchanged. A
    /// FormatException is rethrown as a command line error that names the option.
    /// </summary>
    private static string ScriptValue(string option, string text)
    {
        try
        {
            Drive.PressScript.Parse(text);
            return text;
        }
        catch (FormatException error)
        {
            throw new CommandLineException($"Option '{option}': {error.Message}");
        }
    }

    /// <summary>
    /// Takes a leading sign, so negative numbers pass; spaces, separators and numbers beyond the
    /// range of int are refused.
    /// </summary>
    private static int WholeNumber(string option, string text)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            throw new CommandLineException($"Option '{option}' needs a whole number, not '{text}'.");
        }

        return value;
    }

    private static float Seconds(string option, string text, bool allowZero)
    {
        // The style admits digits and a decimal point, so "-0.1" and "1e-3" fail to parse. The
        // finite check is still needed, because "NaN" parses successfully and would slip past both
        // comparisons.
        if (!float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value) || value < 0f || (value == 0f && !allowZero))
        {
            string kind = allowZero ? "0 or more" : "above 0";
            throw new CommandLineException($"Option '{option}' needs a number of seconds {kind}, such as 0.016, not '{text}'.");
        }

        return value;
    }

    private static (int Width, int Height) WindowSize(string option, string text)
    {
        string[] parts = text.Split('x', 'X');
        // The count is tested first so that parts[1] exists: "540" gives one part and "1x2x3"
        // three. "540x" gives two, but the empty second one fails to parse. Both limits are
        // themselves allowed.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width is < 64 or > 16384 || height is < 64 or > 16384)
        {
            throw new CommandLineException($"Option '{option}' needs a size such as 540x960 (64 to 16384 pixels each way), not '{text}'.");
        }

        return (width, height);
    }

    private static int PositiveInt(string option, string text)
    {
        // The style admits digits only, so "+5" and "-5" fail to parse, as does a number too large
        // for int. Zero does parse, and the comparison refuses it.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value <= 0)
        {
            throw new CommandLineException($"Option '{option}' needs a whole number above 0, not '{text}'.");
        }

        return value;
    }
}
