using System.Numerics;
using Cargoline.Platform.Input;
using Cargoline.Platform.Tests.AppFramework.Forms;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;

namespace Cargoline.Platform.Tests.UI;

public class UIAllocationTests
{
    // One round: the form fades and pops, its button is hovered, pressed and released, then the wheel turns away from it.
    private const int RoundFrames = 35;

    [Fact]
    public void Warm_frames_with_a_form_open_allocate_nothing_while_it_is_hovered_clicked_scrolled_drawn_and_tweened()
    {
        using var fixture = new FormFixture();
        RecordingFormLogic logic = fixture.Open(FormFixture.Menu, "3", null, out _);
        logic.Transform.Find("Button/Label")!.GameObject.GetComponent<Text>()!.Font = UIFixture.Quicksand;
        Image image = logic.Transform.Find("Button")!.GameObject.GetComponent<Image>()!;
        var list = new UIDrawList();

        // The first rounds warm every path up; the later ones are measured.
        for (int i = 0; i < 2 * RoundFrames; i++)
        {
            Frame(fixture, logic, image, list, i);
        }

        FrameAllocations.AssertNone(4 * RoundFrames, i => Frame(fixture, logic, image, list, i));

        Assert.Equal(6, logic.Clicks);
        Assert.True(list.Count >= 5, "the form's image and label were not drawn");
    }

    // A frame as the window runs it: the engine frame, then the UI's draw list.
    private static void Frame(FormFixture fixture, RecordingFormLogic logic, Image image, UIDrawList list, int index)
    {
        int round = index / RoundFrames;
        int step = index % RoundFrames;
        InputState input = fixture.Engine.Input;
        var over = new Vector2(270f, 330f);
        switch (step)
        {
            case 0:
                image.TweenAlpha(round % 2 == 0 ? 0.5f : 1f, 0.2f);
                logic.Transform.TweenLocalScale(round % 2 == 0 ? 1.1f : 1f, 0.2f).SetEase(Ease.OutBack);
                break;
            case 5:
                input.PressPointer(PointerButton.Left, over);
                break;
            case 10:
                input.ReleasePointer(PointerButton.Left, over);
                break;
            case 15:
                input.AddScroll(1f);
                break;
        }

        input.SetPointerPosition(step < 15 ? over : new Vector2(50f, 900f));
        fixture.RunFrames(1);
        CanvasUpdate.BuildDrawList(list);
    }
}
