/*
 * Builds a level's ground as a grid of corner heights and answers height and bounds queries on it.
 * Build sizes the grid around the road line, and Fill then computes the corners through HeightOf
 * and marks which cells of each row are solid. HeightOf starts from the nearest road height,
 * blends towards an average of the road's heights further out, adds seeded hills and finally
 * flattens the pads. Heights are written only during Build, so HeightAt and Contains can be called
 * in any order afterwards.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Game.Level;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// The ground of a level as a height grid: just under the road beside it, easing out into the biome's
/// rolling hills further away, flat under the stations. Cells near the road are solid (collidable).
/// </summary>
internal sealed class TerrainGrid
{
    /// <summary>
    /// Ground added on each side of the road's bounding box, in metres.
    /// </summary>
    public const float Margin = 90f;
    /// <summary>
    /// Keeps the ground under the road surface so that it does not show through.
    /// </summary>
    public const float BelowRoad = 0.25f;
    public const float MaxCells = 10000f;

    /// <summary>
    /// Up to this distance from the road's centre line the ground follows the road's height
    /// exactly, outside the pads' influence.
    /// </summary>
    private const float FlatBand = 3.6f;
    private const float SolidDistance = 30f;

    /// <summary>
    /// Row by row, with one more corner than cells each way: 3 columns by 2 rows need 4 x 3 = 12
    /// heights.
    /// </summary>
    private readonly float[] heights;

    private TerrainGrid(Vector3 origin, float cellSize, int columns, int rows)
    {
        Origin = origin;
        CellSize = cellSize;
        Columns = columns;
        Rows = rows;
        heights = new float[(columns + 1) * (rows + 1)];
    }

    /// <summary>The grid's corner with the lowest x and z; its height is 0.</summary>
    public Vector3 Origin { get; }

    public float CellSize { get; }

    public int Columns { get; }

    public int Rows { get; }

    public IReadOnlyList<float> Heights => heights;

    /// <summary>
    /// At most one inclusive run of columns per row, and none for a row without solid cells. Cells
    /// between two solid stretches are included: solid columns 4 and 20 give the span 4 to 20.
    /// </summary>
    public List<TerrainSpan> SolidSpans { get; } = [];

    /// <summary>
    /// The line needs at least two points, because distances are measured to the segments between
    /// them. The Y of the 2D vectors here holds world z.
    /// </summary>
    public static TerrainGrid Build(IReadOnlyList<Vector3> line, IReadOnlyList<FlatPad> pads, float hillHeight, int seed)
    {
        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        foreach (Vector3 p in line)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }

        min -= new Vector2(Margin);
        max += new Vector2(Margin);
        float cell = 4f;
        // Coarsens the cells until the count fits. A road covering 400 x 200 m gives 580 x 380 m
        // of ground: 13,775 cells at 4 m, 10,965 at 4.5 m and 8,816 at 5 m, so 5 m is used.
        while ((MathF.Ceiling((max.X - min.X) / cell) * MathF.Ceiling((max.Y - min.Y) / cell)) > MaxCells)
        {
            cell += 0.5f;
        }

        int columns = (int)MathF.Ceiling((max.X - min.X) / cell);
        int rows = (int)MathF.Ceiling((max.Y - min.Y) / cell);
        var grid = new TerrainGrid(new Vector3(MathF.Round(min.X), 0f, MathF.Round(min.Y)), cell, columns, rows);
        grid.Fill(line, pads, hillHeight, new Random(seed));
        return grid;
    }

    /// <summary>The ground height under a world point, on the same triangles the game draws.</summary>
    public float HeightAt(float x, float z)
    {
        // Points outside take the height at the nearest edge. Stopping just short of the last
        // corner keeps the +1 lookups below inside the array.
        float gx = Math.Clamp((x - Origin.X) / CellSize, 0f, Columns - 1e-3f);
        float gz = Math.Clamp((z - Origin.Z) / CellSize, 0f, Rows - 1e-3f);
        int c = (int)gx;
        int r = (int)gz;
        float fx = gx - c;
        float fz = gz - r;
        float a = Corner(c, r);
        float b = Corner(c + 1, r);
        float cc = Corner(c + 1, r + 1);
        float d = Corner(c, r + 1);
        // The cell is split along the diagonal from a to cc, and each half is a flat triangle.
        // With cc at 4, the other corners at 0, fx 0.5 and fz 0.25, the result is 1, where a
        // bilinear blend would give 0.5.
        return fz >= fx ? a + (fz * (d - a)) + (fx * (cc - d)) : a + (fx * (b - a)) + (fz * (cc - b));
    }

    /// <summary>
    /// The inset shrinks the area on all four sides, and a point exactly on the shrunken edge
    /// counts as outside.
    /// </summary>
    public bool Contains(float x, float z, float inset) =>
        x > Origin.X + inset && z > Origin.Z + inset && x < Origin.X + (Columns * CellSize) - inset && z < Origin.Z + (Rows * CellSize) - inset;

    private float Corner(int column, int row) => heights[(row * (Columns + 1)) + column];

    private void Fill(IReadOnlyList<Vector3> line, IReadOnlyList<FlatPad> pads, float hillHeight, Random random)
    {
        // The phases are the seed's only influence on the ground: they shift the hill waves, not
        // their size.
        Span<float> phases = stackalloc float[6];
        for (int i = 0; i < phases.Length; i++)
        {
            phases[i] = (float)(random.NextDouble() * Math.Tau);
        }

        // Every third road point is enough for the distant average, which visits all of these for
        // each corner.
        var coarse = new List<Vector3>();
        for (int i = 0; i < line.Count; i += 3)
        {
            coarse.Add(line[i]);
        }

        var solidColumns = new (int From, int To)[Rows];
        // From above To marks a row with no solid cell, and the first hit replaces both ends.
        Array.Fill(solidColumns, (int.MaxValue, int.MinValue));
        for (int row = 0; row <= Rows; row++)
        {
            for (int column = 0; column <= Columns; column++)
            {
                float x = Origin.X + (column * CellSize);
                float z = Origin.Z + (row * CellSize);
                heights[(row * (Columns + 1)) + column] = Round(HeightOf(x, z, line, coarse, pads, hillHeight, phases));
            }
        }

        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                float x = Origin.X + ((column + 0.5f) * CellSize);
                float z = Origin.Z + ((row + 0.5f) * CellSize);
                // Decided at the cell's centre, unlike the heights, which belong to corners.
                if (Nearest(x, z, line).Distance < SolidDistance || InPad(x, z, pads))
                {
                    solidColumns[row] = (Math.Min(solidColumns[row].From, column), Math.Max(solidColumns[row].To, column));
                }
            }
        }

        for (int row = 0; row < Rows; row++)
        {
            if (solidColumns[row].From <= solidColumns[row].To)
            {
                SolidSpans.Add(new TerrainSpan { row = row, from = solidColumns[row].From, to = solidColumns[row].To });
            }
        }
    }

    private static float HeightOf(float x, float z, IReadOnlyList<Vector3> line, List<Vector3> coarse, IReadOnlyList<FlatPad> pads, float hillHeight, ReadOnlySpan<float> phases)
    {
        (float distance, float roadHeight) = Nearest(x, z, line);
        float spread = WeightedHeight(x, z, coarse);
        // 0 up to FlatBand and 1 from 38.6 m out; halfway, at 21.1 m, the ground is midway between
        // the road's height and the blended one.
        float away = SmoothStep((distance - FlatBand) / 35f);
        // Hills start 7 m out and reach full size at 62 m. The 0.45 lifts the noise, so a hill
        // height of 10 spans -5.5 to 14.5 m before the floor below.
        float hills = SmoothStep((distance - 7f) / 55f) * hillHeight * (Noise(x, z, phases) + 0.45f);
        // Limits hollows to a fifth of the hill height, 2 m for a hill height of 10.
        float height = roadHeight + ((spread - roadHeight) * away) - BelowRoad + MathF.Max(hills, -0.2f * hillHeight * away);
        foreach (FlatPad pad in pads)
        {
            float fromPad = Vector2.Distance(new Vector2(x, z), new Vector2(pad.Centre.X, pad.Centre.Z));
            // 0 inside the pad, which makes it level, and 1 from 14 m beyond its edge. Pads apply
            // in turn, so where two overlap the later one decides.
            float keep = SmoothStep((fromPad - pad.Radius) / 14f);
            height = pad.Centre.Y - BelowRoad + ((height - (pad.Centre.Y - BelowRoad)) * keep);
        }

        return height;
    }

    private static bool InPad(float x, float z, IReadOnlyList<FlatPad> pads)
    {
        foreach (FlatPad pad in pads)
        {
            if (Vector2.Distance(new Vector2(x, z), new Vector2(pad.Centre.X, pad.Centre.Z)) < pad.Radius + 6f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Horizontal distance to the closest segment and the road height interpolated at that spot. On
    /// a 10 m segment rising from 2 to 4, a point 3 m to the side of its middle gives distance 3
    /// and height 3.
    /// </summary>
    private static (float Distance, float Height) Nearest(float x, float z, IReadOnlyList<Vector3> line)
    {
        float best = float.MaxValue;
        float height = 0f;
        for (int i = 0; i + 1 < line.Count; i++)
        {
            Vector3 a = line[i];
            Vector3 b = line[i + 1];
            var ab = new Vector2(b.X - a.X, b.Z - a.Z);
            var ap = new Vector2(x - a.X, z - a.Z);
            float lengthSquared = ab.LengthSquared();
            // Clamping keeps the spot on the segment, and repeated points would otherwise divide
            // by zero.
            float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(ap, ab) / lengthSquared, 0f, 1f) : 0f;
            float d = (ap - (ab * t)).LengthSquared();
            if (d < best)
            {
                best = d;
                height = a.Y + ((b.Y - a.Y) * t);
            }
        }

        return (MathF.Sqrt(best), height);
    }

    // Far from the road the land settles to a blend of the road's heights around it, so that roads at
    // different heights do not leave a cliff between them.
    private static float WeightedHeight(float x, float z, List<Vector3> coarse)
    {
        double sum = 0d;
        double weights = 0d;
        foreach (Vector3 p in coarse)
        {
            double d2 = ((p.X - x) * (p.X - x)) + ((p.Z - z) * (p.Z - z));
            // The 100 keeps the weight finite on top of a road point and softens the falloff: at
            // 10 m the weight is a quarter of its peak, at 20 m a twenty-fifth.
            double w = 1d / ((d2 + 100d) * (d2 + 100d));
            sum += w * p.Y;
            weights += w;
        }

        return (float)(sum / weights);
    }

    /// <summary>
    /// The three amplitudes sum to 1, so the result stays within -1 to 1. The slowest wave repeats
    /// about every 146 m.
    /// </summary>
    private static float Noise(float x, float z, ReadOnlySpan<float> phases) =>
        (0.5f * MathF.Sin((0.043f * x) + phases[0]) * MathF.Sin((0.051f * z) + phases[1]))
        + (0.3f * MathF.Sin((0.097f * x) + (0.071f * z) + phases[2]))
        + (0.2f * MathF.Sin((0.19f * x) - (0.16f * z) + phases[3]) * MathF.Sin((0.05f * (x + z)) + phases[4]));

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The slope is zero at both ends, so blended bands meet without a crease; 0.25 gives about
        // 0.16.
        return t * t * (3f - (2f * t));
    }

    /// <summary>
    /// Heights are stored to the centimetre, and HeightAt reads these rounded values, so it agrees
    /// with Heights.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 2);
}
