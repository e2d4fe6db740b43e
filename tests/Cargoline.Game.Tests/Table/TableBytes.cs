/*
 * Builds the bytes of a table file by appending to one list, with no padding between fields. The
 * write methods return the same instance, so calls chain, and the row methods combine the
 * primitive ones in the order in which a row stores its fields. The caller writes the row count
 * first, with Int.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.Text;

namespace Cargoline.Game.Tests.Table;

/// <summary>Writes crafted table files field by field, little-endian and packed.</summary>
internal sealed class TableBytes
{
    private readonly List<byte> bytes = [];

    public int Length => bytes.Count;

    public TableBytes Int(int value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(buffer, value);
        bytes.AddRange(buffer);
        return this;
    }

    public TableBytes Short(short value)
    {
        Span<byte> buffer = stackalloc byte[2];
        BinaryPrimitives.WriteInt16LittleEndian(buffer, value);
        bytes.AddRange(buffer);
        return this;
    }

    public TableBytes Float(float value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(buffer, value);
        bytes.AddRange(buffer);
        return this;
    }

    public TableBytes Byte(byte value)
    {
        bytes.Add(value);
        return this;
    }

    public TableBytes Text(string value)
    {
        byte[] text = Encoding.UTF8.GetBytes(value);
        // The prefix counts UTF-8 bytes, not characters: "载货王" has 3 characters but stores 9. Past
        // 32767 bytes the checked cast throws instead of wrapping to a negative length.
        Short(checked((short)text.Length));
        bytes.AddRange(text);
        return this;
    }

    public TableBytes Car(int id, string name, float energy = 0.5f, float balance = 0.5f) =>
        Int(id).Text(name).Text("Truck_0" + id).Text("Truck_0" + id + "_Container").Text("Head_" + id).Text("Container_" + id)
            .Float(energy).Float(balance);

    public TableBytes Cargo(int id, string group, int unlockProgress) =>
        Int(id).Text(group).Text(group + "Icon").Int(unlockProgress);

    /// <summary>
    /// The two pass levels follow from the id, so level 1 stores 2 and 3. The flag is a byte, which
    /// lets a test store values other than 0 and 1.
    /// </summary>
    public TableBytes Level(int id, string scene, byte addContainerCar = 0, float addition = 0.25f, float coefficient = 0.75f, int obstacleGroup = 0) =>
        Int(id).Text(scene).Text("Normal").Int(id + 1).Int(id + 2).Byte(addContainerCar).Float(addition).Float(coefficient).Int(obstacleGroup);

    public byte[] ToArray() => [.. bytes];
}
