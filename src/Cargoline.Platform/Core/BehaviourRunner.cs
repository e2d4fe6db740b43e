/*
 * Keeps one list per frame callback and a queue of behaviours awaiting Start. Behaviour calls
 * OnEnabled and OnDisabled as it goes live or stops being live. Engine runs pending starts and
 * FixedUpdate for each physics step, then pending starts, Update and LateUpdate once per frame.
 * The callback phases share Walk, which passes over behaviours that are not live or not started,
 * and Invoke, which keeps one failure from ending the phase.
 */
using System;
using System.Collections.Generic;

namespace Cargoline.Platform.Core;

/// <summary>Schedules the per-frame callbacks of live behaviours: Start, Update, LateUpdate and FixedUpdate.</summary>
public sealed class BehaviourRunner
{
    private readonly UpdateList updates = new();
    private readonly UpdateList lateUpdates = new();
    private readonly UpdateList fixedUpdates = new();
    private readonly List<Behaviour> pendingStarts = [];
    private readonly List<Behaviour> startBatch = [];
    private int enableSequence;

    public int UpdateCount => updates.Count;

    internal void OnEnabled(Behaviour behaviour)
    {
        // A new number at each enabling, so a behaviour switched off and on again counts as the
        // most recent.
        behaviour.EnableSequence = ++enableSequence;
        BehaviourTypeInfo info = behaviour.TypeInfo;
        if (!behaviour.Started)
        {
            pendingStarts.Add(behaviour);
        }

        if (info.HasUpdate)
        {
            updates.Add(behaviour);
        }

        if (info.HasLateUpdate)
        {
            lateUpdates.Add(behaviour);
        }

        if (info.HasFixedUpdate)
        {
            fixedUpdates.Add(behaviour);
        }
    }

    /// <summary>
    /// Leaves pendingStarts alone; RunPendingStarts passes over entries that are no longer live.
    /// </summary>
    internal void OnDisabled(Behaviour behaviour)
    {
        BehaviourTypeInfo info = behaviour.TypeInfo;
        if (info.HasUpdate)
        {
            updates.Remove(behaviour);
        }

        if (info.HasLateUpdate)
        {
            lateUpdates.Remove(behaviour);
        }

        if (info.HasFixedUpdate)
        {
            fixedUpdates.Remove(behaviour);
        }
    }

    /// <summary>Runs Start on every live behaviour that has not started, including ones enabled by another's Start.</summary>
    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            // Copied out because a Start may enable other behaviours, and adding to a list during
            // its foreach throws; the newcomers are taken by the next round of the loop.
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (Behaviour behaviour in startBatch)
            {
                // Enabled, disabled and enabled again before its Start, a behaviour is queued
                // twice; this skips the second entry.
                if (behaviour.Started)
                {
                    continue;
                }

                // Dropped, not kept: Started is still false, so OnEnabled queues it again when it
                // next goes live.
                if (!behaviour.IsActiveAndEnabled)
                {
                    continue;
                }

                Invoke(static b => b.InvokeStart(), behaviour);
            }

            startBatch.Clear();
        }
    }

    public void RunUpdate() => Walk(updates, static b => b.Update());

    public void RunLateUpdate() => Walk(lateUpdates, static b => b.LateUpdate());

    public void RunFixedUpdate() => Walk(fixedUpdates, static b => b.FixedUpdate());

    private void Walk(UpdateList list, Action<Behaviour> callback)
    {
        list.BeginWalk();
        try
        {
            // Read once, so the walk has a fixed end even when callbacks enable more behaviours.
            int length = list.WalkLength;
            for (int i = 0; i < length; i++)
            {
                Behaviour? behaviour = list[i];
                // A behaviour first enabled during Update has not had its Start, so it misses this
                // frame's LateUpdate too and begins with the next frame.
                if (behaviour is null || !behaviour.IsActiveAndEnabled || !behaviour.Started)
                {
                    continue;
                }

                Invoke(callback, behaviour);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    // A failing behaviour is reported and the frame carries on with the next one.
    private static void Invoke(Action<Behaviour> callback, Behaviour behaviour)
    {
        try
        {
            callback(behaviour);
        }
        catch (Exception error)
        {
            ErrorReporter.Report(error);
        }
    }
}
