using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;

namespace Cargoline.ContentTool.Sprites;

/// <summary>The UI sprites drawn from the SVG sources of content-src/ui, as the files the sprites verb writes under Assets/Game.</summary>
internal static class SpriteSet
{
    public const string SourceFolder = "ui";

    public const string OutputFolder = "UI/Sprites";

    /// <summary>Every *.svg below <paramref name="sourceDirectory"/>/ui, by sprite name, in name order.</summary>
    public static IReadOnlyList<SpriteSource> ReadSources(string sourceDirectory)
    {
        string folder = Path.Combine(sourceDirectory, SourceFolder);
        if (!Directory.Exists(folder))
        {
            throw new ContentException($"{folder}: no folder of SVG sprite sources here");
        }

        return [.. Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(file => (File: file, Name: Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/')))
            .OrderBy(source => source.Name, StringComparer.Ordinal)
            .Select(source => SpriteSource.Read(source.File, source.Name))];
    }

    /// <summary>The PNG of each source and the manifest, by path under Assets/Game.</summary>
    public static SortedDictionary<string, byte[]> Build(IReadOnlyList<SpriteSource> sources, Action<SpriteSource>? onEach = null)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (SpriteSource source in sources)
        {
            onEach?.Invoke(source);
            files.Add(PngPath(source.Name), PngCodec.Encode(SvgRasterizer.Render(source)));
        }

        files.Add(OutputFolder + "/" + SpriteManifest.FileName, Encoding.UTF8.GetBytes(SpriteManifest.Write(sources)));
        return files;
    }

    /// <summary>Where a sprite's PNG lies under Assets/Game: the game's sprite path rule.</summary>
    public static string PngPath(string name) => OutputFolder + "/" + name + ".png";
}
