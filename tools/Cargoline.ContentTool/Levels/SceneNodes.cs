/*
 * Builds the JSON nodes that make up scenes and templates. Object makes a named node, Component
 * makes a typed part of it, and With and Add attach components and children to a node and return
 * that same node, so calls can be chained. Solid combines them into a coloured shape. A JsonNode
 * can have only one parent, so nodes must be built afresh for each place they are used.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Game.Scenery;

namespace Cargoline.ContentTool.Levels;

/// <summary>Builders for the object-tree JSON of scenes and templates.</summary>
internal static class SceneNodes
{
    /// <summary>
    /// Transform values that are null or equal to the identity are left out, and so is a transform
    /// left empty. Layer is different: 0 is written when given, and only null omits it.
    /// </summary>
    public static JsonObject Object(string name, Vector3? position = null, Vector3? rotation = null, Vector3? scale = null, int? layer = null)
    {
        var node = new JsonObject { ["name"] = name };
        if (layer is int l)
        {
            node["layer"] = l;
        }

        var transform = new JsonObject();
        if (position is Vector3 p && p != Vector3.Zero)
        {
            transform["position"] = JsonText.Vector(p);
        }

        if (rotation is Vector3 r && r != Vector3.Zero)
        {
            transform["rotation"] = JsonText.Vector(r);
        }

        if (scale is Vector3 s && s != Vector3.One)
        {
            transform["scale"] = JsonText.Vector(s);
        }

        if (transform.Count > 0)
        {
            node["transform"] = transform;
        }

        return node;
    }

    public static JsonObject Component(string type, params (string Key, JsonNode? Value)[] fields)
    {
        var node = new JsonObject { ["type"] = type };
        // Fields keep the order given; a repeated key replaces the earlier value, and a null is
        // written as JSON null.
        foreach ((string key, JsonNode? value) in fields)
        {
            node[key] = value;
        }

        return node;
    }

    public static JsonObject With(this JsonObject node, params JsonObject[] components)
    {
        // The list is created on first use, so a node without components has no empty array and a
        // later call appends.
        if (node["components"] is not JsonArray list)
        {
            list = [];
            node["components"] = list;
        }

        foreach (JsonObject component in components)
        {
            list.Add(component);
        }

        return node;
    }

    public static JsonObject Add(this JsonObject node, JsonObject child)
    {
        if (node["children"] is not JsonArray list)
        {
            list = [];
            node["children"] = list;
        }

        list.Add(child);
        // Returns the parent, not the child, so chained calls add siblings.
        return node;
    }

    public static JsonObject Material(string color, bool unlit = false)
    {
        var material = new JsonObject { ["color"] = color };
        if (unlit)
        {
            material["unlit"] = true;
        }

        return material;
    }

    /// <summary>A flat-coloured solid: a unit shape moved, turned and scaled into place.</summary>
    public static JsonObject Solid(string name, PrimitiveShapeKind shape, Vector3 position, Vector3 scale, string color, Vector3 rotation = default, int segments = 8, bool unlit = false)
    {
        JsonObject shapeComponent = Component("PrimitiveShape", ("shape", shape.ToString()));
        // The pattern's alternatives group together before the &&, so the count is written only
        // for round shapes and only when it differs from 8. A box given 5 segments writes none.
        if (shape is PrimitiveShapeKind.Cylinder or PrimitiveShapeKind.Cone or PrimitiveShapeKind.Sphere && segments != 8)
        {
            shapeComponent["segments"] = segments;
        }

        return Object(name, position, rotation, scale)
            .With(Component("MeshRenderer", ("material", Material(color, unlit))), shapeComponent);
    }

    /// <summary>
    /// Scenery parts keep the default unlit value, so they are written as lit.
    /// </summary>
    public static JsonObject Solid(SceneryPart part) =>
        Solid(part.Name, part.Shape, part.Position, part.Scale, part.Color, part.Rotation, part.Segments);
}
