using Cargoline.Platform.Services;

namespace Cargoline.Platform.Tests.Services;

public class RecordingVibrationServiceTests
{
    [Fact]
    public void A_long_session_keeps_counting_but_only_the_latest_pulses()
    {
        var service = new RecordingVibrationService();
        int asked = RecordingVibrationService.KeptPulses + 10;
        for (int i = 1; i <= asked; i++)
        {
            service.Vibrate(i);
        }

        Assert.Equal(asked, service.PulseCount);
        Assert.Equal((long)asked * (asked + 1) / 2, service.TotalMilliseconds);
        Assert.Equal(RecordingVibrationService.KeptPulses, service.Pulses.Count);
        Assert.Equal(11L, service.Pulses[0]);
        Assert.Equal(asked, service.Pulses[^1]);
    }

    [Fact]
    public void Empty_pulses_are_not_recorded_and_clear_starts_over()
    {
        var service = new RecordingVibrationService();
        service.Vibrate(0);
        service.Vibrate(-5);
        service.Vibrate(40);
        Assert.Equal([40L], service.Pulses);

        service.Clear();
        service.Vibrate(15);
        Assert.Equal(1, service.PulseCount);
        Assert.Equal([15L], service.Pulses);
    }
}
