namespace Cargoline.Platform.Tasks;

/// <summary>Something a coroutine yields to wait; it is asked once per frame whether the wait is over.</summary>
public abstract class YieldInstruction
{
    /// <summary>Advances the wait by one frame; true while the coroutine must keep waiting.</summary>
    public abstract bool KeepWaiting(float scaledDelta, float unscaledDelta);

    /// <summary>Called when a coroutine starts waiting on this instruction, so one instance can be yielded again.</summary>
    public virtual void Begin()
    {
    }
}
