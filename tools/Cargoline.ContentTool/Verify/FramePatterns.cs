namespace Cargoline.ContentTool.Verify;

/// <summary>The frame patterns every proof is driven at, and their names.</summary>
internal static class FramePatterns
{
    public static readonly FramePattern[] All = [FramePattern.Steady60];

    public static string NameOf(FramePattern frames) => frames switch
    {
        FramePattern.Steady30 => "30 fps",
        FramePattern.Steady60 => "60 fps",
        FramePattern.Steady144 => "144 fps",
        _ => "uneven frames",
    };
}
