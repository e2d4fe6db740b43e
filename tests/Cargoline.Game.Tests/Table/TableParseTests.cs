/*
 * Feeds crafted files to the static Parse methods of CarTable, CargoTable and LevelTable, then
 * checks the rows they publish in valueList, in file order, and in valueDic, by id. A file is a
 * four-byte row count followed by packed rows, and the tests build most of them with TableBytes.
 * The tables are static and keep their rows until the next successful Parse, so a test has to
 * parse its own file before it reads any. Broken files must raise an ArgumentException whose
 * message starts with the table's name.
 */
using System;
using System.Linq;
using Table;

namespace Cargoline.Game.Tests.Table;

public class TableParseTests
{
    [Fact]
    public void Car_rows_keep_file_order_and_every_field()
    {
        byte[] file = new TableBytes().Int(3)
            .Car(1, "Rookie", 0.25f, 0.75f)
            .Car(3, "载货王", 1f, 0f)
            .Car(2, "Hauler")
            .ToArray();

        CarTable.Parse(file);

        // The ids are out of numeric order in the file, so a sorted list would not pass.
        Assert.Equal([1, 3, 2], CarTable.valueList.Select(row => row.Id));
        CarTable.Value rookie = CarTable.valueDic[1];
        // List and dictionary hold the same row object, not two equal copies.
        Assert.Same(CarTable.valueList[0], rookie);
        Assert.Equal("Rookie", rookie.Name);
        Assert.Equal("Truck_01", rookie.EntityName);
        Assert.Equal("Truck_01_Container", rookie.TerminalEntityName);
        Assert.Equal("Head_1", rookie.HeadIcon);
        Assert.Equal("Container_1", rookie.ContainerIcon);
        Assert.Equal(0.25f, rookie.EnergyProperty);
        Assert.Equal(0.75f, rookie.BalanceProperty);
        Assert.Equal("载货王", CarTable.valueDic[3].Name);
    }

    [Fact]
    public void Cargo_rows_read_their_fields()
    {
        CargoTable.Parse(new TableBytes().Int(2).Cargo(1, "Crates", 50).Cargo(2, "Barrels", 34).ToArray());

        Assert.Equal(2, CargoTable.valueList.Count);
        Assert.Equal("Barrels", CargoTable.valueDic[2].GroupEntityName);
        Assert.Equal("BarrelsIcon", CargoTable.valueDic[2].Icon);
        Assert.Equal(34, CargoTable.valueDic[2].UnlockProgress);
    }

    [Fact]
    public void Level_row_reads_the_unaligned_numbers_after_its_strings()
    {
        // The 21 bytes after the two strings, laid out by hand at their offsets (+0 .. +17).
        byte[] tail = new byte[21];
        BitConverter.TryWriteBytes(tail.AsSpan(0), 4);
        BitConverter.TryWriteBytes(tail.AsSpan(4), 5);
        // The single flag byte shifts the numbers behind it to odd offsets. The head takes 28
        // bytes (count 4, id 4, two strings of 2 + 8), so the flag sits at 36 and the floats at 37
        // and 41.
        tail[8] = 1;
        BitConverter.TryWriteBytes(tail.AsSpan(9), 0.125f);
        BitConverter.TryWriteBytes(tail.AsSpan(13), 1.5f);
        BitConverter.TryWriteBytes(tail.AsSpan(17), 2);
        byte[] head = new TableBytes().Int(1).Int(7).Text("Level_07").Text("Level_07").ToArray();

        LevelTable.Parse([.. head, .. tail]);

        LevelTable.Value row = LevelTable.valueDic[7];
        Assert.Equal("Level_07", row.Scene);
        Assert.Equal("Level_07", row.CarSetting);
        Assert.Equal(4, row.PassFuelLevel);
        Assert.Equal(5, row.PassEngineLevel);
        Assert.True(row.IsAddContainerCar);
        Assert.Equal(0.125f, row.RewardCoinCoefficientAddition);
        Assert.Equal(1.5f, row.RewardCoinLevelPercentCoefficient);
        Assert.Equal(2, row.ObstacleGroupId);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(255, true)]
    public void Any_bool_byte_but_zero_is_true(byte stored, bool expected)
    {
        LevelTable.Parse(new TableBytes().Int(1).Level(1, "Level_01", stored).ToArray());

        Assert.Equal(expected, LevelTable.valueDic[1].IsAddContainerCar);
        // This float lies behind the flag, so reading it correctly shows that the flag took
        // exactly one byte whatever its value.
        Assert.Equal(0.75f, LevelTable.valueDic[1].RewardCoinLevelPercentCoefficient);
    }

    [Fact]
    public void An_empty_string_is_empty_and_takes_only_its_length()
    {
        // The empty text is stored as a two-byte length of zero. Had the parser consumed more or
        // less than that, the icon and the 40 after it would come out wrong.
        CargoTable.Parse(new TableBytes().Int(1).Int(1).Text("").Text("CratesIcon").Int(40).ToArray());

        CargoTable.Value row = CargoTable.valueDic[1];
        Assert.Equal(string.Empty, row.GroupEntityName);
        Assert.Equal("CratesIcon", row.Icon);
        Assert.Equal(40, row.UnlockProgress);
    }

    [Fact]
    public void A_row_count_of_zero_empties_the_table()
    {
        // Fills the table first, so that the emptiness checked below must come from the second
        // parse.
        CarTable.Parse(new TableBytes().Int(1).Car(1, "Rookie").ToArray());

        CarTable.Parse(new TableBytes().Int(0).ToArray());

        Assert.Empty(CarTable.valueList);
        Assert.Empty(CarTable.valueDic);
    }

    [Fact]
    public void Parsing_again_keeps_only_the_second_file()
    {
        CarTable.Parse(new TableBytes().Int(2).Car(1, "Rookie").Car(2, "Hauler").ToArray());

        CarTable.Parse(new TableBytes().Int(1).Car(5, "Titan").ToArray());

        Assert.Equal([5], CarTable.valueList.Select(row => row.Id));
        Assert.Equal([5], CarTable.valueDic.Keys);
    }

    [Fact]
    public void Bytes_after_the_last_row_are_ignored()
    {
        CargoTable.Parse(new TableBytes().Int(1).Cargo(1, "Crates", 50).Int(99).Text("junk").ToArray());

        Assert.Single(CargoTable.valueList);
    }

    [Fact]
    public void Duplicate_ids_fail_naming_the_table_the_rows_and_the_id_and_keep_the_old_rows()
    {
        // Row 9 is the witness: it survives only if Parse replaces the published rows after the
        // whole file has passed its checks.
        CarTable.Parse(new TableBytes().Int(1).Car(9, "Before").ToArray());
        byte[] file = new TableBytes().Int(3).Car(1, "A").Car(2, "B").Car(1, "C").ToArray();

        var error = Assert.Throws<ArgumentException>(() => CarTable.Parse(file));

        // Rows are numbered from one in messages, so the ids 1, 2, 1 clash in rows 1 and 3.
        Assert.StartsWith("Table.CarTable: rows 1 and 3 both have the id 1.", error.Message);
        Assert.Equal([9], CarTable.valueList.Select(row => row.Id));
        Assert.Equal([9], CarTable.valueDic.Keys);
    }

    /// <summary>
    /// The names must match the ones ParserOf knows, since an unlisted name falls through to
    /// LevelTable.
    /// </summary>
    public static TheoryData<string, byte[]> WholeFiles => new()
    {
        { "Table.CarTable", new TableBytes().Int(2).Car(1, "Rookie").Car(2, "Hauler").ToArray() },
        { "Table.CargoTable", new TableBytes().Int(2).Cargo(1, "Crates", 50).Cargo(2, "Logs", 25).ToArray() },
        { "Table.LevelTable", new TableBytes().Int(2).Level(1, "Level_01").Level(2, "Level_02", 1).ToArray() },
    };

    [Theory]
    [MemberData(nameof(WholeFiles))]
    public void Every_truncation_fails_with_a_message_naming_the_table(string tableName, byte[] whole)
    {
        Action<byte[]> parse = ParserOf(tableName);
        // The uncut file has to parse, so the failures below can come only from the cut.
        parse(whole);

        // Covers each shorter length from 0 up, including cuts inside the row count itself.
        for (int length = 0; length < whole.Length; length++)
        {
            byte[] cut = whole[..length];
            var error = Assert.Throws<ArgumentException>(() => parse(cut));
            Assert.StartsWith(tableName + ": ", error.Message);
            // The closing full stop keeps an end at 1 from matching a message about 12.
            Assert.Contains("the file ends at " + length + ".", error.Message);
        }
    }

    [Fact]
    public void A_short_file_names_the_row_and_field_it_stopped_in()
    {
        // Row 2 stops after its group name, so the next read is the two-byte length of Icon, right
        // at the end of the file: 4 + 28 + 10 = 42 bytes.
        byte[] file = new TableBytes().Int(2).Cargo(1, "Crates", 50).Int(2).Text("Logs").ToArray();

        var error = Assert.Throws<ArgumentException>(() => CargoTable.Parse(file));

        Assert.StartsWith($"Table.CargoTable: row 2 field Icon needs 2 bytes at offset {file.Length}, but the file ends at {file.Length}.", error.Message);
    }

    [Fact]
    public void A_row_count_larger_than_the_file_fails_instead_of_allocating()
    {
        // The count promises over two billion rows but one is present. Parse must read row 1 and
        // stop at the id of row 2, not reserve memory by the count.
        byte[] file = new TableBytes().Int(int.MaxValue).Cargo(1, "Crates", 50).ToArray();

        var error = Assert.Throws<ArgumentException>(() => CargoTable.Parse(file));

        Assert.StartsWith("Table.CargoTable: row 2 field Id needs 4 bytes", error.Message);
    }

    [Theory]
    [InlineData("negative row count")]
    [InlineData("negative text length")]
    public void Negative_counts_are_a_broken_file(string fault)
    {
        // The second file is valid up to the group name, whose length prefix is -4.
        byte[] file = fault == "negative row count"
            ? new TableBytes().Int(-1).ToArray()
            : new TableBytes().Int(1).Int(1).Short(-4).Text("Icon").Int(10).ToArray();

        var error = Assert.Throws<ArgumentException>(() => CargoTable.Parse(file));

        Assert.StartsWith("Table.CargoTable: ", error.Message);
        Assert.Contains("negative", error.Message);
    }

    [Fact]
    public void Null_bytes_are_an_argument_error()
    {
        // Assert.Throws wants the exact type, so the plain ArgumentException of a broken file
        // would not pass here.
        Assert.Throws<ArgumentNullException>(() => LevelTable.Parse(null!));
    }

    [Fact]
    public void A_missing_key_names_the_table_type_and_the_key()
    {
        var error = new TableKeyNotFoundException(typeof(CarTable), 7);

        Assert.Equal("table Table.CarTable no key: 7", error.Message);
        Assert.Equal(typeof(CarTable), error.TableType);
        Assert.Equal(7, error.Key);
    }

    private static Action<byte[]> ParserOf(string tableName) => tableName switch
    {
        "Table.CarTable" => CarTable.Parse,
        "Table.CargoTable" => CargoTable.Parse,
        _ => LevelTable.Parse,
    };
}
