/*
 * Turns level designs into the text of scene and template files and writes them under the content
 * folder. Run is the verb's entry point: it refuses arguments, asks BuildAll for the complete list
 * and only then touches the disk. BuildAll reads nothing but the source folder and writes no files
 * itself, so other code can call it to get the expected output.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Cargoline.ContentTool.Levels;

/// <summary>Builds the level scenes and their scenery templates from the designs in content-src/levels.</summary>
internal sealed class LevelsVerb : IToolVerb
{
    public const string DesignFolder = "levels";

    /// <summary>The designs' file names; the verify verb's proofs share the folder.</summary>
    public const string DesignPattern = "Level_*.json";

    public string Name => "levels";

    public string Summary => "content-src/levels/Level_*.json -> Scene/Level_NN.scn and Entity/Scenery/**/*.tpl";

    public string Help =>
        "usage: Cargoline.ContentTool levels [--content DIR] [--source DIR]\n" +
        "\n" +
        "Reads every level design in SOURCE/levels (the road as straights, left and right curves, climbs and\n" +
        "descents; the biome, scenery density, tutorial triggers, obstacle groups of traffic and road blocks, and\n" +
        "the braking road) and\n" +
        "writes CONTENT/Assets/Game/Scene/<name>.scn: the road's control points with a roll-over speed for each\n" +
        "(sqrt(4 m/s² × radius), 30 m/s on straights), the stations, ground, scenery, light and sky. Also\n" +
        "writes the scenery templates under CONTENT/Assets/Game/Entity/Scenery. The output is seeded by each\n" +
        "design, so a rebuild gives the same files. Exit status 1 on a design error.\n";

    public int Run(ToolContext context)
    {
        if (context.Arguments.Count > 0)
        {
            throw new ToolUsageException($"The levels verb takes no arguments, not '{context.Arguments[0]}'.");
        }

        // BuildAll returns a finished list, so a design that throws does so before the first write
        // and leaves the content folder as it was.
        foreach (BuiltFile file in BuildAll(context.SourceDirectory, context.Output))
        {
            // Asset paths use '/', so they are converted to the platform's separator before
            // joining.
            string path = Path.Combine(context.ContentDirectory, file.AssetPath.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file.Text);
        }

        return VerbDispatcher.Success;
    }

    /// <summary>Every file the designs in the source folder build into, in a fixed order.</summary>
    public static List<BuiltFile> BuildAll(string sourceDirectory, TextWriter? report = null)
    {
        string folder = Path.Combine(sourceDirectory, DesignFolder);
        if (!Directory.Exists(folder))
        {
            throw new ContentException($"{folder}: no level designs here");
        }

        // GetFiles promises no order, so the ordinal sort is what keeps the output order the same
        // on different machines. It compares characters, so Level_10 would come before Level_2;
        // zero-padded numbers sort as expected.
        string[] designs = Directory.GetFiles(folder, DesignPattern).OrderBy(f => f, StringComparer.Ordinal).ToArray();
        if (designs.Length == 0)
        {
            throw new ContentException($"{folder}: no level designs here");
        }

        var files = new List<BuiltFile>();
        foreach (string file in designs)
        {
            LevelDesign design = LevelDesignReader.ReadFile(file);
            var builder = new LevelSceneBuilder(design, file);
            files.Add(builder.Build());
            report?.WriteLine(builder.Summary());
        }

        // The templates take nothing from the designs, so they are added once, after the scenes.
        files.AddRange(SceneryTemplates.Build());
        return files;
    }
}
