using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Cargoline.Platform.Mathematics;

namespace Cargoline.ContentTool.Models;

/// <summary>Template values in the forms the content serializer reads, with numbers rounded so that builds are repeatable.</summary>
internal static class JsonValues
{
    public static JsonNode Number(float value) => JsonValue.Create(Round(value));

    public static JsonArray Vector(Vector3 v) => [Round(v.X), Round(v.Y), Round(v.Z)];

    public static JsonArray Vector(Vector2 v) => [Round(v.X), Round(v.Y)];

    public static JsonNode Hex(Color color)
    {
        string rgb = string.Create(CultureInfo.InvariantCulture, $"#{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}");
        return JsonValue.Create(color.A >= 1f ? rgb : rgb + Byte(color.A).ToString("X2", CultureInfo.InvariantCulture));
    }

    public static JsonArray References(IEnumerable<TemplateNode> nodes)
    {
        var list = new JsonArray();
        foreach (TemplateNode node in nodes)
        {
            list.Add(node.Reference);
        }

        return list;
    }

    /// <summary>A keyframe curve; each key is (time, value, in tangent, out tangent).</summary>
    public static JsonObject Curve(params (float Time, float Value, float In, float Out)[] keys)
    {
        var list = new JsonArray();
        foreach ((float time, float value, float inTangent, float outTangent) in keys)
        {
            list.Add(new JsonObject
            {
                ["time"] = Number(time),
                ["value"] = Number(value),
                ["inTangent"] = Number(inTangent),
                ["outTangent"] = Number(outTangent),
            });
        }

        return new JsonObject { ["keys"] = list };
    }

    public static JsonObject Range(float min, float max) => new() { ["min"] = Number(min), ["max"] = Number(max) };

    public static JsonObject Range(Color min, Color max) => new() { ["min"] = Hex(min), ["max"] = Hex(max) };

    // Four decimals is a tenth of a millimetre; it also keeps float noise out of the files.
    private static double Round(float value)
    {
        double rounded = Math.Round(value, 4, MidpointRounding.ToEven);
        return rounded == 0d ? 0d : rounded;
    }

    private static int Byte(float channel) => (int)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.AwayFromZero);
}
