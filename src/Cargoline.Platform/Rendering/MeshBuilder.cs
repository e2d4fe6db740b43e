/*
 * Builds triangle meshes in code: closed solids, a gridded plane, and strips swept along a path.
 * Each mesh is gathered in its own GeometryBuffer and converted at the end, so calls share no
 * state. Ribbon goes through Extrude, and both Extrude and DashedRibbon end in ExtrudeInto, which
 * lays one row of profile vertices at each path point, in the frame from FrameAt, and joins it to
 * the row before. DashedRibbon first measures the path with PathDistances and cuts out each dash
 * with PointAt. Triangles are added with a facing vector that points out of the surface.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering;

/// <summary>
/// Low-poly primitives centred on the origin, and shapes extruded along a path for roads, lines and kerbs.
/// Flat faces get their own vertices so that edges stay crisp under the light.
/// </summary>
public static class MeshBuilder
{
    public static Mesh Box(Vector3 size)
    {
        var g = new GeometryBuffer();
        Vector3 h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (Vector3 n in axes)
        {
            // Two axes across the face, so the four corners go around it.
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(n, u);
            // The products are per component, so each unit axis picks out its own half extent. For
            // size (2, 4, 6) and n = +X, h is (1, 2, 3), center (1, 0, 0), du (0, 2, 0) and dv (0,
            // 0, 3), which puts the corners at x = 1, y = ±2, z = ±3.
            Vector3 center = n * h;
            Vector3 du = u * h;
            Vector3 dv = v * h;
            g.AddQuad(center - du - dv, center + du - dv, center + du + dv, center - du + dv, n);
        }

        return g.ToMesh("Box");
    }

    /// <summary>A cylinder along Y with smooth sides and flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var g = new GeometryBuffer();
        float half = height * 0.5f;
        int first = g.VertexCount;
        // One column more than there are segments: the last lies where the first does but has u =
        // 1 instead of 0, so the texture does not run backwards across the closing segment. 16
        // segments give 17 columns.
        for (int i = 0; i <= segments; i++)
        {
            float angle = i * MathF.Tau / segments;
            var n = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            float u = (float)i / segments;
            g.AddVertex((n * radius) + new Vector3(0f, -half, 0f), n, new Vector2(u, 0f));
            g.AddVertex((n * radius) + new Vector3(0f, half, 0f), n, new Vector2(u, 1f));
        }

        for (int i = 0; i < segments; i++)
        {
            // Columns are stored as bottom, top pairs, so a and a + 1 are this column's bottom and
            // top, a + 2 and a + 3 the next one's. The facing is taken at the angle halfway
            // between them.
            int a = first + (i * 2);
            Vector3 facing = new(MathF.Cos((i + 0.5f) * MathF.Tau / segments), 0f, MathF.Sin((i + 0.5f) * MathF.Tau / segments));
            g.AddTriangle(a, a + 1, a + 3, facing);
            g.AddTriangle(a, a + 3, a + 2, facing);
        }

        // The caps add their own rim vertices, because the side vertices at the same positions
        // have normals that point outwards, not up or down.
        AddCap(g, radius, half, segments, Vector3.UnitY);
        AddCap(g, radius, -half, segments, -Vector3.UnitY);
        return g.ToMesh("Cylinder");
    }

    /// <summary>
    /// Lays out rings + 1 rows from the top pole (+Y) to the bottom one, each with segments + 1
    /// vertices so that the seam has both u = 0 and u = 1. On a unit sphere position and normal are
    /// the same vector, so n serves as both.
    /// </summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 10)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        // With a single ring both pole tests below would fail and no triangle would be added.
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var g = new GeometryBuffer();
        for (int r = 0; r <= rings; r++)
        {
            float polar = r * MathF.PI / rings;
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = s * MathF.Tau / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                g.AddVertex(n * radius, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }

        int stride = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = (r * stride) + s;
                int b = a + 1;
                int c = a + stride + 1;
                int d = a + stride;
                float polar = (r + 0.5f) * MathF.PI / rings;
                float azimuth = (s + 0.5f) * MathF.Tau / segments;
                var facing = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                // In the first ring a and b both lie at the top pole, so this triangle would have
                // no area.
                if (r > 0)
                {
                    g.AddTriangle(a, b, c, facing);
                }

                // In the last ring c and d meet at the bottom pole in the same way. With 16
                // segments and 10 rings the two tests leave 320 - 32 = 288 triangles.
                if (r < rings - 1)
                {
                    g.AddTriangle(a, c, d, facing);
                }
            }
        }

        return g.ToMesh("Sphere");
    }

    /// <summary>A flat rectangle in the XZ plane facing up, split into a grid of quads.</summary>
    public static Mesh Plane(float width, float depth, int divisionsX = 1, int divisionsZ = 1)
    {
        // The divisions are divisors for u and v below, so zero must be refused here.
        ArgumentOutOfRangeException.ThrowIfLessThan(divisionsX, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(divisionsZ, 1);
        var g = new GeometryBuffer();
        for (int z = 0; z <= divisionsZ; z++)
        {
            for (int x = 0; x <= divisionsX; x++)
            {
                float u = (float)x / divisionsX;
                float v = (float)z / divisionsZ;
                g.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }

        int stride = divisionsX + 1;
        for (int z = 0; z < divisionsZ; z++)
        {
            for (int x = 0; x < divisionsX; x++)
            {
                // Vertices are stored row by row along X, so adding stride moves one row towards
                // +Z. With divisionsX = 2 the stride is 3, and the quad at x = 1, z = 0 uses
                // vertices 1, 2, 4 and 5.
                int a = (z * stride) + x;
                g.AddTriangle(a, a + stride, a + stride + 1, Vector3.UnitY);
                g.AddTriangle(a, a + stride + 1, a + 1, Vector3.UnitY);
            }
        }

        return g.ToMesh("Plane");
    }

    /// <summary>A ramp: full height at the back (-Z), sloping down to the bottom edge at the front (+Z).</summary>
    public static Mesh Wedge(Vector3 size)
    {
        var g = new GeometryBuffer();
        Vector3 h = size * 0.5f;
        var backBottomLeft = new Vector3(-h.X, -h.Y, -h.Z);
        var backBottomRight = new Vector3(h.X, -h.Y, -h.Z);
        var backTopLeft = new Vector3(-h.X, h.Y, -h.Z);
        var backTopRight = new Vector3(h.X, h.Y, -h.Z);
        var frontLeft = new Vector3(-h.X, -h.Y, h.Z);
        var frontRight = new Vector3(h.X, -h.Y, h.Z);
        // The slope runs along (0, -size.Y, size.Z), and swapping the two lengths gives a vector
        // at right angles to it. For size (1, 1, 2) the normal is (0, 2, 1) normalized, about (0,
        // 0.89, 0.45). Height and depth must not both be zero, or there is no direction to
        // normalize.
        Vector3 slope = Vector3.Normalize(new Vector3(0f, size.Z, size.Y));
        g.AddQuad(backBottomLeft, backBottomRight, frontRight, frontLeft, -Vector3.UnitY);
        g.AddQuad(backBottomLeft, backTopLeft, backTopRight, backBottomRight, -Vector3.UnitZ);
        g.AddQuad(backTopLeft, frontLeft, frontRight, backTopRight, slope);
        AddFlatTriangle(g, backBottomLeft, frontLeft, backTopLeft, -Vector3.UnitX);
        AddFlatTriangle(g, backBottomRight, backTopRight, frontRight, Vector3.UnitX);
        return g.ToMesh("Wedge");
    }

    /// <summary>A flat strip along a path, <paramref name="offset"/> to the right of it and <paramref name="lift"/> above it.</summary>
    public static Mesh Ribbon(IReadOnlyList<Vector3> path, float width, float offset = 0f, float lift = 0f)
    {
        float half = width * 0.5f;
        // Listing the left point before the right one makes the strip face up; a negative width
        // would swap them and turn it over.
        return Extrude(path, [new Vector2(offset - half, lift), new Vector2(offset + half, lift)], "Ribbon");
    }

    /// <summary>A strip along a path cut into dashes, such as a road's centre line.</summary>
    public static Mesh DashedRibbon(IReadOnlyList<Vector3> path, float width, float dashLength, float gapLength, float offset = 0f, float lift = 0f)
    {
        // A positive dash makes the loop below advance even when the gap is zero.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(dashLength);
        ArgumentOutOfRangeException.ThrowIfNegative(gapLength);
        // Checked here because PathDistances reads the path before ExtrudeInto can check it.
        ArgumentNullException.ThrowIfNull(path);
        float half = width * 0.5f;
        Vector2[] profile = [new Vector2(offset - half, lift), new Vector2(offset + half, lift)];
        float[] distances = PathDistances(path);
        float total = distances[^1];
        var g = new GeometryBuffer();
        var piece = new List<Vector3>();
        // With total 11, dash 3 and gap 2 the dashes are 0 to 3, 5 to 8 and 10 to 11, the last cut
        // off at the path's end. A path without length gives no dashes and an empty mesh.
        for (float start = 0f; start < total; start += dashLength + gapLength)
        {
            float end = MathF.Min(start + dashLength, total);
            piece.Clear();
            piece.Add(PointAt(path, distances, start));
            for (int i = 0; i < path.Count; i++)
            {
                // Keeps the path's bends inside the dash. The comparisons are strict because the
                // points at start and end are added separately, and a repeated point would make a
                // row with no length.
                if (distances[i] > start && distances[i] < end)
                {
                    piece.Add(path[i]);
                }
            }

            piece.Add(PointAt(path, distances, end));
            if (end - start > 1e-4f)
            {
                // Passing start keeps v measured from the beginning of the whole path, not of each
                // dash. The piece list can be reused because its points are turned into vertices
                // before the call returns.
                ExtrudeInto(g, piece, profile, start);
            }
        }

        return g.ToMesh("DashedRibbon");
    }

    /// <summary>
    /// Sweeps a cross-section along a path. Profile points are (right, up) offsets from the path, traced from
    /// left over the top to the right, so that each profile segment faces outwards. Each segment is shaded flat
    /// across the path; u runs across the profile, v is the distance along the path in metres.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector3> path, IReadOnlyList<Vector2> profile, string name = "Extrusion")
    {
        var g = new GeometryBuffer();
        ExtrudeInto(g, path, profile, 0f);
        return g.ToMesh(name);
    }

    /// <summary>
    /// Appends one swept strip to g, which may already hold others, since row indices start from
    /// the current vertex count. v begins at startDistance.
    /// </summary>
    private static void ExtrudeInto(GeometryBuffer g, IReadOnlyList<Vector3> path, IReadOnlyList<Vector2> profile, float startDistance)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(profile);
        if (path.Count < 2)
        {
            throw new ArgumentException("A path needs at least two points.", nameof(path));
        }

        if (profile.Count < 2)
        {
            throw new ArgumentException("A profile needs at least two points.", nameof(profile));
        }

        float profileLength = 0f;
        for (int j = 1; j < profile.Count; j++)
        {
            profileLength += Vector2.Distance(profile[j - 1], profile[j]);
        }

        float distance = startDistance;
        // Stays -1 until one row exists, as the first path point has nothing behind it to join.
        int rowStart = -1;
        int segments = profile.Count - 1;
        for (int i = 0; i < path.Count; i++)
        {
            if (i > 0)
            {
                distance += Vector3.Distance(path[i - 1], path[i]);
            }

            (Vector3 right, Vector3 up) = FrameAt(path, i);
            int row = g.VertexCount;
            float across = 0f;
            for (int j = 0; j < segments; j++)
            {
                Vector2 p0 = profile[j];
                Vector2 p1 = profile[j + 1];
                Vector2 d = p1 - p0;
                // Turns the profile segment a quarter turn to get its outward side. A rising left
                // edge, d = (0, 0.2), gives a normal to the left; a top running right, d = (2, 0),
                // gives one straight up.
                Vector3 normal = VectorMath.Normalized((right * -d.Y) + (up * d.X));
                // u is the share of the profile's length covered so far, so texture is spread by
                // real width. Segments of 0.2 and 1.8 get u from 0 to 0.1 and from 0.1 to 1. If
                // all profile points coincide, 0 and 1 are used to avoid dividing by zero.
                float u0 = profileLength > 0f ? across / profileLength : 0f;
                across += d.Length();
                float u1 = profileLength > 0f ? across / profileLength : 1f;
                // Each segment adds both its ends, so a profile point between two segments is
                // stored twice with different normals. That is what keeps the shading flat, and
                // why a row holds segments * 2 vertices.
                g.AddVertex(path[i] + (right * p0.X) + (up * p0.Y), normal, new Vector2(u0, distance));
                g.AddVertex(path[i] + (right * p1.X) + (up * p1.Y), normal, new Vector2(u1, distance));
            }

            if (rowStart >= 0)
            {
                for (int j = 0; j < segments; j++)
                {
                    // a and b are the segment's left and right ends in the previous row, e and c
                    // the same ends in this row. The index arithmetic must match the order in
                    // which the vertices were added above.
                    int a = rowStart + (j * 2);
                    int b = a + 1;
                    int c = row + (j * 2) + 1;
                    int e = row + (j * 2);
                    Vector2 d = profile[j + 1] - profile[j];
                    Vector3 facing = (right * -d.Y) + (up * d.X);
                    g.AddTriangle(a, b, c, facing);
                    g.AddTriangle(a, c, e, facing);
                }
            }

            rowStart = row;
        }
    }

    // Right and up across the path at a point; its direction there is the average of the segments beside it.
    private static (Vector3 Right, Vector3 Up) FrameAt(IReadOnlyList<Vector3> path, int i)
    {
        // Clamping the indices gives the first and last points the direction of their only
        // segment. Between them the chord from neighbour to neighbour is used, so the longer
        // segment weighs more.
        Vector3 previous = path[Math.Max(i - 1, 0)];
        Vector3 next = path[Math.Min(i + 1, path.Count - 1)];
        Vector3 forward = VectorMath.Normalized(next - previous);
        // Reached when both neighbours coincide, for example where a path turns straight back on
        // itself.
        if (forward == Vector3.Zero)
        {
            forward = Vector3.UnitZ;
        }

        // Crossing with world up keeps right level, so a strip climbs with its path but does not
        // bank. On a vertical path the cross product vanishes and the X axis is used.
        Vector3 right = VectorMath.Normalized(Vector3.Cross(Vector3.UnitY, forward));
        if (right == Vector3.Zero)
        {
            right = Vector3.UnitX;
        }

        return (right, Vector3.Cross(forward, right));
    }

    /// <summary>
    /// Distance along the path to each point: starts at 0, never decreases, and shares its indices
    /// with the path, as PointAt needs.
    /// </summary>
    private static float[] PathDistances(IReadOnlyList<Vector3> path)
    {
        var distances = new float[path.Count];
        for (int i = 1; i < path.Count; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(path[i - 1], path[i]);
        }

        return distances;
    }

    /// <summary>
    /// Finds the first segment that ends at or beyond the distance and interpolates within it. With
    /// distances 0, 4, 10 and a distance of 7, it takes the second segment at t = 0.5. Past the end
    /// it gives the last point.
    /// </summary>
    private static Vector3 PointAt(IReadOnlyList<Vector3> path, float[] distances, float distance)
    {
        for (int i = 1; i < path.Count; i++)
        {
            if (distances[i] >= distance)
            {
                float length = distances[i] - distances[i - 1];
                float t = length > 0f ? (distance - distances[i - 1]) / length : 0f;
                return Vector3.Lerp(path[i - 1], path[i], t);
            }
        }

        return path[^1];
    }

    /// <summary>
    /// Adds a fan of triangles around a centre vertex; the texture coordinates map the rim to the
    /// circle that fits inside the unit square.
    /// </summary>
    private static void AddCap(GeometryBuffer g, float radius, float y, int segments, Vector3 normal)
    {
        int center = g.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        int first = g.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float angle = i * MathF.Tau / segments;
            float c = MathF.Cos(angle);
            float s = MathF.Sin(angle);
            g.AddVertex(new Vector3(c * radius, y, s * radius), normal, new Vector2((c * 0.5f) + 0.5f, (s * 0.5f) + 0.5f));
        }

        for (int i = 0; i < segments; i++)
        {
            // Both caps use the same index order although they face opposite ways, so the normal
            // passed here is what tells top from bottom.
            g.AddTriangle(center, first + i, first + i + 1, normal);
        }
    }

    private static void AddFlatTriangle(GeometryBuffer g, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        int ia = g.AddVertex(a, normal, new Vector2(0f, 0f));
        int ib = g.AddVertex(b, normal, new Vector2(1f, 0f));
        int ic = g.AddVertex(c, normal, new Vector2(0f, 1f));
        g.AddTriangle(ia, ib, ic, normal);
    }
}
