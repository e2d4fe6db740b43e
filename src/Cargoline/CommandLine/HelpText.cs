using Cargoline.Platform.Core;

namespace Cargoline.CommandLine;

/// <summary>The text of --help.</summary>
public static class HelpText
{
    public static string Build() => $"""
        Cargoline {Application.Version}: hold to throttle, deliver the cargo, don't tip over.

        Usage: Cargoline [options]

        Options:
          --help                Show this text and exit.
          --headless            Run without a window or sound, frames as fast as the machine allows.
          --frames N            Quit normally after N frames.
          --screenshot PATH     Window: save the last frame as a PNG image at PATH before quitting.
          --data-dir DIR        Keep the save file, logs and analytics in DIR.
          --content DIR         Read the game's content from DIR/Assets/Game (default: beside the executable).

        Data directory (save file, logs, analytics): {DataDirectory.Default()}
        """;
}
