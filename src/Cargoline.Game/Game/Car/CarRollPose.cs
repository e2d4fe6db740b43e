using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;

namespace Game.Car;

/// <summary>
/// Leans a car's body or wheel assembly about its forward axis, hinged on the edge it leans over: the left
/// pivot for a positive angle (top towards the left), the right pivot otherwise.
/// </summary>
public static class CarRollPose
{
    /// <summary>+1 for zero and above, -1 below: a car that is not leaning yet falls to the left.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    public static void ApplyBodyAngle(CarBase car, float angle)
    {
        System.ArgumentNullException.ThrowIfNull(car);
        Apply(car, car.RollRoot, car.BodyRollRootOriginLocalPosition, angle);
    }

    public static void ApplyWheelAngle(CarBase car, float angle)
    {
        System.ArgumentNullException.ThrowIfNull(car);
        Apply(car, car.WheelRollRoot, car.WheelRollRootOriginLocalPosition, angle);
    }

    /// <summary>Body and wheels together at one angle, as a car does when it tips over.</summary>
    public static void ApplyWholeCarAngle(CarBase car, float angle)
    {
        ApplyBodyAngle(car, angle);
        ApplyWheelAngle(car, angle);
    }

    private static void Apply(CarBase car, Transform? root, Vector3 restLocalPosition, float angle)
    {
        if (root is null)
        {
            return;
        }

        Quaternion lean = Rotation.AngleAxis(angle, VectorMath.Forward);
        Transform? pivot = angle > 0f ? car.RollLeftPivot : car.RollRightPivot;
        Vector3 hinge = pivot?.LocalPosition ?? restLocalPosition;
        root.SetLocalPositionAndRotation(hinge + Vector3.Transform(restLocalPosition - hinge, lean), lean);
    }
}
