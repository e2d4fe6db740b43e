using System;
using System.Buffers.Binary;
using System.Text;

namespace Table;

/// <summary>
/// Reads the packed little-endian fields of a table file, failing with a message that names the table,
/// the row and the field instead of running off the end of the buffer.
/// </summary>
internal sealed class TableReader
{
    private readonly byte[] bytes;
    private readonly string tableName;
    private int position;
    private int rowNumber;

    public TableReader(byte[] bytes, string tableName)
    {
        this.bytes = bytes;
        this.tableName = tableName;
    }

    /// <summary>Reads the row count at offset 0; a negative count is a broken file.</summary>
    public int ReadRowCount()
    {
        int count = ReadInt32("row count");
        if (count < 0)
        {
            throw new ArgumentException($"{tableName}: the row count is {count}, which is negative.");
        }

        return count;
    }

    /// <summary>Names the row that the following reads belong to (1-based, for messages).</summary>
    public void BeginRow(int number) => rowNumber = number;

    public int ReadInt32(string field) => BinaryPrimitives.ReadInt32LittleEndian(Take(4, field));

    public float ReadSingle(string field) => BinaryPrimitives.ReadSingleLittleEndian(Take(4, field));

    public bool ReadBool(string field) => Take(1, field)[0] != 0;

    public string ReadString(string field)
    {
        short length = BinaryPrimitives.ReadInt16LittleEndian(Take(2, field));
        if (length < 0)
        {
            throw new ArgumentException($"{tableName}: {Where(field)} has a text length of {length}, which is negative.");
        }

        return length == 0 ? string.Empty : Encoding.UTF8.GetString(Take(length, field));
    }

    private ReadOnlySpan<byte> Take(int count, string field)
    {
        if (count > bytes.Length - position)
        {
            throw new ArgumentException(
                $"{tableName}: {Where(field)} needs {count} bytes at offset {position}, but the file ends at {bytes.Length}.");
        }

        var span = new ReadOnlySpan<byte>(bytes, position, count);
        position += count;
        return span;
    }

    private string Where(string field) => rowNumber == 0 ? field : $"row {rowNumber} field {field}";
}
