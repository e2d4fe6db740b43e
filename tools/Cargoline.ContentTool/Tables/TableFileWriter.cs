using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.Text;

namespace Cargoline.ContentTool.Tables;

/// <summary>Writes the packed little-endian fields of a table file.</summary>
internal sealed class TableFileWriter
{
    public const int MaxStringBytes = short.MaxValue;

    private readonly List<byte> bytes = [];

    public void WriteInt32(int value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(buffer, value);
        bytes.AddRange(buffer);
    }

    public void WriteFloat32(float value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(buffer, value);
        bytes.AddRange(buffer);
    }

    public void WriteBool(bool value) => bytes.Add(value ? (byte)1 : (byte)0);

    /// <summary>Writes the text as UTF-8 behind its int16 byte count; the caller keeps it within <see cref="MaxStringBytes"/>.</summary>
    public void WriteString(string value)
    {
        byte[] text = Encoding.UTF8.GetBytes(value);
        Span<byte> length = stackalloc byte[2];
        BinaryPrimitives.WriteInt16LittleEndian(length, checked((short)text.Length));
        bytes.AddRange(length);
        bytes.AddRange(text);
    }

    public byte[] ToArray() => [.. bytes];
}
