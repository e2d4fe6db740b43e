namespace Cargoline.ContentTool.Verify;

/// <summary>The frame times a proof must hold at: steady 30, 60 and 144 frames a second, and uneven ones.</summary>
internal enum FramePattern
{
    Steady30,
    Steady60,
    Steady144,
    Uneven,
}
