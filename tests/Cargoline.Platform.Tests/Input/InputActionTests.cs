/*
 * Checks how an InputAction merges mouse, key and trigger bindings into one pressed state with
 * press and release edges. The tests write raw input to engine.Input, call RunFrame to make it
 * take effect, then read it back through the action or the static GameInput. Nothing written is
 * visible before the next RunFrame, and an edge lasts for a single frame, so the order of writes,
 * frames and assertions matters throughout.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Input;

namespace Cargoline.Platform.Tests.Input;

public class InputActionTests
{
    private const float Frame = 1f / 60f;

    public enum Source
    {
        Mouse,
        Space,
        Trigger,
    }

    /// <summary>
    /// The three bindings are alternatives: any one of them holds the action. The 0.5 is the value
    /// the trigger must exceed to count as pressed.
    /// </summary>
    private static InputAction Throttle() =>
        new InputAction("Throttle").Bind(PointerButton.Left).Bind(Key.Space).Bind(GamepadAxis.RightTrigger, 0.5f);

    private static void Press(InputState state, Source source)
    {
        switch (source)
        {
            case Source.Mouse:
                state.PressPointer(PointerButton.Left, new Vector2(100f, 200f));
                break;
            case Source.Space:
                state.PressKey(Key.Space);
                break;
            default:
                // A trigger has no press event of its own; 0.8 counts as one because it is above
                // the binding's threshold of 0.5.
                state.SetAxis(GamepadAxis.RightTrigger, 0.8f);
                break;
        }
    }

    private static void Release(InputState state, Source source)
    {
        switch (source)
        {
            case Source.Mouse:
                state.ReleasePointer(PointerButton.Left, new Vector2(100f, 200f));
                break;
            case Source.Space:
                state.ReleaseKey(Key.Space);
                break;
            default:
                // The value 0.2 is below the threshold but not zero, so the release comes from
                // crossing the threshold, not from the trigger returning to rest.
                state.SetAxis(GamepadAxis.RightTrigger, 0.2f);
                break;
        }
    }

    [Theory]
    [InlineData(Source.Mouse)]
    [InlineData(Source.Space)]
    [InlineData(Source.Trigger)]
    public void Each_binding_presses_holds_and_releases_the_action(Source source)
    {
        using var engine = new Engine();
        InputAction throttle = Throttle();
        engine.RunFrame(Frame);
        Assert.False(throttle.IsPressed);

        Press(engine.Input, source);
        // The input is already written, but the action must not change between frames.
        Assert.False(throttle.IsPressed);
        engine.RunFrame(Frame);
        Assert.True(throttle.IsPressed);
        Assert.True(throttle.WasPressedThisFrame);
        Assert.False(throttle.WasReleasedThisFrame);

        // A frame with no new input keeps the hold and clears the press edge.
        engine.RunFrame(Frame);
        Assert.True(throttle.IsPressed);
        Assert.False(throttle.WasPressedThisFrame);

        Release(engine.Input, source);
        engine.RunFrame(Frame);
        Assert.False(throttle.IsPressed);
        Assert.True(throttle.WasReleasedThisFrame);
        Assert.False(throttle.WasPressedThisFrame);

        engine.RunFrame(Frame);
        Assert.False(throttle.WasReleasedThisFrame);
    }

    [Fact]
    public void A_second_binding_while_the_first_is_held_does_not_press_again()
    {
        using var engine = new Engine();
        InputAction throttle = Throttle();
        engine.Input.PressKey(Key.Space);
        engine.RunFrame(Frame);
        // The action is already held by the key, so a second source changes nothing and gives no
        // new edge.
        engine.Input.PressPointer(PointerButton.Left, Vector2.Zero);
        engine.RunFrame(Frame);
        Assert.False(throttle.WasPressedThisFrame);

        // The mouse button still holds the action here; the release edge must wait until the last
        // held binding lets go.
        engine.Input.ReleaseKey(Key.Space);
        engine.RunFrame(Frame);
        Assert.True(throttle.IsPressed);
        Assert.False(throttle.WasReleasedThisFrame);

        engine.Input.ReleasePointer(PointerButton.Left, Vector2.Zero);
        engine.RunFrame(Frame);
        Assert.True(throttle.WasReleasedThisFrame);
    }

    [Fact]
    public void A_tap_inside_one_frame_is_both_a_press_and_a_release()
    {
        using var engine = new Engine();
        InputAction throttle = Throttle();
        engine.Input.PressKey(Key.Space);
        // Both events arrive before the same frame. The final state is up, yet both edges must be
        // reported, or a quick tap would be lost.
        engine.Input.ReleaseKey(Key.Space);
        engine.RunFrame(Frame);
        Assert.False(throttle.IsPressed);
        Assert.True(throttle.WasPressedThisFrame);
        Assert.True(throttle.WasReleasedThisFrame);
        Assert.True(GameInput.GetKeyDown(Key.Space));
        Assert.True(GameInput.GetKeyUp(Key.Space));

        engine.RunFrame(Frame);
        Assert.False(throttle.WasPressedThisFrame);
        Assert.False(throttle.WasReleasedThisFrame);
    }

    /// <summary>
    /// The comparison is strict: a value equal to the threshold, 0.5, does not press, while 0.51
    /// does.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    [InlineData(1f, true)]
    public void The_trigger_counts_only_above_its_threshold(float value, bool pressed)
    {
        using var engine = new Engine();
        InputAction throttle = Throttle();
        engine.Input.SetAxis(GamepadAxis.RightTrigger, value);
        engine.RunFrame(Frame);
        Assert.Equal(pressed, throttle.IsPressed);
        // The raw axis value is readable unchanged, even when it is too low to press the action.
        Assert.Equal(value, GameInput.GetAxis(GamepadAxis.RightTrigger));
    }

    [Fact]
    public void Without_a_script_or_window_nothing_is_pressed()
    {
        using var engine = new Engine(new EngineOptions { Headless = true });
        InputAction throttle = Throttle();
        for (int i = 0; i < 3; i++)
        {
            engine.RunFrame(Frame);
            Assert.False(throttle.IsPressed);
            Assert.False(GameInput.GetPointer(PointerButton.Left));
            Assert.Equal(Vector2.Zero, GameInput.PointerPosition);
        }
    }

    [Fact]
    public void Pointer_position_and_wheel_apply_at_the_next_frame_and_the_wheel_resets()
    {
        using var engine = new Engine();
        engine.Input.SetPointerPosition(new Vector2(12f, 34f));
        // Scroll written between two frames adds up, here 1 + 0.5 = 1.5, whereas a pointer
        // position is a state.
        engine.Input.AddScroll(1f);
        engine.Input.AddScroll(0.5f);
        Assert.Equal(Vector2.Zero, GameInput.PointerPosition);
        engine.RunFrame(Frame);
        Assert.Equal(new Vector2(12f, 34f), GameInput.PointerPosition);
        Assert.Equal(1.5f, GameInput.ScrollDelta);
        // With no new input the position stays, but the scroll belongs to one frame and falls back
        // to zero.
        engine.RunFrame(Frame);
        Assert.Equal(new Vector2(12f, 34f), GameInput.PointerPosition);
        Assert.Equal(0f, GameInput.ScrollDelta);
    }

    [Fact]
    public void Unknown_buttons_are_refused()
    {
        var state = new InputState();
        // The lambda both builds the control and presses it, so the exception may come from either
        // step.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.Press(new InputControl(InputDevice.Keyboard, 999)));
    }
}
