using System.IO;
using Cargoline.CommandLine;
using Cargoline.Platform.Core;
using Cargoline.Platform.Hosting;
using Game.Launch;

namespace Cargoline;

/// <summary>Starts the engine, boots the game and hands the frame loop to the chosen host.</summary>
public static class GameRunner
{
    public static int Run(CommandLineOptions options)
    {
        System.ArgumentNullException.ThrowIfNull(options);
        string dataDirectory = Path.GetFullPath(options.DataDirectory ?? DataDirectory.Default());
        Directory.CreateDirectory(dataDirectory);
        using var engine = new Engine(new EngineOptions { Headless = options.Headless, DataDirectory = dataDirectory });
        LaunchScene.Create(engine);
        IGameHost host = new HeadlessHost();
        var run = new HostRunOptions { Frames = options.Frames, ScreenshotPath = options.ScreenshotPath };
        return host.Run(engine, run);
    }
}
