using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Text.Json;
using Cargoline.Drive;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Game.GameEvent;
using Game.GameSystem;
using Game.Procedure;
using Game.Utility;

namespace Cargoline.Session;

/// <summary>
/// Watches a session of the game for its report: each run's level, outcome and coins as its evaluation sees
/// them, the upgrades bought, and the wall-clock time of each load until its start screen stands ready. Writes
/// the report at quit, after the save, so the report's progress is the saved progress.
/// </summary>
public sealed class SessionRecorder : Behaviour
{
    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private readonly List<RunEvaluation> runs = [];
    private readonly List<string?> runHeadTemplates = [];
    private readonly Action<RunEvaluation> onEvaluationStarted;
    private readonly List<LoadTime> nextLevelLoads = [];
    private readonly List<LoadTime> sameLevelLoads = [];
    private readonly Stopwatch load = new();
    private readonly EventHandler<BaseEventArgs> onStatus;
    private readonly EventHandler<BaseEventArgs> onCoins;
    private readonly EventHandler<BaseEventArgs> onUpgrade;
    private ProcedureGame? procedure;
    private EventComponent? bus;
    private DateTime processStart;
    private long? startToReady;
    private LoadTime? firstLoad;
    private int loadStartFrame;
    private int lastCoins = -1;
    private int coinsSpent;
    private int upgrades;
    private int frames;
    private double startTime;

    public SessionRecorder()
    {
        onStatus = OnStatusChanged;
        onCoins = OnCoinCountChanged;
        onUpgrade = (_, _) => upgrades++;
        onEvaluationStarted = OnEvaluationStarted;
    }

    /// <summary>Where the report goes at quit.</summary>
    public string? ReportPath { get; set; }

    /// <summary>Why the report could not be written at quit, or null.</summary>
    public Exception? ReportWriteError { get; private set; }

    /// <summary>Watches the procedure's runs; the first load's time counts from when the process started.</summary>
    public void Watch(ProcedureGame game, DateTime processStartTime)
    {
        procedure = game ?? throw new ArgumentNullException(nameof(game));
        processStart = processStartTime;
        procedure.EvaluationStarted += onEvaluationStarted;
    }

    public SessionReport BuildReport()
    {
        var played = new PlayedLevel[runs.Count];
        for (int i = 0; i < runs.Count; i++)
        {
            played[i] = new PlayedLevel(runs[i].Level, OutcomeName(runs[i].Outcome), runs[i].CreditedCoins, runHeadTemplates[i]);
        }

        GameDataSystem? data = GameDataSystem.Get();
        return new SessionReport
        {
            Frames = frames,
            Seconds = Math.Round(Time.GameTime - startTime, 3),
            LevelsPlayed = played,
            HeadTemplate = EntityUtility.TemplatePathOf(procedure?.CurrentCarHead),
            Coins = data?.CoinCount ?? 0,
            SaveLevel = data?.CurrentLevel ?? 0,
            Upgrades = upgrades,
            CoinsSpent = coinsSpent,
            StartToReadyMilliseconds = startToReady,
            FirstLoad = firstLoad,
            NextLevelLoads = nextLevelLoads.ToArray(),
            SameLevelLoads = sameLevelLoads.ToArray(),
        };
    }

    /// <summary>The name a drive's report gives the outcome; a skipped run is "skip".</summary>
    public static string OutcomeName(LevelCompleteStatus outcome) => outcome switch
    {
        LevelCompleteStatus.Complete => DriveOutcome.Complete,
        LevelCompleteStatus.Crash => DriveOutcome.Crash,
        LevelCompleteStatus.FuelRunOut => DriveOutcome.FuelRunOut,
        LevelCompleteStatus.Skip => "skip",
        _ => throw new ArgumentOutOfRangeException(nameof(outcome), outcome, null),
    };

    // The truck that drove the run is still the current head when its evaluation begins.
    private void OnEvaluationStarted(RunEvaluation run)
    {
        runs.Add(run);
        runHeadTemplates.Add(EntityUtility.TemplatePathOf(procedure?.CurrentCarHead));
    }

    protected override void OnEnable()
    {
        startTime = Time.GameTime;
        Application.Quitting += OnQuitting;
        Subscribe();
    }

    protected override void OnDisable()
    {
        bus?.Unsubscribe(GameEventID.OnGameStatuesChanged, onStatus);
        bus?.Unsubscribe(GameEventID.OnCoinCountChanged, onCoins);
        bus?.Unsubscribe(GameEventID.OnPropertyUpgrade, onUpgrade);
        bus = null;
        Application.Quitting -= OnQuitting;
    }

    // The framework's event component appears as the launch scene starts, which may be after this recorder.
    private void Subscribe()
    {
        if (bus is not null || Framework.EventComponent is not { } events)
        {
            return;
        }

        bus = events;
        bus.Subscribe(GameEventID.OnGameStatuesChanged, onStatus);
        bus.Subscribe(GameEventID.OnCoinCountChanged, onCoins);
        bus.Subscribe(GameEventID.OnPropertyUpgrade, onUpgrade);
    }

    protected override void OnDestroy()
    {
        if (procedure is not null)
        {
            procedure.EvaluationStarted -= onEvaluationStarted;
        }
    }

    protected override void Update() => Subscribe();

    protected override void LateUpdate()
    {
        frames++;
        if (lastCoins < 0 && GameDataSystem.Get() is { } data)
        {
            lastCoins = data.CoinCount;
        }
    }

    // The status event comes a frame after the change; the load's own work takes many frames, so the
    // measurement stays honest to a frame.
    private void OnStatusChanged(object? sender, BaseEventArgs e)
    {
        if (e is not OnGameStatuesChangedEventArgs change || sender != procedure)
        {
            return;
        }

        if (change.status == GameStatus.Loading)
        {
            load.Restart();
            loadStartFrame = Time.FrameCount;
        }
        else if (change.status == GameStatus.Ready && load.IsRunning)
        {
            load.Stop();
            var time = new LoadTime(load.ElapsedMilliseconds, Time.FrameCount - loadStartFrame);
            if (startToReady is null)
            {
                startToReady = (long)(DateTime.Now - processStart).TotalMilliseconds;
                firstLoad = time;
            }
            else
            {
                (runs.Count > 0 && runs[^1].Outcome == LevelCompleteStatus.Complete ? nextLevelLoads : sameLevelLoads).Add(time);
            }
        }
    }

    private void OnCoinCountChanged(object? sender, BaseEventArgs e)
    {
        if (e is not OnCoinCountChangedEventArgs change)
        {
            return;
        }

        if (lastCoins >= 0 && change.CurrentCoinCount < lastCoins)
        {
            coinsSpent += lastCoins - change.CurrentCoinCount;
        }

        lastCoins = change.CurrentCoinCount;
    }

    private void OnQuitting()
    {
        if (ReportPath is null)
        {
            return;
        }

        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(ReportPath));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllText(ReportPath, JsonSerializer.Serialize(BuildReport(), JsonOptions));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The save is already written by now; the executable reports this in one line.
            ReportWriteError = error;
            FrameworkLog.WriteFileOnly(FrameworkLogLevel.Error, $"The game report could not be written to {ReportPath}: {error.Message}");
        }
    }
}
