namespace Cargoline.CommandLine;

/// <summary>What the player, a test or a benchmark asked for on the command line.</summary>
public sealed record CommandLineOptions
{
    public bool ShowHelp { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>The window's size in pixels; null opens the default portrait window.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>The level to drive with <see cref="Drive"/>.</summary>
    public int? Level { get; init; }

    /// <summary>Drive the level directly, without forms.</summary>
    public bool Drive { get; init; }

    /// <summary>Presses and releases in place of the player, as "T:down T:up ...".</summary>
    public string? PressScript { get; init; }

    /// <summary>A simple player plays the game: throttle by the truck's state, buttons through the pointer.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Where a drive or the game writes its JSON summary at quit.</summary>
    public string? ReportPath { get; init; }

    /// <summary>A scene to look at instead of playing.</summary>
    public string? ViewScene { get; init; }

    /// <summary>A template to look at instead of playing.</summary>
    public string? ViewTemplate { get; init; }

    /// <summary>A form of the gallery to look at instead of playing.</summary>
    public string? ViewForm { get; init; }

    /// <summary>The folder that holds Assets/Game; null means beside the executable.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Seed of the game's random numbers (and of the frame-time jitter); null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Headless: seconds of each frame; null means 1/60 s.</summary>
    public float? FrameTime { get; init; }

    /// <summary>Headless: the most a frame time varies from <see cref="FrameTime"/>, either way, at random.</summary>
    public float? FrameJitter { get; init; }
}
