/*
 * Takes the exact unsigned integer when the reader can give one and otherwise goes through a
 * double, throwing JsonException for negative or too large values.
 */
using System;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.GameSystem;

/// <summary>Reads a uint from any JSON number form; a fraction is dropped towards zero.</summary>
internal sealed class LenientUInt32Converter : JsonConverter<uint>
{
    public override uint Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TryGetUInt32(out uint exact))
        {
            return exact;
        }

        double value = reader.GetDouble();
        // Checked before truncation, so -0.5 throws although it would truncate to zero. 7.0 gives
        // 7, 7.9 also gives 7, and 5e9 is too large.
        if (double.IsNaN(value) || value < 0 || value > uint.MaxValue)
        {
            throw new JsonException($"{value} does not fit a non-negative whole number member.");
        }

        return (uint)Math.Truncate(value);
    }

    public override void Write(Utf8JsonWriter writer, uint value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
