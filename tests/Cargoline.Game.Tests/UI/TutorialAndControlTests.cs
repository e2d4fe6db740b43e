/*
 * Runs the tutorial windows and the touch pad inside a launched game, feeding raw input and
 * stepping frames by hand. xUnit builds a new instance for each test, so each has its own game and
 * an empty touch list. The constructor subscribes to the touch events, and the pad tests compare
 * the list they fill. The last test drives event triggers directly and needs no form.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;
using Cargoline.Platform.Input;
using Cargoline.Platform.UI.Events;
using Game.GameEvent;
using Game.GameSystem;
using Game.UI;
using Game.UI.Form;

namespace Cargoline.Game.Tests.UI;

public sealed class TutorialAndControlTests : IDisposable
{
    private readonly LaunchedGame game = new();
    private readonly List<string> touches = [];

    public TutorialAndControlTests()
    {
        // Field initialisers run before this body, so the game has been constructed by the time
        // the event component is read.
        Framework.EventComponent!.Subscribe(GameEventID.OnPlayerTouchDown, (_, _) => touches.Add("down"));
        Framework.EventComponent!.Subscribe(GameEventID.OnPlayerTouchUp, (_, _) => touches.Add("up"));
    }

    public void Dispose()
    {
        // The time scale is static and the tutorials set it to 0; a test that fails halfway would
        // otherwise leave time stopped for the next one.
        Time.TimeScale = 1f;
        game.Dispose();
    }

    [Fact]
    public void A_tutorial_stops_game_time_but_its_window_still_pops_in_and_a_press_ends_it()
    {
        game.Open<ControlForm>(FormType.ControlForm, settleSeconds: 0f);
        TapAndHoldTutorialForm form = game.Open<TapAndHoldTutorialForm>(FormType.TapAndHoldTutorialForm, settleSeconds: 0f);
        // Taken once the tutorial is open, so the clock can be compared for exact equality after
        // 40 frames.
        double gameTime = Time.GameTime;

        game.RunFrames(40);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(gameTime, Time.GameTime);
        // Game time has not moved, yet the window has reached full scale, so its pop-in cannot be
        // running on game time.
        Assert.Equal(1f, form.WindowRoot!.Transform.LocalScale.X, 0.001f);
        Transform ring = form.WindowRoot.Transform.Find("Ring")!;
        // Collects the distinct scales over 20 frames: a ring standing still would give one value,
        // while a moving one must give more than 10.
        var ringScales = new HashSet<float>();
        for (int i = 0; i < 20; i++)
        {
            game.RunFrames();
            ringScales.Add(ring.LocalScale.X);
        }

        Assert.True(ringScales.Count > 10, "the hint's ring does not breathe while the game is paused");

        game.Engine.Input.PressKey(Key.Space);
        game.RunFrames(3);

        Assert.False(UIUtility.IsFormOpened(FormType.TapAndHoldTutorialForm));
        Assert.Equal(1f, Time.TimeScale);
        // Closing the form restores the scale; one further frame shows that the clock really
        // advances again.
        game.RunFrames();
        Assert.True(Time.GameTime > gameTime);
    }

    [Fact]
    public void The_release_tutorial_holds_the_game_until_its_button_is_pressed()
    {
        ReleaseTapTutorialForm form = game.Open<ReleaseTapTutorialForm>(FormType.ReleaseTapTutorialForm);
        Assert.Equal(0f, Time.TimeScale);

        game.Click(form.CloseButton!);

        Assert.False(UIUtility.IsFormOpened(FormType.ReleaseTapTutorialForm));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("space")]
    [InlineData("trigger")]
    public void Mouse_space_and_a_gamepad_trigger_press_and_release_the_touch_pad(string device)
    {
        ControlForm form = game.Open<ControlForm>(FormType.ControlForm, settleSeconds: 0f);
        Cargoline.Platform.UI.RectTransform pad = form.TouchPadObject!.GetComponent<Cargoline.Platform.UI.RectTransform>()!;
        System.Numerics.Vector2 centre = FormFixture.ScreenOf(pad);
        InputState input = game.Engine.Input;

        // Both actions are chosen by the same device name, and any name but the first two means
        // the trigger, so a new device needs an arm in each switch.
        Action press = device switch
        {
            "mouse" => () => input.PressPointer(PointerButton.Left, centre),
            "space" => () => input.PressKey(Key.Space),
            _ => () => input.SetAxis(GamepadAxis.RightTrigger, 1f),
        };
        Action release = device switch
        {
            "mouse" => () => input.ReleasePointer(PointerButton.Left, centre),
            "space" => () => input.ReleaseKey(Key.Space),
            _ => () => input.SetAxis(GamepadAxis.RightTrigger, 0f),
        };

        press();
        // The input stays held for five frames and must still give a single "down", not one per
        // frame.
        game.RunFrames(5);
        Assert.Equal(["down"], touches);
        release();
        game.RunFrames(2);

        Assert.Equal(["down", "up"], touches);
    }

    [Fact]
    public void A_key_does_not_press_the_pad_through_a_dialog_and_presses_it_once_the_dialog_is_answered()
    {
        game.Open<ControlForm>(FormType.ControlForm, settleSeconds: 0f);
        game.Open<SettingForm>(FormType.SettingForm, settleSeconds: 0f);

        game.Engine.Input.PressKey(Key.Space);
        game.RunFrames(5);
        Assert.Empty(touches);

        // Space is still held from before, so closing the dialog is enough to bring the "down"; no
        // second key press is sent.
        UIUtility.CloseForm(FormType.SettingForm);
        game.RunFrames(2);
        Assert.Equal(["down"], touches);
    }

    [Fact]
    public void A_key_held_when_the_pad_closes_lets_go()
    {
        game.Open<ControlForm>(FormType.ControlForm, settleSeconds: 0f);
        game.Engine.Input.PressKey(Key.Space);
        game.RunFrames(2);

        // The test never releases the key: the "up" has to come from the pad's closing, or
        // listeners would be left with a touch that does not end.
        UIUtility.CloseForm(FormType.ControlForm);
        game.RunFrames(2);

        Assert.Equal(["down", "up"], touches);
    }

    [Fact]
    public void A_propagating_trigger_handles_its_own_kinds_and_forwards_the_rest_unless_told_to_stop()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.Transform);
        var heard = new List<string>();
        EventTrigger parentTrigger = parent.AddComponent<EventTrigger>();
        // The parent listens for clicks too, so a click wrongly forwarded by the child would show
        // up as "parent PointerClick".
        foreach (EventTriggerType kind in (EventTriggerType[])[EventTriggerType.PointerDown, EventTriggerType.PointerUp, EventTriggerType.Drag, EventTriggerType.PointerEnter, EventTriggerType.PointerClick])
        {
            parentTrigger.AddEntry(kind).Callback.AddListener(_ => heard.Add("parent " + kind));
        }

        // The child gets an entry for clicks only; the other four kinds have no handler of its own
        // and should reach the parent.
        UIUtility.AddPropagateEventListener(child, EventTriggerType.PointerClick, _ => heard.Add("child click"));
        var data = new PointerEventData();
        foreach (EventTriggerType kind in (EventTriggerType[])[EventTriggerType.PointerClick, EventTriggerType.PointerDown, EventTriggerType.PointerUp, EventTriggerType.Drag, EventTriggerType.PointerEnter])
        {
            ExecuteEvents.Execute(child, data, kind);
        }

        Assert.Equal(["child click", "parent PointerDown", "parent PointerUp", "parent Drag", "parent PointerEnter"], heard);

        heard.Clear();
        // With the flag set the pointer down is heard nowhere, while the child's own click handler
        // still runs.
        child.GetComponent<PropagateEventTrigger>()!.isStopAllEventPropagate = true;
        ExecuteEvents.Execute(child, data, EventTriggerType.PointerDown);
        ExecuteEvents.Execute(child, data, EventTriggerType.PointerClick);

        Assert.Equal(["child click"], heard);
    }
}
