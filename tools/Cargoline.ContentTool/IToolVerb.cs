namespace Cargoline.ContentTool;

/// <summary>One job of the content tool, chosen by its name on the command line.</summary>
internal interface IToolVerb
{
    string Name { get; }

    /// <summary>One line for the tool's list of verbs.</summary>
    string Summary { get; }

    /// <summary>The verb's own help text.</summary>
    string Help { get; }

    /// <summary>Does the job; returns the process exit code.</summary>
    int Run(ToolContext context);
}
