using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Serialization;

/// <summary>A parsed scene (".scn"): the root objects that loading it puts into a scene.</summary>
public sealed class SceneAsset
{
    private readonly List<ObjectNode> roots;

    internal SceneAsset(string assetPath, string name, List<ObjectNode> roots, IAssetSource? assets)
    {
        AssetPath = assetPath;
        Name = name;
        this.roots = roots;
        Assets = assets;
    }

    public string AssetPath { get; }

    public string Name { get; }

    public int RootCount => roots.Count;

    internal IAssetSource? Assets { get; }

    /// <summary>Builds the scene's objects and binds every value and reference without waking them, then discards them.</summary>
    /// <exception cref="ContentException">A value in the file does not fit its field, or a reference dangles.</exception>
    public void Verify()
    {
        var built = new List<GameObject>(roots.Count);
        try
        {
            var builder = new ObjectTreeBuilder(AssetPath, Assets);
            foreach (ObjectNode node in roots)
            {
                built.Add(builder.BuildRoot(node, out _));
            }

            builder.Bind(ObjectTreeBuilder.SceneScope(built));
        }
        finally
        {
            foreach (GameObject root in built)
            {
                EngineObject.DestroyImmediate(root);
            }
        }
    }

    /// <summary>
    /// Builds the scene's root objects into <paramref name="scene"/> and activates them, in file order.
    /// On a fault nothing of it stays behind.
    /// </summary>
    /// <exception cref="ContentException">A value in the file does not fit its field, or a reference dangles.</exception>
    public IReadOnlyList<GameObject> Instantiate(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneManager scenes = Engine.Require().Scenes;
        Scene previous = scenes.ActiveScene;
        scenes.SetActiveScene(scene);
        var built = new List<GameObject>(roots.Count);
        var active = new List<bool>(roots.Count);
        try
        {
            var builder = new ObjectTreeBuilder(AssetPath, Assets);
            foreach (ObjectNode node in roots)
            {
                built.Add(builder.BuildRoot(node, out bool rootActive));
                active.Add(rootActive);
            }

            builder.Bind(ObjectTreeBuilder.SceneScope(built));
        }
        catch (Exception)
        {
            foreach (GameObject root in built)
            {
                EngineObject.DestroyImmediate(root);
            }

            throw;
        }
        finally
        {
            if (previous.IsLoaded)
            {
                scenes.SetActiveScene(previous);
            }
        }

        for (int i = 0; i < built.Count; i++)
        {
            built[i].SetActive(active[i]);
        }

        return built;
    }

    public override string ToString() => AssetPath;
}
