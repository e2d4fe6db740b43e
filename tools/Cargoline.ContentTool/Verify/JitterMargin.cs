using System.Collections.Generic;

namespace Cargoline.ContentTool.Verify;

/// <summary>
/// How a script fared at one frame pattern: whether it ended as it should as written (null when that drive was
/// left out), and how many of its jittered replays did, of those driven.
/// </summary>
internal sealed record JitterMargin(FramePattern Frames, bool? AsWritten, int Jittered, int Driven, int Of)
{
    /// <summary>Every drive ended as it should.</summary>
    public bool Clean => AsWritten == true && Jittered == Of;

    /// <summary>The drives left out once the margin was missed elsewhere.</summary>
    public int LeftOut => Of - Driven + (AsWritten is null ? 1 : 0);

    public override string ToString()
    {
        var notes = new List<string>();
        if (AsWritten == false)
        {
            notes.Add("NOT as written");
        }

        if (LeftOut > 0)
        {
            notes.Add($"{LeftOut} left out");
        }

        return $"{FramePatterns.NameOf(Frames)} {Jittered}/{Of}{(notes.Count == 0 ? string.Empty : $" ({string.Join(", ", notes)})")}";
    }
}
