using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Tasks;

namespace Cargoline.Platform.Tweening;

/// <summary>
/// A handle to a running tween. Tweens are pooled, so a handle goes stale once its tween is killed or
/// completes: it then reports inactive and every call on it does nothing. Options are meant to be set
/// right after the tween is created; they apply from its next step.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    /// <summary>Alive: not yet completed or killed.</summary>
    public bool IsActive => Live is not null;

    /// <summary>Alive and not paused.</summary>
    public bool IsPlaying => Live is { IsPaused: false, IsCompleted: false };

    /// <summary>Length of one loop in seconds, without the delay.</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    public object? Target => Live?.Target;

    internal TweenCore? Live => core is not null && core.Version == version ? core : null;

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    /// <summary>Tweens a value read and written through delegates.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Float(TweenBinding<float>.Of(Required(getter), Required(setter)), end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Vector(TweenBinding<Vector3>.Of(Required(getter), Required(setter)), end, duration);

    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Rotation(TweenBinding<Quaternion>.Of(Required(getter), Required(setter)), end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Colour(TweenBinding<Color>.Of(Required(getter), Required(setter)), end, duration);

    /// <summary>
    /// Tweens a value of <paramref name="state"/> through static accessors, without a closure; the state
    /// becomes the tween's target, so <see cref="Kill(object, bool)"/> on it stops the tween.
    /// </summary>
    public static Tween To(object state, Func<object, float> getter, Action<object, float> setter, float end, float duration) =>
        Float(TweenBinding<float>.Of(Required(state), Required(getter), Required(setter)), end, duration).SetTarget(state);

    public static Tween To(object state, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float duration) =>
        Vector(TweenBinding<Vector3>.Of(Required(state), Required(getter), Required(setter)), end, duration).SetTarget(state);

    public static Tween To(object state, Func<object, Quaternion> getter, Action<object, Quaternion> setter, Quaternion end, float duration) =>
        Rotation(TweenBinding<Quaternion>.Of(Required(state), Required(getter), Required(setter)), end, duration).SetTarget(state);

    public static Tween To(object state, Func<object, Color> getter, Action<object, Color> setter, Color end, float duration) =>
        Colour(TweenBinding<Color>.Of(Required(state), Required(getter), Required(setter)), end, duration).SetTarget(state);

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="onValue"/>.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onValue)
    {
        ValueTween<float, FloatMath> tween = Runner.NewFloat();
        tween.Setup(TweenBinding<float>.Of(null, Required(onValue)), to, Length(duration));
        tween.SetStart(from);
        return new Tween(tween);
    }

    /// <summary>Fades only the alpha of a colour.</summary>
    public static Tween ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        AlphaTween tween = Runner.NewAlpha();
        tween.Setup(TweenBinding<Color>.Of(Required(getter), Required(setter)), endAlpha, Length(duration));
        return new Tween(tween);
    }

    public static Tween ToAlpha(object state, Func<object, Color> getter, Action<object, Color> setter, float endAlpha, float duration)
    {
        AlphaTween tween = Runner.NewAlpha();
        tween.Setup(TweenBinding<Color>.Of(Required(state), Required(getter), Required(setter)), endAlpha, Length(duration));
        return new Tween(tween).SetTarget(state);
    }

    /// <summary>
    /// Fades a volume (0..1) of <paramref name="source"/> to <paramref name="endVolume"/>; the source is the
    /// target, so killing its tweens cancels the fade.
    /// </summary>
    public static Tween FadeVolume(object source, Func<object, float> getter, Action<object, float> setter, float endVolume, float duration) =>
        To(source, getter, setter, Math.Clamp(endVolume, 0f, 1f), duration);

    /// <summary>
    /// Moves a position along a path from wherever it is when the tween starts; for
    /// <see cref="PathType.CubicBezier"/> the points are triples of control 1, control 2 and end point.
    /// </summary>
    public static Tween Path(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> points, float duration, PathType type = PathType.CubicBezier)
    {
        PathTween tween = Runner.NewPath();
        tween.Setup(TweenBinding<Vector3>.Of(Required(getter), Required(setter)), points, type, Length(duration));
        return new Tween(tween);
    }

    public static Tween Path(object state, Func<object, Vector3> getter, Action<object, Vector3> setter, ReadOnlySpan<Vector3> points, float duration, PathType type = PathType.CubicBezier)
    {
        PathTween tween = Runner.NewPath();
        tween.Setup(TweenBinding<Vector3>.Of(Required(state), Required(getter), Required(setter)), points, type, Length(duration));
        return new Tween(tween).SetTarget(state);
    }

    public static Sequence Sequence() => new(Runner.NewSequence());

    /// <summary>Kills every tween and sequence whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static int KillAll(bool complete = false) => Runner.KillAll(complete);

    public Tween SetEase(Ease ease)
    {
        Live?.Ease = ease;
        return this;
    }

    /// <summary>Sets the ease and, for the Back eases, how far it overshoots.</summary>
    public Tween SetEase(Ease ease, float overshoot)
    {
        if (Live is { } live)
        {
            live.Ease = ease;
            live.Overshoot = overshoot;
        }

        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Live?.Delay = Length(seconds);
        return this;
    }

    /// <summary>
    /// Plays <paramref name="loops"/> times (−1: for ever). A sequence treats
    /// <see cref="LoopType.Incremental"/> as <see cref="LoopType.Restart"/>.
    /// </summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } live)
        {
            live.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            live.LoopType = type;
        }

        return this;
    }

    /// <summary>True: advance on real time, ignoring the time scale (for pauses and menus).</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        Live?.IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Live?.Target = target;
        return this;
    }

    public Tween OnStart(Action? callback)
    {
        Live?.StartCallback = callback;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        Live?.UpdateCallback = callback;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        Live?.CompleteCallback = callback;
        return this;
    }

    public Tween OnKill(Action? callback)
    {
        Live?.KillCallback = callback;
        return this;
    }

    /// <summary>Stops the tween, first jumping to its end with its completion callback when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { IsNested: false } live)
        {
            if (complete)
            {
                live.Complete();
            }

            live.Kill();
        }
    }

    /// <summary>Jumps to the end and completes; a tween that loops for ever is left alone.</summary>
    public void Complete()
    {
        if (Live is { IsNested: false } live)
        {
            live.Complete();
        }
    }

    public void Pause()
    {
        if (Live is { IsNested: false } live)
        {
            live.IsPaused = true;
        }
    }

    public void Play()
    {
        if (Live is { IsNested: false } live)
        {
            live.IsPaused = false;
        }
    }

    /// <summary>
    /// For a started path tween, how fast the point of its path moves with the progress (0..1 of its length) at
    /// <paramref name="progress"/>, in units per whole path: divided by the duration, the velocity of a tween with
    /// linear timing. False for any other tween, one not started yet, or a stale handle.
    /// </summary>
    public bool TryGetPathDerivative(float progress, out Vector3 derivative)
    {
        if (Live is PathTween { IsStarted: true } path)
        {
            derivative = path.DerivativeAt(progress);
            return true;
        }

        derivative = default;
        return false;
    }

    /// <summary>For a coroutine: waits until the tween has completed or been killed.</summary>
    public YieldInstruction WaitForCompletion() => new TweenCompletionWait(this);

    /// <summary>For an asynchronous sequence: resumes in the first frame after the tween completed or was killed.</summary>
    public FrameAwaitable AwaitCompletion()
    {
        Tween self = this;
        return FrameTask.WaitUntil(() => !self.IsActive);
    }

    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, version);

    private static TweenRunner Runner => Engine.Require().Tweens;

    private static float Length(float seconds) => float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;

    private static T Required<T>(T? value)
        where T : class => value ?? throw new ArgumentNullException(nameof(value));

    private static Tween Float(TweenBinding<float> binding, float end, float duration)
    {
        ValueTween<float, FloatMath> tween = Runner.NewFloat();
        tween.Setup(binding, end, Length(duration));
        return new Tween(tween);
    }

    private static Tween Vector(TweenBinding<Vector3> binding, Vector3 end, float duration)
    {
        ValueTween<Vector3, Vector3Math> tween = Runner.NewVector();
        tween.Setup(binding, end, Length(duration));
        return new Tween(tween);
    }

    private static Tween Rotation(TweenBinding<Quaternion> binding, Quaternion end, float duration)
    {
        ValueTween<Quaternion, QuaternionMath> tween = Runner.NewRotation();
        tween.Setup(binding, end, Length(duration));
        return new Tween(tween);
    }

    private static Tween Colour(TweenBinding<Color> binding, Color end, float duration)
    {
        ValueTween<Color, ColorMath> tween = Runner.NewColor();
        tween.Setup(binding, end, Length(duration));
        return new Tween(tween);
    }
}
