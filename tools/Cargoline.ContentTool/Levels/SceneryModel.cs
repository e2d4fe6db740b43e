using System;
using System.Collections.Generic;
using System.Numerics;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// A low-poly scenery piece built from a few solids, standing on its origin; written as a template. Its colliders
/// are what a wreck or a thrown crate stops against where the piece stands within reach of the road; soft pieces
/// (bushes) have none.
/// </summary>
internal sealed record SceneryModel(string Name, IReadOnlyList<SceneryPart> Parts, IReadOnlyList<SceneryCollider> Colliders)
{
    /// <summary>How far out from the origin, across the ground, the colliders reach at scale 1.</summary>
    public float ColliderReach
    {
        get
        {
            float reach = 0f;
            foreach (SceneryCollider collider in Colliders)
            {
                float across = new Vector2(collider.Position.X, collider.Position.Z).Length();
                reach = MathF.Max(reach, across + (new Vector2(collider.Size.X, collider.Size.Z).Length() * 0.5f));
            }

            return reach;
        }
    }
}
