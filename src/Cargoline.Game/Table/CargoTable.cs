using System.Collections.Generic;

namespace Table;

/// <summary>One row per cargo kind; ids run from 1, and cargo 1 is the starting cargo.</summary>
public static class CargoTable
{
    public sealed class Value
    {
        public int Id { get; internal set; }

        /// <summary>"Cargos/" + this is the cargo group entity loaded onto each container car.</summary>
        public string GroupEntityName { get; internal set; } = string.Empty;

        /// <summary>Sprite "Cargo/" + this, shown with the unlock progress.</summary>
        public string Icon { get; internal set; } = string.Empty;

        /// <summary>Percentage points towards the next cargo for each level completed with this cargo.</summary>
        public int UnlockProgress { get; internal set; }
    }

    public static List<Value> valueList { get; } = [];

    public static Dictionary<int, Value> valueDic { get; } = [];

    /// <summary>Replaces the table's rows with those in <paramref name="bytes"/>.</summary>
    public static void Parse(byte[] bytes)
    {
        TableParser.Parse(typeof(CargoTable), bytes, ReadRow, static row => row.Id, valueList, valueDic);
    }

    private static Value ReadRow(TableReader reader) => new()
    {
        Id = reader.ReadInt32(nameof(Value.Id)),
        GroupEntityName = reader.ReadString(nameof(Value.GroupEntityName)),
        Icon = reader.ReadString(nameof(Value.Icon)),
        UnlockProgress = reader.ReadInt32(nameof(Value.UnlockProgress)),
    };
}
