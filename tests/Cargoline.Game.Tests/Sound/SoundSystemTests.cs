/*
 * Checks how SoundSystem creates, lends and reuses its audio sources. There are two ways in: Play
 * and StopPlay, where the system recycles a source once its sound has ended, and
 * ObtainAudioSource, where the caller keeps the source until releasing it. Both draw on one free
 * list and create a source when that list is empty. The tests read the system's counts and look at
 * the real AudioSource components under the root object. Recycling happens as frames run, so tests
 * step the game before they check it.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.Audio;
using Game.GameSystem;
using Game.Sound;

namespace Cargoline.Game.Tests.Sound;

public sealed class SoundSystemTests : IDisposable
{
    private readonly SoundFixture fixture = new();

    private SoundSystem Sounds => fixture.System;

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Reads the components from the scene, so the system's own counts can be checked against what
    /// really exists.
    /// </summary>
    private List<AudioSource> RootSources()
    {
        var sources = new List<AudioSource>();
        fixture.System.AudioSourceRoot!.Transform.GameObject.GetComponentsInChildren(sources);
        return sources;
    }

    [Fact]
    public void The_pool_starts_empty_under_its_root()
    {
        // The number at the end of the root's name is the count of sources created so far.
        Assert.Equal("Audio Source - 0", Sounds.AudioSourceRoot!.Name);
        Assert.Equal(0, Sounds.SpawnedAudioSourceCount);
        Assert.Same(Sounds, SoundSystem.Get());
    }

    [Fact]
    public void A_sound_that_may_not_overlap_plays_once_however_often_it_is_asked_for()
    {
        SoundProperty crash = SoundFixture.Sound(SoundFixture.Clip("crash"));

        Sounds.Play(crash);
        // Lets a frame pass, so the second request meets a sound that is already under way.
        fixture.Game.Frame(SoundFixture.Frame);
        Sounds.Play(crash);

        Assert.Equal(1, Sounds.PlayingCount);
        Assert.Equal(1, Sounds.SpawnedAudioSourceCount);
    }

    [Fact]
    public void A_sound_that_may_overlap_plays_twice_on_two_sources()
    {
        SoundProperty coins = SoundFixture.Sound(SoundFixture.Clip("coins"), canDuplicate: true);

        Sounds.Play(coins);
        // Asked for again within the same frame, the sound must get a source of its own.
        Sounds.Play(coins);

        List<AudioSource> sources = RootSources();
        Assert.Equal(2, sources.Count);
        Assert.NotSame(sources[0], sources[1]);
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        Assert.Equal(2, Sounds.PlayingCount);
    }

    [Fact]
    public void Five_sounds_at_once_leave_five_sources_and_the_count_in_the_name_after_they_are_recycled()
    {
        for (int i = 0; i < 5; i++)
        {
            // Each pass makes a new property, so these are five different sounds, and the ban on
            // overlapping does not hold them back.
            Sounds.Play(SoundFixture.Sound(SoundFixture.Clip("sound " + i, 0.5f)));
        }

        Assert.Equal("Audio Source - 5", Sounds.AudioSourceRoot!.Name);
        Assert.Equal(5, Sounds.PlayingCount);

        // Longer than the 0.5 s clips, so all five have ended and been recycled.
        fixture.Run(0.7f);

        Assert.Equal(0, Sounds.PlayingCount);
        Assert.Equal(5, Sounds.FreeCount);
        // The name counts sources created, not sources playing, so it stays at 5.
        Assert.Equal("Audio Source - 5", Sounds.AudioSourceRoot.Name);
        List<AudioSource> sources = RootSources();
        Assert.Equal(5, sources.Count);
        // A recycled source lets go of its clip.
        Assert.All(sources, s => Assert.Null(s.Clip));
    }

    [Fact]
    public void A_recycled_source_is_reused_and_set_up_for_the_new_sound_as_a_flat_stopped_source()
    {
        Sounds.Play(SoundFixture.Sound(SoundFixture.Clip("first", 0.1f)));
        fixture.Run(0.3f);
        AudioSource recycled = Assert.Single(RootSources());
        // Spoils the idle source on purpose; the 0 expected below shows that obtaining it sets the
        // value again and does not trust what the last user left.
        recycled.SpatialBlend = 1f;

        SoundProperty engine = SoundFixture.Sound(SoundFixture.Clip("engine"), isLoop: true, volume: 0.4f);
        GameAudioSourceEntity obtained = Sounds.ObtainAudioSource(engine);

        Assert.Same(recycled, obtained.AudioSource);
        Assert.Equal(1, Sounds.SpawnedAudioSourceCount);
        Assert.Same(engine.clip, obtained.Clip);
        Assert.True(recycled.Loop);
        Assert.Equal(0.4f, recycled.Volume);
        Assert.Equal(0f, recycled.SpatialBlend);
        Assert.False(recycled.PlayOnAwake);
        // Obtaining only prepares the source; starting it is left to the caller.
        Assert.False(obtained.IsPlaying);
    }

    [Fact]
    public void The_last_freed_source_is_taken_first()
    {
        SoundProperty engine = SoundFixture.Sound(SoundFixture.Clip("engine"), isLoop: true);
        GameAudioSourceEntity a = Sounds.ObtainAudioSource(engine);
        GameAudioSourceEntity b = Sounds.ObtainAudioSource(engine);
        Sounds.ReleaseObtainedAudioSource(a);
        // Released in the order a, b and handed out as b, a: the free list works as a stack.
        Sounds.ReleaseObtainedAudioSource(b);

        Assert.Same(b, Sounds.ObtainAudioSource(engine));
        Assert.Same(a, Sounds.ObtainAudioSource(engine));
    }

    [Fact]
    public void An_obtained_source_is_the_callers_until_released()
    {
        SoundProperty idle = SoundFixture.Sound(SoundFixture.Clip("idle", 0.2f));
        GameAudioSourceEntity source = Sounds.ObtainAudioSource(idle);
        source.Play();
        // The 0.2 s clip has ended, yet the source keeps its clip and stays off the free list,
        // because finished sounds are recycled only for sources the system plays itself.
        fixture.Run(0.5f);

        Assert.False(source.IsPlaying);
        Assert.Same(idle.clip, source.Clip);
        Assert.Equal(1, Sounds.ObtainedCount);
        Assert.Equal(0, Sounds.FreeCount);

        Sounds.ReleaseObtainedAudioSource(source);
        // Releasing twice must not put the source on the free list twice, or two later sounds
        // would share it. Null is ignored as well.
        Sounds.ReleaseObtainedAudioSource(source);
        Sounds.ReleaseObtainedAudioSource(null);

        Assert.Equal(0, Sounds.ObtainedCount);
        Assert.Equal(1, Sounds.FreeCount);
    }

    [Fact]
    public void Stopping_a_sound_stops_only_its_own_sources_which_are_then_recycled()
    {
        SoundProperty wind = SoundFixture.Sound(SoundFixture.Clip("wind"), canDuplicate: true, isLoop: true);
        SoundProperty engine = SoundFixture.Sound(SoundFixture.Clip("engine"), isLoop: true);
        Sounds.Play(wind);
        Sounds.Play(wind);
        Sounds.Play(engine);

        Sounds.StopPlay(wind);
        // These sounds have no fade-out, so one frame is enough to recycle both wind sources.
        fixture.Game.Frame(SoundFixture.Frame);

        Assert.Equal(1, Sounds.PlayingCount);
        Assert.Equal(2, Sounds.FreeCount);
        // The remaining source is identified by its clip, since the count alone could not tell
        // engine from wind.
        Assert.Contains(RootSources(), s => s.IsPlaying && s.Clip == engine.clip);
    }

    [Fact]
    public void Nothing_is_played_or_stopped_for_no_sound()
    {
        Sounds.Play(null);
        Sounds.StopPlay(null);

        // A null sound must return before a source is taken, so the pool has created none.
        Assert.Equal(0, Sounds.SpawnedAudioSourceCount);
    }
}
