/*
 * Takes the exact integer when the reader can give one and otherwise goes through a double,
 * throwing JsonException for values outside the int range.
 */
using System;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.GameSystem;

/// <summary>Reads an int from any JSON number form (1, 1.0, 1e0); a fraction is dropped towards zero.</summary>
internal sealed class LenientInt32Converter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TryGetInt32(out int exact))
        {
            return exact;
        }

        double value = reader.GetDouble();
        // Checked before the cast, since casting a double that is out of range gives no dependable
        // int. 2.9 becomes 2 and -2.9 becomes -2, while 3e9 throws.
        if (double.IsNaN(value) || value < int.MinValue || value > int.MaxValue)
        {
            throw new JsonException($"{value} does not fit a whole number member.");
        }

        return (int)Math.Truncate(value);
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
