using System.Text.Json.Nodes;

namespace Cargoline.ContentTool.Models;

/// <summary>One component of a template object: its type and its authored fields, in the order they are written.</summary>
internal sealed class ComponentSpec
{
    private readonly JsonObject json;

    public ComponentSpec(string type)
    {
        json = new JsonObject { ["type"] = type };
    }

    public ComponentSpec Set(string field, JsonNode? value)
    {
        json[field] = value;
        return this;
    }

    public JsonObject ToJson() => (JsonObject)json.DeepClone();
}
