/*
 * Checks that PNG files become sprites with the right name, size and nine-slice border, and that
 * other bytes are refused. Each test writes its files to a temporary directory, with TestPng
 * making the valid images, and reads them through AssetStore or directly through SpriteFile.
 */
using System;
using System.IO;
using System.Numerics;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.UI;

namespace Cargoline.Platform.Tests.UI;

public class SpriteFileTests
{
    [Fact]
    public void A_png_loads_as_a_sprite_of_its_size_through_the_asset_store()
    {
        using var content = new TempDirectory();
        string folder = Path.Combine(content.Path, "Assets", "Game", "UI", "Sprites", "Icons");
        Directory.CreateDirectory(folder);
        // Width and height differ so that swapping them would show.
        TestPng.Write(Path.Combine(folder, "Coin.png"), 24, 16, (_, _) => 0xFFCC00FF);
        var store = new AssetStore(content.Path);

        Sprite sprite = store.Load<Sprite>("Assets/Game/UI/Sprites/Icons/Coin.png");

        Assert.Equal(("Coin", 24, 16), (sprite.Name, sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(new Vector2(24f, 16f), sprite.Size);
        Assert.False(sprite.HasBorder);
        // A second load of the same path must return the same instance, not an equal copy.
        Assert.Same(sprite, store.Load<Sprite>("Assets/Game/UI/Sprites/Icons/Coin.png"));
    }

    /// <summary>
    /// The numbers run left, bottom, right, top. The manifest one folder up names the sprite by its
    /// path from there, without extension, while the one beside it uses the file name.
    /// </summary>
    [Theory]
    [InlineData("Panel.meta.json", """{ "border": [10, 12, 14, 16] }""")]
    [InlineData("../sprites.json", """{ "sprites": [{ "name": "Panels/Panel", "border": { "left": 10, "bottom": 12, "right": 14, "top": 16 } }] }""")]
    [InlineData("sprites.json", """{ "Panel.png": { "border": [10, 12, 14, 16] } }""")]
    public void A_nine_slice_border_comes_from_a_description_beside_the_png_or_a_manifest_above_it(string file, string json)
    {
        using var content = new TempDirectory();
        string folder = Path.Combine(content.Path, "Sprites", "Panels");
        Directory.CreateDirectory(folder);
        TestPng.Write(Path.Combine(folder, "Panel.png"), 64, 64, (_, _) => 0xFFFFFFFF);
        File.WriteAllText(Path.GetFullPath(Path.Combine(folder, file)), json);

        Sprite sprite = SpriteFile.Read(Path.Combine(folder, "Panel.png"), content.Path);

        Assert.Equal(new Vector4(10f, 12f, 14f, 16f), sprite.Border);
    }

    /// <summary>
    /// The second case starts with the eight signature bytes TestPng writes, so a check of the
    /// signature alone would let it pass.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x44, 0x41, 0x54, 0, 0, 0, 1, 0, 0, 0, 1 })]
    public void A_file_that_is_not_a_png_is_refused_with_its_name(byte[] bytes)
    {
        using var content = new TempDirectory();
        string file = Path.Combine(content.Path, "Fake.png");
        File.WriteAllBytes(file, bytes);

        FormatException error = Assert.Throws<FormatException>(() => SpriteFile.Read(file));
        Assert.Contains("Fake.png", error.Message);
    }
}
