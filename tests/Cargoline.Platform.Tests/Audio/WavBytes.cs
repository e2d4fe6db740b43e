/*
 * Builds the bytes of a WAV file in memory from chunks added by chained calls. Build writes the
 * RIFF header and then the chunks in the order they were added. Nothing is validated, so a caller
 * can leave out, misorder or mislabel chunks to get a faulty file.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Cargoline.Platform.Tests.Audio;

/// <summary>Builds small WAV files chunk by chunk, including broken ones.</summary>
internal sealed class WavBytes
{
    private readonly List<(string Id, byte[] Body, uint? DeclaredSize)> chunks = [];

    public static WavBytes Pcm16(int channels, int sampleRate, params short[] samples) =>
        new WavBytes().Format(1, channels, sampleRate, 16).Data(samples);

    public WavBytes Format(ushort tag, int channels, int sampleRate, int bits, int? blockAlign = null)
    {
        var body = new byte[16];
        // Bytes per frame: 2 channels of 16 bits give 2 * 16 / 8 = 4. Passing blockAlign replaces
        // this with a value that need not match.
        int align = blockAlign ?? (channels * bits / 8);
        BitConverter.TryWriteBytes(body.AsSpan(0), tag);
        BitConverter.TryWriteBytes(body.AsSpan(2), (ushort)channels);
        BitConverter.TryWriteBytes(body.AsSpan(4), sampleRate);
        BitConverter.TryWriteBytes(body.AsSpan(8), sampleRate * align);
        BitConverter.TryWriteBytes(body.AsSpan(12), (ushort)align);
        BitConverter.TryWriteBytes(body.AsSpan(14), (ushort)bits);
        return Chunk("fmt ", body);
    }

    public WavBytes Data(params short[] samples)
    {
        // Samples take two bytes each, whatever bit depth Format was given.
        var body = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            BitConverter.TryWriteBytes(body.AsSpan(i * 2), samples[i]);
        }

        return Chunk("data", body);
    }

    /// <summary>
    /// A declaredSize is written in place of the real body length, which lets a chunk claim more
    /// than it holds.
    /// </summary>
    public WavBytes Chunk(string id, byte[] body, uint? declaredSize = null)
    {
        chunks.Add((id, body, declaredSize));
        return this;
    }

    public byte[] Build(string riff = "RIFF", string wave = "WAVE")
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Encoding.ASCII.GetBytes(riff));
        // Holds the place of the RIFF size, which is known only at the end.
        writer.Write(0);
        writer.Write(Encoding.ASCII.GetBytes(wave));
        foreach ((string id, byte[] body, uint? declared) in chunks)
        {
            writer.Write(Encoding.ASCII.GetBytes(id));
            writer.Write(declared ?? (uint)body.Length);
            writer.Write(body);
            // RIFF chunks start at even offsets, so an odd body gets a pad byte that its size does
            // not count: a 3-byte body declares 3 and takes 4.
            if (body.Length % 2 == 1)
            {
                writer.Write((byte)0);
            }
        }

        writer.Flush();
        byte[] bytes = stream.ToArray();
        // The RIFF size leaves out the 8 bytes of the id and of the size field itself.
        BitConverter.TryWriteBytes(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
