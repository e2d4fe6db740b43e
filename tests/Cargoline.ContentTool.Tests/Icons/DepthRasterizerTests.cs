/*
 * Checks the software rasterizer on tiny pictures: depth decides which triangle shows, pixels
 * outside stay uncovered, and corner colours are interpolated. Coordinates are in pixels, with a
 * smaller Z being nearer.
 */
using System.Numerics;
using Cargoline.ContentTool.Icons;

namespace Cargoline.ContentTool.Tests.Icons;

public class DepthRasterizerTests
{
    private static readonly Vector3 Red = new(1f, 0f, 0f);
    private static readonly Vector3 Blue = new(0f, 0f, 1f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_nearer_of_two_overlapping_triangles_shows_whichever_is_drawn_first(bool nearFirst)
    {
        var raster = new DepthRasterizer(8, 8);
        void Near() => raster.Fill(new Vector3(0f, 0f, 1f), new Vector3(8f, 0f, 1f), new Vector3(0f, 8f, 1f), Red, Red, Red);
        void Far() => raster.Fill(new Vector3(0f, 0f, 5f), new Vector3(8f, 0f, 5f), new Vector3(8f, 8f, 5f), Blue, Blue, Blue);

        if (nearFirst)
        {
            Near();
            Far();
        }
        else
        {
            Far();
            Near();
        }

        // Pixel (2, 1) lies in both triangles, so depth must pick red. At (6, 5) x + y exceeds 8,
        // outside the near triangle, leaving blue. (1, 7) is beyond both slanted edges.
        Assert.Equal(Red, raster.ColorAt(2, 1));
        Assert.Equal(Blue, raster.ColorAt(6, 5));
        Assert.False(raster.IsCovered(1, 7));
    }

    [Fact]
    public void Corner_colours_blend_across_the_triangle_and_either_winding_fills()
    {
        var raster = new DepthRasterizer(16, 16);

        // These corners run the opposite way round from those in the test above. Blue grows with x
        // / 16, about 0.9 at x = 14, which is why the limit there is 0.85.
        raster.Fill(new Vector3(0f, 0f, 0f), new Vector3(0f, 16f, 0f), new Vector3(16f, 0f, 0f), Red, Red, Blue);

        Assert.True(raster.IsCovered(1, 1));
        Vector3 nearRed = raster.ColorAt(0, 0);
        Vector3 nearBlue = raster.ColorAt(14, 0);
        Assert.True(nearRed.X > 0.9f && nearBlue.Z > 0.85f, $"{nearRed} {nearBlue}");
    }
}
