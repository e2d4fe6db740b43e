/*
 * Turns the catalogs into a path-to-text map held in memory. Build passes one MeshLibrary to each
 * template builder, and the builders fill it with baked meshes as a side effect while Add
 * serialises the returned trees. The library's mesh texts and the shared material are copied into
 * the map after that.
 */
using System.Collections.Generic;

namespace Cargoline.ContentTool.Models;

/// <summary>Every vehicle, cargo, traffic and road-block template with its meshes and material, by path under Assets/Game, as the text the models verb writes.</summary>
internal static class ModelSet
{
    public static SortedDictionary<string, string> Build()
    {
        // Ordinal sorting keeps the enumeration order independent of culture and of the order
        // templates are built in.
        var files = new SortedDictionary<string, string>(System.StringComparer.Ordinal);
        var library = new MeshLibrary();
        foreach (TruckModel model in TruckCatalog.All)
        {
            Add(files, $"Entity/Car/{model.EntityName}_Head.tpl", HeadTemplate.Build(model, library));
            Add(files, $"Entity/Car/{model.EntityName}_Container_First.tpl", ContainerTemplate.Build(model, firstCar: true, library));
            Add(files, $"Entity/Car/{model.EntityName}_Container.tpl", ContainerTemplate.Build(model, firstCar: false, library));
            Add(files, $"Entity/ContainerCarAtTerminal/{model.EntityName}.tpl", TerminalShowpieceTemplate.Build(model, library));
        }

        foreach ((string name, System.Func<MeshLibrary, TemplateNode> build) in CargoCatalog.All)
        {
            Add(files, $"Entity/Cargos/{name}.tpl", build(library));
        }

        foreach ((string kind, System.Func<MeshLibrary, TemplateNode> build) in TrafficCatalog.All)
        {
            Add(files, $"Entity/{TrafficCatalog.Folder}/{kind}.tpl", build(library));
        }

        foreach ((string kind, System.Func<MeshLibrary, TemplateNode> build) in RoadBlockCatalog.All)
        {
            Add(files, $"Entity/{RoadBlockCatalog.Folder}/{kind}.tpl", build(library));
        }

        // Has to follow the template loops: Files yields just the meshes baked so far, so a
        // template built later could refer to a mesh missing from the result.
        foreach ((string path, string text) in library.Files)
        {
            files.Add(path, text);
        }

        files.Add(MeshLibrary.MaterialFile, MeshLibrary.MaterialText);
        return files;
    }

    /// <summary>
    /// Dictionary Add throws on a repeated path, so two templates that claim the same file stop the
    /// build rather than one replacing the other.
    /// </summary>
    private static void Add(SortedDictionary<string, string> files, string path, TemplateNode root) =>
        files.Add(path, TemplateJsonWriter.Write(root.ToJson()));
}
