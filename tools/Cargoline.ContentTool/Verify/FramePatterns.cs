using Cargoline.Platform.Hosting;

namespace Cargoline.ContentTool.Verify;

/// <summary>The frame patterns every proof is driven at, their names and their frame times.</summary>
internal static class FramePatterns
{
    /// <summary>How far an uneven frame strays from 1/60 s either way.</summary>
    public const float UnevenJitterSeconds = 0.008f;

    public static readonly FramePattern[] All = [FramePattern.Steady30, FramePattern.Steady60, FramePattern.Steady144, FramePattern.Uneven];

    public static string NameOf(FramePattern frames) => frames switch
    {
        FramePattern.Steady30 => "30 fps",
        FramePattern.Steady60 => "60 fps",
        FramePattern.Steady144 => "144 fps",
        _ => "uneven frames",
    };

    /// <param name="seed">Seeds the uneven frame times.</param>
    public static FrameTimes TimesOf(FramePattern frames, int seed) => frames switch
    {
        FramePattern.Steady30 => FrameTimes.Fixed(1f / 30f),
        FramePattern.Steady60 => FrameTimes.Default,
        FramePattern.Steady144 => FrameTimes.Fixed(1f / 144f),
        _ => FrameTimes.Jittered(FrameTimes.DefaultFrameTime, UnevenJitterSeconds, seed),
    };
}
