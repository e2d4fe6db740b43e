/*
 * Drives an Engine by hand with fixed frame steps and checks what a tween has written after a
 * known amount of time, and which callbacks ran in which order. Each test creates its engine
 * first, then its tweens, then calls RunFrame directly or through Frames, so elapsed time is the
 * frame count times the step. Most tweens write the shared field value through Linear, while tests
 * with several tweens at once give the others their own variables. Later tests cover pooled
 * handles, destroyed objects, failing callbacks, the transform, colour and volume helpers, and
 * waiting for a tween.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Tasks;
using Cargoline.Platform.Tweening;

namespace Cargoline.Platform.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// A quarter second is exact in binary, so four frames add up to exactly one second and a tween
    /// ends on the expected frame.
    /// </summary>
    private const float Step = 0.25f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this starts at 0 every
    /// time, theories included.
    /// </summary>
    private float value;

    private static void Frames(Engine engine, int count, float step = Step)
    {
        for (int i = 0; i < count; i++)
        {
            engine.RunFrame(step);
        }
    }

    /// <summary>
    /// Linear easing keeps the value proportional to elapsed time, which lets the tests state
    /// expected values by simple arithmetic. The start is whatever value holds when the tween
    /// begins.
    /// </summary>
    private Tween Linear(float end, float duration) =>
        Tween.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Runs_its_duration_lands_on_the_end_value_and_then_goes_inactive()
    {
        using var engine = new Engine();
        var log = new List<string>();
        Tween tween = Linear(10f, 1f)
            .OnStart(() => log.Add("start"))
            .OnComplete(() => log.Add($"complete {value}"))
            .OnKill(() => log.Add("kill"));

        Frames(engine, 1);
        Assert.Equal(2.5f, value, 4);
        Frames(engine, 2);
        Assert.Equal(7.5f, value, 4);
        Assert.True(tween.IsPlaying);
        Frames(engine, 1);

        Assert.Equal(10f, value);
        Assert.False(tween.IsActive);
        // "complete 10" shows that the end value is written before OnComplete runs, and that
        // OnKill follows it on a natural finish too.
        Assert.Equal(["start", "complete 10", "kill"], log);
        // Further frames must not repeat a callback or keep the finished tween in the active
        // count.
        Frames(engine, 3);
        Assert.Equal(3, log.Count);
        Assert.Equal(0, engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Delay_holds_the_value_and_the_start_is_read_when_the_delay_ends()
    {
        using var engine = new Engine();
        Linear(10f, 1f).SetDelay(0.5f);

        Frames(engine, 1);
        Assert.Equal(0f, value);
        // Changed during the delay: the second frame uses up the 0.5 seconds exactly, so the tween
        // starts from 6 with no progress yet. Two frames later it is halfway from 6 to 10, which
        // is 8; a start read at creation would give 5.
        value = 6f;
        Frames(engine, 1);
        Assert.Equal(6f, value);
        Frames(engine, 2);
        Assert.Equal(8f, value, 4);
        Frames(engine, 2);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void A_long_frame_carries_over_past_the_delay()
    {
        using var engine = new Engine();
        Linear(10f, 1f).SetDelay(0.1f);

        // The delay takes 0.1 of the 0.3 second frame and the remaining 0.2 counts as progress,
        // giving 2 out of 10.
        engine.RunFrame(0.3f);

        Assert.Equal(2f, value, 4);
    }

    /// <summary>
    /// Each pass lasts two frames. On the frame where a Restart pass ends, the value already shows
    /// the start of the next pass (0), and only the last pass rests on 10. Incremental begins its
    /// second pass at 10 and so reaches 20.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, new[] { 5f, 10f, 5f, 0f })]
    [InlineData(LoopType.Yoyo, 3, new[] { 5f, 10f, 5f, 0f, 5f, 10f })]
    [InlineData(LoopType.Restart, 2, new[] { 5f, 0f, 5f, 10f })]
    [InlineData(LoopType.Incremental, 2, new[] { 5f, 10f, 15f, 20f })]
    public void Loops_replay_the_tween(LoopType type, int loops, float[] expected)
    {
        using var engine = new Engine();
        Tween tween = Linear(10f, 0.5f).SetLoops(loops, type);

        var seen = new List<float>();
        for (int i = 0; i < expected.Length; i++)
        {
            engine.RunFrame(Step);
            // Rounded because the lists are compared exactly and float noise would fail them.
            seen.Add(MathF.Round(value, 3));
        }

        Assert.Equal(expected, seen);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Yoyo_ease_mirrors_on_the_way_back()
    {
        using var engine = new Engine();
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        Frames(engine, 1);
        float forward = value;
        // Five frames make 1.25 seconds, a quarter into the way back. The eased position is then
        // that of 0.75, and 0.75 squared is 0.5625; easing afresh from the top would give 1 -
        // 0.0625 = 0.9375.
        Frames(engine, 4);
        float backward = value;

        Assert.Equal(0.0625f, forward, 4);
        Assert.Equal(0.5625f, backward, 4);
    }

    [Fact]
    public void Endless_loops_never_complete_and_stop_only_when_killed()
    {
        using var engine = new Engine();
        bool completed = false;
        Tween tween = Linear(1f, 0.1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        // The step does not divide the 0.1 second pass evenly, so frames fall at shifting points
        // of it. Over about 173 passes the value must not overshoot either end.
        Frames(engine, 1000, 0.0173f);
        Assert.True(tween.IsActive);
        Assert.InRange(value, 0f, 1f);
        // An endless tween has no final state to jump to, so Complete leaves it running.
        tween.Complete();
        Assert.True(tween.IsActive);

        tween.Kill();
        float frozen = value;
        Frames(engine, 3);

        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.Equal(frozen, value);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_target()
    {
        using var engine = new Engine();
        var a = new object();
        var b = new object();
        float x = 0f;
        float y = 0f;
        float z = 0f;
        var killed = new List<string>();
        Tween.To(() => x, v => x = v, 1f, 1f).SetTarget(a).OnKill(() => killed.Add("x"));
        Tween.To(() => y, v => y = v, 1f, 1f).SetTarget(a).OnKill(() => killed.Add("y"));
        Tween.To(() => z, v => z = v, 1f, 1f).SetTarget(b);
        Frames(engine, 1);

        // Kill returns how many tweens it stopped and runs their OnKill at once. Here x and y
        // share target a, while z goes on and pulls ahead of the frozen x.
        int count = Tween.Kill(a);
        float xAtKill = x;
        Frames(engine, 1);

        Assert.Equal(2, count);
        Assert.Equal(["x", "y"], killed);
        Assert.Equal(xAtKill, x);
        Assert.True(z > x);
        Assert.Equal(1, engine.Tweens.ActiveCount);
        Assert.Equal(0, Tween.Kill(a));
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_completes()
    {
        using var engine = new Engine();
        var target = new object();
        bool completed = false;
        Linear(10f, 1f).SetTarget(target).OnComplete(() => completed = true);
        Frames(engine, 1);

        // No frame runs after this call, so the jump from 2.5 to 10 and the OnComplete call both
        // happen inside Kill.
        Tween.Kill(target, complete: true);

        Assert.Equal(10f, value);
        Assert.True(completed);
    }

    [Fact]
    public void Unscaled_tweens_run_while_game_time_is_stopped()
    {
        using var engine = new Engine();
        float scaled = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time, so it still advances by the full frame
        // step while the time scale is 0.
        Linear(1f, 1f).SetUpdate(true);
        Time.TimeScale = 0f;
        try
        {
            Frames(engine, 2);
        }
        finally
        {
            // The time scale is static and outlives this test, so it is restored even when a frame
            // throws; a leftover 0 could freeze scaled tweens elsewhere.
            Time.TimeScale = 1f;
        }

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void Pause_holds_the_tween_until_play()
    {
        using var engine = new Engine();
        Tween tween = Linear(1f, 1f);
        Frames(engine, 1);

        tween.Pause();
        Frames(engine, 2);
        Assert.Equal(0.25f, value, 4);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        // The two paused frames are not caught up: the tween goes on from 0.25 and one step brings
        // it to 0.5.
        tween.Play();
        Frames(engine, 1);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void A_tween_started_by_a_tween_callback_begins_on_the_next_frame()
    {
        using var engine = new Engine();
        // -1 lies outside the range of the inner tween, so it shows that its setter has not run
        // yet.
        float second = -1f;
        Linear(1f, 0.25f).OnComplete(() => Tween.To(() => 0f, v => second = v, 1f, 0.5f).SetEase(Ease.Linear));

        Frames(engine, 1);
        Assert.Equal(-1f, second);
        Frames(engine, 1);
        Assert.Equal(0.5f, second, 4);
    }

    [Fact]
    public void Killing_everything_from_a_callback_leaves_the_pool_sound()
    {
        using var engine = new Engine();
        float a = 0f;
        float b = 0f;
        Tween.To(() => a, v => a = v, 1f, 0.25f);
        // The first tween finishes in the same frame in which this callback kills everything, so
        // its end and the kill can meet in one update pass.
        Tween.To(() => b, v => b = v, 1f, 1f).OnUpdate(() => Tween.KillAll());
        Frames(engine, 1);

        float c = 0f;
        float d = 0f;
        // If a tween had gone back to the pool twice, these two could share one instance and only
        // one of c and d would move. Both reaching 0.25 shows they are separate.
        Tween third = Tween.To(() => c, v => c = v, 1f, 1f).SetEase(Ease.Linear);
        Tween fourth = Tween.To(() => d, v => d = v, 1f, 1f).SetEase(Ease.Linear);
        Frames(engine, 1);

        Assert.True(third.IsActive && fourth.IsActive);
        Assert.Equal((0.25f, 0.25f), (c, d));
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_pooled_tween_that_replaced_it()
    {
        using var engine = new Engine();
        Tween first = Linear(1f, 0.25f);
        // The first tween ends after one frame, so its handle is out of date before the second
        // tween is created.
        Frames(engine, 2);
        float other = 0f;
        Tween second = Tween.To(() => other, v => other = v, 1f, 1f).SetEase(Ease.Linear);

        first.Kill();
        // Were these calls to reach the second tween, it would loop forever or throw on
        // completion. It must instead end normally at 1 after four frames.
        first.SetLoops(-1).OnComplete(() => throw new InvalidOperationException("stale"));
        Frames(engine, 4);

        Assert.False(first.IsActive);
        Assert.NotEqual(first, second);
        Assert.Equal(1f, other);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void Tween_on_a_destroyed_object_is_dropped()
    {
        using var engine = new Engine();
        var box = new GameObject("box");
        Tween tween = box.Transform.TweenLocalPosition(new Vector3(5f, 0f, 0f), 1f);
        Frames(engine, 1);

        EngineObject.DestroyImmediate(box);
        // The destroyed target is checked for after a further frame, not directly after the
        // destroy call.
        Frames(engine, 1);

        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_failing_callback_is_reported_and_ends_only_its_own_tween()
    {
        using var engine = new Engine();
        var errors = new List<Exception>();
        ErrorReporter.Reported += errors.Add;
        float other = 0f;
        Tween broken = Linear(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tween.To(() => other, v => other = v, 1f, 1f).SetEase(Ease.Linear);

        Frames(engine, 2);

        // Two frames but one error: the tween ends on its first throw, so the callback is not
        // called again. The exception does not escape RunFrame, and the other tween reaches 0.5.
        Assert.Single(errors);
        Assert.False(broken.IsActive);
        Assert.Equal(0.5f, other, 4);
    }

    [Fact]
    public void Transform_helpers_move_scale_and_turn()
    {
        using var engine = new Engine();
        var box = new GameObject("box");
        box.Transform.LocalPosition = new Vector3(1f, 0f, 2f);
        box.Transform.TweenLocalPositionY(4f, 1f).SetEase(Ease.Linear);
        box.Transform.TweenLocalScale(3f, 1f);
        box.Transform.TweenRotation(Rotation.Euler(0f, 90f, 0f), 1f);

        Frames(engine, 2);
        // Only Y is tweened, from 0 to 4, so X and Z keep 1 and 2. Scale and rotation use the
        // default ease and are therefore checked only at the end.
        Assert.Equal(new Vector3(1f, 2f, 2f), box.Transform.LocalPosition);
        Frames(engine, 2);

        Assert.Equal(new Vector3(1f, 4f, 2f), box.Transform.LocalPosition);
        Assert.Equal(new Vector3(3f), box.Transform.LocalScale);
        // A 90 degree yaw turns forward onto +X. The comparison is approximate because the
        // rotation goes through trigonometry.
        Assert.True(VectorMath.Approximately(new Vector3(1f, 0f, 0f), box.Transform.Forward));
        Assert.Equal(0, Tween.Kill(box.Transform));
    }

    [Fact]
    public void Colour_alpha_fade_and_number_tween()
    {
        using var engine = new Engine();
        Color colour = new(1f, 0.5f, 0f, 1f);
        var steps = new List<int>();
        Tween.ToAlpha(() => colour, c => colour = c, 0f, 0.5f);
        Tween.Float(20f, 60f, 1f, v => steps.Add(MathUtil.RoundToInt(v))).SetEase(Ease.Linear);

        Frames(engine, 4);

        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), colour);
        // The setter runs once a frame and not with the start value, so the list begins at 30: a
        // quarter of the way from 20 to 60.
        Assert.Equal([30, 40, 50, 60], steps);
    }

    [Fact]
    public void Volume_fade_targets_its_source_so_a_new_sound_can_cancel_it()
    {
        using var engine = new Engine();
        var source = new FakeSource { Volume = 0.8f };
        // The static lambdas get the source as an argument and so capture nothing. That source is
        // also the tween's target, which lets Kill(source) find it.
        Tween fade = Tween.FadeVolume(source, static s => ((FakeSource)s).Volume, static (s, v) => ((FakeSource)s).Volume = v, 0f, 1f)
            .SetEase(Ease.Linear);
        Frames(engine, 2);
        Assert.Equal(0.4f, source.Volume, 4);

        Tween.Kill(source);
        source.Volume = 1f;
        Frames(engine, 1);

        Assert.False(fade.IsActive);
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void Coroutines_and_async_code_can_wait_for_a_tween()
    {
        using var engine = new Engine();
        var log = new List<string>();
        Tween tween = Linear(1f, 0.5f);
        async System.Threading.Tasks.Task WaitAsync()
        {
            await tween.AwaitCompletion();
            log.Add($"awaited {value}");
        }

        System.Collections.IEnumerator Routine()
        {
            // Both waiters begin while the tween is still active. It ends on the second of the
            // four frames, which leaves time for them to resume, and each must then see the final
            // value 1.
            yield return tween.WaitForCompletion();
            log.Add($"routine {value}");
        }

        var host = new GameObject("host").AddComponent<Host>();
        host.StartCoroutine(Routine());
        WaitAsync().Forget();
        Frames(engine, 4);

        Assert.Contains("awaited 1", log);
        Assert.Contains("routine 1", log);
    }

    /// <summary>
    /// An empty component, needed because StartCoroutine is called on a component attached to an
    /// object.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// A class, so the accessors that cast it from the target write to the same instance the test
    /// reads.
    /// </summary>
    private sealed class FakeSource
    {
        public float Volume { get; set; }
    }
}
