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
                "--view-scene" => options with { ViewScene = Value(args, ref i) },
                "--view-template" => options with { ViewTemplate = Value(args, ref i) },
                _ => throw new CommandLineException($"Unknown option '{arg}'."),
            };
        }

        if (options.ViewScene is not null && options.ViewTemplate is not null)
        {
            throw new CommandLineException("Options '--view-scene' and '--view-template' cannot be used together.");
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

    private static int PositiveInt(string option, string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value <= 0)
        {
            throw new CommandLineException($"Option '{option}' needs a whole number above 0, not '{text}'.");
        }

        return value;
    }
}
