/*
 * Holds a sound's samples and derives its frame count and length from them, after a constructor
 * that rejects rates and channel counts for which those divisions would make no sense.
 */
using System;

namespace Cargoline.Platform.Audio;

/// <summary>Decoded 16-bit PCM sound: interleaved samples, one frame per sample instant across the channels.</summary>
public sealed class AudioClip
{
    private readonly short[] samples;

    public AudioClip(string name, int sampleRate, int channels, short[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        }

        // Five samples in two channels would leave half a frame, which the integer division in
        // FrameCount would silently drop.
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels.", nameof(samples));
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        // The array is kept, not copied, so later writes by the caller show in Samples.
        this.samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public ReadOnlySpan<short> Samples => samples;

    /// <summary>
    /// Exact, as only whole frames are accepted: 88200 stereo samples give 44100 frames, one second
    /// at 44100 Hz.
    /// </summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => $"{Name} ({SampleRate} Hz, {Channels} ch, {Length:0.###} s)";
}
