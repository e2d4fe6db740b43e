using System;
using System.Collections.Generic;
using System.Globalization;

namespace Cargoline.CommandLine;

/// <summary>Parses the game's options; every option is a flag or takes exactly one value.</summary>
public static class CommandLineParser
{
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new CommandLineOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            options = arg switch
            {
                "--help" or "-h" or "-?" => options with { ShowHelp = true },
                "--headless" => options with { Headless = true },
                "--frames" => options with { Frames = PositiveInt(arg, Value(args, ref i)) },
                "--screenshot" => options with { ScreenshotPath = Value(args, ref i) },
                "--data-dir" => options with { DataDirectory = Value(args, ref i) },
                "--content" => options with { ContentDirectory = Value(args, ref i) },
                "--level" => options with { Level = PositiveInt(arg, Value(args, ref i)) },
                "--drive" => options with { Drive = true },
                "--press-script" => options with { PressScript = ScriptValue(arg, Value(args, ref i)) },
                "--report" => options with { ReportPath = Value(args, ref i) },
                "--view-scene" => options with { ViewScene = Value(args, ref i) },
                "--view-template" => options with { ViewTemplate = Value(args, ref i) },
                _ => throw new CommandLineException($"Unknown option '{arg}'."),
            };
        }

        if (options.ViewScene is not null && options.ViewTemplate is not null)
        {
            throw new CommandLineException("Options '--view-scene' and '--view-template' cannot be used together.");
        }

        if (options.Drive != options.Level.HasValue)
        {
            throw new CommandLineException("Options '--level N' and '--drive' go together.");
        }

        if (!options.Drive && (options.PressScript is not null || options.ReportPath is not null))
        {
            throw new CommandLineException("Options '--press-script' and '--report' need '--level N --drive'.");
        }

        if (options.Drive && (options.ViewScene ?? options.ViewTemplate) is not null)
        {
            throw new CommandLineException("A drive and the viewer cannot run together.");
        }

        return options;
    }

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

    private static int PositiveInt(string option, string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value <= 0)
        {
            throw new CommandLineException($"Option '{option}' needs a whole number above 0, not '{text}'.");
        }

        return value;
    }
}
