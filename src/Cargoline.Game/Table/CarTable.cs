using System.Collections.Generic;

namespace Table;

/// <summary>One row per truck model. File order is the unlock order and the order of the car-choice list.</summary>
public static class CarTable
{
    public sealed class Value
    {
        /// <summary>Car id; car 1 is the starter car every new save owns.</summary>
        public int Id { get; internal set; }

        public string Name { get; internal set; } = string.Empty;

        /// <summary>Stem of the car's entities: "Car/" + this + "_Head", "_Container_First" and "_Container".</summary>
        public string EntityName { get; internal set; } = string.Empty;

        /// <summary>"ContainerCarAtTerminal/" + this is the container car waiting at the terminal station.</summary>
        public string TerminalEntityName { get; internal set; } = string.Empty;

        /// <summary>Sprite "CarHeadIcon/" + this.</summary>
        public string HeadIcon { get; internal set; } = string.Empty;

        /// <summary>Sprite "ContainerCarIcon/" + this.</summary>
        public string ContainerIcon { get; internal set; } = string.Empty;

        /// <summary>Fill of the car panel's energy bar, 0..1; display only.</summary>
        public float EnergyProperty { get; internal set; }

        /// <summary>Fill of the car panel's balance bar, 0..1; display only.</summary>
        public float BalanceProperty { get; internal set; }
    }

    public static List<Value> valueList { get; } = [];

    public static Dictionary<int, Value> valueDic { get; } = [];

    /// <summary>Replaces the table's rows with those in <paramref name="bytes"/>.</summary>
    public static void Parse(byte[] bytes)
    {
        TableParser.Parse(typeof(CarTable), bytes, ReadRow, static row => row.Id, valueList, valueDic);
    }

    private static Value ReadRow(TableReader reader) => new()
    {
        Id = reader.ReadInt32(nameof(Value.Id)),
        Name = reader.ReadString(nameof(Value.Name)),
        EntityName = reader.ReadString(nameof(Value.EntityName)),
        TerminalEntityName = reader.ReadString(nameof(Value.TerminalEntityName)),
        HeadIcon = reader.ReadString(nameof(Value.HeadIcon)),
        ContainerIcon = reader.ReadString(nameof(Value.ContainerIcon)),
        EnergyProperty = reader.ReadSingle(nameof(Value.EnergyProperty)),
        BalanceProperty = reader.ReadSingle(nameof(Value.BalanceProperty)),
    };
}
