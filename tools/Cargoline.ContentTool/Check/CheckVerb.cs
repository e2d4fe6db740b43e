/*
 * Runs ContentChecker on the content folder, prints its report and turns it into an exit status.
 */
namespace Cargoline.ContentTool.Check;

/// <summary>Checks that the shipped content loads the way the game loads it.</summary>
internal sealed class CheckVerb : IToolVerb
{
    public string Name => "check";

    public string Summary => "load every table, setting, scene and template and report what fails";

    public string Help =>
        "usage: Cargoline.ContentTool check [--content DIR]\n" +
        "\n" +
        "Loads CONTENT/Assets/Game: the three tables, every settings asset, scene and template, the way the\n" +
        "game loads them, and reports each error with its file and the path inside it. Scenes and car\n" +
        "templates that the tables name but nobody has authored yet are warnings. Exit status 1 on any error.\n";

    public int Run(ToolContext context)
    {
        // The folder comes from context.ContentDirectory, so anything left in Arguments is
        // refused, not ignored.
        if (context.Arguments.Count > 0)
        {
            throw new ToolUsageException($"The check verb takes no arguments, not '{context.Arguments[0]}'.");
        }

        CheckReport report = new ContentChecker(context.ContentDirectory).Run();
        report.WriteTo(context.Output);
        // Warnings alone still give Success, so scenes and car templates not yet authored do not
        // fail the check.
        return report.Errors.Count == 0 ? VerbDispatcher.Success : VerbDispatcher.ContentError;
    }
}
