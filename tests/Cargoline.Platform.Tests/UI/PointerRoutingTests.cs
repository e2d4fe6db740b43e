/*
 * Drives engine frames with simulated pointer input and checks which UI object receives it, across
 * overlaps, canvas order, disabled controls, scroll views, toggles and a camera column. A test
 * builds its elements on a UIFixture, runs a frame, then presses, moves, releases or scrolls, and
 * a frame must run before the effect can be read. ClickableButton and ScrollList build the shared
 * scenery. EventRecorder and the button's click listener append to one list, so a test reads back
 * a single ordered log. On the default 540×960 screen a pixel is two canvas units and the centre
 * is (270, 480).
 */
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.UI;
using Cargoline.Platform.UI.Events;

namespace Cargoline.Platform.Tests.UI;

public class PointerRoutingTests
{
    [Fact]
    public void The_later_of_two_overlapping_buttons_gets_the_click()
    {
        using var ui = new UIFixture();
        (Button below, List<string> belowClicks) = ClickableButton(ui.Element("Below", Vector2.Zero, new Vector2(400f, 200f)));
        (Button above, List<string> aboveClicks) = ClickableButton(ui.Element("Above", new Vector2(100f, 0f), new Vector2(400f, 200f)));
        ui.RunFrames();

        // In canvas units Below spans x −200 to 200 and Above −100 to 300. This point is 100 − 150
        // = −50, inside both, so only the order of creation decides who gets the click.
        ui.Click(ui.ScreenOf(above.GetComponent<RectTransform>()!, new Vector2(-150f, 0f)));
        // At x = −180 the point is left of Above's edge at −100, so Below is hit alone. This shows
        // that the first click was lost to the overlap and not to a dead button.
        ui.Click(ui.ScreenOf(below.GetComponent<RectTransform>()!, new Vector2(-180f, 0f)));

        Assert.Equal(1, Clicks(aboveClicks));
        Assert.Equal(1, Clicks(belowClicks));
    }

    [Fact]
    public void A_canvas_of_higher_sorting_order_takes_the_pointer_first_whatever_the_hierarchy()
    {
        using var ui = new UIFixture();
        // The canvas built first gets the higher order. If the hierarchy decided, the later canvas
        // would win, so the two rules give opposite answers here.
        ui.Canvas.SortingOrder = 5;
        (_, List<string> front) = ClickableButton(ui.Element("Front", Vector2.Zero, new Vector2(300f, 300f)));
        var second = new GameObject("Second");
        second.AddComponent<RectTransform>();
        second.AddComponent<Canvas>().SortingOrder = 1;
        // With its own scaler the second canvas lays out like the fixture's, so both 300-unit
        // buttons cover the clicked centre.
        second.AddComponent<CanvasScaler>();
        (_, List<string> back) = ClickableButton(UIFixture.Element("Back", second.Transform, Vector2.Zero, new Vector2(300f, 300f)));
        ui.RunFrames();

        ui.Click(new Vector2(270f, 480f));

        Assert.Equal(1, Clicks(front));
        Assert.Equal(0, Clicks(back));
    }

    [Fact]
    public void A_disabled_button_on_top_clicks_neither_itself_nor_what_lies_below()
    {
        using var ui = new UIFixture();
        (_, List<string> below) = ClickableButton(ui.Element("Below", Vector2.Zero, new Vector2(300f, 300f)));
        (Button disabled, List<string> above) = ClickableButton(ui.Element("Disabled", Vector2.Zero, new Vector2(300f, 300f)));
        // The button stops reacting but its image still takes the hit, which is why the click must
        // not fall through to Below.
        disabled.Interactable = false;
        ui.RunFrames();

        ui.Click(new Vector2(270f, 480f));

        Assert.Equal(0, Clicks(above));
        Assert.Equal(0, Clicks(below));
        // The tint is read only after ten more frames, which leaves time for any change of colour
        // to end, since the comparison is exact.
        ui.RunFrames(10);
        Assert.Equal(disabled.DisabledColor, disabled.TargetGraphic!.Tint);
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_switches_off_the_buttons_below_it()
    {
        using var ui = new UIFixture();
        RectTransform panel = ui.Element("Panel", Vector2.Zero, new Vector2(400f, 400f));
        CanvasGroup group = UIFixture.With<CanvasGroup>(panel);
        (Button button, List<string> events) = ClickableButton(UIFixture.Element("Button", panel.Transform, Vector2.Zero, new Vector2(300f, 300f)));
        // The flag is set on the parent panel only. The button's own Interactable is left alone,
        // so IsInteractable has to take the group above it into account.
        group.Interactable = false;
        ui.RunFrames();

        ui.Click(new Vector2(270f, 480f));
        Assert.Equal(0, Clicks(events));
        Assert.False(button.IsInteractable());

        // No separate frame is needed after the switch, because Click runs one for the press and
        // one for the release.
        group.Interactable = true;
        ui.Click(new Vector2(270f, 480f));
        Assert.Equal(1, Clicks(events));
    }

    [Fact]
    public void The_wheel_over_a_scroll_view_scrolls_its_content_within_its_ends()
    {
        using var ui = new UIFixture(1080, 1920);
        (_, RectTransform content, _, _) = ScrollList(ui);
        // The wheel goes to whatever lies under the pointer, so the pointer is placed over the
        // viewport first.
        ui.MoveTo(new Vector2(540f, 960f));

        ui.Engine.Input.AddScroll(-2f);
        ui.RunFrames();
        // Scrolling by −2 moves the content up 80 units, 40 for each wheel step.
        Assert.Equal(80f, content.AnchoredPosition.Y, 0.01f);

        // Five steps back would be 200 units, from 80 to −120. The content stops at its end, 0,
        // instead.
        ui.Engine.Input.AddScroll(5f);
        ui.RunFrames();
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void Graphics_that_do_not_block_let_the_pointer_through()
    {
        using var ui = new UIFixture();
        (_, List<string> below) = ClickableButton(ui.Element("Below", Vector2.Zero, new Vector2(300f, 300f)));
        RectTransform label = ui.Element("Label", Vector2.Zero, new Vector2(300f, 300f));
        // Three elements cover Below, each transparent to the pointer for a different reason: a
        // graphic that is no raycast target, a group that does not block, and a scale of zero. If
        // one of them took the hit, Below would get no click.
        UIFixture.With<Text>(label).RaycastTarget = false;
        RectTransform glass = ui.Element("Glass", Vector2.Zero, new Vector2(300f, 300f));
        UIFixture.With<Image>(glass);
        UIFixture.With<CanvasGroup>(glass).BlocksRaycasts = false;
        RectTransform popped = ui.Element("Popped", Vector2.Zero, new Vector2(300f, 300f));
        (_, List<string> flat) = ClickableButton(popped);
        popped.Transform.LocalScale = Vector3.Zero;
        ui.RunFrames();

        ui.Click(new Vector2(270f, 480f));

        Assert.Equal(1, Clicks(below));
        // The flattened button must log nothing at all, not even an enter, so the whole list is
        // checked and not just its clicks.
        Assert.Empty(flat);
    }

    [Fact]
    public void The_press_stays_with_the_object_that_took_it_and_a_release_elsewhere_clicks_nothing()
    {
        using var ui = new UIFixture();
        (Button a, List<string> aEvents) = ClickableButton(ui.Element("A", new Vector2(-200f, 0f), new Vector2(300f, 300f)));
        (Button b, List<string> bEvents) = ClickableButton(ui.Element("B", new Vector2(200f, 0f), new Vector2(300f, 300f)));
        ui.RunFrames();
        // A spans x −350 to −50 and B 50 to 350, so the two centres never share a hit.
        Vector2 overA = ui.ScreenOf(a.GetComponent<RectTransform>()!);
        Vector2 overB = ui.ScreenOf(b.GetComponent<RectTransform>()!);

        ui.Press(overA);
        Assert.True(a.IsPressed);
        // The move gets a frame of its own before the release, which is why A logs its exit before
        // its up.
        ui.MoveTo(overB);
        ui.Release(overB);

        // A still receives the up although the pointer is over B by then, because the press
        // belongs to A. Without that, A would stay pressed.
        Assert.Equal(["enter", "down", "exit", "up"], aEvents);
        // B sees the pointer arrive but no up, since it never had the down.
        Assert.Equal(["enter"], bEvents);
        Assert.False(a.IsPressed);
    }

    [Fact]
    public void A_drag_started_on_a_button_in_a_scroll_view_scrolls_it_instead_of_clicking()
    {
        using var ui = new UIFixture(1080, 1920);
        (ScrollRect scroll, RectTransform content, Button row, List<string> rowEvents) = ScrollList(ui);
        Vector2 start = ui.ScreenOf(row.GetComponent<RectTransform>()!);

        ui.Press(start);
        // Six moves of 15 pixels, a frame each, make 90 in total. On this 1080×1920 screen a pixel
        // is one canvas unit, so the content can be compared with the pointer directly.
        for (int i = 1; i <= 6; i++)
        {
            ui.MoveTo(start + new Vector2(0f, 15f * i));
        }

        ui.Release(start + new Vector2(0f, 90f));

        // The row still gets its up, so its press ends properly, but the drag has taken the click
        // away.
        Assert.DoesNotContain("click", rowEvents);
        Assert.Contains("up", rowEvents);
        // The content follows the pointer from where the drag began (past the threshold), and glides on a little.
        Assert.InRange(content.AnchoredPosition.Y, 75f, 95f);
        Assert.False(scroll.IsDragging);
        Assert.True(scroll.Velocity.Y > 0f, "a flick leaves the content gliding");

        float released = content.AnchoredPosition.Y;
        // 300 frames are five seconds, enough for the glide to die out. The velocity is then
        // compared with exactly 0, so it must be brought to rest and not merely shrink.
        ui.RunFrames(300);
        Assert.True(content.AnchoredPosition.Y > released + 20f, "inertia carries the content on");
        Assert.Equal(0f, scroll.Velocity.Y);

        // A press that stays within the threshold is still a click, on the row now under the pointer.
        Vector2 middle = new(540f, 960f);
        // Which row has glided under the centre is not known beforehand, so the raycast finds it.
        // This relies on a row, not one of the 10-unit gaps, being there, since only rows carry a
        // recorder.
        List<string> underEvents = EventSystem.Raycast(middle).GameObject!.GetComponent<EventRecorder>()!.Events;
        // The drag may have left entries from this same row, so the log starts empty and any click
        // found below comes from this press.
        underEvents.Clear();
        ui.Press(middle);
        ui.MoveTo(middle + new Vector2(0f, 4f));
        ui.Release(middle + new Vector2(0f, 4f));
        Assert.Contains("click", underEvents);
    }

    [Fact]
    public void A_scroll_view_pulled_past_its_end_springs_back_and_clips_what_lies_outside()
    {
        using var ui = new UIFixture(1080, 1920);
        (ScrollRect scroll, RectTransform content, _, _) = ScrollList(ui);
        Vector2 middle = new(540f, 960f);

        ui.Press(middle);
        ui.MoveTo(middle + new Vector2(0f, -100f));
        ui.MoveTo(middle + new Vector2(0f, -200f));
        float pulled = content.AnchoredPosition.Y;
        // The pointer went down 200 units while the content was already at its top end. It
        // follows, but by less than the pointer, so the pull is resisted and not blocked.
        Assert.InRange(pulled, -199f, -1f);
        ui.Release(middle + new Vector2(0f, -200f));
        // 90 frames give the content a second and a half to spring back to 0.
        ui.RunFrames(90);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.5f);
        Assert.False(scroll.IsDragging);

        // Row 9 lies below the 500-unit viewport: a press there reaches the background, not the row.
        RectTransform hidden = content.Transform.Find("Row9")!.GameObject.GetComponent<RectTransform>()!;
        // Row 9's centre is 1040 units below the content's top at y = 1210, so at about y = 170.
        // That is still on the screen, which leaves the viewport's mask as the reason it cannot be
        // hit.
        Assert.False(EventSystem.Raycast(ui.ScreenOf(hidden)).GameObject == hidden.GameObject);
    }

    [Fact]
    public void Event_trigger_entries_get_their_kind_of_event_with_the_pointer_data()
    {
        using var ui = new UIFixture();
        RectTransform target = ui.Element("Target", Vector2.Zero, new Vector2(300f, 300f));
        UIFixture.With<Image>(target);
        EventTrigger trigger = UIFixture.With<EventTrigger>(target);
        var seen = new List<(EventTriggerType Kind, Vector2 Position)>();
        // The entries are added as down, click, up, but must fire as down, up, click. The order
        // seen therefore comes from the dispatch and not from the order of adding.
        foreach (EventTriggerType kind in new[] { EventTriggerType.PointerDown, EventTriggerType.PointerClick, EventTriggerType.PointerUp })
        {
            // Each pass of the loop has its own kind, so every listener reports the type it was
            // added for. The position is copied as the event arrives.
            trigger.AddEntry(kind).Callback.AddListener(data => seen.Add((kind, ((PointerEventData)data).Position)));
        }

        ui.RunFrames();
        ui.Click(new Vector2(270f, 480f));

        Assert.Equal(
            [(EventTriggerType.PointerDown, new Vector2(270f, 480f)), (EventTriggerType.PointerUp, new Vector2(270f, 480f)), (EventTriggerType.PointerClick, new Vector2(270f, 480f))],
            seen);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_while_on()
    {
        using var ui = new UIFixture();
        RectTransform box = ui.Element("Toggle", Vector2.Zero, new Vector2(200f, 100f));
        UIFixture.With<Image>(box);
        // The check is a child lying over the centre of the box, so the first click hits the check
        // and still has to reach the toggle on its parent.
        Image check = UIFixture.With<Image>(UIFixture.Element("Check", box.Transform, Vector2.Zero, new Vector2(80f, 80f)));
        Toggle toggle = UIFixture.With<Toggle>(box);
        toggle.Graphic = check;
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);
        ui.RunFrames();

        ui.Click(new Vector2(270f, 480f));
        // The toggle starts on, so the first click turns it off and hides the check.
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        ui.Click(new Vector2(270f, 480f));
        // Sets the state without calling the listeners: the check is hidden again, but the values
        // stay at the two the clicks produced.
        toggle.SetIsOnWithoutNotify(false);

        Assert.Equal([false, true], values);
        Assert.False(check.Enabled);
    }

    [Fact]
    public void On_a_wide_window_the_canvas_lays_out_in_the_main_cameras_column_and_the_pointer_finds_it_there()
    {
        using var ui = new UIFixture(1200, 600);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The column starts at 0.359375 × 1200 = 431.25 pixels and is 0.28125 × 1200 = 337.5 wide,
        // so it ends at 768.75.
        camera.Rect = new Rect(0.359375f, 0f, 0.28125f, 1f);
        (Button button, List<string> events) = ClickableButton(ui.Element("Button", Vector2.Zero, new Vector2(400f, 200f)));
        ui.RunFrames();

        // The column is 337.5 pixels of 1080 reference units: the canvas is 1080 wide and centred on x = 600.
        Assert.Equal(1080f, ui.Canvas.Size.X, 0.01f);
        Assert.Equal(new Vector2(600f, 300f), ui.Canvas.WorldToScreenPoint(button.Transform.Position));
        // x = 100 is left of the column, so nothing is there to click.
        ui.Click(new Vector2(100f, 300f));
        Assert.Equal(0, Clicks(events));
        // At 337.5 / 1080 = 0.3125 pixels a unit the button is 125 pixels wide and reaches 62.5 to
        // each side of its centre, so an offset of 55 is just inside.
        ui.Click(new Vector2(600f + 55f, 300f));
        Assert.Equal(1, Clicks(events));
    }

    /// <summary>
    /// Counts the entries written by the button's own OnClick, so a press without a click counts as
    /// 0 even when "down" and "up" were logged.
    /// </summary>
    private static int Clicks(List<string> events) => events.FindAll(e => e == "click").Count;

    // A button whose image records the pointer events it hears.
    private static (Button Button, List<string> Events) ClickableButton(RectTransform rect)
    {
        UIFixture.With<Image>(rect);
        Button button = UIFixture.With<Button>(rect);
        var events = new List<string>();
        EventRecorder recorder = UIFixture.With<EventRecorder>(rect);
        // Replaces the recorder's own list with the one the click listener captures. With two
        // lists the order between clicks and pointer events would be lost.
        recorder.Events = events;
        button.OnClick.AddListener(() => events.Add("click"));
        return (button, events);
    }

    // A 500-unit viewport with ten 100-unit rows and 10 units between them.
    private static (ScrollRect Scroll, RectTransform Content, Button Row, List<string> RowEvents) ScrollList(UIFixture ui)
    {
        RectTransform viewport = ui.Element("Viewport", Vector2.Zero, new Vector2(800f, 500f));
        UIFixture.With<Image>(viewport);
        UIFixture.With<RectMask>(viewport);
        ScrollRect scroll = UIFixture.With<ScrollRect>(viewport);
        RectTransform content = UIFixture.Element("Content", viewport.Transform, Vector2.Zero, new Vector2(0f, 1100f), anchor: new Vector2(0f, 1f), pivot: new Vector2(0.5f, 1f));
        // Moves the right anchor to the far corner, so the content stretches along the viewport's
        // top edge. With a size delta of 0 it is as wide as the viewport, and 1100 − 500 = 600
        // units can be scrolled.
        content.AnchorMax = Vector2.One;
        scroll.Content = content;
        scroll.Horizontal = false;
        Button first = null!;
        List<string> firstEvents = null!;
        for (int i = 0; i < 10; i++)
        {
            // Row i has its centre 50 + 110 × i below the content's top: row 1 at 160, row 9 at
            // 1040.
            RectTransform row = UIFixture.Element("Row" + i, content.Transform, new Vector2(0f, -50f - (110f * i)), new Vector2(700f, 100f), anchor: new Vector2(0.5f, 1f));
            (Button button, List<string> events) = ClickableButton(row);
            // Despite the variable's name this keeps the second row. It spans 110 to 210 below the
            // top, wholly inside the viewport, so a press at its centre hits it.
            if (i == 1)
            {
                (first, firstEvents) = (button, events);
            }
        }

        ui.RunFrames();
        return (scroll, content, first, firstEvents);
    }

    /// <summary>
    /// Sits beside the Button on the same object and hears the same pointer events. It has no click
    /// handler, so "click" entries can come only from the button's listener.
    /// </summary>
    private sealed class EventRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; set; } = [];

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");
    }
}
