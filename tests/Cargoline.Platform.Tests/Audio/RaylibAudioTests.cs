/*
 * Checks that a headless install returns the shared SilentAudioBackend instance and leaves
 * AudioDevice silent.
 */
using Cargoline.Platform.Audio;
using Cargoline.Platform.Raylib.Audio;

namespace Cargoline.Platform.Tests.Audio;

public class RaylibAudioTests
{
    [Fact]
    public void A_headless_run_is_silent_and_opens_no_device()
    {
        IAudioBackend backend = RaylibAudio.Install(headless: true);

        Assert.Same(SilentAudioBackend.Instance, backend);
        Assert.True(AudioDevice.IsSilent);
    }
}
