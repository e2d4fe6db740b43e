using System;
using System.Collections.Generic;
using Cargoline.Platform.Input;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Tasks;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI.Events;

namespace Cargoline.Platform.Core;

/// <summary>
/// One running world: scenes, behaviours, physics, tasks, coroutines and tweens, advanced one frame at a
/// time by a host. There is one current engine at a time.
/// </summary>
public sealed class Engine : IDisposable
{
    /// <summary>Physics steps one frame may run before the simulation falls behind instead of spiralling.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    private readonly List<EngineObject> destroyQueue = [];
    private readonly List<EngineObject> destroyBatch = [];
    private float fixedAccumulator;

    public Engine(EngineOptions? options = null)
    {
        if (Current is not null)
        {
            throw new InvalidOperationException("Another engine is still running; dispose it first.");
        }

        Options = options ?? new EngineOptions();
        Current = this;
        Time.Reset();
        Application.Reset();
        Audio.AudioListener.Reset();
        SystemInfo.Reset();
        ErrorReporter.Reset();
        AppFramework.FrameworkComponents.Clear();
        RenderRegistry.Clear();
        Cameras.VirtualCameraRegistry.Clear();
        RenderSettings.Reset();
        UI.CanvasRegistry.Clear();
        Application.IsHeadless = Options.Headless;
        if (Options.DataDirectory is not null)
        {
            Application.PersistentDataPath = Options.DataDirectory;
        }

        GameRandom.InitState(Options.RandomSeed ?? Environment.TickCount);
        Behaviours = new BehaviourRunner();
        Scenes = new SceneManager();
        Coroutines = new CoroutineScheduler();
        Tasks = new FrameScheduler();
        Tweens = new TweenRunner();
        Physics = new PhysicsWorld { MultiThreaded = Options.MultiThreadedPhysics ?? Environment.ProcessorCount >= 4 };
        Input = new InputState();
        EventSystem = new EventSystem();
    }

    public static Engine? Current { get; private set; }

    public EngineOptions Options { get; }

    public SceneManager Scenes { get; }

    public BehaviourRunner Behaviours { get; }

    public CoroutineScheduler Coroutines { get; }

    public FrameScheduler Tasks { get; }

    public TweenRunner Tweens { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>The player's devices; hosts and scripts queue into it, a frame's start applies what was queued.</summary>
    public InputState Input { get; }

    /// <summary>Routes the pointer to the UI at the start of each frame.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>
    /// Time the physics world spent simulating in the last frame, all its steps together, not counting the
    /// behaviours it then notified; for benchmarks.
    /// </summary>
    public TimeSpan LastPhysicsStepTime { get; private set; }

    /// <summary>Runs before the physics steps: where the host's input and the UI's pointer events are handled.</summary>
    public event Action? InputPhase;

    public static Engine Require() => Current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>Advances the world by one frame of <paramref name="unscaledDeltaTime"/> seconds, everything but drawing.</summary>
    public void RunFrame(float unscaledDeltaTime)
    {
        Time.BeginFrame(unscaledDeltaTime);
        Input.BeginFrame();
        InputPhase?.Invoke();
        EventSystem.Process(Input);
        RunFixedSteps();
        Behaviours.RunPendingStarts();
        Behaviours.RunUpdate();
        Tasks.RunFrame();
        Coroutines.RunFrame();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        Behaviours.RunLateUpdate();
        FlushDestroyed();
    }

    public void Dispose()
    {
        if (Current != this)
        {
            return;
        }

        foreach (Scene scene in new List<Scene>(Scenes.LoadedScenes))
        {
            Scenes.UnloadScene(scene);
        }

        Physics.Dispose();
        Tasks.Restore();
        Current = null;
    }

    internal void QueueDestroy(EngineObject obj) => destroyQueue.Add(obj);

    private void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        long physicsTicks = 0;
        while (fixedAccumulator >= step && steps < MaxFixedStepsPerFrame)
        {
            Behaviours.RunPendingStarts();
            Time.InFixedStep = true;
            try
            {
                Behaviours.RunFixedUpdate();
                long start = System.Diagnostics.Stopwatch.GetTimestamp();
                Physics.Simulate(step);
                physicsTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
                Physics.DeliverNotices();
            }
            finally
            {
                Time.InFixedStep = false;
            }

            fixedAccumulator -= step;
            steps++;
        }

        LastPhysicsStepTime = System.Diagnostics.Stopwatch.GetElapsedTime(0, physicsTicks);
        if (steps == MaxFixedStepsPerFrame && fixedAccumulator > step)
        {
            fixedAccumulator = step;
        }
    }

    private void FlushDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            destroyBatch.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (EngineObject obj in destroyBatch)
            {
                obj.DestroyNow();
            }

            destroyBatch.Clear();
        }
    }
}
