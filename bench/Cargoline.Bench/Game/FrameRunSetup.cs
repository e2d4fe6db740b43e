using System.Linq;
using Cargoline.Drive;

namespace Cargoline.Bench.Game;

/// <summary>What a frame run drives: the level, the train, how long it stands before the script starts, the script, whether the HUD is up, and whether the drive's steps alternate between one thread and many.</summary>
internal sealed record FrameRunSetup(int Level, int Cars, int RestFrames, int MaxFrames, PressScript Script, bool Census, bool? MultiThreaded, bool Hud = false, bool Alternate = false)
{
    /// <summary>The script with every step moved later by the rest, so the train first stands ready.</summary>
    public PressScript ShiftedScript(double seconds) =>
        PressScript.Parse(string.Join(" ", Script.Steps.Select(s => $"{(s.Time + seconds).ToString("R", System.Globalization.CultureInfo.InvariantCulture)}:{(s.Down ? "down" : "up")}")));
}
