/*
 * Drives nested tweens and callbacks from a single timeline position. Insert and its variants add
 * entries and extend Duration until the sequence starts. After that, Render turns eased progress
 * into a time, MoveTo walks the entries forwards or backwards to it, and Place hands each tween
 * its local time. A position of -1 marks the start of a fresh pass, so that callbacks at time 0
 * still count as ahead. Killing or recycling the sequence does the same to its tweens.
 */
using System;
using System.Collections.Generic;

namespace Cargoline.Platform.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline. Moving forwards it places its tweens in the order they
/// were added and fires each callback it passes; moving backwards (a yoyo loop) it places them in reverse.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    /// <summary>
    /// Kept in the order added, not by time; where tweens write the same value, the later entry
    /// wins going forwards.
    /// </summary>
    private readonly List<Entry> entries = [];
    private float lastInsertTime;
    private float position = -1f;
    private bool reachedEnd;

    public void Insert(float time, TweenCore tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckNotStarted();
        if (tween == this || tween.IsNested || tween.IsKilled || tween.IsStarted)
        {
            throw new ArgumentException("Only a live tween that has not started and is in no other sequence can join a sequence.", nameof(tween));
        }

        if (tween.IsInfinite)
        {
            throw new ArgumentException("A tween that loops for ever cannot be part of a sequence.", nameof(tween));
        }

        float at = Math.Max(0f, time);
        Runner.Adopt(tween);
        tween.IsNested = true;
        // The length is captured here, so later changes to the tween's full duration do not move
        // the timeline.
        entries.Add(new Entry(tween, null, at, tween.FullDuration));
        lastInsertTime = at;
        Duration = Math.Max(Duration, at + tween.FullDuration);
    }

    public void Append(TweenCore tween) => Insert(Duration, tween);

    public void Join(TweenCore tween) => Insert(lastInsertTime, tween);

    public void AppendInterval(float seconds)
    {
        CheckNotStarted();
        // A following Join starts where the interval begins: with Duration 2, adding 1 second puts
        // Join at 2 and Append at 3.
        lastInsertTime = Duration;
        Duration += Math.Max(0f, seconds);
    }

    public void InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckNotStarted();
        float at = Math.Max(0f, time);
        // lastInsertTime stays as it is, so a callback does not shift a following Join.
        entries.Add(new Entry(null, callback, at, 0f));
        Duration = Math.Max(Duration, at);
    }

    public void AppendCallback(Action callback) => InsertCallback(Duration, callback);

    protected override void Startup() => position = -1f;

    // Clamped: an overshooting ease must not run the timeline outside its ends.
    protected override void Render(float eased, int loop) => MoveTo(Math.Clamp(eased, 0f, 1f) * Duration);

    protected override void OnLoopEnded(int finishedLoop)
    {
        if (LoopType == LoopType.Yoyo)
        {
            bool endedBackwards = IsBackwards(finishedLoop);
            MoveTo(endedBackwards ? 0f : Duration);
            // The next loop runs forwards again and must fire callbacks at time 0; after a forward
            // loop, position stays at the end to play back from.
            if (endedBackwards)
            {
                position = -1f;
            }

            return;
        }

        MoveTo(Duration);
        // Rewinding in reverse lets the first-added tween write last, which restores the earliest
        // start value. Storing LastTime as 0 stops later tweens from writing again in the next
        // loop before their turn.
        for (int i = entries.Count - 1; i >= 0 && !IsKilled; i--)
        {
            Entry entry = entries[i];
            if (entry.Tween is { IsStarted: true } tween)
            {
                tween.Goto(0f);
                entries[i] = entry with { LastTime = 0f };
            }
        }

        position = -1f;
    }

    protected override void OnKilled()
    {
        foreach (Entry entry in entries)
        {
            entry.Tween?.Kill();
        }
    }

    protected override void OnRecycle()
    {
        foreach (Entry entry in entries)
        {
            entry.Tween?.Recycle();
        }

        entries.Clear();
        lastInsertTime = 0f;
        position = -1f;
        reachedEnd = false;
    }

    private void MoveTo(float time)
    {
        if (time >= position)
        {
            MoveForwards(time);
        }
        else
        {
            // MoveBackwards skips tweens that never started, so the rest of the timeline is played
            // first, which also fires the remaining callbacks.
            if (!reachedEnd)
            {
                MoveForwards(Duration);
            }

            MoveBackwards(time);
        }

        position = time;
    }

    private void MoveForwards(float time)
    {
        for (int i = 0; i < entries.Count && !IsKilled; i++)
        {
            Entry entry = entries[i];
            if (entry.Tween is null)
            {
                // Open at the old position and closed at the new one, so a callback at 0.5 fires
                // on the step 0.4 to 0.5 but not on 0.5 to 0.6.
                if (position < entry.Start && entry.Start <= time)
                {
                    entry.Callback!.Invoke();
                }

                continue;
            }

            float local = time - entry.Start;
            // Starting a tween early would make it read its start value before the preceding
            // tweens have changed it.
            if (local < 0f && !entry.Tween.IsStarted)
            {
                continue;
            }

            Place(i, entry, Math.Clamp(local, 0f, entry.Length));
        }

        if (time >= Duration)
        {
            reachedEnd = true;
        }

        position = time;
    }

    private void MoveBackwards(float time)
    {
        // Callbacks are passed over here, so they stay silent on the way back.
        for (int i = entries.Count - 1; i >= 0 && !IsKilled; i--)
        {
            Entry entry = entries[i];
            if (entry.Tween is { IsStarted: true })
            {
                Place(i, entry, Math.Clamp(time - entry.Start, 0f, entry.Length));
            }
        }
    }

    private void Place(int index, Entry entry, float local)
    {
        // LastTime begins at -1 and local is never negative, so the first placement gets through
        // even for a tween of zero length.
        if (local == entry.LastTime)
        {
            return;
        }

        entries[index] = entry with { LastTime = local };
        entry.Tween!.Goto(local);
    }

    private void CheckNotStarted()
    {
        if (IsStarted)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        }
    }

    private readonly record struct Entry(TweenCore? Tween, Action? Callback, float Start, float Length)
    {
        public float LastTime { get; init; } = -1f;
    }
}
