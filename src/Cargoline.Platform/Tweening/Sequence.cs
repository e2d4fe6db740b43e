using System;
using Cargoline.Platform.Tasks;

namespace Cargoline.Platform.Tweening;

/// <summary>
/// A handle to a sequence: tweens and callbacks on one timeline, played as one tween. Build it right
/// after creating it; it starts playing on the next runner step and cannot change after that.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly SequenceCore core;
    private readonly Tween tween;

    internal Sequence(SequenceCore core)
    {
        this.core = core;
        tween = new Tween(core);
    }

    public bool IsActive => tween.IsActive;

    public bool IsPlaying => tween.IsPlaying;

    /// <summary>Length of one loop of the timeline.</summary>
    public float Duration => tween.Duration;

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    public static implicit operator Tween(Sequence sequence) => sequence.tween;

    public Tween ToTween() => tween;

    /// <summary>Adds a tween after everything already on the timeline.</summary>
    public Sequence Append(Tween next)
    {
        Live.Append(Nestable(next));
        return this;
    }

    /// <summary>Adds a tween that starts together with the last one added.</summary>
    public Sequence Join(Tween next)
    {
        Live.Join(Nestable(next));
        return this;
    }

    /// <summary>Adds a tween that starts at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence Insert(float time, Tween next)
    {
        Live.Insert(time, Nestable(next));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Live.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Live.AppendCallback(callback);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        Live.InsertCallback(time, callback);
        return this;
    }

    public Sequence SetEase(Ease ease)
    {
        tween.SetEase(ease);
        return this;
    }

    public Sequence SetDelay(float seconds)
    {
        tween.SetDelay(seconds);
        return this;
    }

    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        tween.SetLoops(loops, type);
        return this;
    }

    public Sequence SetUpdate(bool ignoreTimeScale)
    {
        tween.SetUpdate(ignoreTimeScale);
        return this;
    }

    public Sequence SetTarget(object? target)
    {
        tween.SetTarget(target);
        return this;
    }

    public Sequence OnStart(Action? callback)
    {
        tween.OnStart(callback);
        return this;
    }

    public Sequence OnUpdate(Action? callback)
    {
        tween.OnUpdate(callback);
        return this;
    }

    public Sequence OnComplete(Action? callback)
    {
        tween.OnComplete(callback);
        return this;
    }

    public Sequence OnKill(Action? callback)
    {
        tween.OnKill(callback);
        return this;
    }

    public void Kill(bool complete = false) => tween.Kill(complete);

    public void Complete() => tween.Complete();

    public void Pause() => tween.Pause();

    public void Play() => tween.Play();

    public YieldInstruction WaitForCompletion() => tween.WaitForCompletion();

    public FrameAwaitable AwaitCompletion() => tween.AwaitCompletion();

    public bool Equals(Sequence other) => tween.Equals(other.tween);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => tween.GetHashCode();

    private SequenceCore Live => tween.IsActive ? core : throw new InvalidOperationException("The sequence has already been killed or completed.");

    private static TweenCore Nestable(Tween next) =>
        next.Live ?? throw new ArgumentException("The tween has already been killed or completed.", nameof(next));
}
