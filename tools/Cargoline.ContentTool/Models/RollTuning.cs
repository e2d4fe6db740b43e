namespace Cargoline.ContentTool.Models;

/// <summary>
/// How far a car body leans in curves and how fast it tips. <see cref="FullLeanSpeed"/> is the speed at which a
/// sharp curve gives the full <see cref="MaxAngle"/>; it sits at the descent speed cap so that the lean grows
/// visibly over the whole range the truck drives at.
/// </summary>
internal sealed record RollTuning(float MaxAngle, float FullLeanSpeed, float TipDuration)
{
    public static RollTuning Head { get; } = new(7f, 20f, 1f);

    public static RollTuning Container { get; } = new(9f, 20f, 0.9f);
}
