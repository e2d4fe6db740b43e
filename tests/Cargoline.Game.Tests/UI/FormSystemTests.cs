/*
 * Checks the numbered UI forms through the static UIUtility calls: the id table, opening, closing,
 * queueing, draw order, the UI camera and gray images. A typical test builds a FormFixture with
 * test forms for the ids it names, opens or closes forms by id, and then reads the fixture's event
 * list, its log or the form's own state. Opening takes frames to finish, so an assertion placed
 * before RunFrames sees a form that is still opening and one placed after it sees the result. The
 * UIUtility calls act on static state, so each fixture is held by a using declaration and disposed
 * when its test ends.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.UI;
using Game.GameSystem;
using Game.UI;

namespace Cargoline.Game.Tests.UI;

public class FormSystemTests
{
    /// <summary>
    /// Each row holds the FormType field name, its id, its asset name and the depth of its group.
    /// The depth decides the drawing layer: BlackForm, id 5 at depth 10, gets sorting order 10100
    /// when it is alone in its group, while MainForm at depth 3 gets 3100.
    /// </summary>
    public static TheoryData<string, int, string, int> FormTable => new()
    {
        { nameof(FormType.ControlForm), 1, "ControlForm", 1 },
        { nameof(FormType.MainForm), 2, "MainForm", 3 },
        { nameof(FormType.InGameForm), 3, "InGameForm", 3 },
        { nameof(FormType.EvaluationForm), 4, "EvaluationForm", 3 },
        { nameof(FormType.BlackForm), 5, "BlackForm", 10 },
        { nameof(FormType.CoinForm), 6, "CoinForm", 5 },
        { nameof(FormType.NewTrailerForm), 7, "NewTrailerForm", 3 },
        { nameof(FormType.SettingForm), 8, "SettingForm", 3 },
        { nameof(FormType.OfflineEarningForm), 9, "OfflineEarningForm", 4 },
        { nameof(FormType.ChooseCarForm), 10, "ChooseCarForm", 3 },
        { nameof(FormType.NewCarUnlockedForm), 11, "NewCarUnlockedForm", 5 },
        { nameof(FormType.ReleaseTapTutorialForm), 12, "ReleaseTapTutorialForm", 3 },
        { nameof(FormType.TapAndHoldTutorialForm), 13, "TapAndHoldTutorialForm", 3 },
        { nameof(FormType.LoadingForm), 14, "LoadingForm", 9 },
        { nameof(FormType.AppRateForm), 15, "AppRateForm", 3 },
        { nameof(FormType.FirstLevelMainForm), 16, "FirstLevelMainForm", 3 },
        { nameof(FormType.PauseForm), 17, "PauseForm", 3 },
    };

    [Theory]
    [MemberData(nameof(FormTable))]
    public void Each_form_has_its_id_asset_and_depth(string field, int id, string assetName, int depth)
    {
        // Reads the static field by reflection, hence the null target. The nameof in the table
        // follows a rename, but a changed id still fails here.
        Assert.Equal(id, (int)typeof(FormType).GetField(field)!.GetValue(null)!);
        Assert.True(UIConfig.GetUiAssetNameAndDepth(id, out string name, out int uiDepth));
        Assert.Equal((assetName, depth), (name, uiDepth));
    }

    [Fact]
    public void There_are_seventeen_forms_and_an_unknown_id_is_the_error_form()
    {
        // Sorting the keys makes the check independent of dictionary order. A gap in the ids, or a
        // form added without raising 17, fails here.
        Assert.Equal(Enumerable.Range(1, 17), UIConfig.All.Keys.Order());
        // 18 is the first id past the table. The lookup returns false yet still fills both out
        // values, so a caller has to test the result to tell a real form from the fallback.
        Assert.False(UIConfig.GetUiAssetNameAndDepth(18, out string name, out int depth));
        Assert.Equal(("ErrorForm", 1), (name, depth));
    }

    [Fact]
    public void The_black_form_draws_above_every_other_form_and_the_control_form_below_them()
    {
        // The forms are opened as control, black, main, loading, which is not their depth order,
        // so the expected ranking can only come from the group depths and not from who opened
        // last.
        using var ui = FormFixture.WithTestForms(FormType.ControlForm, FormType.MainForm, FormType.LoadingForm, FormType.BlackForm);
        GameUIFormLogic control = ui.Open<TestFormLogic>(FormType.ControlForm);
        GameUIFormLogic black = ui.Open<TestFormLogic>(FormType.BlackForm);
        GameUIFormLogic main = ui.Open<TestFormLogic>(FormType.MainForm);
        GameUIFormLogic loading = ui.Open<TestFormLogic>(FormType.LoadingForm);

        int[] orders = [control.SortingOrder, main.SortingOrder, loading.SortingOrder, black.SortingOrder];
        Assert.Equal([1100, 3100, 9100, 10100], orders);
        // A group's name is its depth written as a number, and the groups are listed from 1 to 10
        // even though only four of them hold a form here.
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"], ui.UI.UIGroups.Select(g => g.Name));
        Assert.All(ui.UI.UIGroups, g => Assert.Equal(g.Name, g.Depth.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Opening_an_open_or_opening_form_again_is_refused_with_its_id()
    {
        using var ui = FormFixture.WithTestForms(FormType.MainForm);
        // No frame runs between this call and the next one, so the form is still on its way when
        // the second open is refused.
        UIUtility.OpenForm(FormType.MainForm);

        var whileOpening = Assert.Throws<InvalidOperationException>(() => UIUtility.OpenForm(FormType.MainForm));
        ui.RunFrames(5);
        var whileOpen = Assert.Throws<InvalidOperationException>(() => UIUtility.OpenForm(FormType.MainForm));

        Assert.Equal("重复打开UI界面： 2", whileOpening.Message);
        Assert.Equal("重复打开UI界面： 2", whileOpen.Message);
        // A single opened event shows that neither refused call started another open behind the
        // exception.
        Assert.Equal(["opened 2"], ui.Events);
    }

    [Fact]
    public void An_unknown_id_is_refused_and_not_left_opening()
    {
        using var ui = FormFixture.WithTestForms();

        var error = Assert.Throws<InvalidOperationException>(() => UIUtility.OpenForm(99));

        Assert.Equal("无法打开UI: 99", error.Message);
        // An id left marked as opening would be refused as a duplicate on later calls, so the
        // failed open must leave no trace.
        Assert.False(UIUtility.IsFormOpenedOrOpening(99));
    }

    [Fact]
    public void Queued_forms_open_one_after_another_as_each_closes()
    {
        using var ui = FormFixture.WithTestForms(FormType.OfflineEarningForm, FormType.AppRateForm, FormType.NewCarUnlockedForm);
        var delivered = new List<int>();
        // All three are queued before any frame runs. Only the first may start; the others wait
        // for the form ahead of them to close.
        foreach (int form in new[] { FormType.OfflineEarningForm, FormType.AppRateForm, FormType.NewCarUnlockedForm })
        {
            UIUtility.OpenFormInQueue(form, opened => delivered.Add(opened!.SelfFormType), null);
        }

        ui.RunFrames(5);
        Assert.True(UIUtility.IsFormOpened(FormType.OfflineEarningForm));
        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.AppRateForm));

        // Closing the queued form moves the queue on within the same call: the next form is
        // already opening on the following line, before any frame has run.
        UIUtility.CloseForm(FormType.OfflineEarningForm);
        Assert.True(UIUtility.IsFormOpenedOrOpening(FormType.AppRateForm));
        ui.RunFrames(5);
        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.NewCarUnlockedForm));

        UIUtility.CloseForm(FormType.AppRateForm);
        ui.RunFrames(5);
        UIUtility.CloseForm(FormType.NewCarUnlockedForm);

        Assert.Equal([FormType.OfflineEarningForm, FormType.AppRateForm, FormType.NewCarUnlockedForm], delivered);
        // No frames run after the last close, so the expected events end with "opened 11" and hold
        // no closed entry for it.
        Assert.Equal(["opened 9", "closed 9", "opened 15", "closed 15", "opened 11"], ui.Events);
    }

    [Fact]
    public void The_same_form_queued_twice_opens_again_once_it_has_fully_left_with_the_second_entry()
    {
        using var ui = FormFixture.WithTestForms(FormType.AppRateForm);
        var callbacks = new List<string>();
        // Each entry carries its own callback and user data, so the test can tell which entry
        // caused which opening although the form id is the same.
        UIUtility.OpenFormInQueue(FormType.AppRateForm, _ => callbacks.Add("first"), "one");
        UIUtility.OpenFormInQueue(FormType.AppRateForm, _ => callbacks.Add("second"), "two");
        ui.RunFrames(5);

        UIUtility.CloseForm(FormType.AppRateForm);
        // Unlike a queue of different forms, the second entry does not start inside the close
        // call. The form has to leave completely first, and the ten frames below cover both the
        // leaving and the reopening.
        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.AppRateForm));
        ui.RunFrames(10);

        Assert.True(UIUtility.IsFormOpened(FormType.AppRateForm));
        Assert.Equal(["one", "two"], UIUtility.GetForm<TestFormLogic>(FormType.AppRateForm)!.OpenedWith);
        Assert.Equal(["first", "second"], callbacks);
    }

    [Fact]
    public void A_close_while_the_form_is_opening_closes_it_when_it_arrives_and_moves_the_queue_on()
    {
        using var ui = FormFixture.WithTestForms(FormType.OfflineEarningForm, FormType.AppRateForm);
        UIUtility.OpenFormInQueue(FormType.OfflineEarningForm);
        UIUtility.OpenFormInQueue(FormType.AppRateForm);

        // No frame has run yet, so the form is still opening. The close is remembered and not
        // carried out at once, which is why the form still counts as opening on the next line and
        // why the events show it opened and then closed.
        UIUtility.CloseForm(FormType.OfflineEarningForm);
        Assert.True(UIUtility.IsFormOpenedOrOpening(FormType.OfflineEarningForm));
        ui.RunFrames(10);

        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.OfflineEarningForm));
        Assert.True(UIUtility.IsFormOpened(FormType.AppRateForm));
        Assert.Equal(["opened 9", "closed 9", "opened 15"], ui.Events);
    }

    [Fact]
    public void Closing_another_form_while_a_queued_one_is_up_leaves_the_queued_one_as_it_is()
    {
        using var ui = FormFixture.WithTestForms(FormType.AppRateForm, FormType.SettingForm);
        UIUtility.OpenFormInQueue(FormType.AppRateForm);
        // OpenForm does not go through the queue, so form 8 opens beside the queued form 15.
        // Closing 8 must not be taken for the end of the queued form.
        UIUtility.OpenForm(FormType.SettingForm);
        ui.RunFrames(5);

        UIUtility.CloseForm(FormType.SettingForm);
        ui.RunFrames(5);

        Assert.True(UIUtility.IsFormOpened(FormType.AppRateForm));
        Assert.Equal(["opened 15", "opened 8", "closed 8"], ui.Events);
    }

    [Fact]
    public void A_failed_open_is_logged_and_the_queue_moves_on_to_the_next_form()
    {
        // Only AppRateForm is given to the fixture. OfflineEarningForm has a valid id in the table
        // but nothing to load, so its open fails later, during the frames, and not at the call.
        using var ui = FormFixture.WithTestForms(FormType.AppRateForm);
        UIUtility.OpenFormInQueue(FormType.OfflineEarningForm);
        UIUtility.OpenFormInQueue(FormType.AppRateForm);

        ui.RunFrames(10);

        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.OfflineEarningForm));
        Assert.True(UIUtility.IsFormOpened(FormType.AppRateForm));
        Assert.Contains("OfflineEarningForm", ui.Log(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_awaited_open_of_a_missing_form_fails_naming_its_path()
    {
        using var ui = FormFixture.WithTestForms();
        Task<GameUIFormLogic?> open = UIUtility.OpenFormAsync(FormType.MainForm);

        ui.RunFrames(10);

        // Checked before the await: if ten frames were not enough to finish the open, the test
        // fails here and does not wait on a task that no further frame would complete.
        Assert.True(open.IsFaulted);
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => open);
        Assert.Contains("Assets/Game/UI/Form/MainForm.tpl", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_form_whose_open_handler_throws_still_opens_and_the_log_names_it()
    {
        using var ui = FormFixture.WithTestForms(FormType.SettingForm);

        TestFormLogic form = ui.Open<TestFormLogic>(FormType.SettingForm, TestFormLogic.Fail);
        ui.RunFrames();

        Assert.True(form.Visible);
        Assert.Equal(FormType.SettingForm, form.SelfFormType);
        // The id seen during the open handler is 0, while SelfFormType reads 8 afterwards. An open
        // handler therefore cannot rely on SelfFormType to learn which form it belongs to.
        Assert.Equal(0, form.SelfFormTypeAtOpen);
        Assert.Equal(["opened 8"], ui.Events);
        string log = ui.Log();
        Assert.Contains("SettingForm", log, StringComparison.Ordinal);
        Assert.Contains("the test form refuses to open", log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_form_drives_its_static_elements_through_its_lifecycle_and_a_reopen_does_not_initialise_again()
    {
        using var ui = FormFixture.WithTestForms(FormType.SettingForm);
        TestFormLogic form = ui.Open<TestFormLogic>(FormType.SettingForm, "first");
        ui.RunFrames(2);
        UIUtility.CloseForm(FormType.SettingForm);
        ui.RunFrames();

        ui.Open<TestFormLogic>(FormType.SettingForm, "second");

        var element = (TestStaticElement)Assert.Single(form.AllStaticElements);
        Assert.Same(form, element.ownerForm);
        // Fixes the order a static element can count on: init once, then open, then the depth,
        // then updates, then close. The second opening repeats open and depth on the same element
        // without another init.
        Assert.Equal(["init owned", "open first", "depth 3100", "update", "close", "open second", "depth 3100", "update"], element.Calls);
    }

    [Fact]
    public void Open_forms_are_stacked_in_front_of_the_ui_camera_by_sorting_order()
    {
        using var ui = FormFixture.WithTestForms(FormType.MainForm, FormType.InGameForm, FormType.BlackForm);
        TestFormLogic black = ui.Open<TestFormLogic>(FormType.BlackForm);
        TestFormLogic main = ui.Open<TestFormLogic>(FormType.MainForm);
        TestFormLogic inGame = ui.Open<TestFormLogic>(FormType.InGameForm);

        // Main and in-game share group 3, so the one opened first gets 3100 and the next 3200. The
        // black form was opened before both and still ranks last.
        Assert.Equal([3100, 3200, 10100], new[] { main.SortingOrder, inGame.SortingOrder, black.SortingOrder });
        // The distances divide 1000 evenly by the number of open forms, the lowest sorting order
        // standing farthest away: with three forms 1000, 1000 * 2/3 = 666.67 and 1000 * 1/3 =
        // 333.33.
        Assert.Equal(1000f, main.Canvas!.PlaneDistance, 0.01f);
        Assert.Equal(666.67f, inGame.Canvas!.PlaneDistance, 0.01f);
        Assert.Equal(333.33f, black.Canvas!.PlaneDistance, 0.01f);

        // Closing spreads the remaining forms again at once, with no frame in between: two are
        // left, so main stays at 1000 and black moves from 333.33 to 500.
        UIUtility.CloseForm(FormType.InGameForm);

        Assert.Equal(1000f, main.Canvas.PlaneDistance, 0.01f);
        Assert.Equal(500f, black.Canvas.PlaneDistance, 0.01f);
    }

    /// <summary>
    /// The rows fit group depth * 1000 + depth in group * 100, so the second form of group 3 gets 3
    /// * 1000 + 2 * 100 = 3200.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3100)]
    [InlineData(3, 2, 3200)]
    [InlineData(10, 1, 10100)]
    public void A_forms_sorting_order_comes_from_its_group_depth_and_its_depth_in_the_group(int groupDepth, int inGroup, int sortingOrder)
    {
        using var ui = FormFixture.WithTestForms(FormType.MainForm);
        TestFormLogic form = ui.Open<TestFormLogic>(FormType.MainForm);

        // Called directly, so a position such as second in the group can be tested without opening
        // another form. The value must reach the canvas as well as the form.
        form.OnDepthChanged(groupDepth, inGroup);

        Assert.Equal(sortingOrder, form.SortingOrder);
        Assert.Equal(sortingOrder, form.Canvas!.SortingOrder);
    }

    [Fact]
    public void Closing_a_form_that_is_not_open_changes_nothing()
    {
        using var ui = FormFixture.WithTestForms(FormType.MainForm);

        UIUtility.CloseForm(FormType.MainForm);
        // The frames give a remembered close, as used for a form that is still opening, time to
        // show up as an event.
        ui.RunFrames(2);

        Assert.Empty(ui.Events);
    }

    [Fact]
    public void A_second_ui_camera_is_refused_and_the_first_stays()
    {
        using var ui = FormFixture.WithTestForms();
        Camera first = UIUtility.UICamera!;
        var other = new Cargoline.Platform.Core.GameObject("Other").AddComponent<Camera>();

        var error = Assert.Throws<InvalidOperationException>(() => UIUtility.SetUiCamera(other));

        Assert.Equal("不能重复设置ui camera,全局使用一个", error.Message);
        Assert.Same(first, UIUtility.UICamera);
        // The refused call must not have touched the first camera's settings either.
        Assert.Equal(FormFixture.FarClipPlane, first.FarClipPlane);
    }

    [Fact]
    public void Gray_is_switched_off_with_the_default_material_even_over_a_custom_one()
    {
        using var ui = FormFixture.WithShippedForms();
        UIUtility.LoadGrayMaterialAsync();
        // The load is started without being awaited, and SetGray needs the material, so these
        // frames let it arrive first.
        ui.RunFrames(3);
        var image = new Cargoline.Platform.Core.GameObject("Image").AddComponent<RectTransform>().GameObject.AddComponent<Image>();
        image.Material = new Material { Name = "Custom" };

        // The null entry checks that a gap in the list is tolerated. The custom material is
        // replaced by the gray one, not kept beside it.
        UIUtility.SetGray([image, null], isGray: true);
        Assert.True(image.Material is { Grayscale: true });
        UIUtility.SetGray(image, isGray: false);

        // The custom material is not restored: switching gray off leaves null, so a caller that
        // needs its own material has to set it again.
        Assert.Null(image.Material);
        // The cast picks the overload for a single graphic, which must accept null without
        // throwing.
        UIUtility.SetGray((Graphic?)null, isGray: true);
    }

    [Fact]
    public void Without_a_ui_system_every_form_call_does_nothing()
    {
        using var registry = new GameSystem.RegistryFixture();
        // With the system gone, the calls below must return quietly, and the queries answer false
        // and null. Callers can then use UIUtility without first checking that the UI exists.
        SystemEntry.RemoveSystem(SystemID.UISystem);

        UIUtility.OpenForm(FormType.MainForm);
        UIUtility.CloseForm(FormType.MainForm);
        UIUtility.ShowLoadingProgress(40, 0.2f);
        UIUtility.ShowBlackMask(0f);

        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.MainForm));
        Assert.Null(UIUtility.GetForm(FormType.MainForm));
    }
}
