using Cargoline.Platform.Core;

namespace Cargoline.Platform.Hosting;

/// <summary>No window and no sound: frames of a set length (1/60 s unless told otherwise), as fast as the machine allows.</summary>
public sealed class HeadlessHost : IGameHost
{
    public int Run(Engine engine, HostRunOptions options)
    {
        System.ArgumentNullException.ThrowIfNull(engine);
        System.ArgumentNullException.ThrowIfNull(options);
        Screen.SetSize(options.Width, options.Height);
        int frames = 0;
        while (!Application.IsQuitRequested && (options.Frames is null || frames < options.Frames))
        {
            engine.RunFrame(options.HeadlessFrameTimes.Of(frames));
            frames++;
        }

        Application.NotifyQuitting();
        return 0;
    }
}
