/*
 * Plans a level's scenery as a list of placements along a road. Plan runs the passes in order of
 * priority: fences, houses, curve trees, scatter, then far pieces. A pass takes a pose from the
 * layout, offsets it sideways, asks Clear whether the spot is free, and then calls Put, which
 * stores the placement and the circle it occupies. Earlier passes therefore claim ground that
 * later ones must avoid. The passes share one random sequence, so adding, removing or reordering a
 * draw changes what follows for the same seed.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// Scatters a biome's scenery along the road, seeded: trees, bushes and rocks on both sides, clear of the
/// road and the stations; houses facing the road now and then; fences along straights; big pieces far out.
/// A few of the biome's main trees stand outside every sharp curve, where a truck thrown over ends up. Pieces
/// within reach of a wreck or a thrown crate are marked solid.
/// </summary>
internal sealed class SceneryPlanner
{
    /// <summary>
    /// How far from the road's centre a wreck or a thrown crate can get: a truck thrown over slides some 16 m out
    /// at most, cargo about as far.
    /// </summary>
    public const float SolidReach = 18f;

    // Clear of a truck lying on its side at the road edge (about 6 m out), so a wreck handed to physics never
    // starts inside a solid piece: the centre of a piece this far out, its colliders no nearer than SolidClearance.
    private const float RoadClearance = 7.5f;
    /// <summary>
    /// Added to a model's collider reach at the largest scale. A reach of 1 m needs 6.3 + 1.3 = 7.6
    /// m, which overrides the 7.5 m of RoadClearance.
    /// </summary>
    private const float SolidClearance = 6.3f;
    /// <summary>
    /// Upper bound of the random scale for curve trees and scatter, and the scale their clearance
    /// assumes. Keep both uses on this constant, or a large piece could reach nearer the road than
    /// SolidClearance.
    /// </summary>
    private const float LargestScale = 1.3f;

    // Curves at least this sharp get trees on their outside.
    private const float SharpCurveRadius = 20f;
    private const float HouseClearance = 12f;
    private const float FenceOffset = 6.8f;
    private const float FenceLength = 4f;

    /// <summary>
    /// The layout supplies poses to offset from, while the line supplies the points that distances
    /// are measured to, so both must describe the same road.
    /// </summary>
    private readonly RoadLayout layout;
    private readonly IReadOnlyList<Vector3> line;
    private readonly TerrainGrid terrain;
    private readonly IReadOnlyList<FlatPad> pads;
    private readonly BiomeLook look;
    private readonly IReadOnlyDictionary<string, SceneryModel> models;
    private readonly Random random;
    /// <summary>
    /// Circles on the ground, x and z only, that Clear keeps later pieces out of.
    /// </summary>
    private readonly List<(Vector2 Position, float Radius)> taken = [];
    private readonly List<SceneryPlacement> placements = [];

    public SceneryPlanner(RoadLayout layout, IReadOnlyList<Vector3> line, TerrainGrid terrain, IReadOnlyList<FlatPad> pads, BiomeLook look, IReadOnlyDictionary<string, SceneryModel> models, int seed)
    {
        this.models = models;
        this.layout = layout;
        this.line = line;
        this.terrain = terrain;
        this.pads = pads;
        this.look = look;
        random = new Random(seed);
    }

    /// <summary>
    /// Returns the planner's own list, which the next call clears and refills. That call also
    /// carries on the random sequence, so repeating a result takes a new planner with the same
    /// seed.
    /// </summary>
    public List<SceneryPlacement> Plan(float density)
    {
        placements.Clear();
        taken.Clear();
        PlaceFences();
        PlaceHouses();
        PlaceCurveTrees();
        // Density divides the step: 2 gives a candidate row every 1.3 m. Zero or less has to skip
        // the pass, since the step would be infinite or negative.
        if (density > 0f)
        {
            PlaceScatter(2.6f / density);
        }

        PlaceFar();
        return placements;
    }

    private void PlaceFences()
    {
        if (look.Fence is null)
        {
            return;
        }

        foreach (RoadPiece piece in layout.Pieces)
        {
            // Keeps fences off the first 10 m after the start and the last 8 m before the finish,
            // with 2 m more trimmed at each end of the run.
            float from = MathF.Max(piece.StartDistance, layout.StartDistance + 10f) + 2f;
            float to = MathF.Min(piece.EndDistance, layout.FinishDistance - 8f) - 2f;
            if (piece.Kind != RoadSegmentKind.Straight || to - from < 16f)
            {
                continue;
            }

            // The distance is a panel's centre, and only whole panels fit. An 18 m run takes four,
            // centred 2, 6, 10 and 14 m in; a fifth would end at 20 m.
            for (float d = from + (FenceLength * 0.5f); d + (FenceLength * 0.5f) <= to; d += FenceLength)
            {
                RoadPose pose = layout.PoseAt(d);
                Vector3 at = pose.Offset(-FenceOffset, 0f, 0f);
                // Half a metre less than the fence's own offset, so the stretch it follows does
                // not reject it but another part of the road coming closer does.
                if (Clear(at, 0.5f, FenceOffset - 0.5f))
                {
                    Put(look.Fence, at, pose.Heading, 1f, 0.5f);
                }
            }
        }
    }

    private void PlaceCurveTrees()
    {
        // The first scatter entry serves as the main tree, so the scatter list must not be empty
        // and its models must have entries in the dictionary.
        string tree = look.Scatter[0].Model;
        float clearance = MathF.Max(RoadClearance, SolidClearance + (models[tree].ColliderReach * LargestScale));
        foreach (RoadPiece piece in layout.Pieces)
        {
            if (!piece.IsCurve || piece.Radius > SharpCurveRadius)
            {
                continue;
            }

            // Fractions of the curve's length. The last lies a quarter of a length past its end,
            // capped at the finish.
            foreach (float along in (ReadOnlySpan<float>)[0.55f, 0.9f, 1.25f])
            {
                RoadPose pose = layout.PoseAt(MathF.Min(piece.StartDistance + (piece.Length * along), layout.FinishDistance));
                // The minus sign puts the tree on the side opposite the turn. The extra 1.2 to 3.2
                // m leaves slack over the clearance tested next.
                Vector3 at = pose.Offset(-piece.TurnSign * (clearance + 1.2f + (float)(random.NextDouble() * 2d)), 0f, Jitter(1f));
                if (Clear(at, 1.3f, clearance))
                {
                    Put(tree, at, (float)(random.NextDouble() * 360d), 1f + (float)(random.NextDouble() * (LargestScale - 1d)), 1.3f);
                }
            }
        }
    }

    private void PlaceHouses()
    {
        float side = 1f;
        for (float d = layout.StartDistance + 30f; d < layout.FinishDistance - 20f; d += 55f + (float)(random.NextDouble() * 30d))
        {
            RoadPose pose = layout.PoseAt(d);
            float lateral = 14f + (float)(random.NextDouble() * 8d);
            Vector3 at = pose.Offset(side * lateral, 0f, 0f);
            if (Clear(at, 4.5f, HouseClearance))
            {
                Put(look.House, at, pose.Heading - (side * 90f) + Jitter(12f), 1f, 4.5f);
            }

            // The side flips even when the spot was refused, so candidates alternate whether or
            // not a house was placed.
            side = -side;
        }
    }

    private void PlaceScatter(float step)
    {
        float total = 0f;
        foreach (SceneryWeight weight in look.Scatter)
        {
            total += weight.Weight;
        }

        for (float d = -40f; d < layout.EndDistance + 25f; d += step)
        {
            RoadPose pose = layout.PoseAt(Math.Clamp(d, 0f, layout.EndDistance));
            // Poses exist only on the road, so candidates past its ends use the end pose plus a
            // shift along it: at -40 the pose is taken at 0 and moved back 40 m.
            float beyond = d < 0f ? d : MathF.Max(0f, d - layout.EndDistance);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                if (random.NextDouble() > 0.8d)
                {
                    continue;
                }

                double r = random.NextDouble();
                // Squaring the draw crowds pieces towards the road: a draw of 0.5 gives 7.5 + 12 =
                // 19.5 m, so half the candidates fall within that, though the range runs to 55.5
                // m.
                float lateral = 7.5f + (float)(r * r * 48d);
                Vector3 at = pose.Offset(side * lateral, 0f, beyond + Jitter(1.5f));
                string model = Pick(total);
                float clearance = MathF.Max(RoadClearance, SolidClearance + (models[model].ColliderReach * LargestScale));
                // A candidate that is too close is dropped, not pushed outwards, so models with
                // wide colliders appear less often beside the road.
                if (Clear(at, 1.3f, clearance))
                {
                    Put(model, at, (float)(random.NextDouble() * 360d), 0.8f + (float)(random.NextDouble() * (LargestScale - 0.8d)), 1.3f);
                }
            }
        }
    }

    private void PlaceFar()
    {
        if (look.FarModel is null)
        {
            return;
        }

        for (float d = -30f; d < layout.EndDistance + 30f; d += 14f)
        {
            RoadPose pose = layout.PoseAt(Math.Clamp(d, 0f, layout.EndDistance));
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                if (random.NextDouble() > 0.7d)
                {
                    continue;
                }

                float lateral = 58f + (float)(random.NextDouble() * 26d);
                Vector3 at = pose.Offset(side * lateral, 0f, Jitter(5f));
                float scale = 1.4f + (float)(random.NextDouble() * 0.9d);
                if (Clear(at, 3f * scale, 40f))
                {
                    Put(look.FarModel, at, (float)(random.NextDouble() * 360d), scale, 3f * scale);
                }
            }
        }
    }

    private string Pick(float total)
    {
        // Walks the weights until the draw is used up. With weights 3 and 1, a draw of 3.2 leaves
        // 0.2 after the first and goes negative on the second, which is picked.
        double pick = random.NextDouble() * total;
        foreach (SceneryWeight weight in look.Scatter)
        {
            pick -= weight.Weight;
            if (pick <= 0d)
            {
                return weight.Model;
            }
        }

        // Reached only if rounding in the summed total leaves a little of the draw over.
        return look.Scatter[^1].Model;
    }

    private float Jitter(float amount) => (float)((random.NextDouble() * 2d) - 1d) * amount;

    /// <summary>
    /// Tests a spot without reserving it; Put does that. The road clearance is measured from the
    /// piece's centre and ignores the radius, so callers must include any collider reach in it.
    /// Pads and taken circles do add the radius, and circles that just touch are accepted.
    /// </summary>
    private bool Clear(Vector3 at, float radius, float roadClearance)
    {
        if (!terrain.Contains(at.X, at.Z, 8f))
        {
            return false;
        }

        var flat = new Vector2(at.X, at.Z);
        foreach (Vector3 p in line)
        {
            if (Vector2.Distance(flat, new Vector2(p.X, p.Z)) < roadClearance)
            {
                return false;
            }
        }

        foreach (FlatPad pad in pads)
        {
            if (Vector2.Distance(flat, new Vector2(pad.Centre.X, pad.Centre.Z)) < pad.Radius + radius + 2f)
            {
                return false;
            }
        }

        foreach ((Vector2 position, float r) in taken)
        {
            if (Vector2.Distance(flat, position) < r + radius)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Does no checks of its own, so call Clear first. The height passed in is replaced by the
    /// terrain's, less 8 cm, which hides small gaps under the base on a slope.
    /// </summary>
    private void Put(string model, Vector3 at, float yaw, float scale, float radius)
    {
        float ground = terrain.HeightAt(at.X, at.Z);
        // Judged from the piece's near edge: with radius 1.3 at scale 1, a centre 19 m out counts
        // as 17.7 m and is solid.
        bool solid = DistanceToRoad(at) - (radius * scale) < SolidReach;
        placements.Add(new SceneryPlacement(model, at with { Y = ground - 0.08f }, Normalize(yaw), scale, solid));
        taken.Add((new Vector2(at.X, at.Z), radius * scale));
    }

    private float DistanceToRoad(Vector3 at)
    {
        var flat = new Vector2(at.X, at.Z);
        float nearest = float.MaxValue;
        foreach (Vector3 p in line)
        {
            nearest = MathF.Min(nearest, Vector2.Distance(flat, new Vector2(p.X, p.Z)));
        }

        return nearest;
    }

    private static float Normalize(float degrees)
    {
        // The remainder keeps the sign of its input, so -90 stays -90 and needs a full turn added
        // to become 270.
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
