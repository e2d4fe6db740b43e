/*
 * Formats a type for error text by recursing through array elements and generic arguments.
 */
using System;
using System.Linq;

namespace Cargoline.Platform.Serialization;

/// <summary>Type names as an author reads them in an error: "List&lt;Transform&gt;", "Vector3".</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (type.IsArray)
        {
            return Of(type.GetElementType()!) + "[]";
        }

        if (!type.IsGenericType)
        {
            return type.Name;
        }

        string name = type.Name;
        int tick = name.IndexOf('`', StringComparison.Ordinal);
        // Cuts the arity mark, so "List`1" becomes "List<Transform>". A type nested in a generic
        // one may have no mark and keeps its whole name.
        return $"{(tick < 0 ? name : name[..tick])}<{string.Join(", ", type.GetGenericArguments().Select(Of))}>";
    }
}
