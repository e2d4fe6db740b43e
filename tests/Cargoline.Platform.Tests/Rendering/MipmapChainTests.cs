/*
 * Checks the mipmap chain that MipmapChain writes into one byte buffer: the full image first, then
 * each smaller level straight after it, four bytes per texel. Build sizes the buffer with
 * ByteCount before filling it, so the content tests also depend on that count being right. The
 * expected bytes are worked out by hand from small images, with the last four bytes of the chain
 * being the single texel of the last level.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.Raylib.Rendering;

namespace Cargoline.Platform.Tests.Rendering;

public sealed class MipmapChainTests
{
    /// <summary>
    /// Each row gives an image size and then its levels as width and height pairs. Halves round
    /// down and stop at 1, each side on its own: 45×30 goes to 22×15, then 11×7, 5×3, 2×1 and 1×1.
    /// </summary>
    public static TheoryData<int, int, int[]> Shapes => new()
    {
        { 1, 1, [1, 1] },
        { 256, 256, [256, 256, 128, 128, 64, 64, 32, 32, 16, 16, 8, 8, 4, 4, 2, 2, 1, 1] },
        { 360, 240, [360, 240, 180, 120, 90, 60, 45, 30, 22, 15, 11, 7, 5, 3, 2, 1, 1, 1] },
        { 600, 1, [600, 1, 300, 1, 150, 1, 75, 1, 37, 1, 18, 1, 9, 1, 4, 1, 2, 1, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Levels_halve_down_to_one_texel_as_the_GPU_expects_them(int width, int height, int[] sizes)
    {
        // The array holds two numbers per level, so half its length is the number of levels, full
        // image included: 18 numbers for 360×240 make 9 levels.
        Assert.Equal(sizes.Length / 2, MipmapChain.LevelCount(width, height));
        int bytes = 0;
        for (int i = 0; i < sizes.Length; i += 2)
        {
            bytes += sizes[i] * sizes[i + 1] * 4;
        }

        Assert.Equal(bytes, MipmapChain.ByteCount(width, height));
    }

    [Fact]
    public void Each_texel_is_the_rounded_mean_of_the_two_by_two_above_it_channel_by_channel()
    {
        byte[] image =
        [
            10, 0, 255, 0,   20, 0, 255, 255,   100, 100, 100, 100,   100, 100, 100, 100,
            30, 0, 255, 0,   41, 1, 255, 255,   100, 100, 100, 100,   100, 100, 100, 100,
        ];
        byte[] chain = Build(image, 4, 2);

        Assert.Equal(image, chain[..image.Length]);
        // Red is (10 + 20 + 30 + 41) / 4 = 25.25, which gives 25. Alpha is 510 / 4 = 127.5, which
        // gives 128, so halves round up.
        Assert.Equal(new byte[] { 25, 0, 255, 128, 100, 100, 100, 100 }, chain[image.Length..(image.Length + 8)]);
        // The level above is 2×1 and has no second row, so two texels are averaged: red (25 + 100)
        // / 2 = 62.5 gives 63, blue (255 + 100) / 2 = 177.5 gives 178.
        Assert.Equal(new byte[] { 63, 50, 178, 114 }, chain[^4..]);
    }

    [Fact]
    public void An_odd_last_column_and_row_are_folded_in_not_dropped()
    {
        // 3×3 of black with a white rim on the right and bottom: the one texel below must see the rim.
        var image = new byte[3 * 3 * 4];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                byte value = x == 2 || y == 2 ? (byte)255 : (byte)0;
                image.AsSpan(((y * 3) + x) * 4, 4).Fill(value);
            }
        }

        byte[] chain = Build(image, 3, 3);

        // Five of the nine texels are white, and 5 × 255 / 9 = 141.67 rounds to 142. Taking just
        // the upper left 2×2 would give 0.
        Assert.Equal(new byte[] { 142, 142, 142, 142 }, chain[^4..]);
    }

    [Theory]
    [InlineData(360, 240)]
    [InlineData(5, 3)]
    [InlineData(1, 7)]
    public void A_flat_colour_stays_flat_through_every_level(int width, int height)
    {
        var image = new byte[width * height * 4];
        for (int i = 0; i < image.Length; i += 4)
        {
            image[i] = 12;
            image[i + 1] = 200;
            image[i + 2] = 77;
            image[i + 3] = 255;
        }

        byte[] chain = Build(image, width, height);

        // Each texel is packed with its four channels into one number, so a single texel off by
        // one in any channel adds a second entry to the set.
        var seen = new HashSet<uint>();
        for (int i = 0; i < chain.Length; i += 4)
        {
            seen.Add(BitConverter.ToUInt32(chain, i));
        }

        Assert.Equal([BitConverter.ToUInt32(image, 0)], seen);
    }

    [Fact]
    public void Too_small_buffers_and_empty_images_are_refused()
    {
        // A 2×2 image takes 16 bytes and its chain 16 + 4 = 20, so each of these calls is exactly
        // one byte short, first in the source and then in the target.
        Assert.Throws<ArgumentException>(() => MipmapChain.Build(new byte[15], 2, 2, new byte[20]));
        Assert.Throws<ArgumentException>(() => MipmapChain.Build(new byte[16], 2, 2, new byte[19]));
        Assert.Throws<ArgumentOutOfRangeException>(() => MipmapChain.LevelCount(0, 4));
    }

    private static byte[] Build(byte[] image, int width, int height)
    {
        var chain = new byte[MipmapChain.ByteCount(width, height)];
        MipmapChain.Build(image, width, height, chain);
        return chain;
    }
}
