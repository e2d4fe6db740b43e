using Cargoline.Platform.Audio;

namespace Game.Sound;

/// <summary>One authored sound of the sound set: its id, clip, level, fades, looping and whether copies may overlap.</summary>
public sealed class SoundProperty
{
    /// <summary>The sound id the game plays it by.</summary>
    public int index;

    public AudioClip? clip;

    /// <summary>Playing volume, 0..1.</summary>
    public float volume = 1f;

    /// <summary>Seconds from silence to the volume at start; 0 starts at full volume.</summary>
    public float fadeInTime;

    /// <summary>Seconds to silence when stopped; 0 stops at once.</summary>
    public float fadeOutTime;

    /// <summary>Several copies of the clip may play at once.</summary>
    public bool canDuplicate;

    public bool isLoop;

    public int Index => index;

    public AudioClip? Clip => clip;

    public float Volume => volume;

    public float FadeInTime => fadeInTime;

    public float FadeOutTime => fadeOutTime;

    public bool CanDuplicate => canDuplicate;

    public bool IsLoop => isLoop;
}
