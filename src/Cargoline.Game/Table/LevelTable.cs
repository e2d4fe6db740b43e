using System.Collections.Generic;

namespace Table;

/// <summary>One row per level number, the key the saved level counter looks up.</summary>
public static class LevelTable
{
    public sealed class Value
    {
        public int Id { get; internal set; }

        /// <summary>Name of the scene loaded for the level.</summary>
        public string Scene { get; internal set; } = string.Empty;

        /// <summary>Car tuning asset "Setting/LevelCarSetting/" + this + ".asset".</summary>
        public string CarSetting { get; internal set; } = string.Empty;

        /// <summary>Fuel upgrade level the level is balanced for.</summary>
        public int PassFuelLevel { get; internal set; }

        /// <summary>Power upgrade level the level is balanced for.</summary>
        public int PassEngineLevel { get; internal set; }

        /// <summary>Completing the level adds a container car to the train while more may be added.</summary>
        public bool IsAddContainerCar { get; internal set; }

        public float RewardCoinCoefficientAddition { get; internal set; }

        public float RewardCoinLevelPercentCoefficient { get; internal set; }

        /// <summary>Index of the level scene's obstacle group that is enabled.</summary>
        public int ObstacleGroupId { get; internal set; }
    }

    public static List<Value> valueList { get; } = [];

    public static Dictionary<int, Value> valueDic { get; } = [];

    /// <summary>Replaces the table's rows with those in <paramref name="bytes"/>.</summary>
    public static void Parse(byte[] bytes)
    {
        TableParser.Parse(typeof(LevelTable), bytes, ReadRow, static row => row.Id, valueList, valueDic);
    }

    private static Value ReadRow(TableReader reader) => new()
    {
        Id = reader.ReadInt32(nameof(Value.Id)),
        Scene = reader.ReadString(nameof(Value.Scene)),
        CarSetting = reader.ReadString(nameof(Value.CarSetting)),
        PassFuelLevel = reader.ReadInt32(nameof(Value.PassFuelLevel)),
        PassEngineLevel = reader.ReadInt32(nameof(Value.PassEngineLevel)),
        IsAddContainerCar = reader.ReadBool(nameof(Value.IsAddContainerCar)),
        RewardCoinCoefficientAddition = reader.ReadSingle(nameof(Value.RewardCoinCoefficientAddition)),
        RewardCoinLevelPercentCoefficient = reader.ReadSingle(nameof(Value.RewardCoinLevelPercentCoefficient)),
        ObstacleGroupId = reader.ReadInt32(nameof(Value.ObstacleGroupId)),
    };
}
