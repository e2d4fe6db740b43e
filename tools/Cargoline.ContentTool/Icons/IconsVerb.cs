/*
 * Checks that the verb was given no arguments, takes the job list from IconCatalog, has IconSet
 * render the icons in memory and then writes the PNGs whose pixels differ from those on disk.
 * Rendering finishes before the first write, so a template that fails to load leaves the existing
 * icons as they were. The counts gathered on the way feed the closing summary line.
 */
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Cargoline.ContentTool.Sprites;

namespace Cargoline.ContentTool.Icons;

/// <summary>Draws the truck head, container car and cargo icons from their templates into Assets/Game/UI/Sprites.</summary>
internal sealed class IconsVerb : IToolVerb
{
    public string Name => "icons";

    public string Summary => "draw the truck, container car and cargo icons of the tables from their templates";

    public string Help =>
        "usage: Cargoline.ContentTool icons [--content DIR]\n" +
        "\n" +
        "For each row of CONTENT/Assets/Game/Table/Car.bytes draws UI/Sprites/CarHeadIcon/<HeadIcon>.png\n" +
        $"({IconCatalog.HeadWidth}×{IconCatalog.HeadHeight}) from Entity/Car/<EntityName>_Head.tpl and UI/Sprites/ContainerCarIcon/<ContainerIcon>.png\n" +
        $"({IconCatalog.ContainerWidth}×{IconCatalog.ContainerHeight}) from Entity/Car/<EntityName>_Container.tpl; for each row of Cargo.bytes\n" +
        $"UI/Sprites/Cargo/<Icon>.png ({IconCatalog.CargoSize}×{IconCatalog.CargoSize}) from the front of Entity/Cargos/<GroupEntityName>.tpl.\n" +
        "A three-quarter view from the front right with a soft light and a shadow under the model, on a\n" +
        "transparent background. Run it after the models and tables verbs; PNGs whose pixels are unchanged\n" +
        "are left alone.\n";

    public int Run(ToolContext context)
    {
        if (context.Arguments.Count > 0)
        {
            throw new ToolUsageException($"The icons verb takes no arguments, not '{context.Arguments[0]}'.");
        }

        var clock = Stopwatch.StartNew();
        IReadOnlyList<IconJob> jobs = IconCatalog.Jobs(context.AssetDirectory);
        int done = 0;
        // The callback runs just before a job is drawn, so when drawing fails the last progress
        // line names the icon at fault.
        SortedDictionary<string, byte[]> files = IconSet.Build(context.AssetDirectory, jobs, job =>
        {
            done++;
            context.Output.WriteLine($"  [{done}/{jobs.Count}] {job.OutputPath} from {job.TemplatePath}");
        });
        int written = 0;
        foreach ((string path, byte[] bytes) in files)
        {
            string target = Path.Combine(context.AssetDirectory, path);
            // Compares decoded pixels, not file bytes, so a PNG that was merely compressed
            // differently keeps its file and timestamp.
            if (File.Exists(target) && PngCodec.Decode(File.ReadAllBytes(target), target).MaxDifference(PngCodec.Decode(bytes, path)) == 0)
            {
                continue;
            }

            // The job paths include subfolders, which may not exist on a first run; creating a
            // folder that is already there does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, bytes);
            written++;
        }

        // Adds up unchanged icons too, as a long, and the division below drops any part of a KiB.
        long total = files.Values.Sum(bytes => (long)bytes.Length);
        context.Output.WriteLine($"icons: {files.Count} icons, {written} written, {files.Count - written} unchanged, {total / 1024} KiB in all, {clock.Elapsed.TotalSeconds:0.0} s");
        return VerbDispatcher.Success;
    }
}
