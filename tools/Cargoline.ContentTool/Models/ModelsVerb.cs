/*
 * Turns the tool's model descriptions into template files on disk. Run asks ModelSet.Build for a
 * map from relative path to finished text, then writes beneath the asset directory just the
 * entries that are missing there or differ. A file whose entry has left the map stays on disk and
 * has to be deleted by hand.
 */
using System.Collections.Generic;
using System.IO;

namespace Cargoline.ContentTool.Models;

/// <summary>Writes the truck, container car, terminal showpiece and cargo group templates from their model descriptions.</summary>
internal sealed class ModelsVerb : IToolVerb
{
    public string Name => "models";

    public string Summary => "build the truck, container car, cargo, traffic and road-block templates under Assets/Game/Entity";

    public string Help =>
        "usage: Cargoline.ContentTool models [--content DIR]\n" +
        "\n" +
        "Builds, from the model descriptions in the tool, for each truck model of the car table:\n" +
        "  Entity/Car/<Truck>_Head.tpl, <Truck>_Container_First.tpl, <Truck>_Container.tpl and\n" +
        "  Entity/ContainerCarAtTerminal/<Truck>.tpl,\n" +
        "for each cargo kind Entity/Cargos/<Kind>.tpl, for each kind of oncoming traffic Entity/Traffic/<Kind>.tpl\n" +
        "and for each road block Entity/RoadBlock/<Kind>.tpl, under CONTENT/Assets/Game. The output is the\n" +
        "same on every run; files whose text is unchanged are left alone.\n";

    public int Run(ToolContext context)
    {
        if (context.Arguments.Count > 0)
        {
            throw new ToolUsageException($"The models verb takes no arguments, not '{context.Arguments[0]}'.");
        }

        int written = 0;
        SortedDictionary<string, string> files = ModelSet.Build();
        foreach ((string path, string text) in files)
        {
            string target = Path.Combine(context.AssetDirectory, path);
            // The whole text is compared character by character, so a changed line ending counts
            // as a difference; a file that matches keeps its time stamp.
            if (File.Exists(target) && File.ReadAllText(target) == text)
            {
                continue;
            }

            // WriteAllText does not create folders, so the entry's folder has to exist first;
            // CreateDirectory does nothing when it is already there.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllText(target, text);
            written++;
        }

        context.Output.WriteLine($"models: {files.Count} files, {written} written, {files.Count - written} unchanged");
        return VerbDispatcher.Success;
    }
}
