/*
 * Writes the templates that FormSet builds into the asset directory, touching only those whose
 * text differs from the file on disk. FormSet.Build returns the whole set in memory before the
 * first write, so a broken layout stops the run with the existing templates intact.
 */
using System.Collections.Generic;
using System.IO;

namespace Cargoline.ContentTool.Forms;

/// <summary>Builds the form templates UI/Form/*.tpl from the layout sources in ui/forms/.</summary>
internal sealed class FormsVerb : IToolVerb
{
    public string Name => "forms";

    public string Summary => "build the form templates UI/Form/*.tpl from content-src/ui/forms/*.json";

    public string Help =>
        "usage: Cargoline.ContentTool forms [--content DIR] [--source DIR]\n" +
        "\n" +
        "Builds each layout source SOURCE/ui/forms/<Form>.json into CONTENT/Assets/Game/UI/Form/<Form>.tpl.\n" +
        "Sprites are named as under UI/Sprites/ (\"Button/Green\"); a sprite with a nine-slice border in\n" +
        "sprites.json is drawn sliced. content-src/ui/forms/README.md describes the layout format. Files\n" +
        "whose text is unchanged are left alone.\n";

    public int Run(ToolContext context)
    {
        // Arguments are refused before any work, so a mistyped command line writes nothing.
        if (context.Arguments.Count > 0)
        {
            throw new ToolUsageException($"The forms verb takes no arguments, not '{context.Arguments[0]}'.");
        }

        SortedDictionary<string, string> files = FormSet.Build(context.SourceDirectory, context.AssetDirectory);
        int written = 0;
        foreach ((string path, string text) in files)
        {
            string target = Path.Combine(context.AssetDirectory, path);
            // Skipping equal text keeps the file's modification time, so a rerun does not make
            // unchanged templates look new.
            if (File.Exists(target) && File.ReadAllText(target) == text)
            {
                continue;
            }

            // WriteAllText does not create folders, so a first build into an empty asset directory
            // needs this.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllText(target, text);
            written++;
        }

        context.Output.WriteLine($"forms: {files.Count} templates, {written} written, {files.Count - written} unchanged");
        return VerbDispatcher.Success;
    }
}
