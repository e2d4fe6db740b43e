/*
 * Runs the sprites verb: SpriteSet reads the sources and draws them all in memory, and only then
 * are files compared and written. A source that cannot be read or drawn therefore stops the run
 * before any file is touched. Each target is replaced only when its content differs, which keeps
 * unchanged PNGs as they are on disk.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Cargoline.ContentTool.Sprites;

/// <summary>Draws the SVG sources of content-src/ui into the PNG sprites of Assets/Game/UI/Sprites and writes their manifest.</summary>
internal sealed class SpritesVerb : IToolVerb
{
    public string Name => "sprites";

    public string Summary => "draw content-src/ui/**/*.svg into Assets/Game/UI/Sprites/**/*.png and sprites.json";

    public string Help =>
        "usage: Cargoline.ContentTool sprites [--content DIR] [--source DIR]\n" +
        "\n" +
        "Draws every SVG below SOURCE/ui at the pixel size its root's width and height give (sizes on the\n" +
        "1080×1920 reference canvas) into CONTENT/Assets/Game/UI/Sprites, keeping the folders, and writes\n" +
        "UI/Sprites/sprites.json with each sprite's size and nine-slice border (the root's data-slice,\n" +
        "\"left bottom right top\"). PNGs whose pixels are unchanged are left alone.\n" +
        "See content-src/ui/README.md.\n";

    public int Run(ToolContext context)
    {
        if (context.Arguments.Count > 0)
        {
            throw new ToolUsageException($"The sprites verb takes no arguments, not '{context.Arguments[0]}'.");
        }

        IReadOnlyList<SpriteSource> sources = SpriteSet.ReadSources(context.SourceDirectory);
        SortedDictionary<string, byte[]> files = SpriteSet.Build(sources);
        int written = 0;
        foreach ((string path, byte[] bytes) in files)
        {
            string target = Path.Combine(context.AssetDirectory, path);
            if (File.Exists(target) && SameContent(target, path, bytes))
            {
                continue;
            }

            // Sprite names can contain folders, which may not exist yet under the output folder.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, bytes);
            written++;
        }

        // The sum covers unchanged files as well as written ones, and the division rounds down to
        // whole KiB.
        long total = files.Values.Sum(bytes => (long)bytes.Length);
        context.Output.WriteLine($"sprites: {sources.Count} sprites from SVG, {written} files written, {files.Count - written} unchanged, {total / 1024} KiB in all");
        return VerbDispatcher.Success;
    }

    /// <summary>The same bytes, or for a PNG the same pixels (another zlib may pack them differently).</summary>
    private static bool SameContent(string target, string path, byte[] bytes)
    {
        byte[] old = File.ReadAllBytes(target);
        if (old.AsSpan().SequenceEqual(bytes))
        {
            return true;
        }

        // Only PNGs get the pixel comparison; the manifest has to match byte for byte.
        // MaxDifference gives null when the sizes differ, and null == 0 is false, so a resized
        // sprite counts as changed.
        return path.EndsWith(".png", StringComparison.Ordinal)
            && PngCodec.Decode(old, target).MaxDifference(PngCodec.Decode(bytes, path)) == 0;
    }
}
