using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tweening;

/// <summary>Free tweens of one kind, reused so that starting a tween allocates no tween object once warm.</summary>
internal sealed class TweenPool<T> : ITweenPool
    where T : TweenCore, new()
{
    private readonly Stack<T> free;

    /// <param name="ready">Tweens made up front: as many of this kind as a busy moment runs at once.</param>
    public TweenPool(int ready) => free = ReadyStack.Of<T>(ready);

    public int FreeCount => free.Count;

    public T Take(TweenRunner runner, Ease ease)
    {
        T core = free.Count > 0 ? free.Pop() : new T();
        core.Attach(runner, this, ease);
        return core;
    }

    public void Return(TweenCore core) => free.Push((T)core);
}
