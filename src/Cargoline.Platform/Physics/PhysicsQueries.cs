/*
 * Answers rays and overlaps in two stages: the tree narrows the colliders down, and the layer mask
 * and trigger flag decide which of them count. A ray leaves its mask and flag in fields, because
 * the tree calls the filters back with only a proxy or a result. An overlap collects the proxies
 * that meet the query's bounding box, then tests each accepted shape exactly. The ray fields and
 * the candidate list are shared, so an instance serves one query at a time.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Physics.Jitter;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cargoline.Platform.Physics;

/// <summary>Ray and overlap queries against the colliders in the world's tree, filtered by layer mask and trigger use.</summary>
internal sealed class PhysicsQueries
{
    private readonly DynamicTree tree;
    // Room for the proxies around a pile-up, which a query box over it finds all at once.
    private readonly List<IDynamicTreeProxy> candidates = new(256);
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private int rayMask;
    private bool rayHitsTriggers;

    public PhysicsQueries(DynamicTree tree)
    {
        this.tree = tree;
        rayPre = AcceptsRayProxy;
        rayPost = AcceptsRayResult;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        float length = direction.Length();
        // Negated comparisons turn NaN away along with values that are too small; the sum is NaN
        // when any coordinate of the origin is.
        if (!(length > 1e-12f) || !(maxDistance > 0f) || float.IsNaN(origin.X + origin.Y + origin.Z))
        {
            return false;
        }

        // With a unit direction, lambda is a distance: for direction (0, 0, 5) and lambda 3, the
        // hit lies 3 units along Z, not 15.
        Vector3 unit = direction / length;
        rayMask = layerMask;
        rayHitsTriggers = hitTriggers;
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!tree.RayCast(JitterMath.ToJ(origin), JitterMath.ToJ(unit), limit, rayPre, rayPost, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda) ||
            proxy is not IColliderShape shape)
        {
            return false;
        }

        hit = new RaycastHit(origin + (unit * lambda), JitterMath.ToNumerics(normal), lambda, shape.Owner);
        return true;
    }

    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask, bool hitTriggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        SupportPrimitives.Sphere sphere = SupportPrimitives.CreateSphere(MathF.Abs(radius));
        JVector position = JitterMath.ToJ(center);
        var extent = new JVector(MathF.Abs(radius));
        return Overlap(in sphere, JQuaternion.Identity, position, new JBoundingBox(position - extent, position + extent), results, layerMask, hitTriggers);
    }

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Collider[] results, int layerMask, bool hitTriggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        Vector3 half = Vector3.Abs(halfExtents);
        SupportPrimitives.Box box = SupportPrimitives.CreateBox(JitterMath.ToJ(half));
        Matrix4x4 rotation = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(orientation));
        // The rows of the matrix are the box's turned axes, so each world axis sums their absolute
        // shares. Half extents (2, 1, 1) turned 90 degrees about Z reach 1 along X, 2 along Y and
        // 1 along Z.
        var reach = new Vector3(
            (MathF.Abs(rotation.M11) * half.X) + (MathF.Abs(rotation.M21) * half.Y) + (MathF.Abs(rotation.M31) * half.Z),
            (MathF.Abs(rotation.M12) * half.X) + (MathF.Abs(rotation.M22) * half.Y) + (MathF.Abs(rotation.M32) * half.Z),
            (MathF.Abs(rotation.M13) * half.X) + (MathF.Abs(rotation.M23) * half.Y) + (MathF.Abs(rotation.M33) * half.Z));
        JVector position = JitterMath.ToJ(center);
        var bounds = new JBoundingBox(JitterMath.ToJ(center - reach), JitterMath.ToJ(center + reach));
        return Overlap(in box, JitterMath.ToJ(Quaternion.Normalize(orientation)), position, bounds, results, layerMask, hitTriggers);
    }

    /// <summary>
    /// Tests the one bit of the collider's layer: mask 5, binary 101, accepts layers 0 and 2.
    /// </summary>
    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        ((layerMask >> collider.Layer) & 1) != 0 && (hitTriggers || !collider.IsTrigger);

    private int Overlap<T>(in T query, JQuaternion orientation, JVector position, JBoundingBox bounds, Collider[] results, int layerMask, bool hitTriggers)
        where T : ISupportMappable
    {
        candidates.Clear();
        tree.Query(candidates, bounds);
        int count = 0;
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            // A full array ends the search, so a count equal to its length can mean that more
            // colliders overlap.
            if (count == results.Length)
            {
                break;
            }

            // One collider can own many shapes, such as a mesh's triangles, so an owner already
            // reported is skipped. Only the first count slots are searched, which keeps whatever
            // the caller left in the rest from passing for a result.
            if (proxy is not IColliderShape tagged || proxy is not RigidBodyShape shape || !Accepts(tagged.Owner, layerMask, hitTriggers) ||
                Array.IndexOf(results, tagged.Owner, 0, count) >= 0)
            {
                continue;
            }

            RigidBody body = shape.RigidBody;
            if (NarrowPhase.Overlap(in query, in shape, orientation, body.Orientation, position, body.Position))
            {
                results[count++] = tagged.Owner;
            }
        }

        return count;
    }

    private bool AcceptsRayProxy(IDynamicTreeProxy proxy) => proxy is IColliderShape shape && Accepts(shape.Owner, rayMask, rayHitsTriggers);

    // A ray that starts inside a shape does not hit it.
    private static bool AcceptsRayResult(DynamicTree.RayCastResult result) => result.Lambda > 0f || result.Normal != JVector.Zero;
}
