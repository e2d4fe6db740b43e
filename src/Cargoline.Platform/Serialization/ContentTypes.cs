using System;
using System.Collections.Generic;
using System.Reflection;

namespace Cargoline.Platform.Serialization;

/// <summary>
/// The assemblies whose classes content files may name by their simple class name ("TerminalStation").
/// The platform registers itself; the executable registers the game.
/// </summary>
public static class ContentTypes
{
    private static readonly List<Assembly> Assemblies = [typeof(ContentTypes).Assembly];
    private static readonly Dictionary<string, List<Type>> ByName = new(StringComparer.Ordinal);
    private static bool indexed;

    public static void Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        if (Assemblies.Contains(assembly))
        {
            return;
        }

        Assemblies.Add(assembly);
        indexed = false;
    }

    /// <summary>Finds the one registered class with this simple name; null when there is none.</summary>
    /// <exception cref="AmbiguousMatchException">Two registered classes share the name.</exception>
    public static Type? Find(string simpleName)
    {
        ArgumentNullException.ThrowIfNull(simpleName);
        EnsureIndexed();
        if (!ByName.TryGetValue(simpleName, out List<Type>? types))
        {
            return null;
        }

        if (types.Count > 1)
        {
            throw new AmbiguousMatchException($"'{simpleName}' names {types[0].FullName} and {types[1].FullName}.");
        }

        return types[0];
    }

    private static void EnsureIndexed()
    {
        if (indexed)
        {
            return;
        }

        ByName.Clear();
        foreach (Assembly assembly in Assemblies)
        {
            foreach (Type type in assembly.GetTypes())
            {
                if (!type.IsClass && !type.IsValueType)
                {
                    continue;
                }

                if (type.IsGenericTypeDefinition || type.Name.Contains('<', StringComparison.Ordinal))
                {
                    continue;
                }

                if (!ByName.TryGetValue(type.Name, out List<Type>? list))
                {
                    list = [];
                    ByName.Add(type.Name, list);
                }

                list.Add(type);
            }
        }

        indexed = true;
    }
}
