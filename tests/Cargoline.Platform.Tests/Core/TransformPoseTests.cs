/*
 * Checks that a Transform's world matrix combines local scale, rotation and translation with its
 * parent's, and that PoseStamp changes whenever the world pose does. The first test rebuilds the
 * matrices with Compose; the second compares stamps read before and after a change to the child or
 * its parent.
 */
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Tests.Core;

public class TransformPoseTests
{
    [Fact]
    public void The_world_matrix_is_scale_then_rotation_then_translation_under_the_parent()
    {
        using var engine = new Engine();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        // Uneven scales together with rotations make the order of multiplication matter, so a
        // swapped factor would change the matrix.
        parent.Transform.LocalScale = new Vector3(2f, 1f, 0.5f);
        parent.Transform.LocalRotation = Rotation.Euler(10f, 70f, -30f);
        parent.Transform.LocalPosition = new Vector3(4f, -1f, 9f);
        child.Transform.LocalScale = new Vector3(0.3f, 3f, 1.5f);
        child.Transform.LocalRotation = Rotation.Euler(-45f, 5f, 120f);
        child.Transform.LocalPosition = new Vector3(-2f, 0.25f, 7f);

        Matrix4x4 parentLocal = Compose(parent.Transform);
        Assert.Equal(parentLocal, parent.Transform.LocalToWorld);
        // System.Numerics treats vectors as rows, so the child's matrix stands on the left and is
        // applied before the parent's.
        Assert.Equal(Compose(child.Transform) * parentLocal, child.Transform.LocalToWorld);
    }

    [Fact]
    public void The_pose_stamp_moves_on_for_every_change_that_reaches_the_world_pose()
    {
        using var engine = new Engine();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        int stamp = child.Transform.PoseStamp;
        // Reading the stamp does not itself move it on.
        Assert.Equal(stamp, child.Transform.PoseStamp);

        child.Transform.LocalPosition = Vector3.One;
        // Arguments are evaluated from left to right: the old stamp is passed first, then the
        // variable takes the new one for the next comparison.
        Assert.NotEqual(stamp, stamp = child.Transform.PoseStamp);

        // The child is still dirty from its own move when the parent turns.
        child.Transform.LocalPosition = Vector3.UnitX;
        parent.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        Assert.NotEqual(stamp, child.Transform.PoseStamp);

        // Taken afresh so that only the parent's scale can account for the next difference.
        stamp = child.Transform.PoseStamp;
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Assert.NotEqual(stamp, child.Transform.PoseStamp);
    }

    private static Matrix4x4 Compose(Transform t) =>
        Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
}
