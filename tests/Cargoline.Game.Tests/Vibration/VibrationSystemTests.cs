/*
 * Checks when VibrationSystem turns a request into a pulse, and how long that pulse is. The
 * constructor launches the game through GameDataFixture, fetches the registered system and puts a
 * recording service in the static Vibration.Service; Dispose restores the former service before it
 * ends the fixture. The tests move time on with Wait, which runs fixed frames, and then count the
 * recorded pulses.
 */
using System;
using Cargoline.Game.Tests.GameSystem;
using Cargoline.Platform.Services;
using Game.GameSystem;

namespace Cargoline.Game.Tests.Vibration;

public sealed class VibrationSystemTests : IDisposable
{
    private const float Frame = 0.01f;

    private readonly GameDataFixture fixture = new();
    private readonly RecordingVibrationService pulses = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the service that was set
    /// before the swap.
    /// </summary>
    private readonly IVibrationService previous = Platform.Services.Vibration.Service;
    private readonly GameDataSystem data;
    private readonly VibrationSystem vibration;

    public VibrationSystemTests()
    {
        data = fixture.Launch();
        vibration = VibrationSystem.Get() ?? throw new InvalidOperationException("The launch registered no vibration system.");
        Platform.Services.Vibration.Service = pulses;

        // Past the first spacing after start-up.
        Wait(0.5f);
    }

    public void Dispose()
    {
        Platform.Services.Vibration.Service = previous;
        fixture.Dispose();
    }

    private void Wait(float seconds)
    {
        // Rounded because a float quotient can fall just below a whole number, and the cast alone
        // would then lose a frame; 0.15 s gives 15 frames.
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            fixture.Frame(Frame);
        }
    }

    /// <summary>
    /// The rows close in on the limit: 14 frames apart is still dropped, 15 frames apart passes.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(0.14f, 1)]
    [InlineData(0.15f, 2)]
    [InlineData(0.3f, 2)]
    public void Requests_closer_than_the_spacing_are_dropped(float apart, int expectedPulses)
    {
        vibration.WeakVibrate();
        Wait(apart);
        vibration.WeakVibrate();

        Assert.Equal(expectedPulses, pulses.PulseCount);
    }

    [Fact]
    public void The_spacing_counts_real_time_whatever_the_time_scale()
    {
        vibration.WeakVibrate();
        // Scaled time stands still from here, so the second pulse can only come from an unscaled
        // clock.
        Cargoline.Platform.Core.Time.TimeScale = 0f;
        Wait(0.2f);
        vibration.WeakVibrate();

        Assert.Equal(2, pulses.PulseCount);
    }

    [Fact]
    public void Weak_strong_and_default_pulses_have_their_lengths()
    {
        vibration.WeakVibrate();
        Wait(0.2f);
        vibration.StrongVibrate();
        Wait(0.2f);
        vibration.DefaultVibrate();

        Assert.Equal([15L, 25L, Platform.Services.Vibration.DefaultMilliseconds], pulses.Pulses);
        Assert.Equal(40 + Platform.Services.Vibration.DefaultMilliseconds, pulses.TotalMilliseconds);
    }

    [Fact]
    public void With_vibration_switched_off_no_request_vibrates_and_none_is_held_back()
    {
        data.VibrationEnable = false;
        Assert.False(vibration.CanVibrate());
        vibration.WeakVibrate();
        vibration.StrongVibrate();
        vibration.DefaultVibrate();
        Assert.Equal(0, pulses.PulseCount);

        data.VibrationEnable = true;
        Assert.True(vibration.CanVibrate());
        // No frame has run since the refused requests, so this pulse shows that they did not start
        // a spacing.
        vibration.WeakVibrate();
        Assert.Equal(1, pulses.PulseCount);
    }

    [Fact]
    public void A_dropped_request_does_not_move_the_spacing()
    {
        vibration.WeakVibrate();
        double first = vibration.LastVibrateTime;
        Wait(0.1f);
        vibration.WeakVibrate();

        Assert.Equal(first, vibration.LastVibrateTime);
        // 0.1 s and 0.05 s add up to the 0.15 s spacing from the first pulse; counted from the
        // dropped request, only 0.05 s would have passed.
        Wait(0.05f);
        vibration.WeakVibrate();
        Assert.Equal(2, pulses.PulseCount);
    }
}
