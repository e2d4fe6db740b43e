using System.Collections;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tasks;

/// <summary>Runs routines once per frame on behalf of their behaviours.</summary>
public sealed class CoroutineScheduler
{
    internal CoroutineScheduler()
    {
    }

    public Coroutine? Start(Behaviour owner, IEnumerator? routine)
    {
        _ = owner;
        _ = routine;
        return null;
    }

    public void Stop(Coroutine? coroutine)
    {
        _ = coroutine;
    }

    public void Stop(IEnumerator? routine)
    {
        _ = routine;
    }

    public void StopAll(Behaviour owner)
    {
        _ = owner;
    }

    internal void RunFrame()
    {
    }
}
