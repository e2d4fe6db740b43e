namespace Cargoline.Platform.Hosting;

/// <summary>What a host does with the frame loop it runs.</summary>
public sealed record HostRunOptions
{
    public string Title { get; init; } = "Cargoline";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public int TargetFps { get; init; } = 60;

    /// <summary>Quit normally after this many frames; null runs until the player closes the window.</summary>
    public int? Frames { get; init; }

    /// <summary>Window host: save the last frame as PNG here before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Window host: the pointer belongs to a script playing the game, so the mouse does not move or press it.</summary>
    public bool ScriptedPointer { get; init; }

    /// <summary>Headless host: how long each frame is.</summary>
    public FrameTimes HeadlessFrameTimes { get; init; } = FrameTimes.Default;
}
