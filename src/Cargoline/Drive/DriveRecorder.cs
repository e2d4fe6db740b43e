using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Text.Json;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Cameras;
using Cargoline.Platform.Core;
using Cargoline.Platform.Services;
using Game.Car;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;
using Game.Level;
using Game.LevelObstacle;
using Game.Setting;
using Game.Utility;

namespace Cargoline.Drive;

/// <summary>
/// Watches a drive: the head's progress and speed, the couplings, the cargo, the fuel, the vibration pulses,
/// every game event, the level camera's cuts and how the run ended.
/// </summary>
[ExecutionOrder(200)]
public sealed class DriveRecorder : Behaviour
{
    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    // Room for the presses of a long, careful drive, so recording them does not grow the list mid-run.
    private readonly List<DriveEvent> events = new(4096);
    private readonly List<LiveCameraChange> liveCameras = new(16);
    private readonly List<(int Id, EventHandler<BaseEventArgs> Handler)> subscriptions = [];
    private readonly DriveOutcomeJudge outcome = new();
    private double? rollOverStartSeconds;
    private int vibrationPulsesBefore;
    private double maxSpeed;
    private double maxHookGap;
    private int frames;
    private VirtualCamera? liveCamera;

    public CarHead? Head { get; set; }

    public double StartTime { get; set; }

    public string? ReportPath { get; set; }

    /// <summary>Why the report could not be written at quit, or null.</summary>
    public Exception? ReportWriteError { get; private set; }

    public IReadOnlyList<DriveEvent> Events => events;

    /// <summary>Each change of the level's live cut-in camera, the first one included.</summary>
    public IReadOnlyList<LiveCameraChange> LiveCameras => liveCameras;

    /// <summary>
    /// How fast the head moves: its speed along the road while it drives, and its body's once a roll-over has handed
    /// it to physics, since the road speed stops changing there; none once that body sleeps (the solver can leave a
    /// sleeping body a small velocity it never moves by).
    /// </summary>
    public double CurrentSpeed => Head switch
    {
        { CarRigidbody: { IsKinematic: false, IsSleeping: true } } => 0,
        { CarRigidbody: { IsKinematic: false } body } => body.Velocity.Length(),
        _ when Head?.GetComponent(EntityComponentID.CarHeadProperties) is CarHeadProperties motion => motion.CurrentSpeed,
        _ => 0,
    };

    /// <summary>How the run ended, or null while it goes on.</summary>
    public string? Outcome => outcome.Outcome;

    public DriveReport BuildReport()
    {
        var road = Head?.GetComponent(EntityComponentID.CarRoadInfoUpdater) as CarRoadInfoUpdater;
        var train = Head?.GetComponent(EntityComponentID.CarContainerTruckController) as CarContainerTruckController;
        var fuel = Head?.GetComponent(EntityComponentID.CarHeadFuelHandler) as CarHeadFuelHandler;
        (int pieces, int outside) = CargoCount.Of(train);
        return new DriveReport
        {
            Frames = frames,
            HeadTemplate = EntityUtility.TemplatePathOf(Head),
            Seconds = Time.GameTime - StartTime,
            RoadPercent = road?.CurrentRoadPercent ?? 0,
            LevelPercent = road?.LevelPercent ?? 0,
            Speed = CurrentSpeed,
            MaxSpeed = maxSpeed,
            ContainerCars = train?.AllContainerCars.Count ?? 0,
            MaxHookGap = maxHookGap,
            CargoPieces = pieces,
            CargoPiecesOutside = outside,
            CargoPiecesUnloaded = CargoCount.InsideArea(train, LevelScene.Current?.TerminalStation?.CargoUnloadAreaHandler),
            Outcome = outcome.Outcome,
            FuelSecondsUsed = fuel is null ? 0 : Math.Round(fuel.InitialFuelUseSeconds - fuel.FuelUseSeconds, 3),
            FuelBudgetSeconds = fuel is null ? 0 : Math.Round(fuel.InitialFuelUseSeconds, 3),
            RollOverStartSeconds = rollOverStartSeconds,
            VibrationPulses = VibrationPulses() - vibrationPulsesBefore,
            NpcCarsBroken = ObstaclesBroken.NpcCars(LevelObstacleManager.Current?.ActiveGroup),
            RoadBlocksBroken = ObstaclesBroken.RoadBlocks(LevelObstacleManager.Current?.ActiveGroup),
            Events = events.ToArray(),
            LiveCamera = liveCameras.ToArray(),
        };
    }

    public void WriteReport(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllText(path, JsonSerializer.Serialize(BuildReport(), JsonOptions));
    }

    protected override void OnEnable()
    {
        EventComponent? bus = Framework.EventComponent;
        if (bus is not null)
        {
            foreach (int id in GameEventNames.All.Keys)
            {
                string name = GameEventNames.Of(id);
                int eventId = id;
                EventHandler<BaseEventArgs> handler = (_, _) => OnGameEvent(eventId, name);
                bus.Subscribe(id, handler);
                subscriptions.Add((id, handler));
            }
        }

        Application.Quitting += OnQuitting;
        vibrationPulsesBefore = VibrationPulses();
    }

    protected override void OnDisable()
    {
        foreach ((int id, EventHandler<BaseEventArgs> handler) in subscriptions)
        {
            Framework.EventComponent?.Unsubscribe(id, handler);
        }

        subscriptions.Clear();
        Application.Quitting -= OnQuitting;
    }

    protected override void LateUpdate()
    {
        frames++;
        if (LevelCameraController.Current?.ActiveFollowCamera is VirtualCamera live && live != liveCamera)
        {
            liveCamera = live;
            liveCameras.Add(new LiveCameraChange(live.Name, Math.Round(Time.GameTime - StartTime, 3)));
        }

        if (Head is null || !Head.Available)
        {
            return;
        }

        if (Head.GetComponent(EntityComponentID.CarHeadProperties) is CarHeadProperties motion)
        {
            maxSpeed = Math.Max(maxSpeed, Math.Abs(motion.CurrentSpeed));
            outcome.Update(motion.CurrentSpeed, Time.DeltaTime, SettingUtility.GameSetting?.FuelOutFailureEvaluationDelayTime ?? 0f);
        }

        if (Head.GetComponent(EntityComponentID.CarContainerTruckController) is CarContainerTruckController train)
        {
            CarBase front = Head;
            // Indexed: a foreach over the read-only list would box its enumerator every frame.
            IReadOnlyList<ContainerCar> cars = train.AllContainerCars;
            for (int i = 0; i < cars.Count; i++)
            {
                ContainerCar car = cars[i];
                if (front.RearHook is not null && car.FrontHook is not null && car.ContainComponent(EntityComponentID.CarContainerHookTool))
                {
                    maxHookGap = Math.Max(maxHookGap, Vector3.Distance(front.RearHook.Position, car.FrontHook.Position));
                }

                front = car;
            }
        }
    }

    // What a desktop would have felt: the pulses of the recording service.
    private static int VibrationPulses() => Vibration.Service is RecordingVibrationService recording ? recording.PulseCount : 0;

    private void OnGameEvent(int id, string name)
    {
        double now = Math.Round(Time.GameTime - StartTime, 3);
        events.Add(new DriveEvent(name, now));
        if (id == GameEventID.OnCarFullyStopAtTerminalStation)
        {
            outcome.CarFullyStoppedAtTerminal();
        }
        else if (id == GameEventID.OnCarCompleteRollOver)
        {
            outcome.RollOverCompleted();
        }
        else if (id == GameEventID.OnFuelRunOut)
        {
            outcome.FuelRanOut();
        }
        else if (id == GameEventID.OnCarStartRollOver)
        {
            rollOverStartSeconds ??= now;
        }
    }

    private void OnQuitting()
    {
        if (ReportPath is null)
        {
            return;
        }

        try
        {
            WriteReport(ReportPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The save is already written by now; the executable reports this in one line.
            ReportWriteError = error;
            FrameworkLog.WriteFileOnly(FrameworkLogLevel.Error, $"The drive report could not be written to {ReportPath}: {error.Message}");
        }
    }
}
