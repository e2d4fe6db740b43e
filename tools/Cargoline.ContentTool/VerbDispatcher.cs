/*
 * Turns a command line into one verb's run and an exit status. Run parses the arguments, prints
 * help itself when it is asked for or no verb is given, and otherwise finds the verb by name,
 * builds its ToolContext and returns the status the verb returns. Usage and content exceptions end
 * here as a message on the error writer and a status of 2 or 1; other exceptions pass through to
 * the caller.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Cargoline.ContentTool.Analytics;
using Cargoline.ContentTool.Check;
using Cargoline.ContentTool.Forms;
using Cargoline.ContentTool.Icons;
using Cargoline.ContentTool.Levels;
using Cargoline.ContentTool.Models;
using Cargoline.ContentTool.Sounds;
using Cargoline.ContentTool.Sprites;
using Cargoline.ContentTool.Tables;
using Cargoline.ContentTool.Verify;

namespace Cargoline.ContentTool;

/// <summary>Reads the command line, resolves the content folders and hands over to the chosen verb.</summary>
internal sealed class VerbDispatcher
{
    public const int Success = 0;
    public const int ContentError = 1;
    public const int UsageError = 2;

    private readonly IReadOnlyList<IToolVerb> verbs;

    public VerbDispatcher(IReadOnlyList<IToolVerb> verbs)
    {
        this.verbs = verbs;
    }

    /// <summary>
    /// The order of this list is the order of the verbs in the help and in the message for an
    /// unknown verb.
    /// </summary>
    public static VerbDispatcher CreateDefault() => new([new TablesVerb(), new LevelsVerb(), new CheckVerb(), new SoundsVerb(), new ModelsVerb(), new SpritesVerb(), new IconsVerb(), new FormsVerb(), new VerifyVerb(), new AnalyticsVerb(), new DriveWorkerVerb()]);

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        try
        {
            ToolCommandLine line = ToolCommandLine.Parse(args);
            // Without a verb the general help is printed either way, but only an explicit --help
            // counts as success; a bare command line returns 2.
            if (line.Verb is null)
            {
                output.Write(BuildHelp());
                return line.ShowHelp ? Success : UsageError;
            }

            // Names must match exactly, case included.
            IToolVerb verb = verbs.FirstOrDefault(v => v.Name == line.Verb)
                ?? throw new ToolUsageException($"Unknown verb '{line.Verb}'. Verbs: {string.Join(", ", verbs.Select(v => v.Name))}.");
            // Answered before CreateContext, so a verb's help can be read outside a repository.
            if (line.ShowHelp)
            {
                output.Write(verb.Help);
                return Success;
            }

            return verb.Run(CreateContext(line, output));
        }
        catch (ToolUsageException problem)
        {
            error.WriteLine(problem.Message);
            error.WriteLine("Run with --help for the verbs and options.");
            return UsageError;
        }
        catch (ContentException problem)
        {
            error.WriteLine(problem.Message);
            return ContentError;
        }
    }

    public string BuildHelp()
    {
        var text = new StringBuilder();
        text.AppendLine("Cargoline content tool: builds the shipped assets in content/ from the sources in content-src/.");
        text.AppendLine();
        text.AppendLine("usage: Cargoline.ContentTool <verb> [--content DIR] [--source DIR]");
        text.AppendLine("       Cargoline.ContentTool <verb> --help");
        text.AppendLine();
        text.AppendLine("verbs:");
        foreach (IToolVerb verb in verbs)
        {
            // Pads the name to ten characters so that the summaries line up.
            text.AppendLine($"  {verb.Name,-10} {verb.Summary}");
        }

        text.AppendLine();
        text.AppendLine("options:");
        text.AppendLine("  --content DIR  the folder that holds Assets/Game (default: content/ of the repository)");
        text.AppendLine("  --source DIR   the folder of the sources (default: content-src/ of the repository)");
        text.AppendLine("  --jobs N       how many drives verify runs at once (default: one per processor)");
        text.AppendLine("  --help         this text; after a verb, that verb's help");
        text.AppendLine();
        text.AppendLine($"The repository is the first folder above the working directory that holds {RepositoryRoot.MarkerFile}.");
        return text.ToString();
    }

    private static ToolContext CreateContext(ToolCommandLine line, TextWriter output)
    {
        // The repository is searched for only when a folder was not given, so with both --content
        // and --source the tool does not need the marker file.
        string? root = line.ContentDirectory is null || line.SourceDirectory is null ? RepositoryRoot.Find() : null;
        string content = line.ContentDirectory ?? DefaultUnder(root, "content", "--content");
        string source = line.SourceDirectory ?? DefaultUnder(root, "content-src", "--source");
        // Relative folders are resolved against the working directory here, once, so verbs receive
        // full paths.
        return new ToolContext(Path.GetFullPath(content), Path.GetFullPath(source), line.Arguments, output) { Jobs = line.Jobs };
    }

    private static string DefaultUnder(string? root, string folder, string option)
    {
        // Reached only for a folder that was not given: with --content alone and no repository,
        // the message asks for --source.
        if (root is null)
        {
            throw new ToolUsageException(
                $"No {RepositoryRoot.MarkerFile} above {Directory.GetCurrentDirectory()}, so there is no default for {option}; pass {option} DIR.");
        }

        return Path.Combine(root, folder);
    }
}
