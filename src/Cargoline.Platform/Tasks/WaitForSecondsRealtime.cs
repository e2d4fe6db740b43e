namespace Cargoline.Platform.Tasks;

/// <summary>Waits the given seconds of unscaled time, running on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private float remaining;

    public float Seconds { get; } = seconds;

    public override void Begin() => remaining = Seconds;

    public override bool KeepWaiting(float scaledDelta, float unscaledDelta)
    {
        remaining -= unscaledDelta;
        return remaining > 0f;
    }
}
