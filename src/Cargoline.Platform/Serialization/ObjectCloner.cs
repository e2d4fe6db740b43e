/*
 * Copies a live object tree in two passes that share one cloner instance. CopyTree creates the
 * objects and components and records each original with its copy in the map; CopyMembers then
 * fills in member values, using the map to redirect references. Clone runs both in that order,
 * attaches the copy to its parent and only then gives the root its active state. A cloner serves a
 * single call, since its map and list are never cleared.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Serialization;

/// <summary>
/// Deep-copies a live object tree: objects, transforms, components and their authored members. A reference
/// to anything inside the copied tree is redirected to its copy; references outside it are kept. Lists,
/// arrays and [Serializable] data classes are copied; other objects (assets) are shared.
/// </summary>
internal sealed class ObjectCloner
{
    /// <summary>
    /// Keyed by reference identity, so two distinct originals are never merged by an Equals
    /// override.
    /// </summary>
    private readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    public static GameObject Clone(GameObject original, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(original);
        var cloner = new ObjectCloner();
        GameObject copy = cloner.CopyTree(original, null);
        cloner.CopyMembers();
        if (parent is not null)
        {
            // The local position, rotation and scale copied from the original are kept as they
            // are, now relative to the new parent.
            copy.Transform.SetParent(parent, worldPositionStays: false);
        }

        // Activation comes last, so the copy does not become active before its members and parent
        // are set.
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    public static T Clone<T>(T original, Transform? parent) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        var cloner = new ObjectCloner();
        // The component's whole game object is copied, children included, not the component alone.
        GameObject copy = cloner.CopyTree(original.GameObject, null);
        cloner.CopyMembers();
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, worldPositionStays: false);
        }

        copy.SetActive(original.GameObject.ActiveSelf);
        // The map leads from the component passed in to its counterpart. This works for a
        // Transform too, as CopyTree maps those as well.
        return (T)cloner.map[original];
    }

    private GameObject CopyTree(GameObject original, Transform? parent)
    {
        var copy = new GameObject(original.Name, parent);
        // Only the root is held inactive, and Clone sets its real state later. Children take their
        // own flag at once, under an inactive root.
        if (parent is null)
        {
            copy.SetActive(false);
        }
        else
        {
            copy.SetActive(original.ActiveSelf);
        }

        copy.Layer = original.Layer;
        copy.Tag = original.Tag;
        Transform from = original.Transform;
        copy.Transform.SetLocalPositionAndRotation(from.LocalPosition, from.LocalRotation);
        copy.Transform.LocalScale = from.LocalScale;
        map[original] = copy;
        map[from] = copy.Transform;
        foreach (Component component in original.Components)
        {
            // The new object already has a transform, filled in above. A destroyed component gets
            // no copy and no map entry, so a reference to it stays as it was.
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            Component added = copy.AddComponent((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            map[component] = added;
            components.Add((component, added));
        }

        foreach (Transform child in from.Children)
        {
            CopyTree(child.GameObject, copy.Transform);
        }

        return copy;
    }

    /// <summary>
    /// Must run after the whole tree is copied: a member may point to a child or sibling that is
    /// created later than its own component.
    /// </summary>
    private void CopyMembers()
    {
        foreach ((Component original, Component copy) in components)
        {
            foreach (SerializedMember member in SerializedMembers.Of(original.GetType()))
            {
                member.SetValue(copy, CopyValue(member.GetValue(original)));
            }

            if (original is Behaviour from && copy is Behaviour to)
            {
                to.Enabled = from.Enabled;
            }
        }
    }

    /// <summary>
    /// Only engine objects are in the map, so a data object held by two members becomes two
    /// separate copies.
    /// </summary>
    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                // A member pointing to a child inside the tree gets the child's copy; one pointing
                // to an object elsewhere keeps the same object.
                return map.TryGetValue(engineObject, out EngineObject? mapped) ? mapped : engineObject;
            case string:
                return value;
            case Array array:
                var arrayCopy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++)
                {
                    arrayCopy.SetValue(CopyValue(array.GetValue(i)), i);
                }

                return arrayCopy;
        }

        Type type = value.GetType();
        // Only List<T> itself matches; a class derived from it goes on to the data test below.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var listCopy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (object? item in source)
            {
                listCopy.Add(CopyValue(item));
            }

            return listCopy;
        }

        // Structs count as data, but primitives and enums do not and are returned as they are. A
        // class must carry [Serializable] itself, because an inherited mark is ignored, and
        // delegates are left out.
        bool data = type.IsValueType ? !type.IsPrimitive && !type.IsEnum : type.IsDefined(typeof(SerializableAttribute), inherit: false) && !typeof(Delegate).IsAssignableFrom(type);
        if (!data)
        {
            return value;
        }

        IReadOnlyList<SerializedMember> members = SerializedMembers.Of(type);
        // With no serialized members to copy, or no way to create a new instance, the value is
        // returned as it is; for a class, original and copy then share one object.
        if (members.Count == 0 || (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null))
        {
            return value;
        }

        // A boxed struct is already a copy; its members are rewritten only to redirect references.
        object target = type.IsValueType ? value : Activator.CreateInstance(type, nonPublic: true)!;
        foreach (SerializedMember member in members)
        {
            member.SetValue(target, CopyValue(member.GetValue(value)));
        }

        return target;
    }
}
