/*
 * Loads a level scene from the content folder by its number and gives tests its level scene, its
 * root objects and a search over all of them. Numbers supplies the theory data from the file
 * names, so a newly added level is tested without a change here.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Game.Level;

namespace Cargoline.Game.Tests.Level;

/// <summary>A committed level scene loaded into a headless engine and woken, as the level loading does.</summary>
internal sealed class ShippedLevel : IDisposable
{
    /// <summary>
    /// Content types are registered before the load, so that component names in the scene can be
    /// resolved. The number is padded to two digits: 3 loads Level_03. Two frames then run before
    /// the static Current is read.
    /// </summary>
    public ShippedLevel(int level)
    {
        Engine = new Engine(new EngineOptions { Headless = true, RandomSeed = 1 });
        ContentTypes.Register(typeof(LevelScene).Assembly);
        var store = new AssetStore(ShippedContent.ContentRoot);
        string name = $"Level_{level:00}";
        Scene scene = Engine.Scenes.CreateScene(name);
        Roots = store.Load<SceneAsset>($"Assets/Game/Scene/{name}.scn").Instantiate(scene);
        Engine.RunFrame(1f / 60f);
        Engine.RunFrame(1f / 60f);
        Scene = LevelScene.Current ?? throw new InvalidOperationException(name + " has no level scene.");
    }

    public Engine Engine { get; }

    /// <summary>The numbers of every committed level scene, Level_01 upwards.</summary>
    public static TheoryData<int> Numbers() => new(
        Directory.GetFiles(ShippedContent.PathOf("Scene"), "Level_*.scn")
            .Select(file => int.Parse(Path.GetFileNameWithoutExtension(file)["Level_".Length..], System.Globalization.CultureInfo.InvariantCulture))
            .Order());

    public IReadOnlyList<GameObject> Roots { get; }

    public LevelScene Scene { get; }

    /// <summary>
    /// Inactive objects are included, so a caller interested in what is drawn must filter. The
    /// separate list per root keeps earlier finds even if the search clears the list it fills.
    /// </summary>
    public List<T> All<T>() where T : class
    {
        var found = new List<T>();
        foreach (GameObject root in Roots)
        {
            var some = new List<T>();
            root.GetComponentsInChildren(some, includeInactive: true);
            found.AddRange(some);
        }

        return found;
    }

    public void Dispose() => Engine.Dispose();
}
