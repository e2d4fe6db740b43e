/*
 * Counts scaled time down from the value Begin reloads: 1 second at 0.4 per check ends on the
 * third.
 */
namespace Cargoline.Platform.Tasks;

/// <summary>Waits the given seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private float remaining;

    public float Seconds { get; } = seconds;

    public override void Begin() => remaining = Seconds;

    public override bool KeepWaiting(float scaledDelta, float unscaledDelta)
    {
        remaining -= scaledDelta;
        return remaining > 0f;
    }
}
