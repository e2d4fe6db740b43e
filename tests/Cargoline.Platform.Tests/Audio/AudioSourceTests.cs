/*
 * Tests how AudioSource plays, holds, loops and stops a clip and which volume and pitch reach its
 * voice, without a sound device. The constructor installs a RecordingAudioBackend and creates one
 * source on a headless engine. Tests advance time with Run and then read the state of the source
 * and the calls noted by the backend. AudioDevice and AudioListener hold static state, so Dispose
 * resets them to keep one test from affecting the next.
 */
using System;
using Cargoline.Platform.Audio;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// A clip from Second lasts 20 of these frames.
    /// </summary>
    private const float Frame = 0.05f;

    private readonly Engine engine = new(new EngineOptions { Headless = true });
    private readonly RecordingAudioBackend backend = new();
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        // Installed before the source exists, so that its voice comes from this backend.
        AudioDevice.Use(backend);
        AudioListener.Volume = 1f;
        source = new GameObject("Speaker").AddComponent<AudioSource>();
    }

    public void Dispose()
    {
        AudioDevice.Shutdown();
        AudioListener.Volume = 1f;
        AudioListener.Pause = false;
        engine.Dispose();
    }

    // A clip of exactly one second at 1 kHz.
    private static AudioClip Second(string name = "second") => new(name, 1000, 1, new short[1000]);

    private void Run(float seconds)
    {
        // The small margin keeps rounding in the repeated additions from causing an extra frame:
        // 0.3 seconds gives 6 frames, not 7. A time that is no multiple of the frame is rounded
        // up.
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
        {
            engine.RunFrame(Frame);
        }
    }

    /// <summary>
    /// The one-second clip should last 1 / pitch seconds: 1 at pitch 1, 0.5 at pitch 2 and 2 at
    /// pitch 0.5. Each row checks shortly before and shortly after that moment.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9f, 1.1f)]
    [InlineData(2f, 0.45f, 0.55f)]
    [InlineData(0.5f, 1.9f, 2.1f)]
    public void A_clip_that_does_not_loop_stops_after_its_length_over_the_pitch(float pitch, float stillPlayingAt, float stoppedAt)
    {
        source.Clip = Second();
        source.Pitch = pitch;
        source.Play();

        Run(stillPlayingAt);
        Assert.True(source.IsPlaying);
        // Time goes on from the first Run, so only the difference is added.
        Run(stoppedAt - stillPlayingAt);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
        Assert.Equal("stop", backend.Calls[^1]);
    }

    [Fact]
    public void A_listener_pause_holds_a_playing_clip_in_place_and_lets_a_sound_started_during_it_play()
    {
        source.Clip = Second();
        source.Play();
        Run(0.3f);
        AudioSource click = new GameObject("Click").AddComponent<AudioSource>();
        click.Clip = Second("click");

        AudioListener.Pause = true;
        Run(0.1f);
        // Read after some paused frames, so it is the position at which the clip is held.
        float heldAt = source.PlaybackTime;
        click.Play();
        // Two seconds is twice the length of the click, which must play out, while the held source
        // would also have ended had it kept counting.
        Run(2f);

        Assert.True(source.IsPlaying && source.IsHeld);
        Assert.Equal(heldAt, source.PlaybackTime);
        Assert.False(click.IsPlaying, "the click started during the pause was held instead of played to its end");

        AudioListener.Pause = false;
        Run(0.5f);

        Assert.False(source.IsHeld);
        // Half a second after the resume the position should be heldAt + 0.5, give or take one
        // frame. Starting near 0.3, that is still short of the clip's end.
        Assert.InRange(source.PlaybackTime, heldAt + 0.45f, heldAt + 0.55f);
        // Both voices write to the same list, so a single "pause" shows that the click's voice was
        // not paused.
        Assert.Single(backend.Calls, call => call == "pause");
        Assert.Single(backend.Calls, call => call == "resume");
    }

    [Fact]
    public void A_second_pause_also_holds_a_sound_started_during_the_first()
    {
        AudioListener.Pause = true;
        source.Clip = Second();
        // A looping clip cannot end by itself, so only the pause decides the result.
        source.Loop = true;
        source.Play();
        Run(0.2f);
        Assert.False(source.IsHeld);
        // No frame runs between lifting the pause and setting it again, yet the second pause must
        // count as a new one.
        AudioListener.Pause = false;

        AudioListener.Pause = true;
        Run(0.1f);

        Assert.True(source.IsHeld);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_its_position()
    {
        source.Clip = Second();
        source.Loop = true;
        source.Play();

        Run(2.5f);

        Assert.True(source.IsPlaying);
        // After 2.5 seconds the one-second clip has wrapped twice and stands near 0.5. The single
        // "start" call below shows that the voice is not restarted at each wrap.
        Assert.InRange(source.PlaybackTime, 0.45f, 0.55f);
        Assert.Equal(["create", "start second loop"], backend.Calls);
    }

    [Fact]
    public void Time_is_kept_in_unscaled_seconds()
    {
        source.Clip = Second();
        source.Play();
        // Scaled time now stands still, but the clip must still end, because 1.2 unscaled seconds
        // exceed its length.
        Time.TimeScale = 0f;

        Run(1.2f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_voice_gets_the_volume_scaled_by_the_listener_and_the_pitch()
    {
        source.Clip = Second();
        source.Loop = true;
        source.Volume = 0.8f;
        source.Pitch = 1.5f;
        source.Play();
        Assert.Equal(0.8f, backend.LastVolume, 5);

        AudioListener.Volume = 0.5f;
        source.Volume = 0.6f;
        // The voice is checked for the new values after a frame: 0.6 from the source times 0.5
        // from the listener gives 0.3.
        engine.RunFrame(Frame);

        Assert.Equal(0.3f, backend.LastVolume, 5);
        Assert.Equal(1.5f, backend.LastPitch, 5);
        Assert.Equal(0.3f, source.EffectiveVolume, 5);
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_while_disabled()
    {
        source.Play();
        Assert.False(source.IsPlaying);

        source.Clip = Second();
        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);
        // Neither attempt may even create a voice, so the list has no "create" either.
        Assert.Empty(backend.Calls);
    }

    [Fact]
    public void Disabling_or_deactivating_stops_the_clip()
    {
        source.Clip = Second();
        source.Loop = true;
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        source.Clip = Second("a");
        source.Loop = true;
        source.Play();

        source.Clip = Second("b");

        Assert.False(source.IsPlaying);
        // The change stops the old clip without a frame being run, and the new clip does not start
        // by itself.
        Assert.Equal(["create", "start a loop", "stop"], backend.Calls);
    }

    [Fact]
    public void Play_on_awake_plays_when_the_source_comes_alive()
    {
        var holder = new GameObject("Holder");
        // Inactive while the component is added, so that the clip and PlayOnAwake can be set
        // before the source comes alive.
        holder.SetActive(false);
        AudioSource late = holder.AddComponent<AudioSource>();
        late.Clip = Second();
        late.PlayOnAwake = true;

        holder.SetActive(true);

        Assert.True(late.IsPlaying);
        Assert.False(new GameObject("Plain").AddComponent<AudioSource>().PlayOnAwake);
    }

    [Fact]
    public void A_new_backend_gives_the_source_a_new_voice_and_destroying_frees_it()
    {
        source.Clip = Second();
        source.Play();
        var next = new RecordingAudioBackend();
        // Replacing the backend disposes the previous one, so the source has to ask the new one
        // for a voice at its next Play.
        AudioDevice.Use(next);

        source.Play();
        EngineObject.Destroy(source.GameObject);
        // Runs the frame that completes the destruction, which must stop the voice before
        // disposing it.
        engine.RunFrame(Frame);

        Assert.True(backend.Disposed);
        Assert.Equal(["create", "start second", "stop", "dispose"], next.Calls);
    }

    /// <summary>
    /// Values outside 0 to 1 move to the nearer end. NaN has its own row because Math.Clamp would
    /// let it through; here it must become 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volumes_stay_between_silence_and_full(float set, float expected)
    {
        source.Volume = set;
        AudioListener.Volume = set;

        Assert.Equal(expected, source.Volume);
        Assert.Equal(expected, AudioListener.Volume);
    }
}
