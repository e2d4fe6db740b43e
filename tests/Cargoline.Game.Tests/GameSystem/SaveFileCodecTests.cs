using System;
using System.Text;
using System.Text.Json;
using Game.GameSystem;

namespace Cargoline.Game.Tests.GameSystem;

/// <summary>
/// The save file's bytes, pinned by hand: the first 220 bytes are XORed with the key's bytes in turn, the rest
/// are plain. Expectations come from that rule, never from the codec itself.
/// </summary>
public class SaveFileCodecTests
{
    [Fact]
    public void Scrambling_xors_bytes_0_to_219_with_the_key_in_turn_and_leaves_220_on_plain()
    {
        byte[] bytes = new byte[240];
        SaveFileCodec.Scramble(bytes, "ABC"u8.ToArray());

        Assert.Equal((byte)'A', bytes[0]);
        Assert.Equal((byte)'B', bytes[1]);
        Assert.Equal((byte)'C', bytes[2]);
        Assert.Equal((byte)'A', bytes[3]);
        Assert.Equal((byte)'C', bytes[218]);
        Assert.Equal((byte)'A', bytes[219]);
        Assert.Equal(new byte[20], bytes[220..]);
    }

    [Fact]
    public void An_encoded_record_differs_between_keys_exactly_in_its_first_220_bytes()
    {
        var record = new PersistenceData { coin = 7 };
        byte[] withA = SaveFileCodec.Encode(record, "A"u8.ToArray());
        byte[] withB = SaveFileCodec.Encode(record, "B"u8.ToArray());

        Assert.Equal(withA.Length, withB.Length);
        Assert.True(withA.Length > 300, $"a record has {withA.Length} bytes");
        for (int i = 0; i < withA.Length; i++)
        {
            // 'A' ^ 'B' is 3: a scrambled byte differs by it, a plain byte not at all.
            Assert.True((withA[i] ^ withB[i]) == (i < 220 ? 3 : 0), $"byte {i}");
        }

        byte[] plain = ByHand(withA, (byte)'A');
        using JsonDocument json = JsonDocument.Parse(plain);
        Assert.Equal(7, json.RootElement.GetProperty("coin").GetInt32());
        Assert.Equal((byte)'{', plain[0]);
    }

    [Theory]
    [InlineData(219, false)]
    [InlineData(220, true)]
    [InlineData(221, true)]
    public void The_shortest_file_read_has_220_bytes(int length, bool readable)
    {
        string json = "{\"coin\": 7}".PadRight(length);
        byte[] file = ByHand(Encoding.UTF8.GetBytes(json), (byte)'K');
        Assert.Equal(length, file.Length);

        if (readable)
        {
            Assert.Equal(7, SaveFileCodec.Decode(file, "K"u8.ToArray()).coin);
        }
        else
        {
            Assert.Throws<FormatException>(() => SaveFileCodec.Decode(file, "K"u8.ToArray()));
        }
    }

    /// <summary>The documented scrambling with a one-byte key, written out here rather than borrowed from the codec.</summary>
    private static byte[] ByHand(byte[] bytes, byte key)
    {
        byte[] result = (byte[])bytes.Clone();
        for (int i = 0; i < 220 && i < result.Length; i++)
        {
            result[i] ^= key;
        }

        return result;
    }
}
