using System;

namespace Cargoline.ContentTool.Verify;

/// <summary>
/// Which waiting drive a free worker takes first. A pilot's drive and its replay go before everything, since a
/// whole margin waits on each; then the margin of a pilot tried after one that missed, since its level has the
/// longest way still to go; then the rest level by level, the proof's drives before the shorter holding-on ones,
/// so that levels finish roughly in order and short drives fill the workers at the end.
/// </summary>
internal readonly record struct DriveRank(DriveKind Kind, int Level, int Attempt = 0) : IComparable<DriveRank>
{
    public int CompareTo(DriveRank other)
    {
        int byStage = Stage.CompareTo(other.Stage);
        if (byStage != 0)
        {
            return byStage;
        }

        int byLevel = Level.CompareTo(other.Level);
        return byLevel != 0 ? byLevel : Kind.CompareTo(other.Kind);
    }

    private int Stage => Kind switch
    {
        DriveKind.Pilot or DriveKind.Replay => 0,
        DriveKind.Proof when Attempt > 0 => 1,
        _ => 2,
    };
}
