using Cargoline.Drive;

namespace Cargoline.Autoplay;

/// <summary>
/// When the autoplayer holds the throttle: it presses on straights and climbs, lets go before a curve it would
/// roll over in once the truck is as fast as its style dares, taps through the curve if that is its style, coasts
/// downhill, and holds on past the finish line. A style that holds through curves keeps pressing once in one,
/// which rolls the truck over wherever the curve is sharper than the truck is fast. It keeps to a person's pace: a press lasts a quarter of a
/// second or more, a release a fifth.
/// </summary>
public sealed class AutoplayPolicy(AttemptStyle style)
{
    /// <summary>Presses again once the speed falls this far under what it aims for.</summary>
    public const float PressBelow = 0.92f;

    /// <summary>The longest press inside a curve, for a style that taps there: shorter than a roll-over takes.</summary>
    public const double CurvePressSeconds = 0.3;

    private bool pressed;
    private double changedAt = double.NegativeInfinity;

    public AttemptStyle Style { get; } = style;

    public bool IsPressed => pressed;

    /// <summary>The press that started the run: the throttle is held from now.</summary>
    public void Pressed(double now)
    {
        pressed = true;
        changedAt = now;
    }

    /// <summary>Whether the throttle is held from now on, given what the road and the truck look like now.</summary>
    public bool Decide(PilotView view, double now)
    {
        double held = now - changedAt;
        bool wants = pressed ? !WantsToLetGo(view, held) : WantsToPress(view);
        if (wants == pressed || held < (pressed ? HumanTiming.MinPressSeconds : HumanTiming.MinReleaseSeconds))
        {
            return pressed;
        }

        pressed = wants;
        changedAt = now;
        return pressed;
    }

    // The speed this attempt goes for: the curves' limits ahead as it judges them, never above the cap.
    private float Target(PilotView view) => view.CurveAhead ? System.MathF.Min(view.Aim * Style.Boldness, view.Cap) : view.Cap;

    private bool WantsToPress(PilotView view) => view.PastFinish || (!view.Downhill && view.Speed < Target(view) * PressBelow);

    // A style that holds through a curve misjudges it once in it: it keeps the throttle down until the curve is past.
    private bool WantsToLetGo(PilotView view, double held) =>
        !view.PastFinish
        && (view.Downhill
            || (view.CurveAhead && view.Speed >= Target(view) && (Style.TapsInCurves || !view.InCurve))
            || (Style.TapsInCurves && view.InCurve && held >= CurvePressSeconds));
}
