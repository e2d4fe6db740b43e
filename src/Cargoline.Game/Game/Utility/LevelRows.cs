using Table;

namespace Game.Utility;

/// <summary>
/// The level table row a level plays. Past the last row the game keeps going: it repeats the last rows in a
/// cycle (the tutorial rows at the start are never repeated), while rewards keep using the real level number.
/// </summary>
public static class LevelRows
{
    /// <summary>How many of the table's last rows make the repeating cycle.</summary>
    public const int RepeatingRowCount = 9;

    /// <summary>The row the level plays; false when the level is below the table's first level or the table is empty.</summary>
    public static bool TryForLevel(int level, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out LevelTable.Value? row)
    {
        int count = LevelTable.valueList.Count;
        if (!LevelTable.valueDic.ContainsKey(level) && (count == 0 || level < LevelTable.valueList[0].Id))
        {
            row = null;
            return false;
        }

        row = ForLevel(level);
        return true;
    }

    /// <exception cref="TableKeyNotFoundException">The level is below the table's first level, or the table is empty.</exception>
    public static LevelTable.Value ForLevel(int level)
    {
        if (LevelTable.valueDic.TryGetValue(level, out LevelTable.Value? row))
        {
            return row;
        }

        int count = LevelTable.valueList.Count;
        if (count == 0 || level < LevelTable.valueList[0].Id)
        {
            throw new TableKeyNotFoundException(typeof(LevelTable), level);
        }

        int cycle = System.Math.Min(RepeatingRowCount, count);
        int past = level - LevelTable.valueList[count - 1].Id - 1;
        return LevelTable.valueList[count - cycle + (past % cycle)];
    }
}
