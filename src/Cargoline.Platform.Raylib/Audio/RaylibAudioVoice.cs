/*
 * Plays one clip at a time by copying its 16-bit samples, cut up by the chunk writer, into the two
 * halves of a raylib stream. Start readies the stream, fills both halves and plays; Update must
 * then run regularly to refill the halves that have finished. Stop keeps the stream loaded for the
 * next Start, and Dispose unloads it.
 */
using Cargoline.Platform.Audio;
using Raylib_cs;

namespace Cargoline.Platform.Raylib.Audio;

/// <summary>
/// One raylib audio stream per source, fed from the clip in chunks every frame. Streaming instead of a raylib
/// Sound gives seamless loops (the wrap happens inside a chunk) and live volume and pitch.
/// </summary>
internal sealed unsafe class RaylibAudioVoice : IAudioVoice
{
    private readonly int chunkFrames;
    private readonly PcmChunkWriter writer = new();
    private short[] chunk;
    private AudioStream stream;
    private bool hasStream;
    private int streamRate;
    private int streamChannels;
    private bool started;
    /// <summary>
    /// -1 means nothing has been sent to the stream yet; ordinary volumes and pitches differ from
    /// it, so the first Apply sends both.
    /// </summary>
    private float appliedVolume = -1f;
    private float appliedPitch = -1f;

    public RaylibAudioVoice(int chunkFrames)
    {
        this.chunkFrames = chunkFrames;
        chunk = new short[chunkFrames];
    }

    public void Start(AudioClip clip, bool loop, float volume, float pitch)
    {
        EnsureStream(clip);
        Raylib_cs.Raylib.StopAudioStream(stream);
        // Rewinds to frame 0, so starting the same clip again plays it from the beginning.
        writer.Reset(clip);
        Apply(volume, pitch);

        // A stopped stream has both halves free: fill both before it starts.
        Feed(loop);
        Feed(loop);
        Raylib_cs.Raylib.PlayAudioStream(stream);
        started = true;
    }

    public void Update(bool loop, float volume, float pitch)
    {
        if (!started)
        {
            return;
        }

        Apply(volume, pitch);
        // At most one refill per half: after a slow frame both may have finished, and both are
        // filled in this call. Once a clip that does not loop has ended, the refills are silence
        // until Stop.
        for (int i = 0; i < 2 && Raylib_cs.Raylib.IsAudioStreamProcessed(stream); i++)
        {
            Feed(loop);
        }
    }

    public void Stop()
    {
        if (!started)
        {
            return;
        }

        started = false;
        Raylib_cs.Raylib.StopAudioStream(stream);
    }

    public void Pause()
    {
        if (started)
        {
            Raylib_cs.Raylib.PauseAudioStream(stream);
        }
    }

    public void Resume()
    {
        if (started)
        {
            Raylib_cs.Raylib.ResumeAudioStream(stream);
        }
    }

    public void Dispose()
    {
        Stop();
        if (hasStream)
        {
            Raylib_cs.Raylib.UnloadAudioStream(stream);
            hasStream = false;
        }
    }

    /// <summary>
    /// Sample rate and channel count are fixed when a stream is loaded, so only a clip that differs
    /// in either forces a new one.
    /// </summary>
    private void EnsureStream(AudioClip clip)
    {
        if (hasStream && streamRate == clip.SampleRate && streamChannels == clip.Channels)
        {
            return;
        }

        if (hasStream)
        {
            Raylib_cs.Raylib.StopAudioStream(stream);
            Raylib_cs.Raylib.UnloadAudioStream(stream);
        }

        // Affects only streams loaded afterwards, so it has to come before the load.
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(chunkFrames);
        stream = Raylib_cs.Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        hasStream = true;
        streamRate = clip.SampleRate;
        streamChannels = clip.Channels;
        // Samples are interleaved: 4096 frames of a stereo clip take 8192 shorts.
        chunk = new short[chunkFrames * clip.Channels];
        // The new stream knows nothing of the old one's settings; forgetting them makes the next
        // Apply send both.
        appliedVolume = -1f;
        appliedPitch = -1f;
    }

    private void Apply(float volume, float pitch)
    {
        if (volume != appliedVolume)
        {
            Raylib_cs.Raylib.SetAudioStreamVolume(stream, volume);
            appliedVolume = volume;
        }

        if (pitch != appliedPitch)
        {
            Raylib_cs.Raylib.SetAudioStreamPitch(stream, pitch);
            appliedPitch = pitch;
        }
    }

    private void Feed(bool loop)
    {
        writer.Fill(chunk, loop);
        fixed (short* data = chunk)
        {
            // The size is given in frames, not samples, whatever the channel count.
            Raylib_cs.Raylib.UpdateAudioStream(stream, data, chunkFrames);
        }
    }
}
