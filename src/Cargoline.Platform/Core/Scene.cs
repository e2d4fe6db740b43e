using System.Collections.Generic;

namespace Cargoline.Platform.Core;

/// <summary>A named set of root objects. Scenes load side by side; unloading one destroys its objects.</summary>
public sealed class Scene
{
    // Room for a level and what a run throws loose into it (cargo thrown out of its cars becomes a root).
    private readonly List<GameObject> roots = new(256);

    internal Scene(string name)
    {
        Name = name;
        IsLoaded = true;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>Depth-first search over the scene's objects for the first component of a type.</summary>
    public T? FindComponent<T>(bool includeInactive = true) where T : class
    {
        foreach (GameObject root in roots)
        {
            T? found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void FindComponents<T>(List<T> results, bool includeInactive = true) where T : class
    {
        foreach (GameObject root in roots)
        {
            root.GetComponentsInChildren(results, includeInactive);
        }
    }

    public override string ToString() => Name;

    internal void AddRoot(GameObject gameObject)
    {
        if (!roots.Contains(gameObject))
        {
            roots.Add(gameObject);
        }
    }

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal int IndexOfRoot(GameObject gameObject) => roots.IndexOf(gameObject);
}
