/*
 * Collects one object of a template in memory and turns it, with everything below it, into
 * template JSON. A tree starts from a node made with the constructor and grows through Child,
 * which sets Parent, so a node has one place for life. Callers then change the settable properties
 * or add components, and ToJson on the root walks the tree recursively in the order things were
 * added. References are worked out from the Parent links whenever they are read, so they can be
 * taken before the tree is complete.
 */
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json.Nodes;

namespace Cargoline.ContentTool.Models;

/// <summary>One object of a template being built: its transform, components and children, written as template JSON.</summary>
internal sealed class TemplateNode
{
    private readonly List<ComponentSpec> components = [];
    private readonly List<TemplateNode> children = [];

    public TemplateNode(string name, int layer)
    {
        Name = name;
        Layer = layer;
    }

    public string Name { get; }

    public int Layer { get; }

    public TemplateNode? Parent { get; private set; }

    public bool Active { get; set; } = true;

    public Vector3 Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public IReadOnlyList<TemplateNode> Children => children;

    public IReadOnlyList<ComponentSpec> Components => components;

    /// <summary>The reference to this object from anywhere in its template: "@" for the root, else "@A/B".</summary>
    public string Reference => "@" + PathFromRoot();

    /// <summary>A new child on this object's layer.</summary>
    public TemplateNode Child(string name, Vector3 position) => Child(name, position, Layer);

    public TemplateNode Child(string name, Vector3 position, int layer)
    {
        foreach (TemplateNode existing in children)
        {
            if (existing.Name == name)
            {
                throw new System.InvalidOperationException($"'{Reference}' already has a child named '{name}'.");
            }
        }

        var child = new TemplateNode(name, layer) { Parent = this, Position = position };
        children.Add(child);
        return child;
    }

    public ComponentSpec Add(string type)
    {
        var component = new ComponentSpec(type);
        components.Add(component);
        return component;
    }

    public JsonObject ToJson()
    {
        var json = new JsonObject { ["name"] = Name };
        // Values at their defaults are left out, so a reader of the JSON has to assume active,
        // zero position and rotation, and unit scale. The layer is written even when it is 0.
        if (!Active)
        {
            json["active"] = false;
        }

        json["layer"] = Layer;
        var transform = new JsonObject();
        if (Position != Vector3.Zero)
        {
            transform["position"] = JsonValues.Vector(Position);
        }

        if (Rotation != Vector3.Zero)
        {
            transform["rotation"] = JsonValues.Vector(Rotation);
        }

        if (Scale != Vector3.One)
        {
            transform["scale"] = JsonValues.Vector(Scale);
        }

        if (transform.Count > 0)
        {
            json["transform"] = transform;
        }

        if (components.Count > 0)
        {
            var list = new JsonArray();
            foreach (ComponentSpec component in components)
            {
                list.Add(component.ToJson());
            }

            json["components"] = list;
        }

        if (children.Count > 0)
        {
            var list = new JsonArray();
            foreach (TemplateNode child in children)
            {
                list.Add(child.ToJson());
            }

            json["children"] = list;
        }

        return json;
    }

    /// <summary>
    /// The root's own name never enters the path. For root "Truck_01" with child "BodyRoot" and
    /// grandchild "Model", the results are "", "BodyRoot" and "BodyRoot/Model".
    /// </summary>
    private string PathFromRoot() => Parent is null ? string.Empty : Parent.Parent is null ? Name : Parent.PathFromRoot() + "/" + Name;
}
