/*
 * Checks the corner positions that ParticleQuad writes into a caller's span of four for streaks,
 * ribbons and billboards. The corners run around the quad, so neighbours in the span share an edge
 * and corners 0 and 2 are opposite. The tests measure edges and midpoints between corners and
 * compare them to four decimals, or compare corners directly where the numbers come out whole.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering.Particles;

namespace Cargoline.Platform.Tests.Rendering.Particles;

public class ParticleQuadTests
{
    private static readonly Vector3 Eye = new(0f, 0f, -10f);

    /// <summary>
    /// Length is speed times seconds, but at least the width of 0.1: 10 × 0.05 = 0.5, while 1 ×
    /// 0.05 = 0.05 is raised to 0.1. At zero speed the velocity gives no direction, yet the tail
    /// must still lie back along x.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.05f, 0.5f)]
    [InlineData(1f, 0.05f, 0.1f)]
    [InlineData(0f, 0.05f, 0.1f)]
    public void A_streak_trails_behind_its_spark_along_its_flight_and_is_never_shorter_than_wide(float speed, float seconds, float length)
    {
        var head = new Vector3(1f, 2f, 0f);
        Span<Vector3> c = stackalloc Vector3[4];
        ParticleQuad.Streak(head, new Vector3(speed, 0f, 0f), 0.1f, seconds, Eye, Vector3.UnitX, c);

        // The head end is the particle; the tail lies back along the velocity.
        Assert.Equal(head.X, (c[1].X + c[2].X) * 0.5f, 4);
        // Corners 1 and 2 are the head end, 0 and 3 the tail end; the midpoint of each pair lies
        // on the centre line.
        Assert.Equal(head.X - length, (c[0].X + c[3].X) * 0.5f, 4);
        Assert.Equal(0.1f, Vector3.Distance(c[1], c[2]), 4);

        // Across, the streak faces the eye: its width is square to the line of sight.
        Assert.Equal(0f, Vector3.Dot(c[2] - c[1], Eye - ((c[0] + c[2]) * 0.5f)), 4);
    }

    [Fact]
    public void A_ribbon_is_a_narrow_strip_that_turns_with_its_particle()
    {
        Span<Vector3> flat = stackalloc Vector3[4];
        Span<Vector3> turned = stackalloc Vector3[4];
        ParticleQuad.Ribbon(Vector3.Zero, 0.3f, Quaternion.Identity, flat);
        ParticleQuad.Ribbon(Vector3.Zero, 0.3f, Rotation.Euler(0f, 90f, 0f), turned);

        Assert.Equal(0.3f, Vector3.Distance(flat[0], flat[1]), 4);
        Assert.Equal(0.3f * ParticleQuad.RibbonAspect, Vector3.Distance(flat[1], flat[2]), 4);
        // Unturned, the ribbon lies flat in the plane of y = 0, with edge 0–1 along x.
        Assert.All(flat.ToArray(), corner => Assert.Equal(0f, corner.Y, 4));

        // A quarter turn about up swings its length from across (x) to along (z).
        Assert.Equal(0.3f, MathF.Abs(turned[1].Z - turned[0].Z), 4);
        Assert.Equal(0f, turned[1].X - turned[0].X, 4);
    }

    [Fact]
    public void A_billboard_is_a_square_of_its_size_in_the_view_plane()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        ParticleQuad.Billboard(new Vector3(0f, 1f, 0f), 2f, 0f, Vector3.UnitX, Vector3.UnitY, c);

        // Size is the full side: 2 around the centre (0, 1, 0) reaches 1 each way, so opposite
        // corners are (−1, 0, 0) and (1, 2, 0).
        Assert.Equal(new Vector3(-1f, 0f, 0f), c[0]);
        Assert.Equal(new Vector3(1f, 2f, 0f), c[2]);
    }
}
