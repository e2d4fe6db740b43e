using System;
using Cargoline.Platform.Audio;
using Cargoline.Platform.Tweening;

namespace Game.Sound;

/// <summary>One pooled audio source, set up for a sound of the set, with its fades and an optional volume override.</summary>
public sealed class GameAudioSourceEntity
{
    private static readonly Func<object, float> GetSourceVolume = static source => ((AudioSource)source).Volume;
    private static readonly Action<object, float> SetSourceVolume = static (source, value) => ((AudioSource)source).Volume = value;

    private readonly AudioSource audioSource;
    private readonly Action stopAfterFade;
    private SoundProperty? soundProperty;
    private float? overrideVolume;

    public GameAudioSourceEntity(AudioSource audioSource)
    {
        this.audioSource = audioSource ?? throw new ArgumentNullException(nameof(audioSource));
        stopAfterFade = audioSource.Stop;
    }

    public AudioSource AudioSource => audioSource;

    /// <summary>The sound it is set up for; setting one takes over its clip, volume and looping.</summary>
    public SoundProperty? SoundProperty
    {
        get => soundProperty;
        set
        {
            soundProperty = value;
            audioSource.Clip = value?.Clip;
            audioSource.Volume = value?.Volume ?? 1f;
            audioSource.Loop = value?.IsLoop ?? false;
        }
    }

    public bool IsPlaying => audioSource.IsPlaying;

    public AudioClip? Clip
    {
        get => audioSource.Clip;
        set => audioSource.Clip = value;
    }

    /// <summary>The override when one is set, else the sound's own volume.</summary>
    public float Volume => overrideVolume ?? soundProperty?.Volume ?? 1f;

    /// <summary>Starts from the beginning, fading in from silence when the sound has a fade-in.</summary>
    public void Play()
    {
        CancelFade();
        float fadeInTime = soundProperty?.FadeInTime ?? 0f;
        if (fadeInTime > 0f)
        {
            audioSource.Volume = 0f;
            FadeVolume(Volume, fadeInTime, false);
        }
        else
        {
            audioSource.Volume = Volume;
        }

        audioSource.Play();
    }

    /// <summary>Stops, after fading to silence when the sound has a fade-out; nothing when not playing.</summary>
    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        CancelFade();
        float fadeOutTime = soundProperty?.FadeOutTime ?? 0f;
        if (fadeOutTime > 0f)
        {
            FadeVolume(0f, fadeOutTime, true);
        }
        else
        {
            audioSource.Stop();
        }
    }

    /// <summary>Replaces the sound's volume (null goes back to it) and applies it at once.</summary>
    public void OverrideVolume(float? value = null)
    {
        overrideVolume = value;
        audioSource.Volume = Volume;
    }

    /// <summary>Makes the source ready for another sound: any fade is dropped, nothing plays.</summary>
    internal void Prepare(SoundProperty property)
    {
        CancelFade();
        SoundProperty = property;
        audioSource.SpatialBlend = 0f;
        audioSource.PlayOnAwake = false;
        audioSource.Stop();
    }

    private void CancelFade() => Tween.Kill(audioSource);

    private void FadeVolume(float target, float duration, bool stopWhenDone)
    {
        Tween fade = Tween.FadeVolume(audioSource, GetSourceVolume, SetSourceVolume, target, duration);
        if (stopWhenDone)
        {
            fade.OnComplete(stopAfterFade);
        }
    }
}
