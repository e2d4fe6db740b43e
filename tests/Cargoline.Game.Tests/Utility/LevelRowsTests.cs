/*
 * Checks which table row a level plays, against the shipped level table. The constructor parses it
 * into LevelTable's static state before each test, so no expected row is hard-coded.
 */
using Game.Utility;
using Table;

namespace Cargoline.Game.Tests.Utility;

public class LevelRowsTests
{
    public LevelRowsTests() => LevelTable.Parse(Content.ShippedContent.ReadBytes("Table/Level.bytes"));

    [Fact]
    public void Levels_in_the_table_play_their_own_row()
    {
        Assert.Same(LevelTable.valueDic[1], LevelRows.ForLevel(1));
        Assert.Same(LevelTable.valueList[^1], LevelRows.ForLevel(LevelTable.valueList[^1].Id));
    }

    [Fact]
    public void Past_the_last_row_the_last_rows_repeat_in_a_cycle()
    {
        int last = LevelTable.valueList[^1].Id;
        int count = LevelTable.valueList.Count;
        for (int i = 1; i <= 3 * LevelRows.RepeatingRowCount; i++)
        {
            // The first level past the table gets offset 0, the earliest of the repeating rows,
            // and so does level RepeatingRowCount + 1 past it; three full rounds are checked.
            int offset = (i - 1) % LevelRows.RepeatingRowCount;
            Assert.Same(LevelTable.valueList[count - LevelRows.RepeatingRowCount + offset], LevelRows.ForLevel(last + i));
        }
    }

    [Fact]
    public void A_level_before_the_first_row_is_missing()
    {
        Assert.Throws<TableKeyNotFoundException>(() => LevelRows.ForLevel(0));
    }
}
