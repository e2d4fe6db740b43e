using System;
using System.Collections.Generic;

namespace Cargoline.Platform.Serialization;

/// <summary>One parsed component entry: its class and the authored member values, read when instantiated.</summary>
internal sealed class ComponentNode
{
    public ComponentNode(Type type, string path)
    {
        Type = type;
        Path = path;
    }

    public Type Type { get; }

    public string Path { get; }

    public bool? Enabled { get; set; }

    public List<MemberValue> Members { get; } = [];
}
