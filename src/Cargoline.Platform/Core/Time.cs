namespace Cargoline.Platform.Core;

/// <summary>Frame and game time of the running engine. Scaled values stop while the time scale is 0.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private static float timeScale = 1f;

    /// <summary>Scaled seconds of this frame; the fixed step length inside a fixed-step callback.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Unscaled seconds of this frame, as the host measured it (capped by <see cref="MaximumDeltaTime"/>).</summary>
    public static float UnscaledDeltaTime { get; private set; }

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Longest frame the simulation accepts; a longer stall is treated as this long.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Scaled seconds since the engine started.</summary>
    public static double GameTime { get; private set; }

    /// <summary>Scaled seconds since the engine started, as they stood when this frame began.</summary>
    public static double FrameStartGameTime { get; private set; }

    /// <summary>Unscaled seconds since the engine started.</summary>
    public static double UnscaledTime { get; private set; }

    /// <summary>Host clock since start: measured in the window, simulated frame by frame headless.</summary>
    public static double RealtimeSinceStartup => UnscaledTime;

    public static int FrameCount { get; private set; }

    public static bool InFixedStep { get; internal set; }

    private static float FrameDeltaTime { get; set; }

    internal static void Reset()
    {
        timeScale = 1f;
        FixedDeltaTime = DefaultFixedDeltaTime;
        MaximumDeltaTime = 1f / 3f;
        UnscaledDeltaTime = 0f;
        FrameDeltaTime = 0f;
        GameTime = 0d;
        FrameStartGameTime = 0d;
        UnscaledTime = 0d;
        FrameCount = 0;
        InFixedStep = false;
    }

    internal static void BeginFrame(float unscaledDeltaTime)
    {
        float dt = unscaledDeltaTime < 0f ? 0f : unscaledDeltaTime > MaximumDeltaTime ? MaximumDeltaTime : unscaledDeltaTime;
        UnscaledDeltaTime = dt;
        FrameDeltaTime = dt * timeScale;
        UnscaledTime += dt;
        FrameStartGameTime = GameTime;
        GameTime += FrameDeltaTime;
        FrameCount++;
    }
}
