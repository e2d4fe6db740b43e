using System;
using System.IO;
using Cargoline.CommandLine;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Audio;
using Cargoline.Platform.Core;
using Cargoline.Platform.Hosting;
using Cargoline.Platform.Raylib.Audio;
using Cargoline.Platform.Raylib.Hosting;
using Cargoline.Drive;
using Cargoline.Viewer;
using Game.GameSystem;
using Game.Launch;
using Game.Procedure;

namespace Cargoline;

/// <summary>Starts the engine, boots the game and hands the frame loop to the chosen host.</summary>
public static class GameRunner
{
    public const string ContentAssetFolder = "Assets/Game";

    /// <summary>Exit status of a run whose progress could not be saved.</summary>
    public const int SaveFailedExitCode = 1;

    public static int Run(CommandLineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        string contentRoot = ResolveContentRoot(options.ContentDirectory);
        string dataDirectory = Path.GetFullPath(options.DataDirectory ?? DataDirectory.Default());
        Directory.CreateDirectory(dataDirectory);
        using var engine = new Engine(new EngineOptions { Headless = options.Headless, DataDirectory = dataDirectory });
        LaunchScene.Create(engine, AfterLaunch(options, contentRoot));
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = contentRoot;
        IGameHost host = options.Headless ? new HeadlessHost() : new WindowHost();
        var run = new HostRunOptions { Frames = options.Frames, ScreenshotPath = options.ScreenshotPath };
        RaylibAudio.Install(options.Headless);
        try
        {
            return host.Run(engine, run);
        }
        catch (SaveFileException error)
        {
            // The previous save is still on disk; the player needs to know this session's progress is not.
            Console.Error.WriteLine($"cargoline: {error.Message}");
            return SaveFailedExitCode;
        }
        finally
        {
            AudioDevice.Shutdown();
        }
    }

    private static GameProcedureBase? AfterLaunch(CommandLineOptions options, string contentRoot)
    {
        if (options.Drive)
        {
            PressScript? script = options.PressScript is null ? null : PressScript.Parse(options.PressScript);
            return new ProcedureDrive(new DriveOptions(options.Level!.Value, script, options.ReportPath));
        }

        if (options.ViewScene is not null)
        {
            return new ProcedureView(ViewTarget.Resolve(options.ViewScene, isScene: true, contentRoot));
        }

        return options.ViewTemplate is not null ? new ProcedureView(ViewTarget.Resolve(options.ViewTemplate, isScene: false, contentRoot)) : null;
    }

    /// <summary>The folder holding Assets/Game: the one given, or the executable's own.</summary>
    public static string ResolveContentRoot(string? contentDirectory)
    {
        string root = Path.GetFullPath(contentDirectory ?? AppContext.BaseDirectory);
        if (!Directory.Exists(Path.Combine(root, ContentAssetFolder)))
        {
            throw new CommandLineException($"No game content in '{root}': it has no {ContentAssetFolder} folder.");
        }

        return root;
    }
}
