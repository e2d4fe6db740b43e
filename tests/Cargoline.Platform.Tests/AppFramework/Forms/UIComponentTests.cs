/*
 * Tests the life of UI forms from request to closing, against real templates loaded by the form
 * fixture. Most checks compare three views of the same form: what the UI component reports, what
 * the form's logic recorded, and which events were announced. Because opening takes several
 * frames, the tests run frames between a request and its checks. The last test sends pointer input
 * through the engine to reach a button.
 */
using System.Numerics;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Forms;
using Cargoline.Platform.Core;
using Cargoline.Platform.Input;
using Cargoline.Platform.UI;

namespace Cargoline.Platform.Tests.AppFramework.Forms;

public class UIComponentTests
{
    [Fact]
    public void A_form_opens_on_a_later_frame_initialised_opened_and_given_its_depth_then_announced()
    {
        using var fixture = new FormFixture();
        int serialId = fixture.UI.OpenUIForm(FormFixture.Menu, "3", 2, false, "hello");
        // A requested form is either loading or held by the component; right after the call it is
        // still loading.
        Assert.True(fixture.UI.IsLoadingUIForm(serialId));
        Assert.False(fixture.UI.HasUIForm(serialId));

        fixture.RunFrames(3);

        UIForm form = fixture.UI.GetUIForm(serialId)!;
        var logic = (RecordingFormLogic)form.Logic!;
        // The depth call comes after the open call, and reports group depth 3 and position 1, the
        // first place in the group.
        Assert.Equal(["init hello", "open hello", "depth 3 1"], logic.Calls);
        Assert.Equal((serialId, FormFixture.Menu, "3", 1), (form.SerialId, form.UIFormAssetName, form.UIGroup!.Name, form.DepthInUIGroup));
        Assert.Same(form, logic.UIForm);
        Assert.True(logic.Available && logic.Visible);
        Assert.Same(form.UIGroup.GroupObject.Transform, form.Transform.Parent);
        // The order is the group depth times 1000 plus the position times 100: 3 × 1000 + 1 × 100
        // = 3100.
        Assert.Equal(3100, form.GetComponent<Canvas>()!.SortingOrder);
        (UIForm announced, object? userData) = Assert.Single(fixture.Opened);
        Assert.Equal((form, "hello"), (announced, userData));
    }

    [Fact]
    public void Depths_stack_within_a_group_and_groups_stack_by_their_depth()
    {
        using var fixture = new FormFixture();
        RecordingFormLogic first = fixture.Open(FormFixture.Menu, "3", null, out int firstId);
        RecordingFormLogic second = fixture.Open(FormFixture.Popup, "3", null, out _);
        // The first Menu form is still open, so this open gets an instance of its own rather than
        // a reused one.
        RecordingFormLogic top = fixture.Open(FormFixture.Menu, "10", null, out _);

        Assert.Equal(3100, first.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(3200, second.GetComponent<Canvas>()!.SortingOrder);
        // Group 10 starts at 10000, above both forms of group 3, although its form is also at
        // position 1.
        Assert.Equal(10100, top.GetComponent<Canvas>()!.SortingOrder);

        // Closing the lower form moves the second from position 2 to 1, so its order drops from
        // 3200 to 3100. The extra frame lets the close event be delivered.
        fixture.UI.CloseUIForm(firstId, "bye");
        fixture.RunFrames(1);

        Assert.Equal("close bye", first.Calls[^1]);
        Assert.False(first.Available || first.GameObject.ActiveSelf);
        Assert.Equal("depth 3 1", second.Calls[^1]);
        Assert.Equal(3100, second.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal([firstId], fixture.Closed);
        Assert.Equal(2, fixture.UI.UIFormCount);
    }

    [Fact]
    public void A_closed_form_is_reused_by_the_next_open_of_its_asset_without_a_second_init()
    {
        using var fixture = new FormFixture();
        RecordingFormLogic logic = fixture.Open(FormFixture.Menu, "3", "one", out int firstId);
        fixture.UI.CloseUIForm(firstId);
        // Drops the first init, open, depth and close entries, so the list below shows what the
        // second open alone caused.
        logic.Calls.Clear();

        RecordingFormLogic again = fixture.Open(FormFixture.Menu, "3", "two", out int secondId);

        Assert.Same(logic, again);
        // The instance is shared but the serial ID is not: each open gets a new one, so an old ID
        // does not refer to the reopened form.
        Assert.NotEqual(firstId, secondId);
        // No "init two" appears, so data that must change with each open has to be handled in
        // OnOpen.
        Assert.Equal(["open two", "depth 3 1"], logic.Calls);
        Assert.True(logic.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Assets/Game/UI/Form/Missing.tpl", "3", "Assets/Game/UI/Form/Missing.tpl")]
    [InlineData(FormFixture.Menu, "7", "no UI group '7'")]
    [InlineData(FormFixture.NoLogic, "3", "has no form logic")]
    public void A_form_that_cannot_open_is_announced_as_a_failure_naming_the_cause(string asset, string group, string expected)
    {
        using var fixture = new FormFixture();
        // Even a request that cannot succeed returns a serial ID and does not throw; the cause
        // arrives later through the failure event.
        int serialId = fixture.UI.OpenUIForm(asset, group, 2, false, "request");

        fixture.RunFrames(3);

        (int failedId, string message, object? userData) = Assert.Single(fixture.Failed);
        Assert.Equal((serialId, "request"), (failedId, userData));
        // The three cases fail at different points: the asset is missing, the group does not
        // exist, or the loaded form has no logic.
        Assert.Contains(expected, message);
        Assert.False(fixture.UI.IsLoadingUIForm(serialId));
        Assert.False(fixture.UI.HasUIForm(serialId));
        Assert.Empty(fixture.Opened);
    }

    [Fact]
    public void Closing_a_form_still_loading_drops_it()
    {
        using var fixture = new FormFixture();
        int serialId = fixture.UI.OpenUIForm(FormFixture.Menu, "3");

        // The close comes before any frame has run, so the load is still pending when it is
        // cancelled.
        fixture.UI.CloseUIForm(serialId);
        fixture.RunFrames(3);

        Assert.False(fixture.UI.IsLoadingUIForm(serialId));
        Assert.False(fixture.UI.HasUIForm(serialId));
        Assert.Empty(fixture.Opened);
        // Cancelling counts as neither success nor failure, so no open event of either kind is
        // sent.
        Assert.Empty(fixture.Failed);
        // The ID is forgotten after the first close, and closing an unknown ID is an error.
        Assert.Throws<FrameworkException>(() => fixture.UI.CloseUIForm(serialId));
    }

    [Fact]
    public void A_button_of_an_open_form_is_clicked_through_the_pointer_at_its_screen_position()
    {
        using var fixture = new FormFixture();
        RecordingFormLogic logic = fixture.Open(FormFixture.Menu, "3", null, out _);
        Canvas canvas = logic.GetComponent<Canvas>()!;
        Transform button = logic.Transform.Find("Button")!;
        // The position is taken from the canvas instead of being written in, so the pointer lands
        // on the button's centre.
        Vector2 screen = canvas.WorldToScreenPoint(button.Position);

        // 540 px wide: half the reference, so the button's centre 300 units below the middle is 150 px below it.
        Assert.Equal(new Vector2(270f, 480f - 150f), screen);
        // Input is queued for a frame, so press and release each need a frame of their own; the
        // first shows the pressed scale, the second the click and the restored size.
        fixture.Engine.Input.PressPointer(PointerButton.Left, screen);
        fixture.RunFrames(1);
        Assert.Equal(new Vector3(0.95f), button.LocalScale);
        fixture.Engine.Input.ReleasePointer(PointerButton.Left, screen);
        fixture.RunFrames(1);

        Assert.Equal(1, logic.Clicks);
        Assert.Equal(Vector3.One, button.LocalScale);
    }
}
