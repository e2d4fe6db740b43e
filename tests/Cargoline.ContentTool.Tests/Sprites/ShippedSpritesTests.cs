/*
 * Compares the committed sprite PNGs and their manifest with the SVG sources in content-src.
 * Sources are read once into a static list, and the tests render them again, decode the committed
 * files and compare the two. Further tests look for files without a source, check sizes and
 * borders, and confirm that rendering is repeatable within one run.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Cargoline.ContentTool.Sprites;

namespace Cargoline.ContentTool.Tests.Sprites;

public class ShippedSpritesTests
{
    /// <summary>Skia may round a channel differently on another processor's vector unit; a changed source moves far more.</summary>
    public const int PixelTolerance = 2;

    /// <summary>
    /// Static fields are initialized from top to bottom, so Root must stay above the two fields
    /// that use it.
    /// </summary>
    private static readonly string Root = RepositoryRoot.FindAbove(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository");
    private static readonly string AssetDirectory = Path.Combine(Root, "content", "Assets", "Game");
    private static readonly IReadOnlyList<SpriteSource> Sources = SpriteSet.ReadSources(Path.Combine(Root, "content-src"));

    [Fact]
    public void Committed_sprites_are_what_their_sources_draw()
    {
        var stale = new List<string>();
        foreach (SpriteSource source in Sources)
        {
            string file = Path.Combine(AssetDirectory, SpriteSet.PngPath(source.Name));
            // Null means there is nothing to compare: the file is missing or, as the message below
            // has it, the sizes differ. Otherwise this is the largest channel difference between
            // the two pictures.
            int? difference = File.Exists(file)
                ? PngCodec.Decode(File.ReadAllBytes(file), file).MaxDifference(SvgRasterizer.Render(source))
                : null;
            // A difference of 2 still passes and 3 is stale. Problems are collected rather than
            // asserted one at a time, so a single run names every sprite to rebuild.
            if (difference is null or > PixelTolerance)
            {
                stale.Add($"{source.Name} ({(difference is null ? "missing or another size" : $"off by {difference}")})");
            }
        }

        Assert.True(stale.Count == 0, $"out of date with content-src/ui (run the content tool's sprites verb): {string.Join(", ", stale)}");
        // The manifest is text and involves no drawing, so it gets no tolerance and must match
        // exactly.
        Assert.Equal(SpriteManifest.Write(Sources), File.ReadAllText(Path.Combine(AssetDirectory, SpriteSet.OutputFolder, SpriteManifest.FileName)));
    }

    [Fact]
    public void Every_sprite_the_manifest_lists_exists_at_its_size()
    {
        using JsonDocument manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetDirectory, SpriteSet.OutputFolder, SpriteManifest.FileName)));
        JsonElement[] sprites = [.. manifest.RootElement.GetProperty("sprites").EnumerateArray()];

        Assert.NotEmpty(sprites);
        foreach (JsonElement sprite in sprites)
        {
            string name = sprite.GetProperty("name").GetString()!;
            string file = Path.Combine(AssetDirectory, SpriteSet.PngPath(name));
            Assert.True(File.Exists(file), $"{name} is listed but {file} is missing");
            RgbaImage image = PngCodec.Decode(File.ReadAllBytes(file), file);
            // Width and height are compared as one tuple, so a failure shows both sizes together.
            Assert.Equal((sprite.GetProperty("width").GetInt32(), sprite.GetProperty("height").GetInt32()), (image.Width, image.Height));
        }
    }

    [Fact]
    public void No_committed_sprite_is_left_over_from_a_removed_source()
    {
        // PNGs in these folders are left out of the search, so having no SVG source doesn't make
        // them orphans. The closing slash keeps a name such as Cargo2/X from matching Cargo/.
        string[] iconFolders = ["CarHeadIcon/", "ContainerCarIcon/", "Cargo/"];
        string sprites = Path.Combine(AssetDirectory, SpriteSet.OutputFolder);
        var names = Sources.Select(source => source.Name).ToHashSet(StringComparer.Ordinal);

        // Each file is turned back into a source name: path below the sprite folder, no extension,
        // '/' as separator. Button/Green.png becomes Button/Green.
        string[] orphans = [.. Directory.EnumerateFiles(sprites, "*.png", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(sprites, file), null).Replace('\\', '/'))
            .Where(name => !iconFolders.Any(folder => name.StartsWith(folder, StringComparison.Ordinal)) && !names.Contains(name))];

        Assert.Empty(orphans);
    }

    [Theory]
    [InlineData("Button/Green")]
    [InlineData("Panel/Window")]
    [InlineData("Icon/Coin")]
    public void The_sprites_the_forms_lean_on_stretch_or_not_as_they_are_used(string name)
    {
        SpriteSource source = Sources.Single(s => s.Name == name);

        // This works in both directions: an icon must have an empty border, and a button or panel
        // must have one that isn't empty.
        Assert.Equal(name.StartsWith("Icon/", StringComparison.Ordinal), source.Border.IsEmpty);
    }

    [Fact]
    public void Drawing_the_same_source_twice_gives_the_same_bytes()
    {
        SpriteSource source = Sources.Single(s => s.Name == "Button/Green");

        // Encoded bytes are compared without tolerance, because both drawings happen on the same
        // machine.
        Assert.Equal(PngCodec.Encode(SvgRasterizer.Render(source)), PngCodec.Encode(SvgRasterizer.Render(source)));
    }

    [Fact]
    public void No_sprite_is_larger_than_it_needs_to_be()
    {
        // FileInfo.Length throws for a missing file, so an unbuilt sprite fails here too. The
        // limit of 1 MiB is for all the sprites together, not for each.
        long total = Sources.Sum(source => new FileInfo(Path.Combine(AssetDirectory, SpriteSet.PngPath(source.Name))).Length);

        Assert.True(total < 1024 * 1024, $"the SVG sprites take {total / 1024} KiB");
        Assert.All(Sources, source => Assert.True(source.Width <= 1024 && source.Height <= 1024, $"{source.Name} is {source.Width}×{source.Height}"));
    }
}
