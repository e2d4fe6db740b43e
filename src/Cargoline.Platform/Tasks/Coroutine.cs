using System.Collections;
using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tasks;

/// <summary>
/// A running routine: a stack of enumerators (a yielded enumerator runs nested) and the wait it is in.
/// Yielding another coroutine waits for it to finish.
/// </summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
        StartedFrame = Time.FrameCount;
        stack.Push(routine);
    }

    public Behaviour Owner { get; }

    /// <summary>The enumerator the coroutine was started with.</summary>
    public IEnumerator Routine { get; }

    public bool IsFinished { get; private set; }

    /// <summary>The frame it started in; its first wait is checked from the next frame on.</summary>
    internal int StartedFrame { get; }

    internal object? Wait { get; private set; }

    internal void Finish()
    {
        IsFinished = true;
        stack.Clear();
        Wait = null;
    }

    /// <summary>Advances the routine if its wait is over; returns false once it has finished.</summary>
    internal bool Step(float scaledDelta, float unscaledDelta, bool fresh)
    {
        if (IsFinished)
        {
            return false;
        }

        if (!fresh && IsWaiting(scaledDelta, unscaledDelta))
        {
            return true;
        }

        Wait = null;
        while (stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            object? yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            if (yielded is YieldInstruction instruction)
            {
                instruction.Begin();
            }

            Wait = yielded;
            return true;
        }

        Finish();
        return false;
    }

    private bool IsWaiting(float scaledDelta, float unscaledDelta) => Wait switch
    {
        YieldInstruction instruction => instruction.KeepWaiting(scaledDelta, unscaledDelta),
        Coroutine other => !other.IsFinished,
        _ => false,
    };
}
