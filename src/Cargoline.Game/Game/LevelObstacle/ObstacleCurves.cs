using Cargoline.Platform.Mathematics;

namespace Game.LevelObstacle;

/// <summary>The curve a new obstacle starts with: the share of parts that come off equals the collision strength.</summary>
public static class ObstacleCurves
{
    public static AnimationCurve Linear() => new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
}
