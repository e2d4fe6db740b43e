using System.Collections.Generic;
using System.Numerics;

namespace Cargoline.Platform.Serialization;

/// <summary>One parsed object of a scene or template: its own values, components and children, or an
/// instance of another template with overrides.</summary>
internal sealed class ObjectNode
{
    public ObjectNode(string path)
    {
        Path = path;
    }

    public string Path { get; }

    public string? Name { get; set; }

    public bool? Active { get; set; }

    public int? Layer { get; set; }

    public string? Tag { get; set; }

    public Vector3? Position { get; set; }

    public Quaternion? Rotation { get; set; }

    public Vector3? Scale { get; set; }

    public Template? Template { get; set; }

    public List<ComponentNode> Components { get; } = [];

    public List<ObjectNode> Children { get; } = [];
}
