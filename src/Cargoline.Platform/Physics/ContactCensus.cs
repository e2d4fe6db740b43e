using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Physics.Jitter;
using Jitter2;
using Jitter2.Dynamics;

namespace Cargoline.Platform.Physics;

/// <summary>
/// Counts, by the layers of the two colliders, the contact pairs the solver works on (with their contact points) and
/// the candidate pairs the broad phase hands the narrow phase (with how many of them the collision filter lets through).
/// For benchmarks and tuning; it allocates.
/// </summary>
public sealed class ContactCensus
{
    private readonly Dictionary<(int, int), LayerPairCount> counts = [];

    /// <summary>Every layer pair seen, lower layer first.</summary>
    public IReadOnlyDictionary<(int LayerA, int LayerB), LayerPairCount> Counts => counts;

    internal void Take(World world, Dictionary<ulong, Collider> shapeOwners, CollisionFilter filter)
    {
        counts.Clear();
        foreach (ref ContactData contact in world.RawData.ActiveContacts)
        {
            if (shapeOwners.TryGetValue(contact.Key.Key1, out Collider? a) && shapeOwners.TryGetValue(contact.Key.Key2, out Collider? b))
            {
                int points = BitOperations.PopCount(contact.UsageMask & ContactData.MaskContactAll);
                Entry(a, b).Add(contacts: 1, points: points);
            }
        }

        world.DynamicTree.EnumerateOverlaps((proxyA, proxyB) =>
        {
            if (proxyA is IColliderShape a && proxyB is IColliderShape b)
            {
                Entry(a.Owner, b.Owner).AddCandidate(filter.Filter(proxyA, proxyB));
            }
        }, multiThread: false);
    }

    private LayerPairCount Entry(Collider a, Collider b)
    {
        (int, int) key = a.Layer <= b.Layer ? (a.Layer, b.Layer) : (b.Layer, a.Layer);
        if (!counts.TryGetValue(key, out LayerPairCount? entry))
        {
            entry = new LayerPairCount();
            counts.Add(key, entry);
        }

        return entry;
    }
}
