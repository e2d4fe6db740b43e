/*
 * Tests TableBuilder, which turns tab-separated text into the bytes a game table parses. Good
 * sources go through Build and then the game's own Parse, so writer and reader are checked against
 * each other. Bad ones must raise a ContentException whose full text is compared, since file, line
 * and column are what lead someone to the faulty cell. Parse fills static lists and dictionaries
 * on the table classes, so each test reads them only after its own Parse call.
 */
using System.Linq;
using Cargoline.ContentTool.Tables;
using Table;

namespace Cargoline.ContentTool.Tests.Tables;

public class TableBuilderTests
{
    /// <summary>
    /// It must be a const because the InlineData attributes below join it into their arguments.
    /// </summary>
    private const string CargoHeader = "Id\tGroupEntityName\tIcon\tUnlockProgress\n";

    [Fact]
    public void Built_rows_read_back_through_the_game_table_with_every_value()
    {
        // One source holds many edge cases: CRLF line ends, a blank line, ids out of order, text
        // beyond ASCII, an empty text cell, a negative number, 0 for false and an exponent.
        string tsv =
            "Id\tScene\tCarSetting\tPassFuelLevel\tPassEngineLevel\tIsAddContainerCar\tRewardCoinCoefficientAddition\tRewardCoinLevelPercentCoefficient\tObstacleGroupId\r\n" +
            "2\tLevel_02\tLevel_02\t3\t4\ttrue\t0.25\t0.875\t1\r\n" +
            "\r\n" +
            "1\t关卡\t\t-1\t0\t0\t1e-3\t2\t0\r\n";

        LevelTable.Parse(TableBuilder.Build(TableSchemas.Level, tsv, "tables/Level.tsv"));

        Assert.Equal(2, LevelTable.valueList.Count);
        // The list keeps the order of the source, so its first entry is id 2, while the dictionary
        // finds rows by id.
        LevelTable.Value second = LevelTable.valueList[0];
        Assert.Equal(2, second.Id);
        Assert.Equal("Level_02", second.Scene);
        Assert.Equal(3, second.PassFuelLevel);
        Assert.Equal(4, second.PassEngineLevel);
        Assert.True(second.IsAddContainerCar);
        Assert.Equal(0.25f, second.RewardCoinCoefficientAddition);
        Assert.Equal(0.875f, second.RewardCoinLevelPercentCoefficient);
        Assert.Equal(1, second.ObstacleGroupId);
        LevelTable.Value first = LevelTable.valueDic[1];
        Assert.Equal("关卡", first.Scene);
        // An empty cell is valid for a text column and reads back as an empty string, unlike an
        // empty number cell, which is refused in a later test.
        Assert.Equal(string.Empty, first.CarSetting);
        Assert.Equal(-1, first.PassFuelLevel);
        Assert.False(first.IsAddContainerCar);
        Assert.Equal(0.001f, first.RewardCoinCoefficientAddition);
    }

    [Fact]
    public void Car_columns_follow_the_game_row_layout()
    {
        string tsv = "Id\tName\tEntityName\tTerminalEntityName\tHeadIcon\tContainerIcon\tEnergyProperty\tBalanceProperty\n" +
            "1\tRookie\tTruck_01\tTruck_01T\tHead01\tBox01\t0.3\t0.35\n";

        CarTable.Parse(TableBuilder.Build(TableSchemas.Car, tsv, "tables/Car.tsv"));

        CarTable.Value row = CarTable.valueDic[1];
        // The text columns have different values, so two swapped columns would be noticed.
        Assert.Equal(("Rookie", "Truck_01", "Truck_01T", "Head01", "Box01"), (row.Name, row.EntityName, row.TerminalEntityName, row.HeadIcon, row.ContainerIcon));
        Assert.Equal(0.3f, row.EnergyProperty);
        Assert.Equal(0.35f, row.BalanceProperty);
    }

    [Fact]
    public void A_header_only_source_builds_an_empty_table()
    {
        // Having no rows isn't an error; only a source without a header line is refused.
        byte[] bytes = TableBuilder.Build(TableSchemas.Cargo, CargoHeader, "tables/Cargo.tsv");

        Assert.Equal(new byte[4], bytes);
    }

    [Theory]
    [InlineData("", "tables/Cargo.tsv: the file is empty; it needs a header line.")]
    [InlineData("Id\tGroupEntityName\tIcon\n", "tables/Cargo.tsv:1: column 4: the column 'UnlockProgress' is missing.")]
    [InlineData("Id\tGroupEntityName\tIcon\tUnlockProgress\tColour\n", "tables/Cargo.tsv:1: column 5: unexpected column 'Colour'; the table has 4 columns.")]
    [InlineData("Id\tIcon\tGroupEntityName\tUnlockProgress\n", "tables/Cargo.tsv:1: column 2: expected the column 'GroupEntityName', found 'Icon'.")]
    [InlineData(CargoHeader + "1\tCrates\tCrates\n", "tables/Cargo.tsv:2: the line has 3 cells, but the header has 4.")]
    [InlineData(CargoHeader + "1\tCrates\tCrates\t50\n\nx\tLogs\tLogs\t25\n", "tables/Cargo.tsv:4: column 1 (Id): 'x' is not a whole number.")]
    [InlineData(CargoHeader + "1\tCrates\tCrates\t12.5\n", "tables/Cargo.tsv:2: column 4 (UnlockProgress): '12.5' is not a whole number.")]
    [InlineData(CargoHeader + "1\tCrates\tCrates\t99999999999\n", "tables/Cargo.tsv:2: column 4 (UnlockProgress): '99999999999' is not a whole number.")]
    [InlineData(CargoHeader + "1\tCrates\tCrates\t50\n2\tLogs\tLogs\t20\n1\tFruit\tFruit\t10\n", "tables/Cargo.tsv:4: column 1 (Id): the id 1 is already used on line 2.")]
    public void Bad_cargo_sources_name_the_file_line_and_column(string tsv, string message)
    {
        var error = Assert.Throws<ContentException>(() => TableBuilder.Build(TableSchemas.Cargo, tsv, "tables/Cargo.tsv"));

        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// 1e40 is above the largest float, about 3.4e38, so it counts as not finite just like NaN. A
    /// decimal comma is refused, and the only digits accepted as a boolean are 1 and 0.
    /// </summary>
    [Theory]
    [InlineData("maybe", "0.5", "0", "column 6 (IsAddContainerCar): 'maybe' is not true, false, 1 or 0.")]
    [InlineData("2", "0.5", "0", "column 6 (IsAddContainerCar): '2' is not true, false, 1 or 0.")]
    [InlineData("true", "NaN", "0", "column 7 (RewardCoinCoefficientAddition): 'NaN' is not a finite number.")]
    [InlineData("true", "1e40", "0", "column 7 (RewardCoinCoefficientAddition): '1e40' is not a finite number.")]
    [InlineData("true", "0,5", "0", "column 7 (RewardCoinCoefficientAddition): '0,5' is not a finite number.")]
    [InlineData("true", "0.5", "", "column 9 (ObstacleGroupId): '' is not a whole number.")]
    public void Bad_level_cells_are_reported_with_their_column(string add, string addition, string group, string message)
    {
        // The header is taken from the schema, so only the data row can cause the error; its line
        // number is therefore 2 in each case.
        string tsv = string.Join('\t', TableSchemas.Level.Columns.Select(column => column.Name)) + "\n" +
            $"1\tLevel_01\tLevel_01\t1\t1\t{add}\t{addition}\t0.8\t{group}\n";

        var error = Assert.Throws<ContentException>(() => TableBuilder.Build(TableSchemas.Level, tsv, "tables/Level.tsv"));

        Assert.Equal("tables/Level.tsv:2: " + message, error.Message);
    }

    [Fact]
    public void A_text_longer_than_a_table_string_can_hold_is_refused()
    {
        // The limit counts UTF-8 bytes, not characters: 'é' takes two, so 16384 of them make
        // 32768, one more than allowed, although the text is far shorter than 32767 characters.
        string tsv = CargoHeader + "1\t" + new string('é', 16384) + "\tCrates\t50\n";

        var error = Assert.Throws<ContentException>(() => TableBuilder.Build(TableSchemas.Cargo, tsv, "tables/Cargo.tsv"));

        Assert.Equal("tables/Cargo.tsv:2: column 2 (GroupEntityName): the text is 32768 bytes of UTF-8, more than 32767.", error.Message);
    }

    [Fact]
    public void The_longest_string_a_table_holds_round_trips()
    {
        // An ASCII letter takes one byte, so this is exactly 32767 bytes, the largest length
        // accepted; together with the test above it fixes both sides of the limit.
        string longest = new('a', short.MaxValue);

        CargoTable.Parse(TableBuilder.Build(TableSchemas.Cargo, CargoHeader + "1\t" + longest + "\tCrates\t50\n", "tables/Cargo.tsv"));

        Assert.Equal(longest, CargoTable.valueDic[1].GroupEntityName);
    }

    [Fact]
    public void Every_schema_starts_with_its_integer_id()
    {
        // The game tables look rows up by Id and the builder rejects repeated ones, so each schema
        // needs it as a whole number in the first column.
        Assert.All(TableSchemas.All, schema => Assert.Equal(new TableColumn("Id", ColumnKind.Int32), schema.Columns[0]));
        Assert.Equal(["Level", "Cargo", "Car"], TableSchemas.All.Select(schema => schema.Name));
    }
}
