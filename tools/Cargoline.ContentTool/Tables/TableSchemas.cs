/*
 * Declares the columns of each table together with the game parser that has to accept the built
 * file. The column order is both the header order that TableBuilder demands of the TSV and the
 * order in which cells are packed. A change to a name, kind or position here therefore has to go
 * with the TSV source and the game's parser.
 */
using System.Collections.Generic;
using Table;

namespace Cargoline.ContentTool.Tables;

/// <summary>The game's three tables, in the order start-up loads them.</summary>
internal static class TableSchemas
{
    public static readonly TableSchema Level = new(
        "Level",
        [
            new("Id", ColumnKind.Int32),
            new("Scene", ColumnKind.String),
            new("CarSetting", ColumnKind.String),
            new("PassFuelLevel", ColumnKind.Int32),
            new("PassEngineLevel", ColumnKind.Int32),
            new("IsAddContainerCar", ColumnKind.Bool),
            new("RewardCoinCoefficientAddition", ColumnKind.Float32),
            new("RewardCoinLevelPercentCoefficient", ColumnKind.Float32),
            new("ObstacleGroupId", ColumnKind.Int32),
        ],
        LevelTable.Parse);

    public static readonly TableSchema Cargo = new(
        "Cargo",
        [
            new("Id", ColumnKind.Int32),
            new("GroupEntityName", ColumnKind.String),
            new("Icon", ColumnKind.String),
            new("UnlockProgress", ColumnKind.Int32),
        ],
        CargoTable.Parse);

    public static readonly TableSchema Car = new(
        "Car",
        [
            new("Id", ColumnKind.Int32),
            new("Name", ColumnKind.String),
            new("EntityName", ColumnKind.String),
            new("TerminalEntityName", ColumnKind.String),
            new("HeadIcon", ColumnKind.String),
            new("ContainerIcon", ColumnKind.String),
            new("EnergyProperty", ColumnKind.Float32),
            new("BalanceProperty", ColumnKind.Float32),
        ],
        CarTable.Parse);

    /// <summary>
    /// Static initializers run from top to bottom, so this list must stay below the three fields;
    /// above them it would hold nulls.
    /// </summary>
    public static IReadOnlyList<TableSchema> All { get; } = [Level, Cargo, Car];
}
