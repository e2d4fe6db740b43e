/*
 * Runs the life of a scene node, from joining a scene and waking its components to tearing down
 * its subtree. The constructor, SetActive and a change of parent all end in SetHierarchyActive,
 * which notifies the components and carries the state down to the children. The tree links live in
 * Transform, whose SetParent calls back MoveToScene and OnParentChanged so that scene and activity
 * follow the new link. DestroyNow takes the children first, then the components, and finally cuts
 * the links to parent and scene.
 */
using System;
using System.Collections.Generic;

namespace Cargoline.Platform.Core;

/// <summary>A node of the scene graph: a name, a layer, an active flag, a transform and its components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    /// <summary>
    /// Cached result of activeSelf here and on all ancestors: a child that is on under a parent
    /// that is off holds false. It starts false so that the constructor's first activation counts
    /// as a change.
    /// </summary>
    private bool activeInHierarchy;
    private int layer;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Engine engine = Engine.Require();
        // Must be set before SetParent, which asks this scene to drop the object from its roots
        // and then replaces it with the parent's scene.
        Scene = engine.Scenes.ActiveScene;
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            Scene.AddRoot(this);
            SetHierarchyActive(activeSelf);
        }
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            }

            layer = value;
        }
    }

    /// <summary>Free-form tag, for content that wants to mark objects.</summary>
    public string Tag { get; set; } = "Untagged";

    public Scene Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        Transform? parent = Transform.Parent;
        // Under an inactive parent, switching on only records activeSelf; the parent's own
        // activation reads it later and wakes this object then.
        SetHierarchyActive(value && (parent is null || parent.GameObject.activeInHierarchy));
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a new component; it wakes at once when this object is active.</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is Transform)
        {
            throw new InvalidOperationException("A game object has exactly one transform.");
        }

        component.Attach(this);
        components.Add(component);
        // On an inactive object nothing is called yet; SetHierarchyActive wakes the component when
        // the object turns active.
        if (activeInHierarchy)
        {
            component.HandleAwake();
            component.HandleActiveChanged(true);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends without clearing the list, which GetComponentsInChildren relies on to gather a whole
    /// subtree.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object has no active descendants, so the whole branch can be skipped.
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (Transform child in Transform.Children)
        {
            T? found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Depth-first, this object first, children in order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (Transform child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// Starts at this object itself and climbs to the root, whatever the active state on the way.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>
    /// Changes Scene through the whole subtree but no root list; SetParent and
    /// MoveGameObjectToScene look after those.
    /// </summary>
    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (Transform child in Transform.Children)
        {
            child.GameObject.MoveToScene(scene);
        }
    }

    internal void OnParentChanged()
    {
        Transform? parent = Transform.Parent;
        SetHierarchyActive(activeSelf && (parent is null || parent.GameObject.activeInHierarchy));
    }

    internal void SetHierarchyActive(bool value)
    {
        if (IsDestroyed || activeInHierarchy == value)
        {
            return;
        }

        // Set before the callbacks, so that a component added from one of them is woken by
        // AddComponent. The index loops reread Count and so tolerate a list that grows meanwhile.
        // HandleAwake is called on each activation, as nothing here records which components have
        // already woken.
        activeInHierarchy = value;
        if (value)
        {
            // Awake every component of this object first, then enable them in order.
            for (int i = 0; i < components.Count; i++)
            {
                components[i].HandleAwake();
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            components[i].HandleActiveChanged(value);
        }

        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].GameObject;
            // With A off, B off below it and C on below B, switching A on leaves B at false, so
            // the early return stops there and C stays asleep.
            child.SetHierarchyActive(value && child.activeSelf);
        }
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Children first, so that a parent's OnDestroy still finds a consistent tree above it.
        IReadOnlyList<Transform> children = Transform.Children;
        // Runs backwards because each child removes itself from this list through
        // DetachFromParentOnDestroy.
        for (int i = children.Count - 1; i >= 0; i--)
        {
            children[i].GameObject.DestroyNow();
        }

        // The last added goes first, so the transform at index 0 outlasts the components that may
        // still read it.
        for (int i = components.Count - 1; i >= 0; i--)
        {
            Component c = components[i];
            if (!c.IsDestroyed)
            {
                c.HandleDestroy();
                c.IsDestroyed = true;
            }
        }

        activeInHierarchy = false;
        IsDestroyed = true;
        Transform.DetachFromParentOnDestroy();
        Scene.RemoveRoot(this);
    }
}
