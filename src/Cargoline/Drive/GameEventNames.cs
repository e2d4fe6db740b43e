/*
 * Reads the public static int fields of GameEventID once, by reflection, into a map from event id
 * to field name.
 */
using System.Collections.Generic;
using System.Reflection;
using Game.GameEvent;

namespace Cargoline.Drive;

/// <summary>The names of the game's event ids, as the id table declares them.</summary>
public static class GameEventNames
{
    private static readonly Dictionary<int, string> Names = Read();

    public static IReadOnlyDictionary<int, string> All => Names;

    /// <summary>
    /// An id that no field declares comes back as its digits, not as an exception.
    /// </summary>
    public static string Of(int id) => Names.TryGetValue(id, out string? name) ? name : id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static Dictionary<int, string> Read()
    {
        var names = new Dictionary<int, string>();
        foreach (FieldInfo field in typeof(GameEventID).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.FieldType == typeof(int))
            {
                // Fields that share an id overwrite each other here, where Add would throw.
                names[(int)field.GetValue(null)!] = field.Name;
            }
        }

        return names;
    }
}
