using Jitter2.Collision;

namespace Cargoline.Platform.Physics.Jitter;

/// <summary>
/// Keeps triggers out of the contact solver and applies the layer matrix and joint exclusions to shape pairs. A pair
/// in which neither body can be moved by the contact (static or kinematic on both sides) never makes a contact, so it
/// goes no further either.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    private readonly LayerCollisionMatrix layers;

    public CollisionFilter(LayerCollisionMatrix layers) => this.layers = layers;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b)
        {
            return true;
        }

        Collider first = a.Owner;
        Collider second = b.Owner;
        if (first.IsTrigger || second.IsTrigger || !layers.Collide(first.Layer, second.Layer))
        {
            return false;
        }

        Rigidbody? bodyA = first.AttachedRigidbody;
        Rigidbody? bodyB = second.AttachedRigidbody;
        if ((bodyA is null || bodyA.IsKinematic) && (bodyB is null || bodyB.IsKinematic))
        {
            return false;
        }

        return bodyA is null || bodyB is null || bodyA.IgnoredBodies.Count == 0 || !bodyA.IgnoredBodies.Contains(bodyB);
    }
}
