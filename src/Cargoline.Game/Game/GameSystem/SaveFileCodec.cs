using System;
using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.GameSystem;

/// <summary>
/// The save file's bytes: indented JSON of the record, UTF-8 without a byte-order mark, with the first
/// 220 bytes XORed with the device key. The scrambling is its own inverse.
/// </summary>
public static class SaveFileCodec
{
    public const int ScrambledByteCount = 220;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.Strict,
        Converters = { new LenientInt32Converter(), new LenientUInt32Converter() },
    };

    public static byte[] Encode(PersistenceData data, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(data);
        byte[] bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(JsonSerializer.Serialize(data, Options));
        Scramble(bytes, key);
        return bytes;
    }

    /// <summary>Reads a record back; throws on a short, undecodable or malformed file.</summary>
    public static PersistenceData Decode(byte[] fileBytes, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(fileBytes);
        if (fileBytes.Length < ScrambledByteCount)
        {
            throw new FormatException($"The save file has {fileBytes.Length} bytes, fewer than the {ScrambledByteCount} a record has.");
        }

        byte[] bytes = (byte[])fileBytes.Clone();
        Scramble(bytes, key);
        string json = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(bytes);
        return JsonSerializer.Deserialize<PersistenceData>(WithoutNullMembers(json), Options) ?? throw new FormatException("The save file holds no record.");
    }

    /// <summary>A member written as null counts as missing, so it keeps its new-save value instead of failing the record.</summary>
    private static byte[] WithoutNullMembers(string json)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        var buffer = new ArrayBufferWriter<byte>(json.Length);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                document.RootElement.WriteTo(writer);
            }
            else
            {
                writer.WriteStartObject();
                foreach (JsonProperty member in document.RootElement.EnumerateObject())
                {
                    if (member.Value.ValueKind != JsonValueKind.Null)
                    {
                        member.WriteTo(writer);
                    }
                }

                writer.WriteEndObject();
            }
        }

        return buffer.WrittenSpan.ToArray();
    }

    public static void Scramble(byte[] bytes, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length == 0)
        {
            return;
        }

        int count = Math.Min(ScrambledByteCount, bytes.Length);
        for (int i = 0; i < count; i++)
        {
            bytes[i] ^= key[i % key.Length];
        }
    }
}
