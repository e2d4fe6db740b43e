using System;
using System.Collections.Generic;
using System.Linq;
using Cargoline.ContentTool.Sprites;

namespace Cargoline.ContentTool.Icons;

/// <summary>Every vehicle and cargo icon drawn from its template, as the PNG files the icons verb writes, by path under Assets/Game.</summary>
internal static class IconSet
{
    /// <summary>How deep a slice of a cargo load its icon shows, from the front of the load, in metres.</summary>
    public const float CargoSliceDepth = 1.0f;

    public static SortedDictionary<string, byte[]> Build(string assetDirectory, IReadOnlyList<IconJob> jobs, Action<IconJob>? onEach = null)
    {
        var model = new TemplateModel(assetDirectory);
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (IconJob job in jobs)
        {
            onEach?.Invoke(job);
            files.Add(job.OutputPath, PngCodec.Encode(Render(model, job)));
        }

        return files;
    }

    public static RgbaImage Render(TemplateModel model, IconJob job)
    {
        IReadOnlyList<ModelPart> parts = model.Read(job.TemplatePath);
        if (job.FrontPiecesOnly)
        {
            float front = parts.Min(part => part.PieceOrigin.Z);
            parts = [.. parts.Where(part => part.PieceOrigin.Z <= front + CargoSliceDepth)];
        }

        return IconRenderer.Render(parts, job.Width, job.Height, job.View);
    }
}
