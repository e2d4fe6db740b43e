using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Audio;

/// <summary>
/// Plays one clip at a time through a voice of the current backend. The play position advances with unscaled
/// time times the pitch, whatever the backend, so a clip that does not loop stops being played after its length
/// even where nothing is heard. A disabled source stops. While the listener is paused, a source that was already
/// playing holds its place (see <see cref="AudioListener.Pause"/>).
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MinPitch = 0.01f;
    public const float MaxPitch = 3f;

    [SerializeField]
    private AudioClip? clip;

    [SerializeField]
    private float volume = 1f;

    [SerializeField]
    private float pitch = 1f;

    [SerializeField]
    private bool loop;

    [SerializeField]
    private bool playOnAwake;

    [SerializeField]
    private float spatialBlend;

    private IAudioVoice? voice;
    private IAudioBackend? voiceBackend;
    private bool playing;
    private double position;
    private double lastAdvanceTime;

    // The listener's pause count when the clip started, and whether the voice is held by a pause.
    private int startPauseCount;
    private bool held;

    /// <summary>Setting another clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            Stop();
            clip = value;
        }
    }

    /// <summary>0..1, before the listener's volume.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Clamp(value, 0f, 1f);
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            Advance();
            pitch = Clamp(value, MinPitch, MaxPitch);
        }
    }

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>Plays each time the source becomes active and enabled.</summary>
    public bool PlayOnAwake
    {
        get => playOnAwake;
        set => playOnAwake = value;
    }

    /// <summary>0 is flat 2D sound, 1 fully positional. Every sound of the game is 2D; the mix does not use it.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Clamp(value, 0f, 1f);
    }

    public bool IsPlaying
    {
        get
        {
            Advance();
            return playing;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime
    {
        get
        {
            Advance();
            return (float)position;
        }
    }

    /// <summary>What the voice is given: the source's volume scaled by the listener's.</summary>
    public float EffectiveVolume => volume * AudioListener.Volume;

    /// <summary>Starts the clip from its beginning; nothing without a clip or while the source is disabled.</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        IAudioVoice output = EnsureVoice();
        playing = true;
        held = false;
        position = 0d;
        lastAdvanceTime = Time.UnscaledTime;
        startPauseCount = AudioListener.PauseCount;
        output.Start(clip, loop, EffectiveVolume, pitch);
    }

    public void Stop()
    {
        if (!playing)
        {
            return;
        }

        playing = false;
        held = false;
        position = 0d;
        voice?.Stop();
    }

    /// <summary>Whether a pause of the listener holds this source where it is.</summary>
    public bool IsHeld
    {
        get
        {
            Advance();
            return held;
        }
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        Advance();
        if (playing && !held)
        {
            voice!.Update(loop, EffectiveVolume, pitch);
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        voice?.Dispose();
        voice = null;
        voiceBackend = null;
    }

    private static float Clamp(float value, float min, float max) =>
        float.IsNaN(value) ? min : value < min ? min : value > max ? max : value;

    private IAudioVoice EnsureVoice()
    {
        IAudioBackend backend = AudioDevice.Backend;
        if (voice is null || !ReferenceEquals(voiceBackend, backend))
        {
            voice?.Dispose();
            voice = backend.CreateVoice();
            voiceBackend = backend;
        }

        return voice;
    }

    private void Advance()
    {
        if (!playing)
        {
            return;
        }

        double now = Time.UnscaledTime;
        double elapsed = now - lastAdvanceTime;
        lastAdvanceTime = now;
        if (Hold())
        {
            return;
        }

        if (elapsed <= 0d)
        {
            return;
        }

        double length = clip!.Length;
        position += elapsed * pitch;
        if (position < length)
        {
            return;
        }

        if (loop && length > 0d)
        {
            position %= length;
            return;
        }

        playing = false;
        position = 0d;
        voice!.Stop();
    }

    // Holds or lets go as the listener's pause says; true while held, when no time passes for the clip.
    private bool Hold()
    {
        bool shouldHold = AudioListener.Pause && startPauseCount != AudioListener.PauseCount;
        if (shouldHold != held)
        {
            held = shouldHold;
            if (held)
            {
                voice!.Pause();
            }
            else
            {
                voice!.Resume();
            }
        }

        return held;
    }
}
