using System.Numerics;
using System.Text.Json.Nodes;
using Cargoline.Platform.Mathematics;

namespace Cargoline.ContentTool.Models;

/// <summary>Visible parts: a unit shape scaled to its size, placed and coloured, as a child of the object it belongs to.</summary>
internal static class Parts
{
    public static TemplateNode Add(TemplateNode parent, string name, Primitive shape, Vector3 center, Vector3 size, Color color) =>
        Add(parent, name, shape, center, size, color, Vector3.Zero);

    public static TemplateNode Add(TemplateNode parent, string name, Primitive shape, Vector3 center, Vector3 size, Color color, Vector3 rotation)
    {
        TemplateNode part = parent.Child(name, center);
        part.Rotation = rotation;
        part.Scale = size;
        part.Add("MeshRenderer")
            .Set("mesh", MeshName(shape))
            .Set("material", new JsonObject { ["color"] = JsonValues.Hex(color) });
        return part;
    }

    /// <summary>A box from its centre and size.</summary>
    public static TemplateNode Box(TemplateNode parent, string name, Vector3 center, Vector3 size, Color color) =>
        Add(parent, name, Primitive.Box, center, size, color);

    /// <summary>A cylinder lying along X (an axle's direction), <paramref name="diameter"/> across and <paramref name="length"/> long.</summary>
    public static TemplateNode CylinderX(TemplateNode parent, string name, Vector3 center, float diameter, float length, Color color) =>
        Add(parent, name, Primitive.Cylinder, center, new Vector3(diameter, length, diameter), color, new Vector3(0f, 0f, 90f));

    /// <summary>A cylinder standing along Y.</summary>
    public static TemplateNode CylinderY(TemplateNode parent, string name, Vector3 center, float diameter, float length, Color color) =>
        Add(parent, name, Primitive.Cylinder, center, new Vector3(diameter, length, diameter), color);

    /// <summary>A cylinder lying along Z (the car's length).</summary>
    public static TemplateNode CylinderZ(TemplateNode parent, string name, Vector3 center, float diameter, float length, Color color) =>
        Add(parent, name, Primitive.Cylinder, center, new Vector3(diameter, length, diameter), color, new Vector3(90f, 0f, 0f));

    private static JsonNode MeshName(Primitive shape) => JsonValue.Create(shape.ToString());
}
