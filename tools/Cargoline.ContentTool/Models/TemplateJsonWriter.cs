/*
 * Turns a JSON tree into text whose layout depends on nothing but the tree, so that equal models
 * give equal files. WriteNode first asks Inline for the one-line form and, if that is too wide,
 * opens the object or array and calls itself for each child one level deeper. Scalar, Number and
 * Quote fix how single values look.
 */
using System;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// Writes template JSON the same way every time: two-space indents, and any object or array that fits on a short
/// line written on one line, so that vectors, transforms and small components stay readable.
/// </summary>
internal static class TemplateJsonWriter
{
    private const int InlineWidth = 110;

    public static string Write(JsonNode root)
    {
        var text = new StringBuilder();
        WriteNode(text, root, 0);
        text.Append('\n');
        return text.ToString();
    }

    private static void WriteNode(StringBuilder text, JsonNode? node, int depth)
    {
        string inline = Inline(node);
        // The width counts the indent but not the key or the comma, so a line can run past it. At
        // depth 2, 106 characters stay inline and 107 are broken up. Scalars and null cannot be
        // split and are written whole at any length.
        if (inline.Length + (depth * 2) <= InlineWidth || node is not (JsonObject or JsonArray))
        {
            text.Append(inline);
            return;
        }

        string indent = new(' ', (depth + 1) * 2);
        if (node is JsonObject obj)
        {
            text.Append("{\n");
            int i = 0;
            // Properties come out in the order they were added, so reordering the code that sets
            // them changes the file.
            foreach ((string key, JsonNode? value) in obj)
            {
                text.Append(indent).Append(Quote(key)).Append(": ");
                WriteNode(text, value, depth + 1);
                text.Append(++i < obj.Count ? ",\n" : "\n");
            }

            text.Append(' ', depth * 2).Append('}');
            return;
        }

        var array = (JsonArray)node;
        text.Append("[\n");
        for (int i = 0; i < array.Count; i++)
        {
            text.Append(indent);
            WriteNode(text, array[i], depth + 1);
            text.Append(i + 1 < array.Count ? ",\n" : "\n");
        }

        text.Append(' ', depth * 2).Append(']');
    }

    private static string Inline(JsonNode? node)
    {
        switch (node)
        {
            // A JSON null inside a tree is a plain null reference, not a node.
            case null:
                return "null";
            case JsonObject obj:
                {
                    var parts = new StringBuilder("{ ");
                    int i = 0;
                    foreach ((string key, JsonNode? value) in obj)
                    {
                        parts.Append(Quote(key)).Append(": ").Append(Inline(value));
                        parts.Append(++i < obj.Count ? ", " : " ");
                    }

                    return obj.Count == 0 ? "{}" : parts.Append('}').ToString();
                }

            case JsonArray array:
                {
                    var parts = new StringBuilder("[");
                    for (int i = 0; i < array.Count; i++)
                    {
                        parts.Append(i > 0 ? ", " : string.Empty).Append(Inline(array[i]));
                    }

                    return parts.Append(']').ToString();
                }

            default:
                return Scalar((JsonValue)node);
        }
    }

    private static string Scalar(JsonValue value) => value.GetValueKind() switch
    {
        JsonValueKind.String => Quote(value.GetValue<string>()),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Number => Number(value),
        _ => throw new InvalidOperationException($"{value.GetValueKind()} has no place in a template."),
    };

    /// <summary>
    /// Non-integers are rounded to four decimals: 0.35 stays 0.35, 0.33333 becomes 0.3333 and 2.0
    /// becomes 2. A node created from a float or long throws here, because GetValue does not
    /// convert between number types.
    /// </summary>
    private static string Number(JsonValue value) =>
        value.TryGetValue(out int whole) ? whole.ToString(CultureInfo.InvariantCulture) : value.GetValue<double>().ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>
    /// The serializer's default encoder also escapes non-ASCII letters and characters such as &lt;
    /// and &amp;.
    /// </summary>
    private static string Quote(string text) => JsonSerializer.Serialize(text);
}
