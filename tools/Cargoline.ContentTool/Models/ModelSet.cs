using System.Collections.Generic;

namespace Cargoline.ContentTool.Models;

/// <summary>Every vehicle and cargo template, by its path under Assets/Game, as the text the models verb writes.</summary>
internal static class ModelSet
{
    public static SortedDictionary<string, string> Build()
    {
        var files = new SortedDictionary<string, string>(System.StringComparer.Ordinal);
        foreach (TruckModel model in TruckCatalog.All)
        {
            Add(files, $"Entity/Car/{model.EntityName}_Head.tpl", HeadTemplate.Build(model));
            Add(files, $"Entity/Car/{model.EntityName}_Container_First.tpl", ContainerTemplate.Build(model, firstCar: true));
            Add(files, $"Entity/Car/{model.EntityName}_Container.tpl", ContainerTemplate.Build(model, firstCar: false));
            Add(files, $"Entity/ContainerCarAtTerminal/{model.EntityName}.tpl", TerminalShowpieceTemplate.Build(model));
        }

        foreach ((string name, System.Func<TemplateNode> build) in CargoCatalog.All)
        {
            Add(files, $"Entity/Cargos/{name}.tpl", build());
        }

        return files;
    }

    private static void Add(SortedDictionary<string, string> files, string path, TemplateNode root) =>
        files.Add(path, TemplateJsonWriter.Write(root.ToJson()));
}
