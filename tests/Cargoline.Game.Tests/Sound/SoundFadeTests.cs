/*
 * Checks how a sound's volume moves over time when it has a fade-in, a fade-out or neither, and
 * how fades interact with the pool of sources. Tests either obtain a source and drive it directly
 * or let SoundSystem play a sound and watch its counts. Time passes only through fixture.Run,
 * which steps the game in fixed frames. The clips loop where a fade is timed, so a sound ends by
 * its fade and not by running out.
 */
using System;
using Game.GameSystem;
using Game.Sound;

namespace Cargoline.Game.Tests.Sound;

public sealed class SoundFadeTests : IDisposable
{
    private readonly SoundFixture fixture = new();

    private SoundSystem Sounds => fixture.System;

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_sound_with_a_fade_in_rises_from_silence_to_its_volume()
    {
        GameAudioSourceEntity source = Sounds.ObtainAudioSource(SoundFixture.Sound(SoundFixture.Clip("engine"), isLoop: true, volume: 0.8f, fadeIn: 0.5f));

        // Play must set the volume to 0 at once, before a frame has run, or the sound would start
        // with a loud click.
        source.Play();
        Assert.Equal(0f, source.AudioSource.Volume);
        fixture.Run(0.25f);
        float halfway = source.AudioSource.Volume;
        // Brings the total to 0.6 s, past the 0.5 s fade. The halfway range is wide on purpose: it
        // asks for a value between silence and 0.8, not for a certain curve.
        fixture.Run(0.35f);

        Assert.InRange(halfway, 0.05f, 0.79f);
        Assert.Equal(0.8f, source.AudioSource.Volume, 4);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Without_a_fade_in_a_sound_starts_at_its_volume_or_its_override()
    {
        GameAudioSourceEntity source = Sounds.ObtainAudioSource(SoundFixture.Sound(SoundFixture.Clip("wind"), isLoop: true, volume: 0.5f));

        source.Play();
        Assert.Equal(0.5f, source.AudioSource.Volume);

        source.OverrideVolume(0.2f);
        Assert.Equal(0.2f, source.Volume);
        Assert.Equal(0.2f, source.AudioSource.Volume);

        // Called without a value, it drops the override and returns to the 0.5 of the sound
        // itself.
        source.OverrideVolume();
        Assert.Equal(0.5f, source.AudioSource.Volume);
    }

    [Fact]
    public void A_fade_out_keeps_the_sound_playing_until_silent_then_it_is_recycled()
    {
        SoundProperty engine = SoundFixture.Sound(SoundFixture.Clip("engine"), isLoop: true, fadeOut: 0.4f);
        Sounds.Play(engine);
        fixture.Run(0.1f);

        Sounds.StopPlay(engine);
        // Halfway through the 0.4 s fade the source still counts as playing; 0.3 s later the fade
        // is over and the source is free.
        fixture.Run(0.2f);
        Assert.Equal(1, Sounds.PlayingCount);

        fixture.Run(0.3f);
        Assert.Equal(0, Sounds.PlayingCount);
        Assert.Equal(1, Sounds.FreeCount);
    }

    [Fact]
    public void A_released_source_with_a_fade_out_keeps_fading_on_the_free_list()
    {
        GameAudioSourceEntity source = Sounds.ObtainAudioSource(SoundFixture.Sound(SoundFixture.Clip("wind"), isLoop: true, volume: 1f, fadeOut: 0.5f));
        source.Play();

        // The source joins the free list at once, while it can still be heard, so being free does
        // not mean being silent.
        Sounds.ReleaseObtainedAudioSource(source);
        fixture.Run(0.2f);
        float fading = source.AudioSource.Volume;

        Assert.Equal(1, Sounds.FreeCount);
        Assert.True(source.IsPlaying);
        Assert.InRange(fading, 0.01f, 0.99f);

        // 0.6 s since the release, longer than the 0.5 s fade.
        fixture.Run(0.4f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_new_sound_taking_a_fading_source_cancels_the_fade()
    {
        GameAudioSourceEntity source = Sounds.ObtainAudioSource(SoundFixture.Sound(SoundFixture.Clip("wind"), isLoop: true, fadeOut: 0.5f));
        source.Play();
        Sounds.ReleaseObtainedAudioSource(source);
        fixture.Run(0.1f);

        SoundProperty engine = SoundFixture.Sound(SoundFixture.Clip("engine"), isLoop: true, volume: 0.7f);
        // The fading source is the one on the free list, so the new sound takes it over. A fade
        // left running would pull down or stop the new sound.
        Sounds.Play(engine);
        // Well past the 0.4 s that were left of the old fade, so a late stop would show up here.
        fixture.Run(0.8f);

        Assert.True(source.IsPlaying);
        Assert.Same(engine, source.SoundProperty);
        Assert.Equal(0.7f, source.AudioSource.Volume);
    }

    [Fact]
    public void Playing_again_during_a_fade_out_cancels_it()
    {
        GameAudioSourceEntity source = Sounds.ObtainAudioSource(SoundFixture.Sound(SoundFixture.Clip("idle"), isLoop: true, volume: 0.6f, fadeOut: 0.3f));
        source.Play();
        source.Stop();
        fixture.Run(0.1f);

        // Interrupts the 0.3 s fade after 0.1 s. The run that follows outlasts the remainder, and
        // the volume must be back at its full 0.6.
        source.Play();
        fixture.Run(0.5f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.6f, source.AudioSource.Volume);
    }

    [Fact]
    public void Stopping_a_source_that_is_not_playing_does_nothing()
    {
        GameAudioSourceEntity source = Sounds.ObtainAudioSource(SoundFixture.Sound(SoundFixture.Clip("idle"), isLoop: true, volume: 0.6f, fadeOut: 0.3f));

        // The source was obtained but not played; Stop may neither start a fade nor touch the
        // volume already set up.
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0.6f, source.AudioSource.Volume);
    }
}
