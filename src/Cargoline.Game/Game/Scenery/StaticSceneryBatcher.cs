using Cargoline.Platform.Core;
using Cargoline.Platform.Rendering;

namespace Game.Scenery;

/// <summary>
/// Folds the still renderers under this object into a few combined meshes once everything has woken,
/// so that hundreds of scenery pieces cost a handful of draw calls.
/// </summary>
public sealed class StaticSceneryBatcher : Behaviour
{
    /// <summary>How many renderers the last batching folded.</summary>
    public int FoldedRenderers { get; private set; }

    protected override void Start()
    {
        base.Start();
        FoldedRenderers = StaticBatching.Combine(GameObject);
    }
}
