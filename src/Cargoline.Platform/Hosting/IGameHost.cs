using Cargoline.Platform.Core;

namespace Cargoline.Platform.Hosting;

/// <summary>Runs the engine's frame loop until the game quits, a frame limit is reached or the window closes.</summary>
public interface IGameHost
{
    /// <summary>Returns the process exit status: 0 after a normal end.</summary>
    int Run(Engine engine, HostRunOptions options);
}
