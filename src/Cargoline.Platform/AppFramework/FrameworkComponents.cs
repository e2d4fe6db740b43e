using System;
using System.Collections.Generic;

namespace Cargoline.Platform.AppFramework;

/// <summary>The registry of live framework components, one per type.</summary>
public static class FrameworkComponents
{
    private static readonly List<FrameworkComponent> Components = [];

    /// <summary>The registered component of type T (or derived from it), or null.</summary>
    public static T? Get<T>() where T : FrameworkComponent
    {
        foreach (FrameworkComponent component in Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    internal static void Register(FrameworkComponent component)
    {
        foreach (FrameworkComponent existing in Components)
        {
            if (existing.GetType() == component.GetType())
            {
                throw new InvalidOperationException($"Framework component {component.GetType().Name} is already registered.");
            }
        }

        Components.Add(component);
    }

    internal static void Unregister(FrameworkComponent component) => Components.Remove(component);

    /// <summary>Forgets every component; a fresh engine starts with none.</summary>
    public static void Clear() => Components.Clear();
}
