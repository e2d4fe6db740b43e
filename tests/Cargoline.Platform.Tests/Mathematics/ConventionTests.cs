/*
 * Fixes the axis and rotation conventions that the maths helpers must share: X right, Y up, Z
 * forward, angles in degrees, and Euler turns in a set order. Results are compared within small
 * tolerances because they come from floating-point trigonometry.
 */
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Tests.Mathematics;

public class ConventionTests
{
    /// <summary>
    /// The rotations are computed while this data is built, so the theory itself only compares; the
    /// text serves the failure message.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> RotatedVectors => new()
    {
        { "LookRotation((1,0,0), up) * forward", Rotation.Rotate(Rotation.LookRotation(new Vector3(1, 0, 0), Vector3.UnitY), Vector3.UnitZ), new Vector3(1, 0, 0) },
        { "Euler(0,90,0) * forward", Rotation.Rotate(Rotation.Euler(0, 90, 0), Vector3.UnitZ), new Vector3(1, 0, 0) },
        { "Euler(0,0,90) * up", Rotation.Rotate(Rotation.Euler(0, 0, 90), Vector3.UnitY), new Vector3(-1, 0, 0) },
        { "Euler(90,0,0) * forward", Rotation.Rotate(Rotation.Euler(90, 0, 0), Vector3.UnitZ), new Vector3(0, -1, 0) },
        { "Cross(forward, right)", Vector3.Cross(Vector3.UnitZ, Vector3.UnitX), new Vector3(0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(RotatedVectors))]
    public void World_is_left_handed_with_clockwise_positive_rotations(string expression, Vector3 actual, Vector3 expected)
    {
        Assert.True(VectorMath.Approximately(actual, expected, 1e-5f), $"{expression} gave {actual}, expected {expected}");
    }

    [Fact]
    public void Turning_right_is_a_positive_signed_angle()
    {
        // From forward to right, about up, is +90; swapping right for left flips the sign.
        Assert.Equal(90f, VectorMath.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 4);
        Assert.Equal(-90f, VectorMath.SignedAngle(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), 4);
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        Quaternion combined = Rotation.Euler(30, 60, 45);
        Vector3 v = new(0.3f, -0.2f, 0.9f);
        // The innermost call acts first: 45 about Z, then 30 about X, then 60 about Y. The three
        // angles differ, so another order would give another vector.
        Vector3 stepwise = Rotation.Rotate(Rotation.Euler(0, 60, 0), Rotation.Rotate(Rotation.Euler(30, 0, 0), Rotation.Rotate(Rotation.Euler(0, 0, 45), v)));
        Assert.True(VectorMath.Approximately(Rotation.Rotate(combined, v), stepwise, 1e-5f));
    }

    [Theory]
    [InlineData(30, 60, 45)]
    [InlineData(-20, 170, -80)]
    [InlineData(0, 270, 0)]
    [InlineData(89, 10, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Quaternion q = Rotation.Euler(x, y, z);
        Vector3 angles = Rotation.ToEuler(q);
        // Rotations are compared rather than angles, because one rotation has several Euler forms:
        // 270 and -90 about Y are the same turn.
        Assert.True(Rotation.Approximately(q, Rotation.Euler(angles), 0.05f), $"{angles}");
    }

    [Fact]
    public void LookRotation_keeps_up_when_forward_is_vertical()
    {
        // Forward and up are parallel here, so their cross product is zero and cannot supply a
        // right axis. Only the forward direction is checked.
        Quaternion q = Rotation.LookRotation(Vector3.UnitY, Vector3.UnitY);
        Assert.True(VectorMath.Approximately(Rotation.Rotate(q, Vector3.UnitZ), Vector3.UnitY, 1e-5f));
    }
}
