using System;
using System.Collections;
using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tasks;

/// <summary>
/// Runs routines once per frame on behalf of their behaviours. A routine runs to its first yield at once;
/// a yield of null resumes it in the next frame's coroutine phase. Deactivating or destroying the owner stops its routines.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly List<Coroutine> running = [];
    private readonly List<Coroutine> started = [];
    private bool stepping;

    internal CoroutineScheduler()
    {
    }

    public int Count => running.Count + started.Count;

    public Coroutine? Start(Behaviour owner, IEnumerator? routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (routine is null || owner.IsDestroyed)
        {
            return null;
        }

        var coroutine = new Coroutine(owner, routine);
        if (Advance(coroutine, fresh: true))
        {
            (stepping ? started : running).Add(coroutine);
        }

        return coroutine;
    }

    public void Stop(Coroutine? coroutine) => coroutine?.Finish();

    public void Stop(IEnumerator? routine)
    {
        if (routine is null)
        {
            return;
        }

        FinishRoutine(routine, running);
        FinishRoutine(routine, started);
    }

    public void StopAll(Behaviour owner)
    {
        FinishOwnedBy(owner, running);
        FinishOwnedBy(owner, started);
    }

    internal void RunFrame()
    {
        float scaled = Time.DeltaTime;
        float unscaled = Time.UnscaledDeltaTime;
        stepping = true;
        try
        {
            for (int i = 0; i < running.Count; i++)
            {
                Coroutine coroutine = running[i];
                if (!coroutine.IsFinished && coroutine.StartedFrame != Time.FrameCount)
                {
                    Advance(coroutine, fresh: false, scaled, unscaled);
                }
            }
        }
        finally
        {
            stepping = false;
        }

        running.RemoveAll(static c => c.IsFinished);
        running.AddRange(started);
        started.Clear();
    }

    // Plain loops rather than a predicate: behaviours stop their routines on every deactivation, and a capturing
    // lambda would allocate each time.
    private static void FinishRoutine(IEnumerator routine, List<Coroutine> list)
    {
        foreach (Coroutine coroutine in list)
        {
            if (coroutine.Routine == routine)
            {
                coroutine.Finish();
            }
        }
    }

    private static void FinishOwnedBy(Behaviour owner, List<Coroutine> list)
    {
        foreach (Coroutine coroutine in list)
        {
            if (coroutine.Owner == owner)
            {
                coroutine.Finish();
            }
        }
    }

    private static bool Advance(Coroutine coroutine, bool fresh, float scaled = 0f, float unscaled = 0f)
    {
        try
        {
            return coroutine.Step(scaled, unscaled, fresh);
        }
        catch (Exception error)
        {
            coroutine.Finish();
            ErrorReporter.Report(error);
            return false;
        }
    }
}
