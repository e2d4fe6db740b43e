namespace Cargoline.Platform.Services;

/// <summary>Makes the device (or a gamepad) vibrate.</summary>
public interface IVibrationService
{
    /// <summary>One pulse of <paramref name="milliseconds"/>; 0 or less does nothing.</summary>
    void Vibrate(long milliseconds);
}
