/*
 * Tests UI widgets one at a time on a headless engine, without launching the game. Most tests
 * build a small object tree, through CanvasChild or the JSON template in ScrollList, then step the
 * engine by fixed frames and read the result back. The multi-click test instead passes its own
 * click times, so it needs no frames. Screen size, safe area and time scale are static, so they
 * have to be put back after use.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering.Particles;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;
using Game.Launch;
using Game.UI;
using Game.Utility;

namespace Cargoline.Game.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly Engine engine = new(new EngineOptions { Headless = true, DataDirectory = Path.GetTempPath() });

    public WidgetTests()
    {
        Screen.SetSize(540, 960);
        // The template in ScrollList names its components by type string, so the game and test
        // assemblies are registered before a template is parsed.
        ContentTypes.Register(typeof(LaunchScene).Assembly);
        ContentTypes.Register(typeof(WidgetTests).Assembly);
    }

    public void Dispose()
    {
        Application.NotifyQuitting();
        engine.Dispose();
        // These values outlive the engine; the notched safe area set by one test would otherwise
        // still apply in the next.
        Screen.SetSize(540, 960);
        Screen.SetSafeArea(new Rect(0f, 0f, 540f, 960f));
    }

    [Fact]
    public void A_scroll_list_shows_only_the_rows_in_view()
    {
        (ScrollListEnhancement list, List<string> calls) = ScrollList(rowComponent: "TestRow");

        list.RefreshItemCount(10);

        // The view is 250 high and rows repeat every 110 (100 plus a space of 10). Rows 0 to 2
        // start inside it, at 0, 110 and 220, and one more, at 330, is kept beyond the edge.
        Assert.Equal(["created", "show 0", "created", "show 1", "created", "show 2", "created", "show 3"], calls);
        Assert.Equal(0, list.CurrentItemStartIndex);
        Assert.Equal([new Vector2(5f, 0f), new Vector2(5f, -110f), new Vector2(5f, -220f), new Vector2(5f, -330f)],
            list.LiveItems.Select(row => row.RootRectTransform.AnchoredPosition));
        // Ten rows of 100, nine spaces of 10 and a bottom padding of 5 make 1095; there is no
        // space after the last row.
        Assert.Equal(1095f, list.GetComponent<ScrollRect>()!.Content!.Size.Y);
    }

    [Fact]
    public void Scrolling_recycles_the_rows_that_leave_for_the_rows_that_come()
    {
        (ScrollListEnhancement list, List<string> calls) = ScrollList(rowComponent: "TestRow");
        list.RefreshItemCount(10);
        calls.Clear();

        RectTransform content = list.GetComponent<ScrollRect>()!.Content!;
        // 330 is three row steps of 110, so the first index becomes 3. Row 3 stays as it is, and
        // the rows of 0 to 2 are reused for 4 to 6, which leaves the pool empty.
        content.AnchoredPosition = new Vector2(0f, 330f);
        engine.RunFrame(Frame);

        Assert.Equal(["hide 0", "hide 1", "hide 2", "show 4", "show 5", "show 6"], calls);
        Assert.Equal(3, list.CurrentItemStartIndex);
        Assert.Equal(4, list.LiveItems.Count);
        Assert.Equal(0, list.PooledItemCount);

        calls.Clear();
        content.AnchoredPosition = Vector2.Zero;
        engine.RunFrame(Frame);
        engine.RunFrame(Frame);

        // Going back up, the new rows are filled in from the kept row 3 towards the top, hence 2,
        // 1, 0.
        Assert.Equal(["hide 4", "hide 5", "hide 6", "show 2", "show 1", "show 0"], calls);
        Assert.DoesNotContain("created", calls);
    }

    [Fact]
    public void No_rows_hides_and_pools_every_row()
    {
        (ScrollListEnhancement list, List<string> calls) = ScrollList(rowComponent: "TestRow");
        list.RefreshItemCount(10);
        calls.Clear();

        list.RefreshItemCount(0);

        Assert.Equal(["hide 0", "hide 1", "hide 2", "hide 3"], calls);
        Assert.Empty(list.LiveItems);
        Assert.Equal(4, list.PooledItemCount);
        // A negative count is taken as zero rather than refused.
        list.RefreshItemCount(-3);
        Assert.Equal(0, list.ItemCount);
    }

    [Fact]
    public void A_row_template_without_a_row_component_is_an_error_naming_it()
    {
        (ScrollListEnhancement list, _) = ScrollList(rowComponent: null);

        // Without the extra component the template row has only a RectTransform. Binding callbacks
        // accepts that; the error comes when rows are first asked for.
        var error = Assert.Throws<GameLogicException>(() => list.RefreshItemCount(3));

        Assert.Equal("game object Row have no component: IItem", error.Message);
    }

    /// <summary>
    /// A click that comes too late ends the run and is not counted itself: with two needed, clicks
    /// at 0, 1.5 and 2 fire nothing, although the last two are 0.5 apart. Firing also starts the
    /// count afresh, so six clicks 0.5 apart fire twice when three are needed.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0f, 0.5f, 1.0f }, 1)]
    [InlineData(3, new[] { 0f, 0.5f, 2.0f, 2.3f }, 0)]
    [InlineData(3, new[] { 0f, 0.5f, 1.0f, 1.5f, 2.0f, 2.5f }, 2)]
    [InlineData(2, new[] { 0f, 0.9f, 5f, 5.5f }, 2)]
    [InlineData(2, new[] { 0f, 1.5f, 2f }, 0)]
    public void Multi_click_fires_only_after_enough_quick_clicks(int validClickTimes, float[] clickTimes, int fired)
    {
        var invoker = new GameObject("Secret").AddComponent<MultiClickInvoker>();
        invoker.ValidClickTimes = validClickTimes;
        invoker.ValidClickInterval = 1f;
        int count = 0;
        invoker.OnClick.AddListener(() => count++);

        foreach (float t in clickTimes)
        {
            invoker.Click(t);
        }

        Assert.Equal(fired, count);
    }

    [Fact]
    public void On_a_notched_screen_a_panel_keeps_clear_of_the_top_and_bottom_bands()
    {
        // On a screen 960 high this leaves a band of 40 at the bottom and 60 at the top (960 - 40
        // - 860). The expected offsets are twice those bands, 80 and -120.
        Screen.SetSafeArea(new Rect(0f, 40f, 540f, 860f));
        RectTransform panel = CanvasChild("Panel");

        panel.GameObject.AddComponent<RectTransformNotchAdapter>();
        engine.RunFrame(Frame);

        Assert.Equal((Vector2.Zero, Vector2.One), (panel.AnchorMin, panel.AnchorMax));
        Assert.Equal(new Vector2(0f, 80f), panel.OffsetMin);
        Assert.Equal(new Vector2(0f, -120f), panel.OffsetMax);
    }

    [Fact]
    public void On_a_screen_without_a_notch_the_adapter_changes_nothing()
    {
        Screen.SetSafeArea(new Rect(0f, 0f, 540f, 960f));
        RectTransform panel = CanvasChild("Panel");
        // The anchors are moved off the stretched default, so that an adapter which wrote its 0 to
        // 1 anchors here would be noticed.
        panel.AnchorMin = new Vector2(0.5f);
        panel.AnchorMax = new Vector2(0.5f);
        panel.SizeDelta = new Vector2(300f, 200f);

        panel.GameObject.AddComponent<RectTransformNotchAdapter>();
        engine.RunFrame(Frame);

        Assert.Equal(new Vector2(0.5f), panel.AnchorMin);
        Assert.Equal(new Vector2(300f, 200f), panel.SizeDelta);
    }

    [Fact]
    public void A_spinner_turns_about_its_own_z_axis_in_game_time()
    {
        RectTransform rays = CanvasChild("Rays");
        var spin = rays.GameObject.AddComponent<RectTransformRotate>();
        spin.RotateSpeed = 90f;

        // 60 frames of 1/60 s at 90 degrees per second make a quarter turn, which carries the
        // local x axis onto y. The absolute value below leaves the direction of turning open.
        for (int i = 0; i < 60; i++)
        {
            engine.RunFrame(Frame);
        }

        // A frame at scale 0 must add nothing. Another 1.5 degrees would put right.X about 0.026
        // from zero, outside the tolerance of 0.02.
        Time.TimeScale = 0f;
        engine.RunFrame(Frame);
        Time.TimeScale = 1f;

        Vector3 right = Vector3.Transform(Vector3.UnitX, rays.Transform.LocalRotation);
        Assert.Equal(0f, right.X, 0.02f);
        Assert.Equal(1f, MathF.Abs(right.Y), 0.02f);
    }

    [Fact]
    public void Set_alpha_keeps_the_colour_and_play_on_awake_goes_off_down_the_tree()
    {
        var image = CanvasChild("Image").GameObject.AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        // Only the alpha may change. The extension is then called on a null graphic, which must
        // pass without an exception.
        image.SetAlpha(0.25f);
        ((Graphic?)null).SetAlpha(0.5f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
        var parent = new GameObject("Sparks").AddComponent<ParticleSystem>();
        var child = new GameObject("Trail", parent.Transform).AddComponent<ParticleSystem>();
        // Only the parent is in the array, so the child's flag can go off only by walking down the
        // tree.
        new[] { parent }.DisablePlayOnAwake();
        ((ParticleSystem[]?)null).DisablePlayOnAwake();
        Assert.False(parent.PlayOnAwake);
        Assert.False(child.PlayOnAwake);
    }

    /// <summary>
    /// Each call builds a separate canvas. The child starts stretched over it, and a test that
    /// needs another layout sets its anchors afterwards.
    /// </summary>
    private RectTransform CanvasChild(string name)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var child = new GameObject(name, canvas.Transform);
        RectTransform rect = child.AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// Returns a list with its callbacks bound but no rows requested; the call log stays empty
    /// until the test refreshes the count. A null rowComponent gives a row template that lacks the
    /// row interface.
    /// </summary>
    private (ScrollListEnhancement List, List<string> Calls) ScrollList(string? rowComponent)
    {
        // The leading comma is part of the fragment, so the components array stays valid JSON with
        // or without it. The doubled dollar sign keeps single braces literal and makes double ones
        // the placeholders.
        string row = rowComponent is null ? string.Empty : $$""", { "type": "{{rowComponent}}" }""";
        string json = $$"""
            { "name": "Canvas", "layer": 5, "components": [ { "type": "RectTransform" }, { "type": "Canvas" }, { "type": "CanvasScaler" } ],
              "children": [ { "name": "View", "components": [
                  { "type": "RectTransform", "sizeDelta": [400, 250] },
                  { "type": "ScrollRect", "content": "@View/Content", "horizontal": false },
                  { "type": "ScrollListEnhancement", "itemSize": [300, 100], "space": 10, "padding": { "left": 5, "top": 0, "right": 0, "bottom": 5 },
                    "scrollViewRoot": "@View", "scrollContentRoot": "@View/Content", "listTemplateRectTransform": "@View/Content/Row" } ],
                "children": [ { "name": "Content", "components": [ { "type": "RectTransform", "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 0] } ],
                  "children": [ { "name": "Row", "components": [
                      { "type": "RectTransform", "anchorMin": [0, 1], "anchorMax": [0, 1], "pivot": [0, 1], "sizeDelta": [300, 100] }{{row}} ] } ] } ] } ] }
            """;
        GameObject canvas = ContentSerializer.ParseTemplate(json, "Test/ScrollList.tpl", null).Instantiate();
        var list = canvas.GetComponentInChildren<ScrollListEnhancement>()!;
        var calls = new List<string>();
        list.BindCallback(_ => calls.Add("created"), (_, k) => calls.Add($"show {k}"), (_, k) => calls.Add($"hide {k}"));
        engine.RunFrame(Frame);
        return (list, calls);
    }
}
