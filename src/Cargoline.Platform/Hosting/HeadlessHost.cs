using Cargoline.Platform.Core;

namespace Cargoline.Platform.Hosting;

/// <summary>No window and no sound: fixed 1/60 s frames, as fast as the machine allows.</summary>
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
            engine.RunFrame(HostRunOptions.HeadlessFrameTime);
            frames++;
        }

        Application.NotifyQuitting();
        return 0;
    }
}
