using System;
using Cargoline.Platform.Audio;

namespace Cargoline.Platform.Raylib.Audio;

/// <summary>
/// Cuts a clip into fixed-size chunks for a stream: a looping clip wraps from its last frame straight to its
/// first inside a chunk, so the seam is as smooth as the clip's own samples; a clip that does not loop is
/// followed by silence.
/// </summary>
internal sealed class PcmChunkWriter
{
    private AudioClip? clip;
    private int cursorFrame;

    /// <summary>True once the last frame of a clip that does not loop has been written.</summary>
    public bool Exhausted { get; private set; }

    public void Reset(AudioClip source)
    {
        clip = source;
        cursorFrame = 0;
        Exhausted = false;
    }

    /// <summary>Fills the whole of <paramref name="chunk"/> (interleaved, the clip's channel count).</summary>
    public void Fill(Span<short> chunk, bool loop)
    {
        if (clip is null || clip.FrameCount == 0 || Exhausted)
        {
            chunk.Clear();
            return;
        }

        int channels = clip.Channels;
        ReadOnlySpan<short> samples = clip.Samples;
        int written = 0;
        while (written < chunk.Length)
        {
            int framesLeft = clip.FrameCount - cursorFrame;
            int take = Math.Min(framesLeft * channels, chunk.Length - written);
            samples.Slice(cursorFrame * channels, take).CopyTo(chunk[written..]);
            written += take;
            cursorFrame += take / channels;
            if (cursorFrame < clip.FrameCount)
            {
                continue;
            }

            if (!loop)
            {
                Exhausted = true;
                chunk[written..].Clear();
                return;
            }

            cursorFrame = 0;
        }
    }
}
