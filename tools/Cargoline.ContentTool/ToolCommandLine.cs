/*
 * Splits the raw arguments into options, a verb and the verb's own arguments in one pass from left
 * to right. The first word that is not an option becomes the verb and later ones its arguments, so
 * options may stand before or after it. ValueOf and CountOf take the word after an option and move
 * the shared index past it. Bad input raises a ToolUsageException; whether the verb exists is not
 * checked here.
 */
using System.Collections.Generic;

namespace Cargoline.ContentTool;

/// <summary>The tool's command line: a verb, its arguments and the shared options, in any order.</summary>
internal sealed record ToolCommandLine(string? Verb, IReadOnlyList<string> Arguments, string? ContentDirectory, string? SourceDirectory, bool ShowHelp, int? Jobs = null)
{
    public static ToolCommandLine Parse(IReadOnlyList<string> args)
    {
        string? verb = null;
        string? content = null;
        string? source = null;
        bool help = false;
        int? jobs = null;
        var arguments = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    help = true;
                    break;
                case "--content":
                    // When an option is repeated, the last value wins.
                    content = ValueOf(args, ref i);
                    break;
                case "--source":
                    source = ValueOf(args, ref i);
                    break;
                case "--jobs":
                    jobs = CountOf(args, ref i);
                    break;
                default:
                    // This also catches short options other than -h, and a lone dash.
                    if (arg.StartsWith('-'))
                    {
                        throw new ToolUsageException($"Unknown option '{arg}'.");
                    }

                    if (verb is null)
                    {
                        verb = arg;
                    }
                    else
                    {
                        arguments.Add(arg);
                    }

                    break;
            }
        }

        return new ToolCommandLine(verb, arguments, content, source, help, jobs);
    }

    private static int CountOf(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        // "--jobs 4" gives 4, while "0", "-2", "+2" or nothing after the option is refused.
        if (i + 1 >= args.Count || !int.TryParse(args[i + 1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int count) || count < 1)
        {
            throw new ToolUsageException($"Option '{option}' needs a whole number of 1 or more.");
        }

        // Moving i onto the value lets the loop's own i++ step past it; otherwise the count would
        // be read again as a verb or argument.
        i++;
        return count;
    }

    private static string ValueOf(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        // Only a double dash marks the next word as another option, so "--content --source" is
        // refused instead of taking "--source" as a folder.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", System.StringComparison.Ordinal))
        {
            throw new ToolUsageException($"Option '{option}' needs a folder.");
        }

        i++;
        if (args[i].Length == 0)
        {
            throw new ToolUsageException($"Option '{option}' needs a folder, not an empty one.");
        }

        return args[i];
    }
}
