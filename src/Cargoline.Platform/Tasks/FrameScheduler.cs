namespace Cargoline.Platform.Tasks;

/// <summary>Runs the continuations of awaitables that resume on the frame loop.</summary>
public sealed class FrameScheduler
{
    internal FrameScheduler()
    {
    }

    internal void RunFrame()
    {
    }
}
