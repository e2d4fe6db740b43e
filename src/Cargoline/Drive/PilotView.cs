namespace Cargoline.Drive;

/// <summary>
/// What a pilot sees at one moment of a drive: the truck's speed and the speed cap in force, the fastest it
/// dares to go for the curves ahead (<see cref="Aim"/>), whether it is in (or just past) a curve it could roll over in,
/// whether the road pulls it downhill, and whether it has crossed the finish line.
/// </summary>
public readonly record struct PilotView(double Time, float Speed, float Cap, float Aim, bool InCurve, bool Downhill, bool PastFinish)
{
    /// <summary>A curve ahead, not the speed cap, sets the pace.</summary>
    public bool CurveAhead => Aim < Cap;

    public float Target => System.MathF.Min(Aim, Cap);
}
