/*
 * Checks the truck's smoke, sounds, vibration pulses and roll-over sparks by stepping a simulated
 * driving world and reading the components' state between frames. The tests spawn a truck, work
 * the throttle with Press and Release where they need it, and advance time with RunFrames or
 * RunSeconds. The vibration service is global, so the constructor replaces it with a recorder and
 * Dispose restores it. xUnit creates a new instance for each test case, so pulse counts start from
 * zero.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.Rendering.Particles;
using Cargoline.Platform.Services;
using Game.Car;
using Game.Entity;
using Game.GameSystem;
using Game.Sound;

namespace Cargoline.Game.Tests.Car;

public sealed class CarEffectsTests : IDisposable
{
    private readonly IVibrationService previousVibration = Platform.Services.Vibration.Service;
    private readonly RecordingVibrationService pulses = new();

    public CarEffectsTests() => Platform.Services.Vibration.Service = pulses;

    public void Dispose() => Platform.Services.Vibration.Service = previousVibration;

    private static CarHeadFuelHandler Fuel(CarHead head) => DrivingWorld.Get<CarHeadFuelHandler>(head, EntityComponentID.CarHeadFuelHandler);

    [Fact]
    public void Throttle_smoke_starts_and_stops_only_when_the_throttle_changes()
    {
        using var world = new DrivingWorld(Roads.Straight(400f));
        CarHead head = world.SpawnTruck();
        var smoke = DrivingWorld.Get<CarHeadThrottleSmokeFX>(head, EntityComponentID.CarHeadThrottleSmokeFX);
        ParticleSystem exhaust = head.ThrottleSmokeFxs![0];
        var changes = new List<bool>();
        // Steps one frame at a time and records just the changes of FxEnabled, so a flicker within
        // the 30 frames would show up as extra entries in the list.
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                bool before = smoke.FxEnabled;
                world.RunFrames(1);
                if (smoke.FxEnabled != before)
                {
                    changes.Add(smoke.FxEnabled);
                }
            }
        }

        // A press and release delivered in one frame is no throttle at all.
        world.Press();
        world.Release();
        Run(5);
        Assert.Empty(changes);
        Assert.False(exhaust.IsEmitting);

        world.Press();
        Run(30);
        Assert.True(exhaust.IsEmitting);
        world.Release();
        Run(30);

        Assert.Equal([true, false], changes);
        Assert.False(exhaust.IsEmitting);
    }

    [Fact]
    public void With_the_tank_empty_under_the_finger_engine_smoke_and_vibration_stop()
    {
        using var world = new DrivingWorld(Roads.Straight(1000f));
        world.LoadShippedSounds();
        CarHead head = world.SpawnTruck();
        var audio = new CarHeadAudioHandler();
        head.AddComponent(audio);
        ParticleSystem exhaust = head.ThrottleSmokeFxs![0];

        world.Press();
        world.RunSeconds(3f);
        Assert.Equal(CarHeadAudioHandler.EngineSoundType.Running, audio.CurrentEngineSoundType);
        Assert.True(audio.RunningEngineAudioSource!.IsPlaying);
        Assert.True(exhaust.IsEmitting);

        // Holds on until the tank is empty; the cap of 600 frames ends the loop if it never
        // empties.
        for (int i = 0; i < 600 && Fuel(head).HaveFuelRemained; i++)
        {
            world.RunFrames(1);
        }

        // One more frame lets the effects see the empty tank before the pulse count is taken as
        // the baseline.
        world.RunFrames(1);
        int pulsesWhenEmpty = pulses.PulseCount;
        world.RunSeconds(2f);

        Assert.Equal(CarHeadAudioHandler.EngineSoundType.FuelRunOut, audio.CurrentEngineSoundType);
        Assert.False(audio.RunningEngineAudioSource.IsPlaying);
        Assert.False(audio.IdleEngineAudioSource!.IsPlaying);
        Assert.False(exhaust.IsEmitting);
        // Without this the equality below would also hold for a truck that never vibrated at all.
        Assert.True(pulsesWhenEmpty > 10);
        Assert.Equal(pulsesWhenEmpty, pulses.PulseCount);
    }

    [Fact]
    public void The_engine_roars_while_held_idles_when_released_and_the_wind_follows_the_speed()
    {
        using var world = new DrivingWorld(Roads.Straight(400f));
        world.LoadShippedSounds();
        SoundSystem sounds = SoundSystem.Get()!;
        CarHead head = world.SpawnTruck();
        var motion = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);
        var audio = new CarHeadAudioHandler();

        head.AddComponent(audio);
        // Attaching the handler obtains three sources: wind, running engine and idle engine. Only
        // the wind plays at first; the engine state begins as FuelRunOut and turns to Idle once
        // frames run.
        Assert.Equal(3, sounds.ObtainedCount);
        Assert.True(audio.WindAudioSource!.IsPlaying);
        Assert.False(audio.RunningEngineAudioSource!.IsPlaying || audio.IdleEngineAudioSource!.IsPlaying);
        Assert.Equal(CarHeadAudioHandler.EngineSoundType.FuelRunOut, audio.CurrentEngineSoundType);

        world.RunFrames(2);
        Assert.Equal(CarHeadAudioHandler.EngineSoundType.Idle, audio.CurrentEngineSoundType);
        Assert.True(audio.IdleEngineAudioSource!.IsPlaying);
        world.Press();
        world.RunFrames(2);
        Assert.Equal(CarHeadAudioHandler.EngineSoundType.Running, audio.CurrentEngineSoundType);
        Assert.True(audio.RunningEngineAudioSource.IsPlaying);
        world.Release();
        world.RunFrames(2);
        Assert.Equal(CarHeadAudioHandler.EngineSoundType.Idle, audio.CurrentEngineSoundType);

        float configured = SoundUtility.SoundResourceSet!.GetAudio(9)!.Volume;
        Assert.Equal(40f, world.Setting.windSoundMaxVolumeToSpeed);
        // The wind follows the size of the speed and not its sign: 10 / 40 gives a quarter of the
        // configured volume.
        motion.CurrentSpeed = -10f;
        world.RunFrames(1);
        Assert.Equal(configured * 0.25f, audio.WindAudioSource.Volume, 4);
        // 80 / 40 would be 2, but the factor stops at 1.
        motion.CurrentSpeed = 80f;
        world.RunFrames(1);
        Assert.Equal(configured, audio.WindAudioSource.Volume, 4);

        Assert.Equal("type", Assert.Throws<ArgumentOutOfRangeException>(() => audio.SwitchEngineSound((CarHeadAudioHandler.EngineSoundType)5)).ParamName);

        GameAudioSourceEntity wind = audio.WindAudioSource;
        head.RemoveComponent(audio);
        Assert.Equal(0, sounds.ObtainedCount);
        Assert.Equal(configured, wind.Volume);
    }

    /// <summary>
    /// Each case holds for 2 s. An interval of 0.25 s gives 8 pulses and 0.5 s gives 4. At 0.125 s
    /// the second interval ends only 0.125 s after the first pulse, under the 0.15 s minimum, so
    /// every other interval is skipped, and pulses at 0.125, 0.375 and so on to 1.875 again make 8.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 8)]
    [InlineData(0.5f, 4)]
    [InlineData(0.125f, 8)]
    public void A_steady_hold_pulses_once_an_interval_at_most_every_fifteen_hundredths(float interval, int expected)
    {
        // Frames exact in binary, so that the held time reaches each interval on its own frame.
        const float frame = 1f / 64f;
        using var world = new DrivingWorld(Roads.Straight(400f));
        world.Setting.vibrateIntervalWhenThrottle = interval;
        CarHead head = world.SpawnTruck();
        world.RunFrames(20, frame);

        // The first pulse comes one whole interval after the press.
        int framesPerInterval = (int)(interval / frame);
        // At 64 frames a second, 0.25 s is 16 frames: 15 give no pulse, the sixteenth gives the
        // first, and the remaining 128 - 16 = 112 complete the 2 s.
        world.Press();
        world.RunFrames(framesPerInterval - 1, frame);
        Assert.Equal(0, pulses.PulseCount);
        world.RunFrames(1, frame);
        Assert.Equal(1, pulses.PulseCount);
        world.RunFrames((int)(2f / frame) - framesPerInterval, frame);

        Assert.Equal(expected, pulses.PulseCount);
        Assert.All(pulses.Pulses, p => Assert.Equal(Platform.Services.Vibration.PopMilliseconds, p));

    }

    [Fact]
    public void Letting_go_starts_the_count_to_the_next_pulse_again()
    {
        const float frame = 1f / 64f;
        using var world = new DrivingWorld(Roads.Straight(400f));
        CarHead head = world.SpawnTruck();
        world.RunFrames(20, frame);

        // One pulse at a quarter second, then half-way to the next one.
        world.Press();
        // The pulse comes on frame 16, and the other 8 frames count towards the next one.
        world.RunFrames(24, frame);
        Assert.Equal(1, pulses.PulseCount);
        world.Release();
        world.RunFrames(1, frame);

        world.Press();
        // Had those 8 frames been kept, the next pulse would come on the eighth frame here; 15
        // frames without one show that the release cleared them.
        world.RunFrames(15, frame);
        Assert.Equal(1, pulses.PulseCount);
        world.RunFrames(1, frame);
        Assert.Equal(2, pulses.PulseCount);
    }

    [Fact]
    public void A_head_sliding_on_its_right_side_sparks_on_the_right_until_it_is_handed_to_physics()
    {
        using DrivingWorld world = TruckInBend.Spawn(-90f, out CarHead head, out ContainerCar[] train);
        ParticleSystem left = head.LeftGroundFrictionFxs![0];
        ParticleSystem right = head.RightGroundFrictionFxs![0];
        ParticleSystem carRight = train[0].RightGroundFrictionFxs![0];
        ParticleSystem[] collide = [head.CollideFxs![0], train[0].CollideFxs![0]];
        // Adding this handler starts the roll-over; there are no sparks yet after half a second,
        // and by 1.5 s the truck is sliding on its right side.
        head.AddComponent(new CarHeadRollOverHandler());

        world.RunSeconds(0.5f);
        Assert.False(right.IsPlaying || left.IsPlaying);
        Assert.All(collide, fx => Assert.False(fx.IsPlaying));

        world.RunSeconds(1f);
        Assert.True(right.IsPlaying);
        Assert.False(left.IsPlaying);
        Assert.True(carRight.IsPlaying);
        Assert.False(train[0].LeftGroundFrictionFxs![0].IsPlaying);

        // Each car burst once on landing and is done with it.
        Assert.All(collide, fx => Assert.True(fx.IsPlaying));
        // The collision handlers are already gone from both cars although the burst they started
        // is still playing.
        Assert.False(head.ContainComponent(EntityComponentID.CarCollideFxHandler));
        Assert.False(train[0].ContainComponent(EntityComponentID.CarCollideFxHandler));
        Assert.False(head.EngineSmokeFxs![0].IsPlaying);

        // The roll-over handler leaving the head marks the hand-over to physics; the wait for it
        // is capped at 120 frames.
        for (int i = 0; i < 120 && head.ContainComponent(EntityComponentID.CarHeadRollOverHandler); i++)
        {
            world.RunFrames(1);
        }

        world.RunFrames(2);
        Assert.False(right.IsPlaying);
        Assert.Equal(0, right.ParticleCount);
        Assert.False(carRight.IsPlaying);
        Assert.True(head.EngineSmokeFxs[0].IsPlaying);
        // The engine smoke goes on playing without its handler, which is gone from the head along
        // with the throttle smoke component.
        Assert.False(head.ContainComponent(EntityComponentID.CarEngineSmokeFxHandler));
        Assert.False(head.ContainComponent(EntityComponentID.CarHeadThrottleSmokeFX));
    }
}
