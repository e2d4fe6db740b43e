namespace Cargoline.ContentTool.Verify;

/// <summary>How a script fared at one frame pattern: as written, and how many of its jittered replays ended as it should.</summary>
internal sealed record JitterMargin(FramePattern Frames, bool AsWritten, int Jittered, int Of)
{
    public override string ToString() => $"{FramePatterns.NameOf(Frames)} {Jittered}/{Of}{(AsWritten ? string.Empty : " (NOT as written)")}";
}
