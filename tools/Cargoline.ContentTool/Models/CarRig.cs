using System.Collections.Generic;
using System.Numerics;
using Game.Utility;

namespace Cargoline.ContentTool.Models;

/// <summary>
/// The skeleton every car template shares: the root with its kinematic body, the leaning body and wheel
/// assembly, the roll pivots on the road at the outer bottom edges, axle, hook and joint points, the friction
/// and collision effects, and the physical proxy. Builders add the model's visible parts to <see cref="Look"/>,
/// which <see cref="Finish"/> bakes into one mesh drawn on the leaning body.
/// </summary>
internal sealed class CarRig
{
    private readonly List<TemplateNode> collideFxs = [];

    private CarRig(string name, CarFrame frame, float mass, MeshLibrary library)
    {
        Frame = frame;
        Library = library;
        Root = new TemplateNode(name, GameLayer.Car);
        Root.Add("Rigidbody").Set("mass", JsonValues.Number(mass)).Set("isKinematic", true);
        Body = Root.Child("RollRoot", Vector3.Zero);
        Wheels = Root.Child("WheelRollRoot", Vector3.Zero);
        LeftPivot = Root.Child("RollLeftPivot", new Vector3(-CarFrame.HalfWidth, 0f, 0f));
        RightPivot = Root.Child("RollRightPivot", new Vector3(CarFrame.HalfWidth, 0f, 0f));
        FrontAxle = Root.Child("FrontAxle", frame.FrontAxle);
        RearAxle = Root.Child("RearAxle", frame.RearAxle);
        FrontHook = Root.Child("FrontHook", frame.FrontHook);
        RearHook = Root.Child("RearHook", frame.RearHook);
        FrontJoint = Root.Child("FrontJointPoint", frame.FrontJoint);
        RearJoint = Root.Child("RearJointPoint", frame.RearJoint);
        Colliders = Body.Child("Colliders", Vector3.Zero);

        // On the leaning body, which is what tips over; the root stays on the road.
        GroundShadow.UnderVehicle(Body, new Vector2(CarFrame.HalfWidth * 2f, frame.HalfLength * 2f), 2.4f);
        TemplateNode effects = Root.Child("Effects", Vector3.Zero);
        float sparkLength = frame.HalfLength * 1.6f;
        LeftSparks = CarEffects.Sparks(effects, "LeftSparks", new Vector3(-CarFrame.HalfWidth, 0.05f, 0f), sparkLength);
        RightSparks = CarEffects.Sparks(effects, "RightSparks", new Vector3(CarFrame.HalfWidth, 0.05f, 0f), sparkLength);
        Effects = effects;
    }

    public CarFrame Frame { get; }

    public MeshLibrary Library { get; }

    /// <summary>The visible parts of the leaning body, in its space.</summary>
    public MeshBake Look { get; } = new();

    public TemplateNode Root { get; }

    /// <summary>The roll root: everything that leans and tips, colliders included.</summary>
    public TemplateNode Body { get; }

    /// <summary>The wheel roll root.</summary>
    public TemplateNode Wheels { get; }

    public TemplateNode Colliders { get; }

    public TemplateNode Effects { get; }

    public TemplateNode LeftPivot { get; }

    public TemplateNode RightPivot { get; }

    public TemplateNode FrontAxle { get; }

    public TemplateNode RearAxle { get; }

    public TemplateNode FrontHook { get; }

    public TemplateNode RearHook { get; }

    public TemplateNode FrontJoint { get; }

    public TemplateNode RearJoint { get; }

    public TemplateNode LeftSparks { get; }

    public TemplateNode RightSparks { get; }

    public TemplateNode? PhysicShape { get; private set; }

    public WheelSet WheelSet { get; } = new();

    public static CarRig Create(string name, CarFrame frame, float mass, Palette palette, MeshLibrary library)
    {
        var rig = new CarRig(name, frame, mass, library);
        rig.WheelSet.AddAxle(rig.Wheels, library, "F", frame.FrontAxleZ, steers: true);
        rig.WheelSet.AddAxle(rig.Wheels, library, "R", frame.RearAxleZ, steers: false);
        rig.collideFxs.Add(CarEffects.CollideDebris(rig.Effects, new Vector3(0f, 0.4f, 0f), palette));
        rig.collideFxs.Add(CarEffects.CollideDust(rig.Effects, new Vector3(0f, 0.2f, 0f)));
        return rig;
    }

    /// <summary>Bakes <see cref="Look"/> as the mesh <paramref name="meshName"/>, drawn by the body's "Model" child.</summary>
    public void Finish(string meshName) => Library.Show(Body.Child("Model", Vector3.Zero), meshName, () => Look);

    /// <summary>A box collider of the car's body, on the leaning body so that it tips with what it wraps.</summary>
    public void AddCollider(Vector3 center, Vector3 size) =>
        Colliders.Add("BoxCollider").Set("center", JsonValues.Vector(center)).Set("size", JsonValues.Vector(size));

    /// <summary>
    /// The proxy body that follows the car while it is driven and pushes what the car runs into. It starts
    /// inactive; the game activates it while it follows the car.
    /// </summary>
    public void AddPhysicShape(Vector3 center, Vector3 size)
    {
        PhysicShape = Root.Child("PhysicShape", Vector3.Zero, GameLayer.CarPhysicShape);
        PhysicShape.Active = false;
        PhysicShape.Add("Rigidbody").Set("mass", JsonValues.Number(1f)).Set("isKinematic", true);
        PhysicShape.Add("BoxCollider").Set("center", JsonValues.Vector(center)).Set("size", JsonValues.Vector(size));
    }

    /// <summary>Fills the fields every car body has.</summary>
    public void WriteCarFields(ComponentSpec car, RollTuning roll)
    {
        car.Set("carRigidbody", Root.Reference)
            .Set("frontAxle", FrontAxle.Reference)
            .Set("rearAxle", RearAxle.Reference)
            .Set("nonSteerWheelTransforms", JsonValues.References(WheelSet.Fixed))
            .Set("steerWheelTransforms", JsonValues.References(WheelSet.Steer))
            .Set("maxSteerAngle", JsonValues.Number(35f))
            .Set("wheelRadius", JsonValues.Number(CarFrame.WheelRadius))
            .Set("rollRoot", Body.Reference)
            .Set("maxRollAngle", JsonValues.Number(roll.MaxAngle))
            .Set("maxRollAngleCorrespondRoadCurveAngle", JsonValues.Number(10f))
            .Set("maxRollAngleCorrespondSpeed", JsonValues.Number(roll.FullLeanSpeed))
            .Set("rollAngleAnimationCurve", JsonValues.Curve((0f, 0f, 0f, 1.4f), (1f, 1f, 0.6f, 0f)))
            .Set("wheelRollRoot", Wheels.Reference)
            .Set("rollRightPivot", RightPivot.Reference)
            .Set("rollLeftPivot", LeftPivot.Reference)
            .Set("wheelRollAngleAnimationCurve", JsonValues.Curve((0f, 0f, 0f, 0.35f), (1f, 0.3f, 0.2f, 0f)))
            .Set("rollInclineSpeed", JsonValues.Number(10f))
            .Set("rollResetSpeed", JsonValues.Number(5f))
            .Set("frontHook", FrontHook.Reference)
            .Set("rearHook", RearHook.Reference)
            .Set("roadCurveRateDetectDistance", JsonValues.Number(2f))
            .Set("rollOverToLandDuration", JsonValues.Number(roll.TipDuration))
            .Set("centrifugalForceMultiplyToRoadCurveAngle", JsonValues.Number(1f))
            .Set("frontJointPoint", FrontJoint.Reference)
            .Set("rearJointPoint", RearJoint.Reference)
            .Set("leftGroundFrictionFxs", JsonValues.References([LeftSparks]))
            .Set("rightGroundFrictionFxs", JsonValues.References([RightSparks]))
            .Set("collideFxs", JsonValues.References(collideFxs));
        if (PhysicShape is not null)
        {
            car.Set("physicShapeRigidbody", PhysicShape.Reference);
        }
    }
}
