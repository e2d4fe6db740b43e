/*
 * Keeps one pooled record per overlapping trigger and collider, and compares a step counter to
 * tell new, continuing and ended overlaps apart. Collect advances the counter, lets Scan stamp the
 * pairs it confirms for each trigger shape, then sweeps the pair list to write notices and drop
 * pairs left unstamped. The dictionary and the list hold the same live pairs, so both must change
 * together. Released records go to the spare stack for reuse.
 */
using System.Collections.Generic;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics.Jitter;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cargoline.Platform.Physics;

/// <summary>
/// Finds what overlaps each trigger after a step and turns it into enter, stay and exit notices. A pair needs a
/// rigidbody on at least one side, and its layers must collide.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<Collider> triggers = [];
    private readonly Dictionary<long, TriggerPair> pairsByKey;
    private readonly List<TriggerPair> pairs;
    private readonly Stack<TriggerPair> spare;
    /// <summary>
    /// Scratch list for one tree query; Scan clears it before each use, so nothing in it outlives a
    /// call.
    /// </summary>
    private readonly List<IDynamicTreeProxy> candidates;
    private int stamp;

    /// <param name="capacity">Pairs made up front, so that bodies passing through triggers allocate nothing.</param>
    public TriggerTracker(int capacity)
    {
        pairsByKey = new Dictionary<long, TriggerPair>(capacity);
        pairs = new List<TriggerPair>(capacity);
        candidates = new List<IDynamicTreeProxy>(capacity);
        spare = ReadyStack.Of<TriggerPair>(capacity);
    }

    public void Add(Collider trigger) => triggers.Add(trigger);

    /// <summary>Drops a collider from the triggers and from every pair, without notices.</summary>
    public void Forget(Collider collider)
    {
        triggers.Remove(collider);
        // Compacts in place: kept pairs slide down over released ones in their old order, and the
        // leftover tail is cut once at the end.
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            TriggerPair pair = pairs[i];
            if (pair.Trigger == collider || pair.Other == collider)
            {
                Release(pair);
                continue;
            }

            pairs[kept++] = pair;
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    public void Collect(DynamicTree tree, LayerCollisionMatrix layers, List<ContactNotice> notices)
    {
        // Must advance before scanning, or last step's pairs would still look confirmed. A pair
        // first stamped at 5 gives Enter, stamped again at 6 gives Stay, and still holding 6 when
        // the counter is 7 gives Exit.
        stamp++;
        foreach (Collider trigger in triggers)
        {
            foreach (RigidBodyShape shape in trigger.Shapes)
            {
                Scan(tree, layers, trigger, shape);
            }
        }

        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            TriggerPair pair = pairs[i];
            if (pair.Stamp != stamp)
            {
                // The notice is built before Release, which clears both colliders of the pair.
                notices.Add(new ContactNotice(ContactPhase.Exit, pair.Trigger, pair.Other, default, default, default));
                Release(pair);
                continue;
            }

            notices.Add(new ContactNotice(pair.IsNew ? ContactPhase.Enter : ContactPhase.Stay, pair.Trigger, pair.Other, default, default, default));
            pair.IsNew = false;
            pairs[kept++] = pair;
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        RigidBody bodyA = a.RigidBody;
        RigidBody bodyB = b.RigidBody;
        JQuaternion orientationA = bodyA.Orientation;
        JQuaternion orientationB = bodyB.Orientation;
        JVector positionA = bodyA.Position;
        JVector positionB = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, orientationA, orientationB, positionA, positionB);
    }

    private void Scan(DynamicTree tree, LayerCollisionMatrix layers, Collider trigger, RigidBodyShape shape)
    {
        JBoundingBox box = shape.WorldBoundingBox;
        candidates.Clear();
        tree.Query(candidates, box);
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            // The tree may return proxies that are not colliders' shapes; those have no owner to
            // report.
            if (proxy is not IColliderShape tagged || proxy is not RigidBodyShape otherShape)
            {
                continue;
            }

            Collider other = tagged.Owner;
            Rigidbody? triggerBody = trigger.AttachedRigidbody;
            Rigidbody? otherBody = other.AttachedRigidbody;
            // Colliders sharing one rigidbody are skipped too, so a body's own parts never trigger
            // each other.
            if (other == trigger || (triggerBody is null && otherBody is null) || triggerBody == otherBody || !layers.Collide(trigger.Layer, other.Layer))
            {
                continue;
            }

            long key = PairKey.Of(trigger, other);
            pairsByKey.TryGetValue(key, out TriggerPair? pair);
            // With several shapes per collider, a pair already confirmed this step skips the
            // costlier narrow-phase test.
            if ((pair is not null && pair.Stamp == stamp) || !Overlap(shape, otherShape))
            {
                continue;
            }

            if (pair is null)
            {
                // A reused record still carries an old stamp, which the assignment below
                // overwrites.
                pair = spare.Count > 0 ? spare.Pop() : new TriggerPair();
                pair.Trigger = trigger;
                pair.Other = other;
                pair.IsNew = true;
                pairsByKey.Add(key, pair);
                pairs.Add(pair);
            }

            pair.Stamp = stamp;
        }
    }

    private void Release(TriggerPair pair)
    {
        // The key comes from the two colliders, so it is removed before they are cleared. Callers
        // take the pair out of the list themselves.
        pairsByKey.Remove(PairKey.Of(pair.Trigger, pair.Other));
        pair.Trigger = null!;
        pair.Other = null!;
        spare.Push(pair);
    }
}
