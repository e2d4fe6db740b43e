/*
 * Accumulates real time while the head is throttling and fires a weak vibration each time the
 * interval in the game setting is reached.
 */
using Game.Entity;
using Game.GameSystem;
using Game.Setting;

namespace Game.Car;

/// <summary>A light vibration pulse every interval of real time while the player throttles.</summary>
public sealed class CarVibrateHandler : SpecificEntityComponentBase<CarHead>
{
    private float vibrateTimer;

    public override int ID => EntityComponentID.CarVibrateHandler;

    public float VibrateTimer => vibrateTimer;

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        CarHead head = specificOwner!;
        if (!CarThrottle.CanTell(head))
        {
            return;
        }

        if (!CarThrottle.IsThrottling(head))
        {
            // Letting go or running dry discards the partial interval, so the next pulse needs a
            // full one.
            vibrateTimer = 0f;
            return;
        }

        vibrateTimer += realElapseSeconds;
        if (SettingUtility.GameSetting is GameSetting game && vibrateTimer >= game.VibrateIntervalWhenThrottle)
        {
            // Restarts from zero rather than subtracting the interval, so pulses are never closer
            // together than the interval.
            vibrateTimer = 0f;
            VibrationSystem.Get()?.WeakVibrate();
        }
    }
}
