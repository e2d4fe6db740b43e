using System;
using System.Numerics;
using Cargoline.Platform.Input;
using Cargoline.Platform.Tests.AppFramework.Forms;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;

namespace Cargoline.Platform.Tests.UI;

public class UIAllocationTests
{
    [Fact]
    public void Warm_frames_with_a_form_open_allocate_nothing_while_it_is_hovered_clicked_scrolled_drawn_and_tweened()
    {
        using var fixture = new FormFixture();
        RecordingFormLogic logic = fixture.Open(FormFixture.Menu, "3", null, out _);
        logic.Transform.Find("Button/Label")!.GameObject.GetComponent<Text>()!.Font = UIFixture.Quicksand;
        Image image = logic.Transform.Find("Button")!.GameObject.GetComponent<Image>()!;
        var list = new UIDrawList();

        // The first rounds warm every path up; the later ones are measured.
        Rounds(fixture, logic, image, list, 2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Rounds(fixture, logic, image, list, 4);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(6, logic.Clicks);
        Assert.True(list.Count >= 5, "the form's image and label were not drawn");
        Assert.Equal(0, allocated);
    }

    // Each round fades and pops the form, clicks its button, and scrolls away from it.
    private static void Rounds(FormFixture fixture, RecordingFormLogic logic, Image image, UIDrawList list, int rounds)
    {
        var over = new Vector2(270f, 330f);
        var away = new Vector2(50f, 900f);
        InputState input = fixture.Engine.Input;
        for (int round = 0; round < rounds; round++)
        {
            image.TweenAlpha(round % 2 == 0 ? 0.5f : 1f, 0.2f);
            logic.Transform.TweenLocalScale(round % 2 == 0 ? 1.1f : 1f, 0.2f).SetEase(Ease.OutBack);
            Step(fixture, list, input, over, 5);
            input.PressPointer(PointerButton.Left, over);
            Step(fixture, list, input, over, 5);
            input.ReleasePointer(PointerButton.Left, over);
            Step(fixture, list, input, over, 5);
            input.AddScroll(1f);
            Step(fixture, list, input, away, 20);
        }
    }

    // Runs frames as the window does: the engine frame, then the UI's draw list.
    private static void Step(FormFixture fixture, UIDrawList list, InputState input, Vector2 pointer, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            input.SetPointerPosition(pointer);
            fixture.RunFrames(1);
            CanvasUpdate.BuildDrawList(list);
        }
    }
}
