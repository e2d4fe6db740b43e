/*
 * Turns the arguments into a help text or a game run, and the result into the process exit status.
 */
using System;
using Cargoline.CommandLine;

namespace Cargoline;

internal static class Program
{
    private static int Main(string[] args)
    {
        try
        {
            CommandLineOptions options = CommandLineParser.Parse(args);
            if (options.ShowHelp)
            {
                Console.WriteLine(HelpText.Build());
                return 0;
            }

            return GameRunner.Run(options);
        }
        catch (CommandLineException error)
        {
            Console.Error.WriteLine($"cargoline: {error.Message}");
            // Differs from the 1 GameRunner returns for a failed save or missing display.
            return 2;
        }
    }
}
