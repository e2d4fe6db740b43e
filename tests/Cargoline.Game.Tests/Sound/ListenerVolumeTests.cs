/*
 * Checks that the global listener volume follows the player's sound switch, both live and from a
 * saved game. A test flips SoundEnable on the game data, runs a frame and reads the static
 * AudioListener.Volume.
 */
using System;
using Cargoline.Game.Tests.GameSystem;
using Cargoline.Platform.Audio;
using Game.GameSystem;

namespace Cargoline.Game.Tests.Sound;

public sealed class ListenerVolumeTests : IDisposable
{
    private readonly GameDataFixture fixture = new();

    public void Dispose()
    {
        fixture.Dispose();
        // The volume is static and would otherwise stay muted for later tests.
        AudioListener.Volume = 1f;
    }

    [Fact]
    public void With_sound_on_the_game_starts_at_full_volume_and_the_switch_mutes_and_unmutes_it()
    {
        // Neither of the two expected values, so the 1 below must have been set by the launch.
        AudioListener.Volume = 0.5f;
        GameDataSystem data = fixture.Launch();
        Assert.Equal(1f, AudioListener.Volume);

        data.SoundEnable = false;
        fixture.Frame();
        Assert.Equal(0f, AudioListener.Volume);

        data.SoundEnable = true;
        fixture.Frame();
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void With_sound_saved_off_a_fresh_start_stays_silent_until_the_player_switches_it_on()
    {
        GameDataSystem first = fixture.Launch();
        first.SoundEnable = false;
        // Written at once, so that the launch after the restart finds the switch off.
        first.SaveDataImmediate();
        fixture.Restart();
        // Made loud again, so the silence below has to come from the second launch.
        AudioListener.Volume = 1f;

        GameDataSystem data = fixture.Launch();
        fixture.Frame();
        Assert.Equal(0f, AudioListener.Volume);

        data.SoundEnable = true;
        fixture.Frame();
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void A_removed_sound_system_no_longer_follows_the_switch()
    {
        GameDataSystem data = fixture.Launch();
        SystemEntry.RemoveSystem(SystemID.SoundSystem);
        fixture.Frame();

        data.SoundEnable = false;
        fixture.Frame();

        // Still the 1 set at launch, although the switch is now off.
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Null(SoundSystem.Get());
    }
}
