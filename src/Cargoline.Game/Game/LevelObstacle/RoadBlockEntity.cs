using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Splines;
using Game.Car;
using Game.Entity;
using Game.Level;

namespace Game.LevelObstacle;

/// <summary>
/// A static obstacle on the road (a barrier, a pile) made of break-part groups. The truck entering its trigger
/// volume bursts it apart; every hide puts each piece back in its authored place.
/// </summary>
public sealed class RoadBlockEntity : MonoEntity
{
    [SerializeField]
    private List<BreakPartInfo>? breakPartInfos;

    [SerializeField]
    private Transform? triggerVolume;

    [SerializeField]
    private float minBreakPartCollisionSpeed = 10f;

    [SerializeField]
    private float maxBreakPartCollisionSpeed = 30f;

    [SerializeField]
    private AnimationCurve collisionSpeedToBreakPartCountCurve = ObstacleCurves.Linear();

    [SerializeField]
    private float breakPartThrowOutMaxAngle = 45f;

    [SerializeField]
    private float breakPartThrowOutSpeedMultiplier = 0.5f;

    [SerializeField]
    private float breakPartThrowOutMaxAngularSpeed = 180f;

    // One detector and one breaker per block, attached afresh at every show: a break adds no object in play.
    private readonly RoadBlockPlayerCarDetector detector = new();
    private readonly RoadBlockBreaker breaker = new();

    private SplinePath? roadSpline;

    public IReadOnlyList<BreakPartInfo>? BreakPartInfos => breakPartInfos;

    public Transform? TriggerVolume => triggerVolume;

    public float MINBreakPartCollisionSpeed => minBreakPartCollisionSpeed;

    public float MAXBreakPartCollisionSpeed => maxBreakPartCollisionSpeed;

    public AnimationCurve CollisionSpeedToBreakPartCountCurve => collisionSpeedToBreakPartCountCurve;

    public float BreakPartThrowOutMaxAngle => breakPartThrowOutMaxAngle;

    public float BreakPartThrowOutSpeedMultiplier => breakPartThrowOutSpeedMultiplier;

    public float BreakPartThrowOutMaxAngularSpeed => breakPartThrowOutMaxAngularSpeed;

    public SplinePath? RoadSpline => roadSpline;

    /// <summary>True from the truck's hit until the block is shown again.</summary>
    public bool IsBroken => ContainComponent(EntityComponentID.RoadBlockBreaker);

    /// <summary>Bursts the block for a truck at <paramref name="collisionSpeed"/> whose head stands at <paramref name="collisionPoint"/>.</summary>
    public void Break(float collisionSpeed, Vector3 collisionPoint, CarHead? truck = null)
    {
        breaker.SetCollision(collisionSpeed, collisionPoint, truck);
        AddComponent(breaker);
    }

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        roadSpline = LevelScene.Current?.RoadSpline;
        if (breakPartInfos is null)
        {
            return;
        }

        foreach (BreakPartInfo info in breakPartInfos)
        {
            info.Init();
        }
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        bool wasShown = Available;
        base.OnHide(isShutdown, userData);
        if (isShutdown || !wasShown || breakPartInfos is null)
        {
            return;
        }

        foreach (BreakPartInfo info in breakPartInfos)
        {
            info.Reset();
        }
    }

    protected override void OnComponentsInit() => AddComponent(detector);
}
