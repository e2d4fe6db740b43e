using System;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Serialization;

/// <summary>
/// A parsed template (".tpl"): an object tree kept as data. Every <see cref="Instantiate"/> builds a fresh,
/// independent tree from it; references inside the file point into that new tree.
/// </summary>
public sealed class Template
{
    internal Template(string assetPath, ObjectNode root, IAssetSource? assets)
    {
        AssetPath = assetPath;
        Root = root;
        Assets = assets;
    }

    public string AssetPath { get; }

    /// <summary>The name its instances get.</summary>
    public string Name => Root.Name ?? Root.Template?.Name ?? "GameObject";

    internal ObjectNode Root { get; }

    internal IAssetSource? Assets { get; }

    /// <summary>
    /// Builds a new instance with its local transform under <paramref name="parent"/> (a root of the active
    /// scene when null). Its behaviours wake when the instance activates, with every authored field filled.
    /// </summary>
    /// <exception cref="ContentException">A value in the file does not fit its field, or a reference dangles.</exception>
    public GameObject Instantiate(Transform? parent = null)
    {
        var builder = new ObjectTreeBuilder(AssetPath, Assets);
        GameObject root = builder.BuildRoot(Root, out bool active);
        try
        {
            builder.Bind(ObjectTreeBuilder.TemplateScope(root));
        }
        catch (Exception)
        {
            EngineObject.DestroyImmediate(root);
            throw;
        }

        if (parent is not null)
        {
            root.Transform.SetParent(parent, worldPositionStays: false);
        }

        root.SetActive(active);
        return root;
    }

    /// <summary>Builds an instance and binds every value and reference without waking it, then discards it.</summary>
    /// <exception cref="ContentException">A value in the file does not fit its field, or a reference dangles.</exception>
    public void Verify()
    {
        var builder = new ObjectTreeBuilder(AssetPath, Assets);
        GameObject root = builder.BuildRoot(Root, out _);
        try
        {
            builder.Bind(ObjectTreeBuilder.TemplateScope(root));
        }
        finally
        {
            EngineObject.DestroyImmediate(root);
        }
    }

    public override string ToString() => AssetPath;
}
