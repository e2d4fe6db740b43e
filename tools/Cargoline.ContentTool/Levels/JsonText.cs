/*
 * Turns a JsonNode tree into text, settling the layout node by node. Write starts Append at the
 * root; Append asks Inline for a one-line form and, when there is none or it is too wide, opens
 * the braces or brackets and calls itself one level deeper for each child. Rounding happens
 * earlier, when Number and Vector make the values; the writing itself rounds nothing.
 */
using System;
using System.Linq;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// Writes JSON for people and for diffs: short objects and number lists on one line, the rest indented.
/// Numbers are rounded to millimetres, so that rebuilding gives the same bytes.
/// </summary>
internal static class JsonText
{
    /// <summary>
    /// Measured against the node's own one-line text, without the indent or the key before it.
    /// </summary>
    private const int InlineWidth = 110;

    public static JsonValue Number(float value, int decimals = 3)
    {
        double rounded = Math.Round(value, decimals);
        // -0.0004 rounds to negative zero, which equals 0 but would print as -0; the swap gives
        // both zeros the same text.
        return JsonValue.Create(rounded == 0d ? 0d : rounded);
    }

    public static JsonArray Vector(Vector3 v) => [Number(v.X), Number(v.Y), Number(v.Z)];

    public static string Write(JsonNode node)
    {
        var text = new StringBuilder();
        Append(text, node, 0);
        text.Append('\n');
        return text.ToString();
    }

    private static void Append(StringBuilder text, JsonNode? node, int depth)
    {
        string? inline = Inline(node);
        // A list of plain values stays on one line at any length, so a long list of heights does
        // not take a line per number.
        if (inline is not null && (inline.Length <= InlineWidth || IsNumberList(node)))
        {
            text.Append(inline);
            return;
        }

        string indent = new(' ', (depth + 1) * 2);
        string close = new(' ', depth * 2);
        if (node is JsonObject obj)
        {
            text.Append("{\n");
            int i = 0;
            foreach ((string key, JsonNode? value) in obj)
            {
                text.Append(indent).Append(JsonValue.Create(key).ToJsonString()).Append(": ");
                Append(text, value, depth + 1);
                text.Append(++i < obj.Count ? ",\n" : "\n");
            }

            text.Append(close).Append('}');
            return;
        }

        var array = (JsonArray)node!;
        text.Append("[\n");
        for (int i = 0; i < array.Count; i++)
        {
            text.Append(indent);
            Append(text, array[i], depth + 1);
            text.Append(i + 1 < array.Count ? ",\n" : "\n");
        }

        text.Append(close).Append(']');
    }

    // The one-line form of a node made of values and short lists only; null when it has deeper parts.
    private static string? Inline(JsonNode? node)
    {
        switch (node)
        {
            case null:
                return "null";
            case JsonValue value:
                return value.ToJsonString();
            case JsonArray array:
                string?[] items = array.Select(Inline).ToArray();
                // An array that holds an object is refused even when the object is short, so a
                // list of records gets a line per record. Nested arrays such as [[1, 2], [3]]
                // still fit on one line.
                return items.All(i => i is not null) && array.All(i => i is not JsonObject) ? "[" + string.Join(", ", items) + "]" : null;
            case JsonObject obj:
                var parts = obj.Select(p => (p.Key, Text: Inline(p.Value))).ToArray();
                return parts.All(p => p.Text is not null) && obj.All(p => p.Value is not JsonObject)
                    ? "{ " + string.Join(", ", parts.Select(p => JsonValue.Create(p.Key).ToJsonString() + ": " + p.Text)) + " }"
                    : null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Also true for strings and for an empty array; a null entry makes it false.
    /// </summary>
    private static bool IsNumberList(JsonNode? node) => node is JsonArray array && array.All(i => i is JsonValue);
}
