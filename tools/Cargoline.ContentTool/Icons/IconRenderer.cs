/*
 * Renders model parts to an RGBA icon in memory. Render gets lit world-space triangles from
 * Triangles and a ground outline from ShadowOutline, fits both into the picture with one scale and
 * offset, and fills the triangles into a DepthRasterizer that is larger by Samples on each axis.
 * Downsample then turns that buffer into pixels with straight alpha, and Compose layers shadow,
 * outline and model with Skia.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using Cargoline.ContentTool.Sprites;
using Cargoline.Platform.Mathematics;
using SkiaSharp;

namespace Cargoline.ContentTool.Icons;

/// <summary>
/// Draws a model's parts into a transparent icon: the three-quarter view of <see cref="IconView"/>, each vertex
/// lit by its normal (a soft key light, ambient fill and a little sky from above), depth-tested at 4×4 samples per
/// pixel and averaged down, over a soft shadow on the ground under the model. The model fills the icon, margins kept.
/// </summary>
internal static class IconRenderer
{
    /// <summary>
    /// Counted per axis, so the buffer holds 16 samples for each final pixel: a 600 by 400 icon is
    /// rasterized at 2400 by 1600.
    /// </summary>
    public const int Samples = 4;

    /// <summary>
    /// A share of the shorter side, kept free on each edge: 14.4 pixels for a 360 by 240 icon.
    /// </summary>
    private const float Margin = 0.06f;
    private const int ShadowPoints = 48;
    private const float OutlineWidth = 0.012f;

    private static readonly SKColor OutlineColor = new(43, 58, 85, 200);

    /// <summary>
    /// The parts need at least one vertex between them, since the bounds start at infinity and only
    /// points move them.
    /// </summary>
    public static RgbaImage Render(IReadOnlyList<ModelPart> parts, int width, int height, IconView view)
    {
        List<(Vector3 Position, Vector3 Normal, Vector3 Color)[]> triangles = Triangles(parts, view);
        Vector3[] shadow = ShadowOutline(parts);

        // Fit everything, shadow included, into the picture.
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach ((Vector3 Position, Vector3 Normal, Vector3 Color)[] triangle in triangles)
        {
            foreach ((Vector3 position, _, _) in triangle)
            {
                Extend(ref min, ref max, view.Project(position));
            }
        }

        foreach (Vector3 point in shadow)
        {
            Extend(ref min, ref max, view.Project(point));
        }

        float margin = Margin * Math.Min(width, height);
        // The smaller ratio lets both axes fit without distortion. For 360 by 240 with a projected
        // extent of 4 by 3, the free area is 331.2 by 211.2, the ratios are 82.8 and 70.4, and
        // 70.4 is used.
        float scale = Math.Min((width - (2f * margin)) / (max.X - min.X), (height - (2f * margin)) / (max.Y - min.Y));
        // Centres the result: in that example x gets (360 - 281.6) / 2 = 39.2 and y gets 14.4, the
        // margin itself.
        var offset = new Vector2((width - ((max.X - min.X) * scale)) / 2f, (height - ((max.Y - min.Y) * scale)) / 2f);
        // Flips y, which points up in the view and down in the picture. Depth stays unscaled, as
        // the rasterizer only compares it. The factor is Samples for the raster and 1 for the
        // shadow, which Skia draws at final size.
        Vector3 ToPixels(Vector3 point, float samples)
        {
            Vector3 p = view.Project(point);
            return new Vector3((((p.X - min.X) * scale) + offset.X) * samples, (((max.Y - p.Y) * scale) + offset.Y) * samples, p.Z);
        }

        var raster = new DepthRasterizer(width * Samples, height * Samples);
        foreach ((Vector3 Position, Vector3 Normal, Vector3 Color)[] t in triangles)
        {
            raster.Fill(
                ToPixels(t[0].Position, Samples), ToPixels(t[1].Position, Samples), ToPixels(t[2].Position, Samples),
                t[0].Color, t[1].Color, t[2].Color);
        }

        var outline = new SKPoint[shadow.Length];
        for (int i = 0; i < shadow.Length; i++)
        {
            Vector3 p = ToPixels(shadow[i], 1f);
            outline[i] = new SKPoint(p.X, p.Y);
        }

        return Compose(width, height, outline, Downsample(raster, width, height));
    }

    /// <summary>
    /// Transforms and lights each vertex once, then lets the triangles that share it copy the
    /// result.
    /// </summary>
    private static List<(Vector3 Position, Vector3 Normal, Vector3 Color)[]> Triangles(IReadOnlyList<ModelPart> parts, IconView view)
    {
        var triangles = new List<(Vector3, Vector3, Vector3)[]>();
        foreach (ModelPart part in parts)
        {
            // Normals need the inverse transpose to stay perpendicular to the surface under uneven
            // scale: with scale (2, 1, 1), a normal along (1, 1, 0) has to turn towards (0.5, 1,
            // 0).
            Matrix4x4.Invert(part.World, out Matrix4x4 inverse);
            Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
            ReadOnlySpan<Vector3> vertices = part.Mesh.Vertices;
            ReadOnlySpan<Vector3> normals = part.Mesh.Normals;
            ReadOnlySpan<Color> colors = part.Mesh.Colors;
            ReadOnlySpan<int> indices = part.Mesh.Triangles;
            var lit = new (Vector3, Vector3, Vector3)[vertices.Length];
            for (int i = 0; i < vertices.Length; i++)
            {
                // Scale changes a normal's length, and Shade relies on unit length for its dot
                // product.
                Vector3 normal = Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix));
                // A mesh without colours counts as white, so the part's tint alone colours it.
                // Alpha is dropped in the next step.
                Color baseColor = (part.Mesh.HasColors ? colors[i] : Color.White) * part.Tint;
                lit[i] = (Vector3.Transform(vertices[i], part.World), normal, Shade(new Vector3(baseColor.R, baseColor.G, baseColor.B), normal, view));
            }

            // The bound skips an incomplete last group: seven indices give two triangles. Either
            // winding is kept, as the rasterizer divides by the signed area.
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                triangles.Add([lit[indices[i]], lit[indices[i + 1]], lit[indices[i + 2]]]);
            }
        }

        return triangles;
    }

    /// <summary>
    /// A normal facing away from the light and not upwards keeps the ambient 0.46. One pointing
    /// straight up with a key term of 0.6 gets 0.46 + 0.3 + 0.12 = 0.88. Channels are capped at 1.
    /// </summary>
    private static Vector3 Shade(Vector3 color, Vector3 normal, IconView view)
    {
        float key = MathF.Max(0f, Vector3.Dot(normal, view.Light));
        float sky = MathF.Max(0f, normal.Y);
        float light = 0.46f + (0.5f * key) + (0.12f * sky);
        return Vector3.Min(color * light, Vector3.One);
    }

    /// <summary>A rounded outline on the ground around the model's footprint, a little larger than it.</summary>
    private static Vector3[] ShadowOutline(IReadOnlyList<ModelPart> parts)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (ModelPart part in parts)
        {
            foreach (Vector3 vertex in part.Mesh.Vertices)
            {
                Vector3 p = Vector3.Transform(vertex, part.World);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        // The ground is taken to be at the height of the model's lowest vertex, wherever the model
        // stands.
        var center = new Vector3((min.X + max.X) / 2f, min.Y, (min.Z + max.Z) / 2f);
        float rx = ((max.X - min.X) / 2f) + 0.25f;
        float rz = ((max.Z - min.Z) / 2f) + 0.25f;
        var points = new Vector3[ShadowPoints];
        // The power 0.6 pushes points outwards between the axes: at 45 degrees the factor is about
        // 0.81 instead of 0.71. It is taken of the absolute value, since a negative base would
        // give NaN, and the sign is put back afterwards.
        for (int i = 0; i < ShadowPoints; i++)
        {
            float angle = i * 2f * MathF.PI / ShadowPoints;
            float c = MathF.Cos(angle);
            float s = MathF.Sin(angle);

            // A superellipse: rounder than a box, fuller than an ellipse at the corners of a long vehicle.
            points[i] = center + new Vector3(rx * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 0.6f), 0f, rz * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 0.6f));
        }

        return points;
    }

    private static void Extend(ref Vector2 min, ref Vector2 max, Vector3 projected)
    {
        min = Vector2.Min(min, new Vector2(projected.X, projected.Y));
        max = Vector2.Max(max, new Vector2(projected.X, projected.Y));
    }

    /// <summary>
    /// Averages colour over the covered samples only and puts the coverage into alpha, so empty
    /// samples do not darken the edges. With 4 of 16 covered, the pixel keeps its full colour and
    /// gets alpha 63.
    /// </summary>
    private static RgbaImage Downsample(DepthRasterizer raster, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        const int total = Samples * Samples;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                Vector3 sum = Vector3.Zero;
                int covered = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        int px = (x * Samples) + sx;
                        int py = (y * Samples) + sy;
                        if (raster.IsCovered(px, py))
                        {
                            sum += raster.ColorAt(px, py);
                            covered++;
                        }
                    }
                }

                // The array starts zeroed, so an uncovered pixel stays fully transparent.
                if (covered == 0)
                {
                    continue;
                }

                Vector3 color = sum / covered;
                int i = ((y * width) + x) * 4;
                pixels[i] = ToByte(color.X);
                pixels[i + 1] = ToByte(color.Y);
                pixels[i + 2] = ToByte(color.Z);
                pixels[i + 3] = (byte)((covered * 255) / total);
            }
        }

        return new RgbaImage(width, height, pixels);
    }

    /// <summary>
    /// The clamp stops a value just over 1 from wrapping: 1.01 rounds to 258, which a bare cast
    /// would turn into 2.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    /// <summary>
    /// Draws from back to front, so the order of the calls matters: shadow, outline, model.
    /// </summary>
    private static RgbaImage Compose(int width, int height, SKPoint[] shadow, RgbaImage model)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info);
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using (var builder = new SKPathBuilder())
        using (var paint = new SKPaint())
        {
            builder.AddPoly(shadow, close: true);
            using SKPath path = builder.Detach();
            paint.IsAntialias = true;
            paint.Color = new SKColor(20, 24, 36, 84);
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.035f * Math.Min(width, height));
            canvas.DrawPath(path, paint);
        }

        // Must be Unpremul to match Downsample's output; read as premultiplied, partly covered
        // edge pixels would come out too bright.
        var modelInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Skia reads the managed array through a raw address, so the array must not move
        // meanwhile. The pixmap and image are disposed when the try block ends, before the pin is
        // freed.
        GCHandle pin = GCHandle.Alloc(model.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(modelInfo, pin.AddrOfPinnedObject(), modelInfo.RowBytes);
            using SKImage image = SKImage.FromPixels(pixmap);

            // A thin navy outline, the sprites' outline colour, keeps the silhouette crisp on any panel.
            using (var outline = new SKPaint())
            {
                // Follows the icon's shorter side, 1.92 pixels at 160, but never goes below one
                // pixel.
                float radius = Math.Max(1f, OutlineWidth * Math.Min(width, height));
                outline.ImageFilter = SKImageFilter.CreateDilate(radius, radius);
                // SrcIn keeps only the silhouette's alpha and replaces the model's colours with
                // the outline colour.
                outline.ColorFilter = SKColorFilter.CreateBlendMode(OutlineColor, SKBlendMode.SrcIn);
                canvas.DrawImage(image, 0f, 0f, new SKSamplingOptions(SKFilterMode.Nearest), outline);
            }

            // Drawn over the widened silhouette, the model hides its inside and leaves just the
            // rim visible.
            canvas.DrawImage(image, 0f, 0f, new SKSamplingOptions(SKFilterMode.Nearest), null);
        }
        finally
        {
            pin.Free();
        }

        canvas.Flush();
        return PngCodec.ReadPixels(surface, width, height);
    }
}
