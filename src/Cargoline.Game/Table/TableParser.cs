using System;
using System.Collections.Generic;

namespace Table;

/// <summary>The parse loop shared by the tables: a row count, then that many rows keyed by id.</summary>
internal static class TableParser
{
    /// <summary>
    /// Replaces the contents of <paramref name="list"/> and <paramref name="dictionary"/> with the rows of
    /// <paramref name="bytes"/>. The rows are read in full before either container changes, so a broken
    /// file leaves the table as it was.
    /// </summary>
    public static void Parse<TValue>(
        Type tableType,
        byte[] bytes,
        Func<TableReader, TValue> readRow,
        Func<TValue, int> idOf,
        List<TValue> list,
        Dictionary<int, TValue> dictionary)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        string tableName = tableType.FullName ?? tableType.Name;
        var reader = new TableReader(bytes, tableName);
        int count = reader.ReadRowCount();

        var rows = new List<TValue>();
        var rowNumberById = new Dictionary<int, int>();
        for (int i = 1; i <= count; i++)
        {
            reader.BeginRow(i);
            TValue row = readRow(reader);
            int id = idOf(row);
            if (!rowNumberById.TryAdd(id, i))
            {
                throw new ArgumentException($"{tableName}: rows {rowNumberById[id]} and {i} both have the id {id}.");
            }

            rows.Add(row);
        }

        list.Clear();
        dictionary.Clear();
        foreach (TValue row in rows)
        {
            list.Add(row);
            dictionary.Add(idOf(row), row);
        }
    }
}
