/*
 * Checks the committed truck, container and cargo icons against the game tables and against fresh
 * renders of their templates. IconCatalog.Jobs lists what should exist, IconSet.Render draws a job
 * from a TemplateModel, and PngCodec reads the committed files for comparison. Together the tests
 * catch icons that are missing, wrongly sized, out of date or left over, and renders that differ
 * from one run to the next.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Cargoline.ContentTool.Icons;
using Cargoline.ContentTool.Sprites;
using Cargoline.ContentTool.Tests.Sprites;
using Table;

namespace Cargoline.ContentTool.Tests.Icons;

public class ShippedIconsTests
{
    private static readonly string AssetDirectory = Path.Combine(
        RepositoryRoot.FindAbove(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository"), "content", "Assets", "Game");

    [Fact]
    public void Every_row_of_the_car_and_cargo_tables_has_its_icons_at_the_size_the_forms_use()
    {
        // The returned jobs are not needed here, but the call has to come before valueList is
        // read, since nothing else in this test loads the tables.
        IconCatalog.Jobs(AssetDirectory);
        var wanted = new List<(string Sprite, int Width, int Height)>();
        foreach (CarTable.Value car in CarTable.valueList)
        {
            wanted.Add(("CarHeadIcon/" + car.HeadIcon, IconCatalog.HeadWidth, IconCatalog.HeadHeight));
            wanted.Add(("ContainerCarIcon/" + car.ContainerIcon, IconCatalog.ContainerWidth, IconCatalog.ContainerHeight));
        }

        foreach (CargoTable.Value cargo in CargoTable.valueList)
        {
            wanted.Add(("Cargo/" + cargo.Icon, IconCatalog.CargoSize, IconCatalog.CargoSize));
        }

        // Two icons for each car and one for each cargo make 30. The fixed count also stops the
        // test from passing on empty tables; it has to change when a row is added or removed.
        Assert.Equal(30, wanted.Count);
        foreach ((string sprite, int width, int height) in wanted)
        {
            string file = Path.Combine(AssetDirectory, "UI", "Sprites", sprite + ".png");
            Assert.True(File.Exists(file), $"no icon {sprite} at {file}");
            RgbaImage image = PngCodec.Decode(File.ReadAllBytes(file), file);
            Assert.Equal((width, height), (image.Width, image.Height));
        }
    }

    [Fact]
    public void Committed_icons_are_what_their_templates_draw()
    {
        IReadOnlyList<IconJob> jobs = IconCatalog.Jobs(AssetDirectory);
        // The loop body runs on several threads at once, so the list of stale icons must accept
        // concurrent adds.
        var stale = new ConcurrentBag<string>();

        // Thirty software renders: spread over a few cores, each with its own mesh cache.
        Parallel.ForEach(
            jobs,
            new ParallelOptions { MaxDegreeOfParallelism = 4 },
            () => new TemplateModel(AssetDirectory),
            (job, _, model) =>
            {
                string file = Path.Combine(AssetDirectory, job.OutputPath);
                // Pixels are compared within a tolerance and not byte by byte. A null difference
                // counts as stale as well, because a plain "greater than" test on null would be
                // false and let the icon pass.
                if (!File.Exists(file)
                    || PngCodec.Decode(File.ReadAllBytes(file), file).MaxDifference(IconSet.Render(model, job)) is null or > ShippedSpritesTests.PixelTolerance)
                {
                    stale.Add(job.OutputPath);
                }

                // Returning the model hands it to the next job in the same task, so its cache is
                // reused without being shared between threads.
                return model;
            },
            _ => { });

        Assert.True(stale.IsEmpty, $"out of date with their templates (run the content tool's icons verb): {string.Join(", ", stale)}");
    }

    [Theory]
    [InlineData("CarHeadIcon")]
    [InlineData("ContainerCarIcon")]
    [InlineData("Cargo")]
    public void No_committed_icon_is_left_over_from_a_removed_row(string folder)
    {
        var built = IconCatalog.Jobs(AssetDirectory).Select(job => job.OutputPath).ToHashSet(StringComparer.Ordinal);

        // Looks from the files back to the jobs, which the test above cannot do: it visits only
        // icons that still have a job.
        string[] orphans = [.. Directory.GetFiles(Path.Combine(AssetDirectory, "UI", "Sprites", folder), "*.png")
            .Select(file => $"UI/Sprites/{folder}/{Path.GetFileName(file)}")
            .Where(path => !built.Contains(path))];

        Assert.Empty(orphans);
    }

    [Fact]
    public void An_icon_drawn_twice_has_the_same_bytes_and_stands_free_on_a_transparent_ground()
    {
        IconJob job = IconCatalog.Jobs(AssetDirectory).First(job => job.OutputPath.Contains("CarHeadIcon", StringComparison.Ordinal));
        var model = new TemplateModel(AssetDirectory);

        RgbaImage first = IconSet.Render(model, job);
        // The second render uses the same model, so whatever the model kept from the first must
        // not change the result.
        Assert.Equal(PngCodec.Encode(first), PngCodec.Encode(IconSet.Render(model, job)));

        // The corners are clear and the middle is the truck, solid.
        Assert.Equal(0, first.Pixels[3]);
        Assert.Equal(0, first.Pixels[^1]);
        // The index is row times width plus column, times 4 bytes, plus 3 for alpha. In a picture
        // 4 wide and 2 high the middle would be (1 * 4 + 2) * 4 + 3 = 27.
        Assert.Equal(255, first.Pixels[((((first.Height / 2) * first.Width) + (first.Width / 2)) * 4) + 3]);
    }
}
