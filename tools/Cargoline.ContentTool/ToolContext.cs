using System.Collections.Generic;
using System.IO;

namespace Cargoline.ContentTool;

/// <summary>What a verb works with: the two content folders, its own arguments and where to report.</summary>
internal sealed record ToolContext(
    string ContentDirectory,
    string SourceDirectory,
    IReadOnlyList<string> Arguments,
    TextWriter Output)
{
    /// <summary>How many drives may run at once (--jobs), or null for the default.</summary>
    public int? Jobs { get; init; }

    /// <summary>The shipped asset root, the folder the game's asset paths are relative to.</summary>
    public string AssetDirectory => Path.Combine(ContentDirectory, "Assets", "Game");
}
