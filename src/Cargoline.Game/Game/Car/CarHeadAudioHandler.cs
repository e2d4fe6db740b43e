/*
 * Borrows three audio sources on attach and gives them back on detach. Each frame it derives the
 * wanted engine state from touch and fuel, switches sources when that state changes, and then sets
 * the wind volume from the current speed. The wind source plays throughout and varies in volume
 * alone, while the engine sources are started and stopped. A source that could not be obtained
 * stays null and is skipped.
 */
using System;
using Cargoline.Platform.Mathematics;
using Game.Entity;
using Game.Setting;
using Game.Sound;

namespace Game.Car;

/// <summary>
/// The truck's engine and wind: the engine roars while the player holds, idles while fuel remains and the
/// player lets go, and falls silent without fuel or control; the wind rises with speed.
/// </summary>
public sealed class CarHeadAudioHandler : SpecificEntityComponentBase<CarHead>
{
    private const int RunningEngineSoundId = 6;
    private const int IdleEngineSoundId = 7;
    private const int WindSoundId = 9;

    private GameAudioSourceEntity? windAudioSource;
    private GameAudioSourceEntity? runningEngineAudioSource;
    private GameAudioSourceEntity? idleEngineAudioSource;
    /// <summary>
    /// Starts as the silent state, matching engine sources that have not been played yet.
    /// </summary>
    private EngineSoundType currentEngineSoundType = EngineSoundType.FuelRunOut;

    /// <summary>
    /// FuelRunOut also covers a head without a control receiver, not just an empty tank.
    /// </summary>
    public enum EngineSoundType
    {
        /// <summary>No engine sound.</summary>
        FuelRunOut = 0,
        Running = 1,
        Idle = 2,
    }

    public override int ID => EntityComponentID.CarHeadAudioHandler;

    public EngineSoundType CurrentEngineSoundType => currentEngineSoundType;

    public GameAudioSourceEntity? WindAudioSource => windAudioSource;

    public GameAudioSourceEntity? RunningEngineAudioSource => runningEngineAudioSource;

    public GameAudioSourceEntity? IdleEngineAudioSource => idleEngineAudioSource;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        // Reset for an instance that is attached again: a leftover Running would make
        // SwitchEngineSound return early and leave the new source silent.
        currentEngineSoundType = EngineSoundType.FuelRunOut;
        windAudioSource = SoundUtility.ObtainSetupAudioSource(WindSoundId);
        windAudioSource?.Play();
        runningEngineAudioSource = SoundUtility.ObtainSetupAudioSource(RunningEngineSoundId);
        idleEngineAudioSource = SoundUtility.ObtainSetupAudioSource(IdleEngineSoundId);
    }

    public override void OnComponentDetach()
    {
        base.OnComponentDetach();

        // Released first, so that its fade-out starts from the volume it had.
        SoundUtility.ReleaseObtainedAudioSource(windAudioSource);
        windAudioSource?.OverrideVolume(null);
        SoundUtility.ReleaseObtainedAudioSource(runningEngineAudioSource);
        SoundUtility.ReleaseObtainedAudioSource(idleEngineAudioSource);
        // Dropped once released, so a later call to the update or switch methods cannot touch a
        // source this component no longer holds.
        windAudioSource = null;
        runningEngineAudioSource = null;
        idleEngineAudioSource = null;
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        SwitchEngineSound(WantedEngineSound());
        WindAudioUpdate();
    }

    /// <exception cref="ArgumentOutOfRangeException">The type is none of the three.</exception>
    public void SwitchEngineSound(EngineSoundType type)
    {
        // Called each frame, so an unchanged state must return here; otherwise the engine sound
        // would be started again every frame.
        if (type == currentEngineSoundType)
        {
            return;
        }

        switch (type)
        {
            case EngineSoundType.Idle:
                currentEngineSoundType = type;
                // The new sound starts before the old one stops, so the change leaves no gap
                // between the two calls.
                idleEngineAudioSource?.Play();
                runningEngineAudioSource?.Stop();
                break;
            case EngineSoundType.Running:
                currentEngineSoundType = type;
                runningEngineAudioSource?.Play();
                idleEngineAudioSource?.Stop();
                break;
            case EngineSoundType.FuelRunOut:
                currentEngineSoundType = type;
                runningEngineAudioSource?.Stop();
                idleEngineAudioSource?.Stop();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    /// <summary>The wind's own volume, scaled by how close the head is to the speed of full wind.</summary>
    public void WindAudioUpdate()
    {
        if (windAudioSource is null
            || GetComponent<CarHeadProperties>(EntityComponentID.CarHeadProperties) is not CarHeadProperties properties
            || SettingUtility.GameSetting is not GameSetting game)
        {
            return;
        }

        // Read from the source's configured property, not its current volume, so the scaling does
        // not compound from frame to frame. Falls back to 1 without a property.
        float configured = windAudioSource.SoundProperty?.Volume ?? 1f;
        // Abs makes reversing count like driving forward, and the clamp caps the volume at the
        // configured one. With a configured 0.8 and full wind at 40, speed 10 gives 0.2 and speed
        // 60 gives 0.8.
        windAudioSource.OverrideVolume(configured * MathUtil.Clamp01(MathF.Abs(properties.CurrentSpeed) / game.WindSoundMaxVolumeToSpeed));
    }

    private EngineSoundType WantedEngineSound()
    {
        // Control and fuel are both required before touch is looked at. A missing fuel handler
        // fails the pattern and counts as no fuel.
        if (GetComponent<CarPlayerControlReceiver>(EntityComponentID.CarPlayerControlReceiver) is not CarPlayerControlReceiver receiver
            || GetComponent<CarHeadFuelHandler>(EntityComponentID.CarHeadFuelHandler) is not { HaveFuelRemained: true })
        {
            return EngineSoundType.FuelRunOut;
        }

        return receiver.IsTouching ? EngineSoundType.Running : EngineSoundType.Idle;
    }
}
