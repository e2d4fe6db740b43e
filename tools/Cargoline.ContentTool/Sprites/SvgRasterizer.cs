/*
 * Renders an SVG file to RGBA pixels by having the SVG library record it as a picture and
 * replaying that picture on a Skia surface of the sprite's size. SVG faults of the kinds caught
 * here become a ContentException that names the file.
 */
using System;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Cargoline.ContentTool.Sprites;

/// <summary>Draws an SVG source at its pixel size onto a transparent image, anti-aliased.</summary>
internal static class SvgRasterizer
{
    public static RgbaImage Render(SpriteSource source)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.Load(source.FilePath);
        }
        catch (Exception problem) when (problem is XmlException or FormatException or ArgumentException or InvalidOperationException)
        {
            throw new ContentException($"{source.FilePath}: the SVG cannot be drawn: {problem.Message}");
        }

        // The scale below divides by these two lengths, so an empty picture must be stopped here.
        if (picture is null || picture.CullRect.Width <= 0f || picture.CullRect.Height <= 0f)
        {
            throw new ContentException($"{source.FilePath}: the SVG draws nothing");
        }

        var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info);
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // Skia applies the later Translate to the points first: with Left 10, picture width 50 and
        // sprite width 100, x 10 lands on 0 and x 60 on 100.
        canvas.Scale(source.Width / picture.CullRect.Width, source.Height / picture.CullRect.Height);
        canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return PngCodec.ReadPixels(surface, source.Width, source.Height);
    }
}
