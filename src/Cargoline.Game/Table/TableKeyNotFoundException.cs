/*
 * Carries the table type and the missing id as properties, so a handler need not parse the
 * message.
 */
using System;
using System.Globalization;

namespace Table;

/// <summary>A row that a table was asked for and does not have.</summary>
public sealed class TableKeyNotFoundException : Exception
{
    public TableKeyNotFoundException(Type tableType, int key)
        : base(BuildMessage(tableType, key))
    {
        TableType = tableType;
        Key = key;
    }

    public Type TableType { get; }

    public int Key { get; }

    private static string BuildMessage(Type tableType, int key)
    {
        // The base constructor's argument is built before the constructor body runs, so null is
        // rejected here, ahead of FullName.
        ArgumentNullException.ThrowIfNull(tableType);
        return string.Format(CultureInfo.InvariantCulture, "table {0} no key: {1}", tableType.FullName, key);
    }
}
