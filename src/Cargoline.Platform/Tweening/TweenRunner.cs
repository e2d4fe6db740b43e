using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Tweening;

/// <summary>
/// Advances every live tween once per frame on scaled or unscaled time. Tweens started while the runner
/// is advancing wait for the next frame; killed tweens go back to per-kind pools.
/// </summary>
public sealed class TweenRunner
{
    // A long train's cargo flies into the terminal all at once: a path and a turn for each of its pieces.
    private const int ReadyMovingTweens = 128;
    private const int ReadyOtherTweens = 16;

    private readonly List<TweenCore> running = new(ReadyMovingTweens * 2);
    private readonly List<TweenCore> added = new(ReadyMovingTweens * 2);
    private readonly TweenPool<ValueTween<float, FloatMath>> floats = new(ReadyOtherTweens);
    private readonly TweenPool<ValueTween<Vector3, Vector3Math>> vectors = new(ReadyOtherTweens);
    private readonly TweenPool<ValueTween<Quaternion, QuaternionMath>> rotations = new(ReadyMovingTweens);
    private readonly TweenPool<ValueTween<Color, ColorMath>> colors = new(ReadyOtherTweens);
    private readonly TweenPool<AlphaTween> alphas = new(ReadyOtherTweens);
    private readonly TweenPool<PathTween> paths = new(ReadyMovingTweens);
    private readonly TweenPool<SequenceCore> sequences = new(ReadyOtherTweens);
    private bool updating;

    internal TweenRunner()
    {
    }

    /// <summary>The ease a new tween starts with; sequences start linear.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Root tweens and sequences that are alive (nested tweens are counted by their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (TweenCore core in running)
            {
                count += IsLiveRoot(core) ? 1 : 0;
            }

            foreach (TweenCore core in added)
            {
                count += IsLiveRoot(core) ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>Kills every live root tween bound to <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillWhere(target, complete);
    }

    public int KillAll(bool complete = false) => KillWhere(null, complete);

    internal ValueTween<float, FloatMath> NewFloat() => Track(floats.Take(this, DefaultEase));

    internal ValueTween<Vector3, Vector3Math> NewVector() => Track(vectors.Take(this, DefaultEase));

    internal ValueTween<Quaternion, QuaternionMath> NewRotation() => Track(rotations.Take(this, DefaultEase));

    internal ValueTween<Color, ColorMath> NewColor() => Track(colors.Take(this, DefaultEase));

    internal AlphaTween NewAlpha() => Track(alphas.Take(this, DefaultEase));

    internal PathTween NewPath() => Track(paths.Take(this, DefaultEase));

    internal SequenceCore NewSequence() => Track(sequences.Take(this, Ease.Linear));

    /// <summary>Takes a tween out of the frame's lists because a sequence now drives it.</summary>
    internal void Adopt(TweenCore tween)
    {
        if (!added.Remove(tween) && !updating)
        {
            running.Remove(tween);
        }
    }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        // Step everything first and recycle afterwards, so that a callback that kills by target never
        // meets a tween that has already gone back to its pool.
        updating = true;
        for (int i = 0; i < running.Count; i++)
        {
            TweenCore core = running[i];
            if (IsLiveRoot(core))
            {
                Step(core, core.IgnoreTimeScale ? unscaledDeltaTime : deltaTime);
            }
        }

        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            TweenCore core = running[i];
            if (core.IsNested)
            {
                continue;
            }

            if (core.IsKilled)
            {
                core.Recycle();
                continue;
            }

            running[kept++] = core;
        }

        running.RemoveRange(kept, running.Count - kept);
        updating = false;
        running.AddRange(added);
        added.Clear();
    }

    private static bool IsLiveRoot(TweenCore core) => !core.IsKilled && !core.IsNested;

    private static void Step(TweenCore core, float deltaTime)
    {
        // A tween must not write into an object that no longer exists.
        if (core.Target is EngineObject { IsDestroyed: true })
        {
            core.Kill();
            return;
        }

        try
        {
            core.Advance(deltaTime);
        }
        catch (Exception error)
        {
            ErrorReporter.Report(error);
            core.Kill();
        }
    }

    private T Track<T>(T core)
        where T : TweenCore
    {
        (updating ? added : running).Add(core);
        return core;
    }

    private int KillWhere(object? target, bool complete)
    {
        int killed = KillIn(running, target, complete);
        return killed + KillIn(added, target, complete);
    }

    private static int KillIn(List<TweenCore> list, object? target, bool complete)
    {
        int killed = 0;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            TweenCore core = list[i];
            if (!IsLiveRoot(core) || (target is not null && !ReferenceEquals(core.Target, target)))
            {
                continue;
            }

            if (complete)
            {
                core.Complete();
            }

            core.Kill();
            killed++;
        }

        return killed;
    }
}
