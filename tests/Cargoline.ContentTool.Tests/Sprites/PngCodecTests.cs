/*
 * Checks that PNG encoding followed by decoding gives back the same pixel bytes, and that data
 * which isn't a PNG is refused with the given file name in the message.
 */
using Cargoline.ContentTool.Sprites;

namespace Cargoline.ContentTool.Tests.Sprites;

public class PngCodecTests
{
    /// <summary>
    /// Low alpha is the hard case: stored premultiplied, a red of 43 at alpha 7 would shrink to 1
    /// and come back as about 36.
    /// </summary>
    [Theory]
    [InlineData(255, 0, 0, 255)]
    [InlineData(200, 100, 50, 128)]
    [InlineData(43, 58, 85, 7)]
    [InlineData(0, 0, 0, 0)]
    public void Straight_alpha_pixels_come_back_as_they_went_in(byte r, byte g, byte b, byte a)
    {
        var image = new RgbaImage(2, 1, [r, g, b, a, 255, 255, 255, 255]);

        RgbaImage back = PngCodec.Decode(PngCodec.Encode(image), "pixel.png");

        Assert.Equal(image.Pixels, back.Pixels);
    }

    [Fact]
    public void A_file_that_is_not_a_png_is_named_in_the_error()
    {
        ContentException problem = Assert.Throws<ContentException>(() => PngCodec.Decode("not a picture"u8.ToArray(), "UI/Sprites/Icon/Coin.png"));

        Assert.Equal("UI/Sprites/Icon/Coin.png: not a PNG file", problem.Message);
    }
}
