using System;
using System.Collections.Generic;
using System.Globalization;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Audio;
using Cargoline.Platform.Core;
using Game.GameEvent;
using Game.Sound;

namespace Game.GameSystem;

/// <summary>
/// Plays sounds through a pool of 2D audio sources on one root object. The pool only grows: a source cycles
/// between free, playing (fire and forget, recycled once it has stopped) and obtained (its caller's until
/// released). The player's sound switch sets the listener's volume.
/// </summary>
public sealed class SoundSystem : SystemBase
{
    public const string RootNameFormat = "Audio Source - {0}";

    private readonly List<GameAudioSourceEntity> freeGameAudioSourceEntities = [];
    private readonly List<GameAudioSourceEntity> playingGameAudioSourcesEntities = [];
    private readonly HashSet<GameAudioSourceEntity> obtainedGameAudioSourcesEntities = [];
    private readonly EventHandler<BaseEventArgs> onSoundStatusChanged;
    private GameObject? audioSourceRoot;
    private int spawnedAudioSourceCount;

    public SoundSystem()
    {
        onSoundStatusChanged = OnSoundStatusChanged;
    }

    public override int ID => SystemID.SoundSystem;

    /// <summary>The object that holds every pooled source; null before the system is added.</summary>
    public GameObject? AudioSourceRoot => audioSourceRoot;

    public int SpawnedAudioSourceCount => spawnedAudioSourceCount;

    public int FreeCount => freeGameAudioSourceEntities.Count;

    public int PlayingCount => playingGameAudioSourcesEntities.Count;

    public int ObtainedCount => obtainedGameAudioSourcesEntities.Count;

    public static SoundSystem? Get() => SystemEntry.GetSystem(SystemID.SoundSystem) as SoundSystem;

    public override void OnAdd()
    {
        base.OnAdd();
        audioSourceRoot = new GameObject(RootName(0));
        AudioListener.Volume = GameDataSystem.Get() is { SoundEnable: false } ? 0f : 1f;
        Framework.EventComponent?.Subscribe(GameEventID.OnSoundStatusChanged, onSoundStatusChanged);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        EventComponent? events = Framework.EventComponent;
        if (events is not null && events.Check(GameEventID.OnSoundStatusChanged, onSoundStatusChanged))
        {
            events.Unsubscribe(GameEventID.OnSoundStatusChanged, onSoundStatusChanged);
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        for (int i = playingGameAudioSourcesEntities.Count - 1; i >= 0; i--)
        {
            GameAudioSourceEntity entity = playingGameAudioSourcesEntities[i];
            if (entity.IsPlaying)
            {
                continue;
            }

            entity.Clip = null;
            playingGameAudioSourcesEntities.RemoveAt(i);
            freeGameAudioSourceEntities.Add(entity);
        }
    }

    /// <summary>Fire and forget. A sound that may not overlap itself is skipped while a source of its clip is on the playing list.</summary>
    public void Play(SoundProperty? soundProperty)
    {
        if (soundProperty is null)
        {
            return;
        }

        if (!soundProperty.CanDuplicate)
        {
            foreach (GameAudioSourceEntity playing in playingGameAudioSourcesEntities)
            {
                if (ReferenceEquals(playing.Clip, soundProperty.Clip))
                {
                    return;
                }
            }
        }

        GameAudioSourceEntity entity = TakeFreeSource(soundProperty);
        entity.Play();
        playingGameAudioSourcesEntities.Add(entity);
    }

    /// <summary>Stops (with their fade-out) the fire-and-forget sources of this sound; they are recycled once silent.</summary>
    public void StopPlay(SoundProperty? soundProperty)
    {
        if (soundProperty is null)
        {
            return;
        }

        foreach (GameAudioSourceEntity entity in playingGameAudioSourcesEntities)
        {
            if (ReferenceEquals(entity.SoundProperty, soundProperty))
            {
                entity.Stop();
            }
        }
    }

    /// <summary>A source set up for the sound and stopped, the caller's until <see cref="ReleaseObtainedAudioSource"/>.</summary>
    public GameAudioSourceEntity ObtainAudioSource(SoundProperty soundProperty)
    {
        ArgumentNullException.ThrowIfNull(soundProperty);
        GameAudioSourceEntity entity = TakeFreeSource(soundProperty);
        obtainedGameAudioSourcesEntities.Add(entity);
        return entity;
    }

    /// <summary>Stops the source (a fade-out keeps running on the free list) and frees it. A source not handed out is ignored.</summary>
    public void ReleaseObtainedAudioSource(GameAudioSourceEntity? entity)
    {
        // Freeing a source twice would hand one source to two callers.
        if (entity is null || !obtainedGameAudioSourcesEntities.Remove(entity))
        {
            return;
        }

        entity.Stop();
        freeGameAudioSourceEntities.Add(entity);
    }

    private static string RootName(int count) => string.Format(CultureInfo.InvariantCulture, RootNameFormat, count);

    private GameAudioSourceEntity TakeFreeSource(SoundProperty soundProperty)
    {
        GameAudioSourceEntity entity;
        int last = freeGameAudioSourceEntities.Count - 1;
        if (last < 0)
        {
            GameObject root = audioSourceRoot ?? throw new InvalidOperationException("The sound system has not been added.");
            entity = new GameAudioSourceEntity(root.AddComponent<AudioSource>());
            spawnedAudioSourceCount++;
            root.Name = RootName(spawnedAudioSourceCount);

            // Room for every source on each list now, so a source coming back to the pool mid-drive allocates nothing.
            freeGameAudioSourceEntities.EnsureCapacity(spawnedAudioSourceCount);
            playingGameAudioSourcesEntities.EnsureCapacity(spawnedAudioSourceCount);
            obtainedGameAudioSourcesEntities.EnsureCapacity(spawnedAudioSourceCount);
        }
        else
        {
            entity = freeGameAudioSourceEntities[last];
            freeGameAudioSourceEntities.RemoveAt(last);
        }

        entity.Prepare(soundProperty);
        return entity;
    }

    private void OnSoundStatusChanged(object? sender, BaseEventArgs e) =>
        AudioListener.Volume = ((OnSoundStatusChangedEventArgs)e).IsEnabled ? 1f : 0f;
}
