using Cargoline.Platform.Core;
using Cargoline.Platform.Services;

namespace Game.GameSystem;

/// <summary>
/// Vibrates under the player's saved switch, at most once every <see cref="MinVibrateInterval"/> seconds of
/// real time; a request that comes too early or while switched off is dropped, not queued.
/// </summary>
public sealed class VibrationSystem : SystemBase
{
    public const float MinVibrateInterval = 0.15f;

    // Frame times add up in floats, so 0.15 s of frames can land a hair under 0.15.
    private const double SpacingTolerance = 1e-4;

    private double lastVibrateTime;

    public override int ID => SystemID.VibrationSystem;

    /// <summary>Unscaled seconds since start-up of the last vibration made; 0 before the first.</summary>
    public double LastVibrateTime => lastVibrateTime;

    public static VibrationSystem? Get() => SystemEntry.GetSystem(SystemID.VibrationSystem) as VibrationSystem;

    public bool CanVibrate() =>
        GameDataSystem.Get() is { VibrationEnable: true }
        && Time.RealtimeSinceStartup - lastVibrateTime >= MinVibrateInterval - SpacingTolerance;

    /// <summary>A light pulse.</summary>
    public void WeakVibrate()
    {
        if (CanVibrate())
        {
            Vibration.VibratePop();
            lastVibrateTime = Time.RealtimeSinceStartup;
        }
    }

    /// <summary>A firmer pulse.</summary>
    public void StrongVibrate()
    {
        if (CanVibrate())
        {
            Vibration.VibratePeek();
            lastVibrateTime = Time.RealtimeSinceStartup;
        }
    }

    /// <summary>The device's plain vibration.</summary>
    public void DefaultVibrate()
    {
        if (CanVibrate())
        {
            Vibration.VibrateDefault();
            lastVibrateTime = Time.RealtimeSinceStartup;
        }
    }
}
