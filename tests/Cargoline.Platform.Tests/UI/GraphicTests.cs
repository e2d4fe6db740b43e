/*
 * Checks the quads that UI graphics put into a draw list: filled, sliced and aspect-preserving
 * images, masks, alpha, and tweens on UI elements. Each test builds elements in a 1080 by 1920
 * UIFixture, where one canvas unit is one pixel and an element at position zero is centred on
 * (540, 960). Bar sets up the filled images, and Draw builds the draw list whose corners, texture
 * coordinates and flags are compared. The safe area test reads the resulting rectangle instead of
 * drawing.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;

namespace Cargoline.Platform.Tests.UI;

public class GraphicTests
{
    /// <summary>
    /// The expected corners are relative to the centre of a 400 by 100 bar. A quarter fill is 100
    /// wide: from -200 to -100 at origin 0, from 100 to 200 at origin 1. An amount of 1.5 is
    /// clamped to the full bar.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -200f, -50f, -100f, 50f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 100f, -50f, 200f, 50f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, -200f, -50f, 200f, 0f)]
    [InlineData(FillMethod.Vertical, 1, 0.1f, -200f, 40f, 200f, 50f)]
    [InlineData(FillMethod.Horizontal, 0, 1.5f, -200f, -50f, 200f, 50f)]
    public void A_bar_shows_the_fill_amount_from_its_origin(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        using var ui = new UIFixture(1080, 1920);
        Image bar = Bar(ui, method, origin, amount);

        UIDrawCommand quad = Assert.Single(Draw(bar));

        Assert.Equal((x0 + 540f, y0 + 960f, x1 + 540f, y1 + 960f), (quad.P0.X, quad.P0.Y, quad.P2.X, quad.P2.Y));
        // The texture is cropped along with the bar and not squeezed into it: a quarter of the
        // width shows a quarter of the U range.
        Assert.Equal((x1 - x0) / 400f, quad.UV2.X - quad.UV0.X, 4);
        Assert.Equal(Math.Min(amount, 1f), bar.FillAmount);
    }

    /// <summary>
    /// NaN compares false with everything and can slip through a plain range check, so it has its
    /// own case. All three amounts must be stored as 0 and give no quad at all, not one of zero
    /// width.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void An_empty_fill_draws_nothing(float amount)
    {
        using var ui = new UIFixture(1080, 1920);
        Image bar = Bar(ui, FillMethod.Horizontal, 0, amount);

        Assert.Equal(0f, bar.FillAmount);
        Assert.Empty(Draw(bar));
    }

    /// <summary>
    /// The side values are the expected signs of the filled area's centre, with Y pointing up; 0
    /// means the axis is not checked. Origin 0 is the bottom, so a clockwise quarter covers the
    /// lower left and a counter-clockwise one the lower right.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0, true, -1, -1)]
    [InlineData(0.25f, 0, false, 1, -1)]
    [InlineData(0.25f, 2, true, 1, 1)]
    [InlineData(0.5f, 1, true, 0, -1)]
    [InlineData(0.75f, 0, true, -1, 1)]
    [InlineData(1f, 3, false, 0, 0)]
    public void A_radial_fill_covers_its_share_of_the_dial_on_the_side_it_sweeps(float amount, int origin, bool clockwise, int sideX, int sideY)
    {
        using var ui = new UIFixture(1080, 1920);
        Image dial = Bar(ui, FillMethod.Radial360, origin, amount, new Vector2(200f, 200f));
        dial.FillClockwise = clockwise;

        UIDrawCommand[] quads = Draw(dial);
        double area = 0;
        Vector2 weighted = Vector2.Zero;
        foreach (UIDrawCommand q in quads)
        {
            // Splitting each quad into two triangles also works when two corners coincide and the
            // quad is really a triangle.
            double a = Area(q.P0, q.P1, q.P2) + Area(q.P0, q.P2, q.P3);
            area += a;
            // The mean of the corners only approximates a quad's centre, which is enough because
            // just the sign of the result is used.
            weighted += (float)a * (q.P0 + q.P1 + q.P2 + q.P3) / 4f;
        }

        Assert.Equal(amount * 200.0 * 200.0, area, 1);
        Vector2 centre = (weighted / (float)area) - new Vector2(540f, 960f);
        if (sideX != 0)
        {
            Assert.Equal(sideX, Math.Sign(centre.X));
        }

        if (sideY != 0)
        {
            Assert.Equal(sideY, Math.Sign(centre.Y));
        }
    }

    [Fact]
    public void A_radial_fill_amount_is_a_share_of_the_full_turn()
    {
        using var ui = new UIFixture(1080, 1920);
        Image dial = Bar(ui, FillMethod.Radial360, 0, 0.7f, new Vector2(200f, 200f));

        // From the bottom clockwise by 0.7 of a turn ends 18 degrees above the right-hand direction.
        Vector2 edge = new(640f, 960f + (100f * MathF.Tan(18f * MathF.PI / 180f)));
        // The edge meets the right side at about y 992.5. Measuring the fill along the outline
        // instead of by angle would end at y 1000. Either P1 or P3 may hold the end point, so both
        // are accepted.
        Assert.Contains(Draw(dial), q => Vector2.Distance(q.P3, edge) < 0.01f || Vector2.Distance(q.P1, edge) < 0.01f);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_at_any_size_and_shrinks_them_in_a_small_rectangle()
    {
        using var ui = new UIFixture(1080, 1920);
        var sprite = Sprite.Create(new Texture("/nowhere/panel.png", 96, 96), new Vector4(30f, 30f, 30f, 30f));
        RectTransform rect = ui.Element("Panel", Vector2.Zero, new Vector2(600f, 200f));
        Image panel = UIFixture.With<Image>(rect);
        panel.Sprite = sprite;
        panel.ImageType = ImageType.Sliced;

        UIDrawCommand[] nine = Draw(panel);
        Assert.Equal(9, nine.Length);
        // Corners keep their 30 pixel border, and the middle column takes the rest: 600 - 60 =
        // 540.
        Assert.Equal(30f, nine[0].P2.X - nine[0].P0.X);
        Assert.Equal(540f, nine[1].P2.X - nine[1].P0.X);
        Assert.Equal(30f / 96f, nine[0].UV2.X, 4);

        // Two borders of 30 do not fit into 40, so they shrink to 20 each. The middle column then
        // has no width and its three quads are dropped, leaving six.
        rect.SizeDelta = new Vector2(40f, 200f);
        UIDrawCommand[] narrow = Draw(panel);
        Assert.Equal(6, narrow.Length);
        Assert.Equal(20f, narrow[0].P2.X - narrow[0].P0.X);
    }

    [Fact]
    public void A_preserved_aspect_centres_the_sprite_and_alpha_multiplies_down_the_tree()
    {
        using var ui = new UIFixture(1080, 1920);
        RectTransform group = ui.Element("Group", Vector2.Zero, new Vector2(400f, 400f));
        UIFixture.With<CanvasGroup>(group).Alpha = 0.5f;
        RectTransform rect = UIFixture.Element("Icon", group.Transform, Vector2.Zero, new Vector2(400f, 200f));
        Image icon = UIFixture.With<Image>(rect);
        icon.Sprite = Sprite.Create(new Texture("/nowhere/icon.png", 100, 100));
        icon.PreserveAspect = true;
        icon.Color = new Color(1f, 1f, 1f, 0.8f);

        UIDrawCommand quad = Assert.Single(Draw(icon));

        // The square sprite is limited by the height of 200, so it becomes 200 by 200 around (540,
        // 960). Below, the alpha is the group's 0.5 times the icon's 0.8.
        Assert.Equal((440f, 860f, 640f, 1060f), (quad.P0.X, quad.P0.Y, quad.P2.X, quad.P2.Y));
        Assert.Equal(0.4f, quad.Color.A, 4);
    }

    [Fact]
    public void Graphics_under_a_mask_are_clipped_to_it_and_the_gray_material_marks_their_shapes()
    {
        using var ui = new UIFixture(1080, 1920);
        RectTransform viewport = ui.Element("Viewport", Vector2.Zero, new Vector2(400f, 300f));
        UIFixture.With<RectMask>(viewport);
        // The row spans 100 to 300 above the centre while the viewport ends at 150, so it sticks
        // out at the top.
        Image row = UIFixture.With<Image>(UIFixture.Element("Row", viewport.Transform, new Vector2(0f, 200f), new Vector2(400f, 200f)));
        row.Material = new Material { Grayscale = true };
        Image outside = UIFixture.With<Image>(ui.Element("Outside", new Vector2(0f, 600f), new Vector2(100f, 100f)));

        UIDrawCommand[] commands = Draw(row);

        // The draw list holds both images, with the row first. Only the row lies under the mask
        // and has the gray material, so the second command must carry neither mark.
        Assert.Equal(2, commands.Length);
        Assert.True(commands[0].HasClip && commands[0].Gray);
        // The clip is the viewport in screen pixels: 540 - 200 = 340 and 960 - 150 = 810, with its
        // full size.
        Assert.Equal(new Rect(340f, 810f, 400f, 300f), commands[0].Clip);
        Assert.False(commands[1].HasClip || commands[1].Gray);
        Assert.Same(outside, outside.RectTransform.GameObject.GetComponent<Image>());
    }

    [Fact]
    public void UI_tweens_move_fade_and_fill_their_targets_and_stop_with_them()
    {
        using var ui = new UIFixture(1080, 1920);
        RectTransform rect = ui.Element("Panel", Vector2.Zero, new Vector2(100f, 100f));
        Image image = UIFixture.With<Image>(rect);
        image.ImageType = ImageType.Filled;
        // The fill tween starts from the current amount, so it is emptied first.
        image.FillAmount = 0f;
        CanvasGroup group = UIFixture.With<CanvasGroup>(rect);
        rect.TweenAnchoredPosition(new Vector2(0f, 300f), 0.5f).SetEase(Ease.Linear);
        image.TweenFillAmount(1f, 0.5f).SetEase(Ease.Linear);
        image.TweenAlpha(0.2f, 0.5f).SetEase(Ease.Linear);
        group.TweenAlpha(0f, 0.5f).SetEase(Ease.Linear);
        // Fifteen frames are half of the 0.5 second tweens; the tolerances below allow for small
        // timing error.
        ui.RunFrames(15);

        Assert.Equal(150f, rect.AnchoredPosition.Y, 0.5f);
        Assert.Equal(0.5f, image.FillAmount, 0.02f);
        Assert.Equal(0.6f, image.Color.A, 0.02f);
        Assert.Equal(0.5f, group.Alpha, 0.02f);

        // Stops the fill and alpha tweens of the image only. The tweens of the rectangle and the
        // group, though on the same object, have other targets and run to their end.
        Tween.Kill(image);
        ui.RunFrames(30);
        Assert.Equal(0.5f, image.FillAmount, 0.02f);
        Assert.Equal(300f, rect.AnchoredPosition.Y, 0.5f);
        Assert.Equal(0f, group.Alpha);
        // The image is still half filled, so it is the group's alpha of 0 that keeps it from being
        // drawn.
        Assert.Empty(Draw(image));
    }

    [Fact]
    public void A_safe_area_fitter_keeps_its_rectangle_clear_of_a_notch()
    {
        using var ui = new UIFixture(1080, 1920);
        RectTransform rect = ui.Element("Safe", Vector2.Zero, new Vector2(100f, 100f));
        UIFixture.With<SafeAreaFitter>(rect);
        // The area leaves 60 pixels free at the bottom and 120 at the top. The anchors become
        // those edges as fractions of the screen, 60 / 1920 and 1800 / 1920, and the old 100 by
        // 100 size no longer counts.
        Screen.SetSafeArea(new Rect(0f, 60f, 1080f, 1740f));
        ui.RunFrames();

        Assert.Equal(new Vector2(0f, 60f / 1920f), rect.AnchorMin);
        Assert.Equal(new Vector2(1f, 1800f / 1920f), rect.AnchorMax);
        Assert.Equal(new Vector2(1080f, 1740f), rect.Size);
    }

    /// <summary>
    /// Makes a centred, filled image. The default size of 400 by 100 is the one the bar tests
    /// calculate with; the dials pass a square.
    /// </summary>
    private static Image Bar(UIFixture ui, FillMethod method, int origin, float amount, Vector2? size = null)
    {
        Image image = UIFixture.With<Image>(ui.Element("Bar", Vector2.Zero, size ?? new Vector2(400f, 100f)));
        image.ImageType = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        return image;
    }

    // The commands of one graphic in this frame's draw list.
    private static UIDrawCommand[] Draw(Graphic graphic)
    {
        // Everything visible in the canvas goes into this list, so a test that expects a single
        // command must have just one graphic to draw.
        var list = new UIDrawList();
        CanvasUpdate.BuildDrawList(list);
        return list.Commands.ToArray();
    }

    /// <summary>
    /// Half the cross product of two sides. The absolute value makes the corner order irrelevant,
    /// and a collapsed triangle counts as 0.
    /// </summary>
    private static double Area(Vector2 a, Vector2 b, Vector2 c) => Math.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2.0;
}
