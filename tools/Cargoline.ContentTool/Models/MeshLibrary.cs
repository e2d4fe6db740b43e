using System;
using System.Collections.Generic;
using System.Text.Json.Nodes;
using Cargoline.Platform.Rendering;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// The baked meshes of every model, by name, and the one material they are all drawn with. A piece that looks
/// the same on every car (a wheel, a cargo piece) is baked once, so every copy shares its mesh and batches.
/// </summary>
internal sealed class MeshLibrary
{
    public const string MaterialFile = "Material/Vehicle.mat";

    private readonly SortedDictionary<string, string> meshes = new(StringComparer.Ordinal);

    /// <summary>Asset path of the material: white, so the baked vertex colours show as they are.</summary>
    public static string MaterialPath => "Assets/Game/" + MaterialFile;

    public static string MaterialText => TemplateJsonWriter.Write(new JsonObject { ["name"] = "Vehicle", ["color"] = "#FFFFFF" });

    /// <summary>The mesh files, by path under Assets/Game.</summary>
    public IEnumerable<KeyValuePair<string, string>> Files
    {
        get
        {
            foreach ((string name, string text) in meshes)
            {
                yield return new KeyValuePair<string, string>(FileOf(name), text);
            }
        }
    }

    /// <summary>Bakes a piece under <paramref name="name"/> ("Vehicles/Wheel") unless it is already there; returns its asset path.</summary>
    public string Use(string name, Func<MeshBake> bake)
    {
        if (!meshes.ContainsKey(name))
        {
            MeshBake parts = bake();
            meshes.Add(name, MeshFile.Write(parts.ToMesh(name)) + "\n");
        }

        return "Assets/Game/" + FileOf(name);
    }

    /// <summary>Gives <paramref name="node"/> a renderer of the named mesh with the shared material.</summary>
    public void Show(TemplateNode node, string name, Func<MeshBake> bake) =>
        node.Add("MeshRenderer").Set("mesh", Use(name, bake)).Set("material", MaterialPath);

    private static string FileOf(string name) => "Mesh/" + name + ".mesh";
}
