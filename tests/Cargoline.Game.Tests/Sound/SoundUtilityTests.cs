/*
 * Exercises the static SoundUtility against the shipped sound set, on a SoundFixture whose sound
 * system supplies the counters that the tests read. The constructor loads the set by running
 * frames until the asynchronous load ends, and xUnit repeats this for each test because it builds
 * a new instance every time. The tests then address sounds by id, either as fire-and-forget
 * playback or as a source obtained by the caller and handed back later.
 */
using System;
using System.Linq;
using System.Threading.Tasks;
using Cargoline.Platform.Tasks;
using Game.GameSystem;
using Game.Sound;

namespace Cargoline.Game.Tests.Sound;

public sealed class SoundUtilityTests : IDisposable
{
    private readonly SoundFixture fixture = new();

    public SoundUtilityTests()
    {
        Task load = SoundUtility.InitialLoadAsync();
        load.Forget();
        // Ten frames at most; the loop ends early once the load is done.
        for (int i = 0; i < 10 && !load.IsCompleted; i++)
        {
            fixture.Game.Frame();
        }

        // Rethrows the exception of a failed load, so a broken set fails here and not later at a
        // null SoundResourceSet.
        load.GetAwaiter().GetResult();
    }

    private SoundSystem Sounds => fixture.System;

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(0, "coins.wav", false)]
    [InlineData(1, "click.wav", false)]
    [InlineData(2, "crash.wav", false)]
    [InlineData(3, "upgrade.wav", false)]
    [InlineData(4, "start.wav", false)]
    [InlineData(5, "fuel_out.wav", false)]
    [InlineData(6, "engine_run.wav", true)]
    [InlineData(7, "engine_idle.wav", true)]
    [InlineData(8, "finish.wav", false)]
    [InlineData(9, "wind.wav", true)]
    [InlineData(10, "break.wav", false)]
    public void The_shipped_set_maps_every_sound_id_to_its_clip(int id, string file, bool loops)
    {
        SoundProperty sound = SoundUtility.SoundResourceSet!.GetAudio(id)!;

        Assert.EndsWith("Sound/" + file, sound.Clip!.Name, StringComparison.Ordinal);
        Assert.Equal(loops, sound.IsLoop);
        Assert.InRange(sound.Volume, 0.1f, 1f);
        Assert.Equal(22050, sound.Clip.SampleRate);
    }

    [Fact]
    public void The_shipped_set_has_the_eleven_sounds_and_nothing_else()
    {
        Assert.Equal(11, SoundUtility.SoundResourceSet!.MappedCount);
        Assert.Equal(Enumerable.Range(0, 11), SoundUtility.SoundResourceSet.SoundProperties.Select(p => p!.Index));
    }

    [Fact]
    public void Sounds_play_and_stop_by_id()
    {
        SoundUtility.PlayButtonClickAudio();
        SoundUtility.PlaySound(9);
        Assert.Equal(2, Sounds.PlayingCount);

        SoundUtility.StopSound(9);
        // Sound 9 loops and ends only through StopSound, while the click runs out by itself within
        // this second.
        fixture.Run(1f);

        Assert.Equal(0, Sounds.PlayingCount);
    }

    [Fact]
    public void An_obtained_source_comes_set_up_and_stopped_and_goes_back_on_release()
    {
        GameAudioSourceEntity wind = SoundUtility.ObtainSetupAudioSource(9)!;

        Assert.False(wind.IsPlaying);
        Assert.Same(SoundUtility.SoundResourceSet!.GetAudio(9), wind.SoundProperty);
        Assert.Equal(1, Sounds.ObtainedCount);

        SoundUtility.ReleaseObtainedAudioSource(wind);
        Assert.Equal(0, Sounds.ObtainedCount);
        // The released source is kept as a free one.
        Assert.Equal(1, Sounds.FreeCount);
    }

    [Fact]
    public void An_id_missing_from_the_set_does_nothing_and_yields_no_source()
    {
        SoundUtility.PlaySound(42);
        SoundUtility.StopSound(42);
        SoundUtility.ReleaseObtainedAudioSource(null);

        Assert.Null(SoundUtility.ObtainSetupAudioSource(42));
        // No source may have been spawned on the way to the null result.
        Assert.Equal(0, Sounds.SpawnedAudioSourceCount);
    }
}
