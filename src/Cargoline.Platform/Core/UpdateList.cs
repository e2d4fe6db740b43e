/*
 * Keeps behaviours sorted for the update loop while their callbacks add and remove others. A
 * caller brackets its loop with BeginWalk and EndWalk, indexes up to WalkLength and skips null
 * slots. Indices stay fixed during a walk; the outermost EndWalk packs the list and inserts what
 * was waiting.
 */
using System.Collections.Generic;

namespace Cargoline.Platform.Core;

/// <summary>
/// Behaviours ordered by execution order then enabling sequence. Safe to change while it is being
/// walked: removals blank their slot, additions wait until the walk ends.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<Behaviour?> items = [];
    private readonly List<Behaviour> pendingAdds = [];
    /// <summary>
    /// Depth of open walks, so that an inner walk's end does not shift items under an outer one.
    /// </summary>
    private int walking;
    private bool hasHoles;

    public int Count => items.Count - (hasHoles ? CountHoles() : 0) + pendingAdds.Count;

    public void Add(Behaviour behaviour)
    {
        if (walking > 0)
        {
            pendingAdds.Add(behaviour);
            return;
        }

        Insert(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        // A behaviour added and removed during the same walk is still waiting here and never
        // reaches items.
        if (pendingAdds.Remove(behaviour))
        {
            return;
        }

        int index = items.IndexOf(behaviour);
        if (index < 0)
        {
            return;
        }

        if (walking > 0)
        {
            items[index] = null;
            hasHoles = true;
        }
        else
        {
            items.RemoveAt(index);
        }
    }

    public void BeginWalk() => walking++;

    public int WalkLength => items.Count;

    public Behaviour? this[int index] => items[index];

    public void EndWalk()
    {
        if (--walking > 0)
        {
            return;
        }

        if (hasHoles)
        {
            items.RemoveAll(static b => b is null);
            hasHoles = false;
        }

        for (int i = 0; i < pendingAdds.Count; i++)
        {
            Insert(pendingAdds[i]);
        }

        pendingAdds.Clear();
    }

    private void Insert(Behaviour behaviour)
    {
        int order = behaviour.TypeInfo.Order;
        int sequence = behaviour.EnableSequence;
        int index = items.Count;
        // Scans from the end. With (order, sequence) entries (0, 1), (0, 4), (10, 2), a new (0, 5)
        // passes (10, 2), stops at (0, 4) and lands at index 2.
        while (index > 0)
        {
            Behaviour? previous = items[index - 1];
            if (previous is not null && (previous.TypeInfo.Order < order || (previous.TypeInfo.Order == order && previous.EnableSequence <= sequence)))
            {
                break;
            }

            index--;
        }

        items.Insert(index, behaviour);
    }

    private int CountHoles()
    {
        int holes = 0;
        foreach (Behaviour? b in items)
        {
            if (b is null)
            {
                holes++;
            }
        }

        return holes;
    }
}
