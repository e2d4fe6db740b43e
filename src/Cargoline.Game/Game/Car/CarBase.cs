/*
 * Holds the parts, effects and tuning values of a car and exposes them read-only, so that attached
 * components can steer, roll and spark it without owning the data. OnInit joins the two wheel
 * lists into one and records where the two roll roots rest. OnShow relies on those records to put
 * the roots back, so initialisation must come before the first show. The road is not part of the
 * serialized data: it arrives through SetRoadSpline and can be replaced while the car exists.
 */
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Rendering.Particles;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Splines;
using Game.Entity;

namespace Game.Car;

/// <summary>
/// What a car template describes: body, axles, wheels, roll pivots, hooks, joint points, effects and tuning,
/// and the road it drives on. All behaviour lives in the components attached to it.
/// </summary>
public abstract class CarBase : GameEntityLogic
{
    [SerializeField]
    private Rigidbody? carRigidbody;

    /// <summary>
    /// Null until SetRoadSpline supplies one. OnShow leaves it alone, so a reused car keeps its
    /// previous road until a new one is set.
    /// </summary>
    private SplinePath? roadSpline;

    [SerializeField]
    private Transform? frontAxle;

    [SerializeField]
    private Transform? rearAxle;

    [SerializeField]
    private List<Transform>? nonSteerWheelTransforms;

    [SerializeField]
    private List<Transform>? steerWheelTransforms;

    /// <summary>
    /// Null before OnInit, which creates it and copies the references from the two serialized
    /// lists. Later changes to those lists do not reach it.
    /// </summary>
    private List<Transform>? allWheelTransforms;

    [SerializeField]
    private float maxSteerAngle = 60f;

    /// <summary>
    /// Has no initial value here, unlike most of the tuning fields, so it stays 0 unless the
    /// serialized data supplies it.
    /// </summary>
    [SerializeField]
    private float wheelRadius;

    [SerializeField]
    private Transform? rollRoot;

    [SerializeField]
    private float maxRollAngle = 10f;

    [SerializeField]
    private float maxRollAngleCorrespondRoadCurveAngle = 10f;

    [SerializeField]
    private float maxRollAngleCorrespondSpeed = 60f;

    [SerializeField]
    private AnimationCurve? rollAngleAnimationCurve;

    [SerializeField]
    private Transform? wheelRollRoot;

    [SerializeField]
    private Transform? rollRightPivot;

    [SerializeField]
    private Transform? rollLeftPivot;

    [SerializeField]
    private AnimationCurve? wheelRollAngleAnimationCurve;

    [SerializeField]
    private float rollInclineSpeed = 10f;

    [SerializeField]
    private float rollResetSpeed = 5f;

    /// <summary>
    /// Local to the parent of rollRoot, recorded once in OnInit and restored by OnShow. Stays zero
    /// when the car has no rollRoot.
    /// </summary>
    private Vector3 bodyRollRootOriginLocalPosition;

    /// <summary>
    /// The same record for wheelRollRoot, kept separately because the two roots are reset
    /// independently and either may be missing.
    /// </summary>
    private Vector3 wheelRollRootOriginLocalPosition;

    [SerializeField]
    private Transform? frontHook;

    [SerializeField]
    private Transform? rearHook;

    [SerializeField]
    private float roadCurveRateDetectDistance = 2f;

    [SerializeField]
    private float rollOverToLandDuration = 1f;

    [SerializeField]
    private float centrifugalForceMultiplyToRoadCurveAngle = 1f;

    [SerializeField]
    private Transform? frontJointPoint;

    [SerializeField]
    private Transform? rearJointPoint;

    [SerializeField]
    private ParticleSystem[]? leftGroundFrictionFxs;

    [SerializeField]
    private ParticleSystem[]? rightGroundFrictionFxs;

    [SerializeField]
    private ParticleSystem[]? collideFxs;

    [SerializeField]
    private Rigidbody? physicShapeRigidbody;

    public Rigidbody? CarRigidbody => carRigidbody;

    public SplinePath? RoadSpline => roadSpline;

    public Transform? FrontAxle => frontAxle;

    public Transform? RearAxle => rearAxle;

    /// <summary>
    /// Returns the serialized list itself under a read-only type, not a copy.
    /// </summary>
    public IReadOnlyList<Transform>? NonSteerWheelTransforms => nonSteerWheelTransforms;

    public IReadOnlyList<Transform>? SteerWheelTransforms => steerWheelTransforms;

    /// <summary>The steer wheels, then the non-steer wheels; built at initialisation.</summary>
    public IReadOnlyList<Transform>? AllWheelTransforms => allWheelTransforms;

    public float MaxSteerAngle => maxSteerAngle;

    public float WheelRadius => wheelRadius;

    public Transform? RollRoot => rollRoot;

    public float MAXRollAngle => maxRollAngle;

    public float MaxRollAngleCorrespondRoadCurveAngle => maxRollAngleCorrespondRoadCurveAngle;

    public float MAXRollAngleCorrespondSpeed => maxRollAngleCorrespondSpeed;

    public AnimationCurve? RollAngleAnimationCurve => rollAngleAnimationCurve;

    public Transform? WheelRollRoot => wheelRollRoot;

    public Transform? RollRightPivot => rollRightPivot;

    public Transform? RollLeftPivot => rollLeftPivot;

    public AnimationCurve? WheelRollAngleAnimationCurve => wheelRollAngleAnimationCurve;

    public float RollInclineSpeed => rollInclineSpeed;

    public float RollResetSpeed => rollResetSpeed;

    public Vector3 BodyRollRootOriginLocalPosition => bodyRollRootOriginLocalPosition;

    public Vector3 WheelRollRootOriginLocalPosition => wheelRollRootOriginLocalPosition;

    public Transform? FrontHook => frontHook;

    public Transform? RearHook => rearHook;

    public float RoadCurveRateDetectDistance => roadCurveRateDetectDistance;

    public float RollOverToLandDuration => rollOverToLandDuration;

    public float CentrifugalForceMultiplyToRoadCurveAngle => centrifugalForceMultiplyToRoadCurveAngle;

    public Transform? FrontJointPoint => frontJointPoint;

    public Transform? RearJointPoint => rearJointPoint;

    public IReadOnlyList<ParticleSystem>? LeftGroundFrictionFxs => leftGroundFrictionFxs;

    public IReadOnlyList<ParticleSystem>? RightGroundFrictionFxs => rightGroundFrictionFxs;

    public IReadOnlyList<ParticleSystem>? CollideFxs => collideFxs;

    public Rigidbody? PhysicShapeRigidbody => physicShapeRigidbody;

    /// <summary>
    /// Accepts null, which leaves the car without a road, so readers of RoadSpline have to check
    /// for it.
    /// </summary>
    public void SetRoadSpline(SplinePath? spline) => roadSpline = spline;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The lists are appended without clearing, so this relies on running once per instance; a
        // second run would enter each wheel twice.
        allWheelTransforms ??= [];
        // Steer wheels go in first, which fixes the index order: with 2 steer wheels and 4 others,
        // indices 0 to 1 steer and 2 to 5 do not. A missing list adds nothing.
        if (steerWheelTransforms is not null)
        {
            allWheelTransforms.AddRange(steerWheelTransforms);
        }

        if (nonSteerWheelTransforms is not null)
        {
            allWheelTransforms.AddRange(nonSteerWheelTransforms);
        }

        // Taken here, before any component has rolled the car, because a position read later could
        // already include a roll offset.
        if (rollRoot is not null)
        {
            bodyRollRootOriginLocalPosition = rollRoot.LocalPosition;
        }

        if (wheelRollRoot is not null)
        {
            wheelRollRootOriginLocalPosition = wheelRollRoot.LocalPosition;
        }

        // The proxy is live only while its updater runs.
        physicShapeRigidbody?.GameObject.SetActive(false);
    }

    /// <summary>Every show, including the reuse of a pooled car, starts from the rest pose with a kinematic body.</summary>
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (carRigidbody is not null)
        {
            // While kinematic, the body is placed by its transform and ignores forces, so velocity
            // left from an earlier use cannot carry the car away.
            carRigidbody.IsKinematic = true;
        }

        // Clearing matters as well as stopping: particles already emitted before the car was
        // hidden would otherwise reappear with it.
        StopAndClear(leftGroundFrictionFxs);
        StopAndClear(rightGroundFrictionFxs);
        StopAndClear(collideFxs);
        if (rollRoot is not null)
        {
            // The position comes from the record but the rotation is set to identity, so the rest
            // pose assumes a root without local rotation in the template.
            rollRoot.SetLocalPositionAndRotation(bodyRollRootOriginLocalPosition, Quaternion.Identity);
        }

        if (wheelRollRoot is not null)
        {
            wheelRollRoot.SetLocalPositionAndRotation(wheelRollRootOriginLocalPosition, Quaternion.Identity);
        }
    }

    /// <summary>
    /// Shared with derived cars, which pass their own effect arrays from OnShow. A null array is
    /// skipped, but the entries of an array must not be null.
    /// </summary>
    protected static void StopAndClear(ParticleSystem[]? effects)
    {
        if (effects is null)
        {
            return;
        }

        foreach (ParticleSystem effect in effects)
        {
            effect.StopAndClear();
        }
    }
}
