/*
 * Turns JSON text into a template, a scene or a settings object. Each entry point parses the text
 * into a JsonElement, makes a NodeParser for that one file and reports faults through the parser's
 * context, with the file and JSON path. Templates and scenes come back as node trees whose
 * component values are still JSON, so a value of the wrong type shows up only when the tree is
 * built, while settings objects are created and bound at once.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Text.Json;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Serialization;

/// <summary>
/// Reads the three JSON content formats: templates (one object tree), scenes (<c>{"name", "objects": [...]}</c>)
/// and settings assets (<c>{"type": "GameSetting", field: value, ...}</c>). Faults raise <see cref="ContentException"/>.
/// </summary>
public static class ContentSerializer
{
    public static Template ParseTemplate(string json, string assetPath, IAssetSource? assets)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(assetPath);
        JsonElement root = NodeParser.ParseDocument(json, assetPath);
        var parser = new NodeParser(assetPath, assets);
        return new Template(assetPath, parser.ParseObject(root, "$"), assets);
    }

    public static SceneAsset ParseScene(string json, string assetPath, IAssetSource? assets)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(assetPath);
        JsonElement root = NodeParser.ParseDocument(json, assetPath);
        var parser = new NodeParser(assetPath, assets);
        parser.RequireKind(root, JsonValueKind.Object, "$", "an object with \"objects\"");
        // The file name without its extension is the default, so "scenes/yard.scn" is called
        // "yard" unless a "name" key replaces it.
        string name = Path.GetFileNameWithoutExtension(assetPath);
        var roots = new List<ObjectNode>();
        // Keys are taken in file order: a repeated "name" overwrites the earlier one, a repeated
        // "objects" adds to the same list, and a file without "objects" gives an empty scene.
        foreach (JsonProperty property in root.EnumerateObject())
        {
            string at = "$." + property.Name;
            switch (property.Name)
            {
                case "name":
                    name = (string)ValueReader.Read(property.Value, typeof(string), at, parser.Context)!;
                    break;
                case "objects":
                    parser.RequireKind(property.Value, JsonValueKind.Array, at, "an array");
                    int i = 0;
                    foreach (JsonElement element in property.Value.EnumerateArray())
                    {
                        roots.Add(parser.ParseObject(element, $"{at}[{i++}]"));
                    }

                    break;
                default:
                    throw parser.Context.Fail(at, $"unknown key '{property.Name}' (a scene has name, objects)");
            }
        }

        return new SceneAsset(assetPath, name, roots, assets);
    }

    /// <summary>
    /// Reads a settings asset into a new object of the class its "type" names (or of <paramref name="expectedType"/>
    /// when the file names none).
    /// </summary>
    public static object ReadAsset(string json, string assetPath, Type? expectedType, IAssetSource? assets)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(assetPath);
        JsonElement root = NodeParser.ParseDocument(json, assetPath);
        var parser = new NodeParser(assetPath, assets);
        parser.RequireKind(root, JsonValueKind.Object, "$", "an object");
        // A "type" in the file wins over expectedType, and the two are not compared here; the
        // generic overload checks the result instead.
        Type? type = root.TryGetProperty("type", out _) ? parser.ResolveType(root, "$") : expectedType;
        // An expected type of object counts as no type at all, so such a load needs the file to
        // name its class.
        if (type is null || type == typeof(object) || type.IsAbstract || type.IsInterface)
        {
            throw parser.Context.Fail("$", type is null || type == typeof(object) ? "missing \"type\"" : $"missing \"type\": {type.Name} is abstract");
        }

        // The && binds tighter than the ||: a scene object is refused in every case, while a
        // missing parameterless constructor refuses only classes, since a struct can be created
        // without declaring one.
        if (typeof(EngineObject).IsAssignableFrom(type) || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null && !type.IsValueType)
        {
            throw parser.Context.Fail("$.type", $"{type.Name} cannot be a settings asset: it is a scene object or has no parameterless constructor");
        }

        object asset = Activator.CreateInstance(type, nonPublic: true)!;
        ValueReader.BindMembers(root, asset, "$", parser.Context, skipKey: "type");
        return asset;
    }

    /// <summary>
    /// T is only the default class. When the file names another class that is not a T, the cast
    /// gives null and the load fails at "$.type".
    /// </summary>
    public static T ReadAsset<T>(string json, string assetPath, IAssetSource? assets) where T : class =>
        ReadAsset(json, assetPath, typeof(T), assets) as T
        ?? throw new ContentException(assetPath, "$.type", $"the asset is not a {typeof(T).Name}");
}
