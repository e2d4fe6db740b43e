/*
 * Sends keys, pointer clicks and the gamepad's start button into a running game session and checks
 * what pausing holds and what resuming gives back. Start brings a session to its start screen and
 * records the throttle events in a shared list, so a test can tell whether input got through to
 * the game. The helpers press, run a frame, release and run five more, so game time moves on
 * inside them unless it is stopped. Time, audio and quit state are static, so a session is
 * disposed before another one starts.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Game.Tests.Procedure;
using Cargoline.Platform.Audio;
using Cargoline.Platform.Core;
using Cargoline.Platform.Hosting;
using Cargoline.Platform.Input;
using Cargoline.Platform.UI;
using Game.Car;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;
using Game.Procedure;
using Game.UI;
using Game.UI.Form;

namespace Cargoline.Game.Tests.UI;

/// <summary>The desktop's back key over the real game and its forms: pause and resume a run, quit from the start screen.</summary>
public sealed class PauseTests : IDisposable
{
    // Level 4 is the first without tutorials; the rating dialog it would ask first has been answered.
    private readonly List<string> touches = [];
    /// <summary>
    /// Not readonly, because the tutorial test replaces the session. Input and Truck read through
    /// this field on each use and so follow the new one.
    /// </summary>
    private GameSession game;

    public PauseTests() => game = Start(level: 4);

    private InputState Input => game.Engine.Input;

    private CarHeadProperties Truck => (CarHeadProperties)game.Head.GetComponent(EntityComponentID.CarHeadProperties)!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Escape_holds_a_run_its_time_and_sound_takes_no_throttle_and_a_second_escape_goes_on_from_there()
    {
        // Space stays down through the pause. The "up" seen after Escape must therefore come from
        // the pause letting go of the throttle and not from the key.
        Input.PressKey(Key.Space);
        game.RunSeconds(1.5f);
        Assert.Equal(GameStatus.Playing, game.Procedure.CurrentGameStatus);
        // The truck has to be moving, or an unchanged position during the pause would prove
        // nothing.
        Assert.True(Truck.CurrentSpeed > 1f);

        TapKey(Key.Escape);

        Assert.True(UIUtility.IsFormOpened(FormType.PauseForm));
        Assert.Equal((0f, true), (Time.TimeScale, AudioListener.Pause));
        Assert.Equal(["down", "up"], touches);
        // Taken once the pause is in force. The later comparisons are exact, floats included,
        // because nothing may advance at all.
        double gameTime = Time.GameTime;
        Vector3 position = game.Head.Transform.Position;
        float speed = Truck.CurrentSpeed;
        float fuel = ((CarHeadFuelHandler)game.Head.GetComponent(EntityComponentID.CarHeadFuelHandler)!).FuelRemainedPercent;

        // Space still held, pressed again, and a click on the touch pad under the dimmed screen, beside the panel.
        game.RunSeconds(1f);
        Input.ReleaseKey(Key.Space);
        game.RunFrames(2);
        Input.PressKey(Key.Space);
        game.RunFrames(2);
        Input.ReleaseKey(Key.Space);
        Vector2 padCentre = FormFixture.ScreenOf(UIUtility.GetForm<ControlForm>(FormType.ControlForm)!.TouchPadObject!.GetComponent<RectTransform>()!);
        // Keeps the pad's column but takes a quarter of its centre's height, so 400 would become
        // 100, to miss the pause panel.
        var pad = new Vector2(padCentre.X, padCentre.Y * 0.25f);
        Input.PressPointer(PointerButton.Left, pad);
        game.RunFrames(2);
        Input.ReleasePointer(PointerButton.Left, pad);
        game.RunFrames(2);

        Assert.Equal(["down", "up"], touches);
        // The panel has a button that opens the settings, so this shows that the click did not
        // land on it.
        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.SettingForm));
        Assert.Equal(gameTime, Time.GameTime);
        Assert.Equal(position, game.Head.Transform.Position);
        Assert.Equal(speed, Truck.CurrentSpeed);
        Assert.Equal(fuel, ((CarHeadFuelHandler)game.Head.GetComponent(EntityComponentID.CarHeadFuelHandler)!).FuelRemainedPercent);

        // Written out in place of TapKey, whose five extra frames would let the truck move before
        // its position is compared.
        Input.PressKey(Key.Escape);
        game.RunFrames();
        Input.ReleaseKey(Key.Escape);
        Assert.False(UIUtility.IsFormOpened(FormType.PauseForm));
        Assert.Equal((1f, false), (Time.TimeScale, AudioListener.Pause));
        Assert.Equal(position, game.Head.Transform.Position);

        // The next frame is one frame of game time, not the time spent paused.
        game.RunFrames();
        Assert.Equal(gameTime + GameSession.Frame, Time.GameTime, 1e-6);
        Assert.NotEqual(position, game.Head.Transform.Position);
        Assert.Equal(GameStatus.Playing, game.Procedure.CurrentGameStatus);
    }

    [Fact]
    public void The_pause_panel_opens_the_settings_over_it_escape_closes_them_first_and_its_button_resumes()
    {
        // Starts the run first, since on the start screen Escape would quit and not pause.
        TapKey(Key.Space);
        TapKey(Key.Escape);
        PauseForm pause = UIUtility.GetForm<PauseForm>(FormType.PauseForm)!;
        // The window must reach full size while the time scale is 0, so its opening animation
        // cannot depend on scaled game time.
        game.RunSeconds(0.6f);
        Assert.Equal(1f, pause.WindowRoot!.Transform.LocalScale.X, 0.001f);

        Click(pause.SettingButton!);
        game.RunSeconds(0.6f);

        SettingForm settings = UIUtility.GetForm<SettingForm>(FormType.SettingForm)!;
        Assert.True(settings.SortingOrder > pause.SortingOrder, "the settings open under the pause panel");
        Assert.Equal(1f, settings.WindowRoot!.Transform.LocalScale.X, 0.001f);

        // One press closes just the topmost form. The pause form is still open beneath, so time
        // must stay stopped.
        TapKey(Key.Escape);
        Assert.False(UIUtility.IsFormOpened(FormType.SettingForm));
        Assert.True(UIUtility.IsFormOpened(FormType.PauseForm));
        Assert.Equal(0f, Time.TimeScale);

        Click(pause.ResumeButton!);
        Assert.False(UIUtility.IsFormOpened(FormType.PauseForm));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_hud_pause_button_holds_the_run_without_a_throttle_press_and_resume_goes_on_from_there()
    {
        // Throttle long enough for the HUD to slide in, then let the truck coast.
        Input.PressKey(Key.Space);
        game.RunSeconds(1.5f);
        Input.ReleaseKey(Key.Space);
        game.RunFrames(2);
        Assert.Equal(["down", "up"], touches);
        InGameForm hud = UIUtility.GetForm<InGameForm>(FormType.InGameForm)!;
        // Emptied so that the final check covers the clicks on the pause and resume buttons alone.
        touches.Clear();

        Click(hud.PauseButton!);

        Assert.True(UIUtility.IsFormOpened(FormType.PauseForm));
        Assert.Equal((0f, true), (Time.TimeScale, AudioListener.Pause));
        double gameTime = Time.GameTime;
        Vector3 position = game.Head.Transform.Position;
        game.RunSeconds(0.5f);
        Assert.Equal(gameTime, Time.GameTime);
        Assert.Equal(position, game.Head.Transform.Position);

        Click(UIUtility.GetForm<PauseForm>(FormType.PauseForm)!.ResumeButton!);

        Assert.False(UIUtility.IsFormOpened(FormType.PauseForm));
        // Click runs five frames after the release, so the run has already moved on here and no
        // exact time is compared.
        Assert.True(Time.GameTime > gameTime);
        Assert.NotEqual(position, game.Head.Transform.Position);
        Assert.Equal(GameStatus.Playing, game.Procedure.CurrentGameStatus);
        Assert.Empty(touches);
    }

    [Fact]
    public void Escape_on_the_start_screen_quits_and_the_host_saves_the_progress_as_it_stops()
    {
        int coins = game.Data.CoinCount;
        // Adds to whatever the session started with, so the saved amount is compared as a
        // difference of 77.
        game.Data.IncreaseCoin(77);

        TapKey(Key.Escape);

        Assert.True(Application.IsQuitRequested);
        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.PauseForm));
        int frameCount = Time.FrameCount;
        // The quit is already requested, so the host must stop before running any of its 600
        // frames, which the unchanged frame count shows. The save is read only afterwards, because
        // the host writes it as it stops.
        new HeadlessHost().Run(game.Engine, new HostRunOptions { Frames = 600 });
        Assert.Equal(frameCount, Time.FrameCount);
        Assert.Equal((4, coins + 77), (game.ReadSave().level, game.ReadSave().coin));
    }

    [Fact]
    public void The_gamepad_start_button_pauses_and_resumes_a_run_but_leaves_the_start_screen_up()
    {
        // On the start screen this button does nothing, unlike Escape, which quits there.
        TapPadStart();
        Assert.False(Application.IsQuitRequested);
        Assert.Equal(GameStatus.Ready, game.Procedure.CurrentGameStatus);

        TapKey(Key.Space);
        TapPadStart();
        Assert.True(UIUtility.IsFormOpened(FormType.PauseForm));
        TapPadStart();
        Assert.False(UIUtility.IsFormOpened(FormType.PauseForm));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Escape_while_the_run_is_evaluated_neither_pauses_nor_quits()
    {
        // Full throttle from the start rolls the truck over in the first sharp curve.
        Input.PressKey(Key.Space);
        game.RunUntil(() => UIUtility.IsFormOpened(FormType.EvaluationForm), "the crash evaluation");
        Input.ReleaseKey(Key.Space);

        // The evaluation is neither the start screen, where Escape quits, nor a run, where it
        // pauses, so the key must leave both the status and the time scale alone.
        TapKey(Key.Escape);

        Assert.False(Application.IsQuitRequested);
        Assert.False(UIUtility.IsFormOpenedOrOpening(FormType.PauseForm));
        Assert.Equal((GameStatus.Evaluation, 1f), (game.Procedure.CurrentGameStatus, Time.TimeScale));
        Assert.True(UIUtility.IsFormOpened(FormType.EvaluationForm));
    }

    [Fact]
    public void A_pause_over_a_tutorial_gives_it_back_its_stopped_time()
    {
        // The session from the constructor has to go before the next one starts; the class's
        // Dispose then sees only the replacement.
        game.Dispose();
        game = Start(level: 2);
        Input.PressKey(Key.Space);
        game.RunUntil(() => UIUtility.IsFormOpened(FormType.TapAndHoldTutorialForm), "the tap-and-hold tutorial");
        Input.ReleaseKey(Key.Space);

        TapKey(Key.Escape);
        // The second press resumes. It must put back the time scale of 0 that the tutorial had
        // set, not a plain 1; time runs again only when the tap on Space closes the tutorial.
        TapKey(Key.Escape);

        Assert.False(UIUtility.IsFormOpened(FormType.PauseForm));
        Assert.True(UIUtility.IsFormOpened(FormType.TapAndHoldTutorialForm));
        Assert.Equal(0f, Time.TimeScale);
        TapKey(Key.Space);
        Assert.False(UIUtility.IsFormOpened(FormType.TapAndHoldTutorialForm));
        Assert.Equal(1f, Time.TimeScale);
    }

    private GameSession Start(int level)
    {
        var session = new GameSession(new PersistenceData { level = level, isAppRateFormShowed = true }, realForms: true);
        session.RunUntilReady();
        // The list outlives a session, so it is emptied for each new one. The subscriptions follow
        // RunUntilReady, so nothing from loading is recorded.
        touches.Clear();
        Framework.EventComponent!.Subscribe(GameEventID.OnPlayerTouchDown, (_, _) => touches.Add("down"));
        Framework.EventComponent!.Subscribe(GameEventID.OnPlayerTouchUp, (_, _) => touches.Add("up"));
        return session;
    }

    private void TapKey(Key key)
    {
        // The frame between press and release lets the game see the key down. The five after it
        // give forms time to open or close before a test looks.
        Input.PressKey(key);
        game.RunFrames();
        Input.ReleaseKey(key);
        game.RunFrames(5);
    }

    private void TapPadStart()
    {
        Input.Press(InputControl.Of(GamepadButton.Start));
        game.RunFrames();
        Input.Release(InputControl.Of(GamepadButton.Start));
        game.RunFrames(5);
    }

    private void Click(Component element)
    {
        // The point is worked out once, before the press, so the release lands on the same spot
        // even if the element moves in between.
        Vector2 screen = FormFixture.ScreenOf(element.GetComponent<RectTransform>()!);
        Input.PressPointer(PointerButton.Left, screen);
        game.RunFrames();
        Input.ReleasePointer(PointerButton.Left, screen);
        game.RunFrames(5);
    }
}
