using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Serialization;

/// <summary>
/// Builds game objects from parsed nodes in two passes: first every object and component (inactive, so
/// nothing wakes), then every member value, when all '@path' targets exist. The caller activates.
/// </summary>
internal sealed class ObjectTreeBuilder
{
    private readonly string file;
    private readonly IAssetSource? assets;
    private readonly List<(Component Component, ComponentNode Node)> pending = [];

    public ObjectTreeBuilder(string file, IAssetSource? assets)
    {
        this.file = file;
        this.assets = assets;
    }

    /// <summary>Builds a new root (inactive) under no parent; <paramref name="active"/> is the state it is authored with.</summary>
    public GameObject BuildRoot(ObjectNode node, out bool active) => Build(node, null, out active);

    /// <summary>Reads and assigns every pending member value, resolving references with <paramref name="resolve"/>.</summary>
    public void Bind(Func<string, GameObject?> resolve)
    {
        var context = new ReadContext(file, assets, resolve);
        foreach ((Component component, ComponentNode node) in pending)
        {
            foreach (MemberValue value in node.Members)
            {
                object? read = ValueReader.Read(value.Value, value.Member.Type, value.Path, context);
                ValueReader.Assign(value.Member, component, read, value.Path, context);
            }

            if (node.Enabled is { } enabled && component is Behaviour behaviour)
            {
                behaviour.Enabled = enabled;
            }
        }

        pending.Clear();
    }

    /// <summary>References inside a template: "@" is its root, "@A/B" a path below the root.</summary>
    public static Func<string, GameObject?> TemplateScope(GameObject root) =>
        path => path.Length == 0 ? root : root.Transform.Find(path)?.GameObject;

    /// <summary>References inside a scene: "@A" is the root object A, "@A/B" a path below it.</summary>
    public static Func<string, GameObject?> SceneScope(IReadOnlyList<GameObject> roots) => path =>
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        string first = slash < 0 ? path : path[..slash];
        foreach (GameObject root in roots)
        {
            if (root.Name == first)
            {
                return slash < 0 ? root : root.Transform.Find(path[(slash + 1)..])?.GameObject;
            }
        }

        return null;
    };

    private GameObject Build(ObjectNode node, Transform? parent, out bool active)
    {
        GameObject gameObject;
        bool authoredActive = true;
        if (node.Template is { } template)
        {
            // The instance is complete in its own right before this file's overrides apply.
            var inner = new ObjectTreeBuilder(template.AssetPath, template.Assets);
            gameObject = inner.Build(template.Root, parent, out authoredActive);
            inner.Bind(TemplateScope(gameObject));
            if (node.Name is not null)
            {
                gameObject.Name = node.Name;
            }
        }
        else
        {
            gameObject = new GameObject(node.Name ?? "GameObject", parent);
            if (parent is null)
            {
                gameObject.SetActive(false);
            }
        }

        if (node.Layer is { } layer)
        {
            gameObject.Layer = layer;
        }

        if (node.Tag is not null)
        {
            gameObject.Tag = node.Tag;
        }

        Transform transform = gameObject.Transform;
        if (node.Position is { } position)
        {
            transform.LocalPosition = position;
        }

        if (node.Rotation is { } rotation)
        {
            transform.LocalRotation = rotation;
        }

        if (node.Scale is { } scale)
        {
            transform.LocalScale = scale;
        }

        active = node.Active ?? authoredActive;
        if (parent is not null)
        {
            gameObject.SetActive(active);
        }

        foreach (ComponentNode componentNode in node.Components)
        {
            Component? component = node.Template is not null ? FindOwn(gameObject, componentNode.Type) : null;
            component ??= gameObject.AddComponent((Component)Activator.CreateInstance(componentNode.Type, nonPublic: true)!);
            pending.Add((component, componentNode));
        }

        foreach (ObjectNode child in node.Children)
        {
            Build(child, transform, out _);
        }

        return gameObject;
    }

    private static Component? FindOwn(GameObject gameObject, Type type)
    {
        foreach (Component component in gameObject.Components)
        {
            if (component.GetType() == type)
            {
                return component;
            }
        }

        return null;
    }
}
