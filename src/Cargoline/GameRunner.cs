using System;
using System.IO;
using Cargoline.Advertising;
using Cargoline.CommandLine;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Audio;
using Cargoline.Platform.Core;
using Cargoline.Platform.Hosting;
using Cargoline.Platform.Raylib.Audio;
using Cargoline.Platform.Raylib.Hosting;
using Cargoline.Platform.Raylib.UI;
using Cargoline.Platform.Services;
using Cargoline.Platform.Services.Advertising;
using Cargoline.Platform.UI;
using Cargoline.Autoplay;
using Cargoline.Drive;
using Cargoline.Session;
using Cargoline.Viewer;
using Game.GameSystem;
using Game.Launch;
using Game.Procedure;
using Game.Utility;

namespace Cargoline;

/// <summary>Starts the engine, boots the game and hands the frame loop to the chosen host.</summary>
public static class GameRunner
{
    public const string ContentAssetFolder = "Assets/Game";

    /// <summary>The font of the game's text, under <see cref="ContentAssetFolder"/>.</summary>
    public const string ContentFontPath = "UI/Font/Quicksand-Bold.ttf";

    /// <summary>Exit status of a run whose progress could not be saved.</summary>
    public const int SaveFailedExitCode = 1;

    /// <summary>The status of a run that could not open its window.</summary>
    public const int NoDisplayExitCode = 1;

    /// <summary>Runs the game and returns the process exit status.</summary>
    /// <exception cref="CommandLineException">An option's path cannot be used, found before the game starts or, for the report, at quit.</exception>
    public static int Run(CommandLineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        string contentRoot = ResolveContentRoot(options.ContentDirectory);
        string dataDirectory = OptionPaths.DataDirectory(options.DataDirectory, DataDirectory.Default());
        if (options.ReportPath is not null)
        {
            OptionPaths.CheckReport(options.ReportPath);
        }

        if (!options.Headless && DisplayProbe.FindProblem() is { } noDisplay)
        {
            Console.Error.WriteLine("cargoline: " + noDisplay);
            return NoDisplayExitCode;
        }

        if (!options.Headless)
        {
            WindowHost.PrepareDisplay();
        }

        int status;
        ProcedureDrive? drive;
        SessionRecorder? session = null;
        using (var engine = new Engine(new EngineOptions { Headless = options.Headless, DataDirectory = dataDirectory, RandomSeed = options.Seed }))
        using (QuitSignals.Listen())
        {
            GameProcedureBase afterLaunch = AfterLaunch(options, contentRoot);
            drive = afterLaunch as ProcedureDrive;
            LaunchScene.Create(engine, afterLaunch);
            if (afterLaunch is ProcedureGame game)
            {
                AddGamePlayer(options, game);
                session = RecordSession(options, game);
            }
            ResourceComponent resources = FrameworkComponents.Get<ResourceComponent>()!;
            resources.ContentRoot = contentRoot;

            // A damaged or missing content file ends the run with the file named, rather than a game without it.
            // A form whose template is missing is the form system's to log and pass over.
            resources.Store.LoadFailed += error =>
            {
                if (!IsMissingForm(error))
                {
                    LaunchFailure.Stop(error);
                }
            };
            UseContentFont(contentRoot);
            using var ui = new UIRenderer();
            IGameHost host = options.Headless ? new HeadlessHost() : new WindowHost { Overlays = { ui } };
            var run = new HostRunOptions { Frames = options.Frames, ScreenshotPath = options.ScreenshotPath, HeadlessFrameTimes = HeadlessFrameTimes(options), ScriptedPointer = options.Autoplay };
            if (options.WindowSize is { } size)
            {
                run = run with { Width = size.Width, Height = size.Height };
            }

            RaylibAudio.Install(options.Headless);
            DesktopAdvertisingService advertising = DesktopAdvertising.Create(options.Seed);
            if (options.Autoplay)
            {
                // The autoplayer sits an advertisement out to its end, as a player who wants the reward does.
                advertising.CloseWhenCountdownEnds = true;
            }

            // The services are the process's; a run in a test host gives them back when it ends.
            IAdvertisingService previousAdvertising = AdvertisingServices.Service;
            IStoreLinkService previousStoreLink = StoreLink.Service;
            AdvertisingServices.Service = advertising;
            if (options.Headless)
            {
                // A headless run never starts programs on the machine; it only notes the links it would open.
                StoreLink.Service = new RecordingStoreLinkService();
            }

            try
            {
                status = host.Run(engine, run);
                if (status == 0)
                {
                    status = Application.ExitCode;
                }
            }
            catch (SaveFileException error)
            {
                // The previous save is still on disk; the player needs to know this session's progress is not.
                Console.Error.WriteLine($"cargoline: {error.Message}");
                status = SaveFailedExitCode;
            }
            finally
            {
                AudioDevice.Shutdown();
                AdvertisingServices.Service = previousAdvertising;
                StoreLink.Service = previousStoreLink;
            }
        }

        if ((drive?.Recorder?.ReportWriteError ?? session?.ReportWriteError) is { } reportError)
        {
            throw new CommandLineException(OptionPaths.ReportWriteFailed(options.ReportPath!, reportError));
        }

        return status;
    }

    private static GameProcedureBase AfterLaunch(CommandLineOptions options, string contentRoot)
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

        if (options.ViewForm is not null)
        {
            return new ProcedureViewForm(FormGallery.Find(options.ViewForm));
        }

        return options.ViewTemplate is not null ? new ProcedureView(ViewTarget.Resolve(options.ViewTemplate, isScene: false, contentRoot)) : new ProcedureGame();
    }

    // The player plays the game through its touch pad (mouse, Space or a trigger); the autoplayer plays it through
    // the same pointer, and a press script whose clock starts on the first start screen plays it in their place
    // and collects each run's reward.
    private static void AddGamePlayer(CommandLineOptions options, ProcedureGame game)
    {
        if (options.Autoplay)
        {
            new GameObject("Autoplayer").AddComponent<AutoPlayer>().Play(game, options.Seed ?? Environment.TickCount);
            return;
        }

        if (options.PressScript is null)
        {
            return;
        }

        var player = new GameObject("Player");
        PressScriptPlayer script = player.AddComponent<PressScriptPlayer>();
        script.Script = PressScript.Parse(options.PressScript);
        script.StartWhenGameReady = true;
        player.AddComponent<ScriptedFormPlayer>();
    }

    private static SessionRecorder? RecordSession(CommandLineOptions options, ProcedureGame game)
    {
        if (options.ReportPath is null)
        {
            return null;
        }

        SessionRecorder recorder = new GameObject("Session").AddComponent<SessionRecorder>();
        recorder.ReportPath = options.ReportPath;
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        recorder.Watch(game, process.StartTime);
        return recorder;
    }

    private static bool IsMissingForm(AssetLoadException error) =>
        error.Status == AssetLoadStatus.NotFound && error.AssetPath.StartsWith(AssetPathUtility.GetCommonAssetPath("UI/Form/"), StringComparison.Ordinal);

    private static FrameTimes HeadlessFrameTimes(CommandLineOptions options)
    {
        float seconds = options.FrameTime ?? FrameTimes.DefaultFrameTime;
        return FrameTimes.Jittered(seconds, options.FrameJitter ?? 0f, options.Seed ?? Environment.TickCount);
    }

    /// <summary>Every machine draws the same text with the font the game ships; without it the platform falls back to a system font.</summary>
    public static void UseContentFont(string contentRoot)
    {
        string file = Path.Combine(contentRoot, ContentAssetFolder, ContentFontPath);
        if (File.Exists(file))
        {
            Font.Default = Font.FromFile(file);
        }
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
