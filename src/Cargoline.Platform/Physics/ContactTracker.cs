using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics.Jitter;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cargoline.Platform.Physics;

/// <summary>
/// Turns Jitter2's contact pairs into enter, stay and exit notices per collider pair. New pairs come from the
/// bodies' begin events; each step every known arbiter is looked up again, so one removed with its body or shape
/// (which raises no end event) ends the contact as well.
/// </summary>
internal sealed class ContactTracker
{
    private readonly World world;
    private readonly Dictionary<ulong, Collider> shapeOwners;
    private readonly Dictionary<long, ContactPair> pairsByKey;
    private readonly List<ContactPair> pairs;
    private readonly Stack<ContactPair> spare;

    // Begin events of the step, put in key order before they make pairs: with the step on several threads the
    // events arrive in an order that depends on thread timing.
    private readonly List<PendingBegin> begun;
    private readonly Comparison<PendingBegin> byKey = static (a, b) =>
        a.Key.Key1 != b.Key.Key1 ? a.Key.Key1.CompareTo(b.Key.Key1) : a.Key.Key2.CompareTo(b.Key.Key2);

    /// <param name="capacity">Pairs made up front, so that a pile of touching bodies allocates nothing while it plays.</param>
    public ContactTracker(World world, Dictionary<ulong, Collider> shapeOwners, int capacity)
    {
        this.world = world;
        this.shapeOwners = shapeOwners;
        pairsByKey = new Dictionary<long, ContactPair>(capacity);
        pairs = new List<ContactPair>(capacity);
        spare = ReadyStack.Of<ContactPair>(capacity);
        begun = new List<PendingBegin>(capacity);
    }

    public int PairCount => pairs.Count;

    /// <summary>
    /// A begin handler for one body; both bodies of a pair raise the event, so only the first one counts. The relative
    /// velocity is taken now, before the solver resolves the impact, so that an enter reports how hard it hit.
    /// </summary>
    public Action<Arbiter> BeginHandlerFor(RigidBody body) => arbiter =>
    {
        if (arbiter.Body1 == body)
        {
            var pending = new PendingBegin(arbiter.Handle.Data.Key, arbiter.Body1, JitterMath.ToNumerics(arbiter.Body1.Velocity - arbiter.Body2.Velocity));
            lock (begun)
            {
                begun.Add(pending);
            }
        }
    };

    /// <summary>Adds this step's notices in a stable order and drops the pairs that ended.</summary>
    public void Collect(List<ContactNotice> notices)
    {
        begun.Sort(byKey);
        foreach (PendingBegin pending in begun)
        {
            Begin(pending);
        }

        begun.Clear();
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            ContactPair pair = pairs[i];
            bool touching = Measure(pair);
            if (pair.IsNew)
            {
                pair.IsNew = false;
                notices.Add(Notice(ContactPhase.Enter, pair));
            }
            else if (touching)
            {
                notices.Add(Notice(ContactPhase.Stay, pair));
            }

            if (!touching)
            {
                notices.Add(Notice(ContactPhase.Exit, pair));
                Release(pair);
                continue;
            }

            pairs[kept++] = pair;
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    /// <summary>Drops every pair of a collider that left the world, without notices.</summary>
    public void Forget(Collider collider)
    {
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            ContactPair pair = pairs[i];
            if (pair.A == collider || pair.B == collider)
            {
                Release(pair);
                continue;
            }

            pairs[kept++] = pair;
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private static ContactNotice Notice(ContactPhase phase, ContactPair pair) =>
        new(phase, pair.A, pair.B, pair.RelativeVelocity, pair.Point, pair.Normal);

    private static Vector3 VelocityAt(RigidBody body, JVector point)
    {
        JVector arm = point - body.Position;
        return JitterMath.ToNumerics(body.Velocity + JVector.Cross(body.AngularVelocity, arm));
    }

    private void Begin(PendingBegin begin)
    {
        ArbiterKey key = begin.Key;
        if (!shapeOwners.TryGetValue(key.Key1, out Collider? a) || !shapeOwners.TryGetValue(key.Key2, out Collider? b))
        {
            return;
        }

        long pairKey = PairKey.Of(a, b);
        if (!pairsByKey.TryGetValue(pairKey, out ContactPair? pair))
        {
            pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
            pair.A = a;
            pair.B = b;
            pair.IsNew = true;
            pairsByKey.Add(pairKey, pair);
            pairs.Add(pair);
            pair.RelativeVelocity = a.Host == begin.Body1 ? begin.RelativeVelocity : -begin.RelativeVelocity;
        }

        if (!pair.Arbiters.Contains(key))
        {
            pair.Arbiters.Add(key);
        }
    }

    // Keeps the arbiters that still exist and reads the contact from the first of them, seen from collider A.
    private bool Measure(ContactPair pair)
    {
        List<ArbiterKey> keys = pair.Arbiters;
        bool measured = false;
        int kept = 0;
        for (int i = 0; i < keys.Count; i++)
        {
            ArbiterKey key = keys[i];
            if (!world.GetArbiter(key.Key1, key.Key2, out Arbiter? arbiter))
            {
                continue;
            }

            keys[kept++] = key;
            if (!measured)
            {
                measured = Read(pair, arbiter, keepVelocity: pair.IsNew);
            }
        }

        keys.RemoveRange(kept, keys.Count - kept);
        return kept > 0;
    }

    private static bool Read(ContactPair pair, Arbiter arbiter, bool keepVelocity)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        uint valid = data.UsageMask & ContactData.MaskContactAll;
        if (valid == 0)
        {
            return false;
        }

        ref ContactData.Contact contact = ref data.Contact0;
        if ((valid & ContactData.MaskContact0) == 0)
        {
            contact = ref (valid & ContactData.MaskContact1) != 0 ? ref data.Contact1 : ref (valid & ContactData.MaskContact2) != 0 ? ref data.Contact2 : ref data.Contact3;
        }

        RigidBody first = arbiter.Body1;
        RigidBody second = arbiter.Body2;
        JVector point = first.Position + contact.RelativePosition1;
        Vector3 relative = VelocityAt(first, point) - VelocityAt(second, point);

        // Jitter2's normal points towards the second body.
        Vector3 normal = -JitterMath.ToNumerics(contact.Normal);
        if (pair.A.Host != first)
        {
            relative = -relative;
            normal = -normal;
        }

        pair.Point = JitterMath.ToNumerics(point);
        pair.Normal = normal;
        if (!keepVelocity)
        {
            pair.RelativeVelocity = relative;
        }

        return true;
    }

    private void Release(ContactPair pair)
    {
        pairsByKey.Remove(PairKey.Of(pair.A, pair.B));
        pair.Clear();
        spare.Push(pair);
    }

    private readonly record struct PendingBegin(ArbiterKey Key, RigidBody Body1, Vector3 RelativeVelocity);
}
