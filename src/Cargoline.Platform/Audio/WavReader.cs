/*
 * Turns WAV bytes into an AudioClip in one forward pass. Read checks the 12-byte header, then
 * walks the chunks: the format chunk sets rate and channels, and the first data chunk ends the
 * walk with the finished clip, so whatever follows it is not examined. Chunks with other ids are
 * skipped. Content that breaks a rule ends in the exception built by Fail, while file system
 * errors from ReadFile pass through unchanged.
 */
using System;
using System.Buffers.Binary;
using System.IO;

namespace Cargoline.Platform.Audio;

/// <summary>Reads RIFF WAVE files of 16-bit PCM, mono or stereo. Anything else is refused with the file's name.</summary>
public static class WavReader
{
    private const ushort PcmFormat = 1;

    public static AudioClip ReadFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return Read(File.ReadAllBytes(path), Path.GetFileName(path));
    }

    /// <exception cref="InvalidDataException">The data is not a well-formed 16-bit PCM mono or stereo WAV file.</exception>
    public static AudioClip Read(ReadOnlySpan<byte> data, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // The length test must come first, or the slices would throw on short input. The RIFF size
        // in bytes 4 to 7 is not checked.
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw Fail(name, "it is not a RIFF WAVE file");
        }

        int sampleRate = 0;
        int channels = 0;
        bool hasFormat = false;
        int offset = 12;
        // A tail shorter than a chunk header's 8 bytes ends the walk.
        while (offset + 8 <= data.Length)
        {
            ReadOnlySpan<byte> id = data.Slice(offset, 4);
            uint declared = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            int body = offset + 8;
            // Compared unsigned, before the cast below: a declared 0xFFFFFFFF is refused here
            // instead of turning into a size of -1.
            if (declared > (uint)(data.Length - body))
            {
                throw Fail(name, $"the '{ChunkName(id)}' chunk claims {declared} bytes but the file ends after {data.Length - body}");
            }

            int size = (int)declared;
            if (id.SequenceEqual("fmt "u8))
            {
                (sampleRate, channels) = ReadFormat(data.Slice(body, size), name);
                hasFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The channel count is needed to split the data into frames, so the format has to
                // be known by now.
                if (!hasFormat)
                {
                    throw Fail(name, "the data chunk comes before the format chunk");
                }

                return new AudioClip(name, sampleRate, channels, ReadSamples(data.Slice(body, size), channels, name));
            }

            // Chunks are padded to an even length.
            offset = body + size + (size & 1);
        }

        throw Fail(name, hasFormat ? "it has no data chunk" : "it has no format chunk");
    }

    private static (int SampleRate, int Channels) ReadFormat(ReadOnlySpan<byte> format, string name)
    {
        if (format.Length < 16)
        {
            throw Fail(name, $"the format chunk is {format.Length} bytes, too short");
        }

        ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(format);
        ushort channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        uint sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(format[4..]);
        ushort blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
        ushort bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (tag != PcmFormat)
        {
            throw Fail(name, $"its sample format is {FormatName(tag)}, only integer PCM is read");
        }

        if (bits != 16)
        {
            throw Fail(name, $"it has {bits}-bit samples, only 16-bit ones are read");
        }

        if (channels is not (1 or 2))
        {
            throw Fail(name, $"it has {channels} channels, only mono and stereo are read");
        }

        // The upper limit also keeps the cast to int below from overflowing.
        if (sampleRate is 0 or > 384000)
        {
            throw Fail(name, $"its sample rate of {sampleRate} Hz is out of range");
        }

        // One frame holds a 2-byte sample per channel: 2 bytes for mono, 4 for stereo.
        if (blockAlign != channels * 2)
        {
            throw Fail(name, $"its block align of {blockAlign} does not match {channels} channels of 16 bits");
        }

        return ((int)sampleRate, channels);
    }

    private static short[] ReadSamples(ReadOnlySpan<byte> bytes, int channels, string name)
    {
        int frameBytes = channels * 2;
        // An empty chunk passes and gives a clip without samples; 6 bytes of stereo fail, being
        // one and a half frames.
        if (bytes.Length % frameBytes != 0)
        {
            throw Fail(name, $"its data chunk of {bytes.Length} bytes does not hold whole frames of {frameBytes} bytes");
        }

        // Counts samples, not frames: 8 bytes of stereo give 4 entries, left and right alternating
        // as in the file.
        var samples = new short[bytes.Length / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.Slice(i * 2, 2));
        }

        return samples;
    }

    private static string FormatName(ushort tag) => tag switch
    {
        3 => "3 (IEEE float)",
        6 => "6 (A-law)",
        7 => "7 (mu-law)",
        0x11 => "0x11 (IMA ADPCM)",
        0xFFFE => "0xFFFE (extensible)",
        _ => $"0x{tag:X}",
    };

    private static string ChunkName(ReadOnlySpan<byte> id)
    {
        Span<char> text = stackalloc char[4];
        for (int i = 0; i < 4; i++)
        {
            // Bytes outside printable ASCII become '?', so a damaged id cannot garble the message.
            text[i] = id[i] is >= 0x20 and < 0x7F ? (char)id[i] : '?';
        }

        return new string(text);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that the compiler sees each caller's throw
    /// end its path.
    /// </summary>
    private static InvalidDataException Fail(string name, string reason) => new($"'{name}' is not a readable WAV file: {reason}.");
}
