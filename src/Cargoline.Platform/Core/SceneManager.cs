/*
 * Keeps the list of loaded scenes and the one that new root objects join. There is an active scene
 * from construction on: unloading the active one falls back to the oldest scene left, or to a
 * fresh "Main". Names are unique among loaded scenes because CreateScene checks GetScene before
 * adding.
 */
using System;
using System.Collections.Generic;

namespace Cargoline.Platform.Core;

/// <summary>The loaded scenes. New root objects go to the active scene.</summary>
public sealed class SceneManager
{
    private readonly List<Scene> scenes = [];

    internal SceneManager()
    {
        ActiveScene = CreateScene("Main");
    }

    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => scenes;

    /// <summary>
    /// Loads the scene beside the others without making it active; that takes a call to
    /// SetActiveScene.
    /// </summary>
    public Scene CreateScene(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (GetScene(name) is not null)
        {
            throw new InvalidOperationException($"A scene named '{name}' is already loaded.");
        }

        var scene = new Scene(name);
        scenes.Add(scene);
        return scene;
    }

    public Scene? GetScene(string name)
    {
        foreach (Scene scene in scenes)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }

        return null;
    }

    public void SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded)
        {
            throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");
        }

        ActiveScene = scene;
    }

    /// <summary>Destroys every object of the scene at once and forgets it.</summary>
    public void UnloadScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded)
        {
            return;
        }

        // A destroyed root takes itself off the root list, so counting down keeps the remaining
        // indices valid.
        for (int i = scene.RootObjects.Count - 1; i >= 0; i--)
        {
            EngineObject.DestroyImmediate(scene.RootObjects[i]);
        }

        scene.IsLoaded = false;
        // Must come before the fallback below: when the only scene is "Main", CreateScene("Main")
        // would otherwise find the old one and throw.
        scenes.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = scenes.Count > 0 ? scenes[0] : CreateScene("Main");
        }
    }

    /// <summary>Moves a root object and its children into another loaded scene.</summary>
    public static void MoveGameObjectToScene(GameObject gameObject, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        ArgumentNullException.ThrowIfNull(scene);
        if (gameObject.Transform.Parent is not null)
        {
            throw new InvalidOperationException($"Only a root object can move between scenes; '{gameObject.Name}' has a parent.");
        }

        // The old scene is reachable only through gameObject.Scene, which MoveToScene overwrites,
        // so the root entry has to go first.
        gameObject.Scene.RemoveRoot(gameObject);
        gameObject.MoveToScene(scene);
        scene.AddRoot(gameObject);
    }
}
