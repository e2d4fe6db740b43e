using System;

namespace Cargoline.Platform.Tweening;

/// <summary>
/// The timing shared by every tween: delay, duration, loops, easing and callbacks. A root tween is
/// advanced by the runner each frame; a tween nested in a sequence is placed at a time by its sequence.
/// </summary>
internal abstract class TweenCore
{
    private TweenRunner? runner;
    private ITweenPool? pool;
    private float delayElapsed;
    private int completedLoops;
    private float loopTime;

    /// <summary>Changes whenever the tween is killed, so handles to an earlier life go stale.</summary>
    public int Version { get; private set; }

    public TweenRunner Runner => runner ?? throw new InvalidOperationException("The tween is not attached to a runner.");

    public object? Target { get; set; }

    public float Delay { get; set; }

    public float Duration { get; set; }

    /// <summary>Number of loops; −1 loops for ever.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    public Ease Ease { get; set; }

    public float Overshoot { get; set; } = EaseFunctions.DefaultOvershoot;

    public bool IgnoreTimeScale { get; set; }

    public Action? StartCallback { get; set; }

    public Action? UpdateCallback { get; set; }

    public Action? CompleteCallback { get; set; }

    public Action? KillCallback { get; set; }

    public bool IsKilled { get; private set; }

    public bool IsPaused { get; set; }

    public bool IsStarted { get; private set; }

    public bool IsCompleted { get; private set; }

    public bool IsNested { get; set; }

    public bool IsInfinite => Loops < 0;

    /// <summary>Delay plus every loop; only meaningful for finite loops.</summary>
    public float FullDuration => Delay + (Duration * Math.Max(Loops, 1));

    /// <summary>Time played since the delay ended, over all loops.</summary>
    public float Elapsed => (completedLoops * Duration) + loopTime;

    public void Attach(TweenRunner owner, ITweenPool home, Ease ease)
    {
        runner = owner;
        pool = home;
        Ease = ease;
    }

    /// <summary>Advances a root tween by one frame of its clock.</summary>
    public void Advance(float deltaTime)
    {
        if (IsPaused || IsKilled || IsCompleted)
        {
            return;
        }

        if (!IsStarted)
        {
            delayElapsed += deltaTime;
            if (delayElapsed < Delay)
            {
                return;
            }

            deltaTime = delayElapsed - Delay;
            Begin();
            if (IsKilled)
            {
                return;
            }
        }

        if (Duration <= 0f)
        {
            if (IsInfinite)
            {
                RenderLoop(0, 1f);
                UpdateCallback?.Invoke();
            }
            else
            {
                Finish();
            }

            return;
        }

        loopTime += deltaTime;
        if (loopTime >= Duration)
        {
            double crossed = Math.Floor(loopTime / (double)Duration);
            if (!IsInfinite && completedLoops + crossed >= Loops)
            {
                Finish();
                return;
            }

            int whole = (int)Math.Min(crossed, int.MaxValue - completedLoops);
            loopTime = (float)Math.Max(0d, loopTime - (whole * (double)Duration));
            completedLoops += whole;
            OnLoopEnded(completedLoops - 1);
            if (IsKilled)
            {
                return;
            }
        }

        RenderLoop(completedLoops, loopTime / Duration);
        UpdateCallback?.Invoke();
    }

    /// <summary>Places a nested tween at <paramref name="time"/> seconds from its own start, delay included.</summary>
    public void Goto(float time)
    {
        if (!IsStarted)
        {
            if (time < Delay)
            {
                return;
            }

            Begin();
        }

        float played = Math.Max(0f, time - Delay);
        int loops = Math.Max(Loops, 1);
        bool finished;
        int loop;
        float progress;
        if (Duration <= 0f)
        {
            finished = true;
            loop = loops - 1;
            progress = 1f;
        }
        else
        {
            loop = (int)(played / Duration);
            finished = loop >= loops;
            if (finished)
            {
                loop = loops - 1;
                progress = 1f;
            }
            else
            {
                progress = (played - (loop * Duration)) / Duration;
            }
        }

        completedLoops = loop;
        loopTime = progress * Duration;
        RenderLoop(loop, progress);
        UpdateCallback?.Invoke();
        if (finished && !IsCompleted)
        {
            IsCompleted = true;
            CompleteCallback?.Invoke();
        }
        else if (!finished)
        {
            IsCompleted = false;
        }
    }

    /// <summary>Jumps a finite root tween to its end, as if it had played out.</summary>
    public void Complete()
    {
        if (IsKilled || IsNested || IsInfinite || IsCompleted)
        {
            return;
        }

        if (!IsStarted)
        {
            Begin();
            if (IsKilled)
            {
                return;
            }
        }

        Finish();
    }

    public void Kill()
    {
        if (IsKilled)
        {
            return;
        }

        IsKilled = true;
        Version++;
        OnKilled();
        KillCallback?.Invoke();
    }

    /// <summary>Clears the tween and hands it back to its pool; only for a killed tween no list holds.</summary>
    public void Recycle()
    {
        OnRecycle();
        Target = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Overshoot = EaseFunctions.DefaultOvershoot;
        IgnoreTimeScale = false;
        StartCallback = null;
        UpdateCallback = null;
        CompleteCallback = null;
        KillCallback = null;
        IsKilled = false;
        IsPaused = false;
        IsStarted = false;
        IsCompleted = false;
        IsNested = false;
        delayElapsed = 0f;
        completedLoops = 0;
        loopTime = 0f;
        ITweenPool home = pool ?? throw new InvalidOperationException("The tween has no pool.");
        pool = null;
        runner = null;
        home.Return(this);
    }

    /// <summary>Reads the start value; called once, when the delay is over.</summary>
    protected abstract void Startup();

    /// <summary>Applies the eased progress (0 at the start value, 1 at the end) of loop <paramref name="loop"/>.</summary>
    protected abstract void Render(float eased, int loop);

    protected virtual void OnLoopEnded(int finishedLoop)
    {
    }

    protected virtual void OnKilled()
    {
    }

    protected virtual void OnRecycle()
    {
    }

    /// <summary>Whether loop <paramref name="loop"/> plays from the end back to the start.</summary>
    protected bool IsBackwards(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    private void Begin()
    {
        IsStarted = true;
        Startup();
        StartCallback?.Invoke();
    }

    private void Finish()
    {
        int last = Math.Max(Loops, 1) - 1;
        completedLoops = last;
        loopTime = Duration;
        RenderLoop(last, 1f);
        IsCompleted = true;
        UpdateCallback?.Invoke();
        CompleteCallback?.Invoke();
        if (!IsNested)
        {
            Kill();
        }
    }

    private void RenderLoop(int loop, float progress)
    {
        float position = IsBackwards(loop) ? 1f - progress : progress;
        Render(EaseFunctions.Evaluate(Ease, position, Overshoot), loop);
    }
}
