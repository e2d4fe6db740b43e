using System.Collections.Generic;
using System.Linq;

namespace Cargoline.ContentTool.Verify;

/// <summary>
/// Counts, as they come in, the drives of a script at every frame pattern, as written and jittered, and says
/// when the margin is missed: a drive as written that does not end as it should, or more jittered ones than the
/// margin allows. From then on the verdict cannot change, whatever the drives still to come do.
/// </summary>
internal sealed class MarginTally(int jitteredToPass, int jitterSeeds)
{
    private readonly object gate = new();
    private readonly Dictionary<FramePattern, (bool? AsWritten, int Jittered, int Driven)> seen = [];
    private bool missed;

    /// <summary>Counts one drive; true when the margin is missed with it or was before.</summary>
    public bool Add(FramePattern frames, bool jittered, bool endedAsItShould)
    {
        lock (gate)
        {
            (bool? asWritten, int passed, int driven) = seen.GetValueOrDefault(frames);
            if (jittered)
            {
                driven++;
                passed += endedAsItShould ? 1 : 0;
            }
            else
            {
                asWritten = endedAsItShould;
            }

            seen[frames] = (asWritten, passed, driven);
            missed |= asWritten == false || driven - passed > jitterSeeds - jitteredToPass;
            return missed;
        }
    }

    public IReadOnlyList<JitterMargin> Margins()
    {
        lock (gate)
        {
            return [.. FramePatterns.All.Select(frames =>
            {
                (bool? asWritten, int passed, int driven) = seen.GetValueOrDefault(frames);
                return new JitterMargin(frames, asWritten, passed, driven, jitterSeeds);
            })];
        }
    }
}
