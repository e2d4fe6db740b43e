/*
 * Checks how canvas scaling, anchors, pivots and offsets turn into sizes, local positions and
 * screen pixels. Each test builds elements in a UIFixture of a given screen size and calls
 * RunFrames so that the layout is up to date before results are read. The tests also cover the
 * link between a transform's local position and its anchored position, in both directions, and
 * layouts that come from a template or a copy. AssertNear compares screen points, where the scale
 * factor brings in rounding.
 */
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;

namespace Cargoline.Platform.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Match 0 uses the width ratio, 1536 / 1080, and match 1 the height ratio, 2048 / 1920. The
    /// blend at 0.5 is their geometric mean, about 1.2317; a plain average would give 1.2444.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1536, 2048, 0f, 1536f / 1080f)]
    [InlineData(1536, 2048, 1f, 2048f / 1920f)]
    [InlineData(1536, 2048, 0.5f, 1.23168f)]
    [InlineData(506, 900, 0f, 506f / 1080f)]
    public void The_scaler_fits_the_reference_resolution_by_width_height_or_a_blend(int width, int height, float match, float expected)
    {
        using var ui = new UIFixture(width, height, match);
        ui.RunFrames();

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(width / expected, ui.Canvas.Size.X, 1);
        Assert.Equal(height / expected, ui.Canvas.Size.Y, 1);
    }

    [Fact]
    public void Anchored_corners_land_on_the_matching_screen_pixels_of_a_1536_by_2048_screen_matched_by_width()
    {
        using var ui = new UIFixture(1536, 2048, match: 0f);
        // Pixels per canvas unit; multiplying by it turns authored distances into expected screen
        // distances.
        float s = 1536f / 1080f;
        RectTransform topLeft = ui.Element("TopLeft", new Vector2(40f, -60f), new Vector2(200f, 100f), anchor: new Vector2(0f, 1f), pivot: new Vector2(0f, 1f));
        RectTransform bottomRight = ui.Element("BottomRight", new Vector2(-20f, 30f), new Vector2(300f, 80f), anchor: new Vector2(1f, 0f), pivot: new Vector2(1f, 0f));
        RectTransform stretched = ui.Element("Stretched", Vector2.Zero, Vector2.Zero, anchor: Vector2.Zero);
        stretched.AnchorMax = Vector2.One;
        stretched.OffsetMin = new Vector2(10f, 20f);
        stretched.OffsetMax = new Vector2(-30f, -40f);
        ui.RunFrames();

        // The canvas is 1080 units wide and 2048 / s = 1440 high.
        Assert.Equal(new Vector2(1080f, 1440f), ui.Canvas.Size);
        AssertNear(new Vector2(40f * s, 2048f - (60f * s)), ui.ScreenOf(topLeft));
        // The point is relative to the pivot, here the top left corner, so (200, -100) is the
        // bottom right corner of the element.
        AssertNear(new Vector2((40f + 200f) * s, 2048f - (160f * s)), ui.ScreenOf(topLeft, new Vector2(200f, -100f)));
        AssertNear(new Vector2(1536f - (20f * s), 30f * s), ui.ScreenOf(bottomRight));
        // With anchors on opposite corners the size is the canvas minus the offsets: 1080 - 10 -
        // 30 and 1440 - 20 - 40.
        Assert.Equal(new Vector2(1040f, 1380f), stretched.Size);
        // Rect.X and Rect.Y give the lower left corner relative to the pivot, so this holds
        // wherever the pivot lies.
        AssertNear(new Vector2(10f * s, 20f * s), ui.ScreenOf(stretched, new Vector2(stretched.Rect.X, stretched.Rect.Y)));
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_a_resized_parent_keeps_it()
    {
        using var ui = new UIFixture(1080, 1920);
        RectTransform panel = ui.Element("Panel", Vector2.Zero, new Vector2(400f, 400f));
        RectTransform corner = UIFixture.Element("Corner", panel.Transform, new Vector2(-10f, -10f), new Vector2(50f, 50f), anchor: Vector2.One, pivot: Vector2.One);
        ui.RunFrames();
        // The anchor is the panel's top right corner, 200 from its centre, and 200 - 10 = 190.
        Assert.Equal(new Vector3(190f, 190f, 0f), corner.Transform.LocalPosition);

        corner.Transform.LocalPosition = new Vector3(150f, 100f, 0f);
        // Read without running a frame: setting the local position updates the anchored position
        // at once, 150 - 200 = -50 and 100 - 200 = -100.
        Assert.Equal(new Vector2(-50f, -100f), corner.AnchoredPosition);

        panel.SizeDelta = new Vector2(600f, 400f);
        ui.RunFrames();
        Assert.Equal(new Vector2(-50f, -100f), corner.AnchoredPosition);
        // The wider panel moves the anchor to 300, and the kept offset of -50 puts the corner at
        // 250. The height is unchanged, so Y stays at 100.
        Assert.Equal(new Vector3(250f, 100f, 0f), corner.Transform.LocalPosition);

        corner.TweenAnchoredPosition(new Vector2(-10f, -10f), 0.1f).SetEase(Ease.Linear);
        // Twelve frames outlast the 0.1 second tween, so the corner rests at 300 - 10 = 290.
        ui.RunFrames(12);
        Assert.Equal(new Vector3(290f, 190f, 0f), corner.Transform.LocalPosition);
    }

    [Fact]
    public void A_template_lays_its_elements_out_from_their_authored_anchors()
    {
        using var ui = new UIFixture(1080, 1920);
        Template template = ContentSerializer.ParseTemplate(
            """
            {
              "name": "Form",
              "components": [{ "type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] }],
              "children": [
                {
                  "name": "Title",
                  "components": [
                    { "type": "RectTransform", "anchorMin": [0.5, 1], "anchorMax": [0.5, 1], "pivot": [0.5, 1], "anchoredPosition": [0, -100], "sizeDelta": [600, 120] },
                    { "type": "Text", "value": "LEVEL 1", "fontSize": 80 }
                  ]
                }
              ]
            }
            """,
            "Assets/Game/UI/Form/Test.tpl",
            null);

        GameObject form = template.Instantiate(ui.Root.Transform);
        ui.RunFrames();

        Transform title = form.Transform.Find("Title")!;
        // The form stretches over the full 1920 height, so its top edge is 960 above the centre
        // and the title hangs 100 below that.
        Assert.Equal(new Vector3(0f, 960f - 100f, 0f), title.LocalPosition);
        // The rectangle is relative to the top centre pivot, so it reaches 300 to each side and
        // 120 down.
        Assert.Equal(new Rect(-300f, -120f, 600f, 120f), title.GameObject.GetComponent<RectTransform>()!.Rect);
        Assert.Equal("LEVEL 1", title.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_copy_of_an_element_keeps_its_layout()
    {
        using var ui = new UIFixture(1080, 1920);
        RectTransform row = ui.Element("Row", new Vector2(0f, 300f), new Vector2(500f, 100f), anchor: new Vector2(0.5f, 0f));
        // Moved through the transform and not the anchored position, so the copy must carry the
        // combined 300 + 50 = 350.
        row.Transform.LocalPosition += new Vector3(0f, 50f, 0f);

        RectTransform copy = EngineObject.Instantiate(row, ui.Root.Transform);
        ui.RunFrames();

        Assert.Equal(new Vector2(0f, 350f), copy.AnchoredPosition);
        Assert.Equal(row.Transform.LocalPosition, copy.Transform.LocalPosition);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // A hundredth of a pixel absorbs the float error of scaling, where exact equality could
        // fail.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
