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
    public void Frames_with_a_form_open_allocate_nothing_while_it_is_hovered_clicked_scrolled_drawn_and_tweened()
    {
        // The first run lets everything compile and fill its pools; the second is measured.
        Frames();
        Assert.Equal(0, Frames());
    }

    private static long Frames()
    {
        using var fixture = new FormFixture();
        RecordingFormLogic logic = fixture.Open(FormFixture.Menu, "3", null, out _);
        Image image = logic.Transform.Find("Button")!.GameObject.GetComponent<Image>()!;
        Text label = logic.Transform.Find("Button/Label")!.GameObject.GetComponent<Text>()!;
        label.Font = UIFixture.Quicksand;
        var list = new UIDrawList();
        var over = new Vector2(270f, 330f);
        var away = new Vector2(50f, 900f);
        InputState input = fixture.Engine.Input;
        Step(fixture, list, input, over, 30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 4; round++)
        {
            image.TweenAlpha(0.5f, 0.2f);
            logic.Transform.TweenLocalScale(1.1f, 0.2f).SetEase(Ease.OutBack);
            input.PressPointer(PointerButton.Left, over);
            Step(fixture, list, input, over, 5);
            input.ReleasePointer(PointerButton.Left, over);
            Step(fixture, list, input, over, 5);
            input.AddScroll(1f);
            Step(fixture, list, input, away, 10);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(4, logic.Clicks);
        Assert.True(list.Count >= 5, "the form's image and label were not drawn");
        return allocated;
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
