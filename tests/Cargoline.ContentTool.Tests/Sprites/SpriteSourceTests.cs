/*
 * Exercises the path from SVG files to sprites on small sources written into a temporary folder.
 * Write puts a source below ui, SpriteSet.ReadSources parses and validates the lot,
 * SvgRasterizer.Render draws one, and the last test runs the whole sprites verb. The refusal tests
 * expect ReadSources itself to throw, so a broken source is stopped before anything is drawn.
 */
using System;
using System.IO;
using Cargoline.ContentTool.Sprites;

namespace Cargoline.ContentTool.Tests.Sprites;

public sealed class SpriteSourceTests : IDisposable
{
    private readonly TempDirectory temp = new();

    public SpriteSourceTests()
    {
        // File.WriteAllText doesn't create folders, so ui and ui/Icon must exist before a test
        // calls Write.
        Directory.CreateDirectory(Path.Combine(temp.Path, "ui", "Icon"));
    }

    public void Dispose()
    {
        temp.Dispose();
    }

    /// <summary>
    /// Returns the full path because error messages start with it.
    /// </summary>
    private string Write(string name, string text)
    {
        string file = Path.Combine(temp.Path, "ui", name + ".svg");
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>
    /// An &lt;svg&gt; without the SVG namespace is refused just like another element. Sizes must be
    /// whole and above zero, so 8.5 and 0 get the same message. In the last case the left and right
    /// slices add up to 5 + 5 = 10, more than the width of 8.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><rect x=\"0\" y=", "not well-formed SVG")]
    [InlineData("<html xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"/>", "not an <svg>")]
    [InlineData("<svg width=\"8\" height=\"8\"/>", "not an <svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" height=\"8\"/>", "needs a width")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8.5\" height=\"8\"/>", "not a whole number")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"0\"/>", "not a whole number")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\" data-slice=\"2 2 2\"/>", "data-slice")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\" data-slice=\"5 1 5 1\"/>", "fit in 8×8")]
    public void A_broken_source_is_refused_with_its_file_named(string text, string reason)
    {
        string file = Write("Icon/Broken", text);

        ContentException problem = Assert.Throws<ContentException>(() => SpriteSet.ReadSources(temp.Path));

        Assert.StartsWith(file + ":", problem.Message, StringComparison.Ordinal);
        Assert.Contains(reason, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Sources_are_named_by_their_path_below_the_folder_and_keep_size_and_border()
    {
        Write("Icon/Dot", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"12px\" height=\"10\"><circle cx=\"6\" cy=\"5\" r=\"4\"/></svg>");
        Write("Bar", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"10\" data-slice=\"5 4 6 3\"><rect width=\"40\" height=\"10\"/></svg>");

        SpriteSource[] sources = [.. SpriteSet.ReadSources(temp.Path)];

        // Bar comes first although it was written second, so the result is sorted by name and not
        // by creation.
        Assert.Equal(["Bar", "Icon/Dot"], Array.ConvertAll(sources, source => source.Name));
        // The four numbers of data-slice are left, bottom, right and top, as the manifest line
        // below spells out.
        Assert.Equal(new SpriteBorder(5, 4, 6, 3), sources[0].Border);
        // The source says "12px", so a px suffix is accepted. Without data-slice the border is
        // empty.
        Assert.Equal((12, 10, true), (sources[1].Width, sources[1].Height, sources[1].Border.IsEmpty));
        Assert.Contains("\"border\": { \"left\": 5, \"bottom\": 4, \"right\": 6, \"top\": 3 }", SpriteManifest.Write(sources), StringComparison.Ordinal);
    }

    [Fact]
    public void The_picture_is_scaled_to_the_pixel_size_and_keeps_its_transparency()
    {
        // The view box is 2 units wide: the left half opaque red, the right half half-transparent blue, drawn 16×8.
        Write("Icon/Halves", """
            <svg xmlns="http://www.w3.org/2000/svg" width="16" height="8" viewBox="0 0 2 1">
              <rect x="0" y="0" width="1" height="1" fill="#FF0000"/>
              <rect x="1" y="0" width="1" height="1" fill="#0000FF" fill-opacity="0.5"/>
            </svg>
            """);

        RgbaImage image = SvgRasterizer.Render(SpriteSet.ReadSources(temp.Path)[0]);

        Assert.Equal((16, 8), (image.Width, image.Height));
        // At 16 pixels wide the colours meet at x = 8, so columns 3 and 12 lie well inside their
        // halves, away from any blending at the edge.
        Assert.Equal([255, 0, 0, 255], Pixel(image, 3, 4));
        byte[] blue = Pixel(image, 12, 4);
        // Blue stays at 255 although the pixel is half transparent, which shows that the colours
        // are not premultiplied.
        Assert.Equal((0, 0, 255), (blue[0], blue[1], blue[2]));
        // Half of 255 is 127.5, so the range leaves room for rounding either way.
        Assert.InRange(blue[3], 126, 129);
    }

    /// <summary>
    /// The three cases cover a url() reference, one with spaces inside the brackets, and a plain
    /// href. The only id in the file is "body", so none of them resolves.
    /// </summary>
    [Theory]
    [InlineData("fill=\"url(#bdy)\"", "fill names #bdy")]
    [InlineData("filter=\"url( #soft )\"", "filter names #soft")]
    [InlineData("href=\"#shape\"", "href names #shape")]
    public void A_reference_to_a_missing_id_is_refused_with_its_line(string attribute, string reason)
    {
        // The <rect> with the bad reference is the third line of this text, which is the line
        // number the message must give; adding a line above it would change that.
        string file = Write("Icon/Misspelt", $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8">
              <defs><linearGradient id="body"><stop offset="0" stop-color="#FFFFFF"/></linearGradient></defs>
              <rect width="8" height="8" {attribute}/>
            </svg>
            """);

        ContentException problem = Assert.Throws<ContentException>(() => SpriteSet.ReadSources(temp.Path));

        Assert.Equal($"{file}: line 3: {reason}, which no element of the file has as its id", problem.Message);
    }

    [Fact]
    public void The_verb_writes_each_png_and_the_manifest_and_leaves_unchanged_ones_alone()
    {
        Write("Icon/Dot", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"12\" height=\"12\"><circle cx=\"6\" cy=\"6\" r=\"5\" fill=\"#FFBD2E\"/></svg>");
        using var output = new StringWriter();
        using var error = new StringWriter();
        string[] args = ["sprites", "--content", temp.Path, "--source", temp.Path];

        Assert.Equal(VerbDispatcher.Success, VerbDispatcher.CreateDefault().Run(args, output, error));
        // The second run shares the writer with the first, so the output holds both reports. The
        // two files are the PNG and the manifest, and with the same source neither is written
        // again.
        Assert.Equal(VerbDispatcher.Success, VerbDispatcher.CreateDefault().Run(args, output, error));

        string sprites = Path.Combine(temp.Path, "Assets", "Game", "UI", "Sprites");
        Assert.True(File.Exists(Path.Combine(sprites, "Icon", "Dot.png")));
        Assert.True(File.Exists(Path.Combine(sprites, "sprites.json")));
        Assert.Contains("2 files written, 0 unchanged", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("0 files written, 2 unchanged", output.ToString(), StringComparison.Ordinal);
        Assert.Empty(error.ToString());
    }

    /// <summary>
    /// Pixels are stored row by row with four bytes each: in a picture 16 wide, pixel (3, 4) starts
    /// at (4 × 16 + 3) × 4 = 268.
    /// </summary>
    private static byte[] Pixel(RgbaImage image, int x, int y) => image.Pixels.AsSpan(((y * image.Width) + x) * 4, 4).ToArray();
}
