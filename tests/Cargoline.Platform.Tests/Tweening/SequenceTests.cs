/*
 * Checks how a Sequence lays tweens, pauses and callbacks on one timeline and plays, loops,
 * completes and kills them as a unit. Tests build a sequence from tweens that Linear creates, move
 * time on with Frames, and read captured variables that the tweens write. With linear easing a
 * value is proportional to the time passed, so expected numbers follow from the frame count. A
 * sequence has to be fully built before its first frame, and from then on its children are driven
 * through it.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tweening;

namespace Cargoline.Platform.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// A quarter second is exact in binary, so sums of frames hit the timeline's borders exactly
    /// and times can be compared without rounding.
    /// </summary>
    private const float Step = 0.25f;

    private static void Frames(Engine engine, int count)
    {
        for (int i = 0; i < count; i++)
        {
            engine.RunFrame(Step);
        }
    }

    private static Tween Linear(Func<float> get, Action<float> set, float end, float duration) =>
        Tween.To(get, set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_interval_and_callbacks_play_in_timeline_order()
    {
        using var engine = new Engine();
        float a = 0f;
        float b = 0f;
        float c = 0f;
        var log = new List<string>();
        // Join starts b together with a, so the timeline reads: a from 0 to 1, b from 0 to 0.5, a
        // pause until 1.5, the callback at 1.5 and c from 1.5 to 2.5.
        Sequence sequence = Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 1f).OnComplete(() => log.Add($"a done {Time.GameTime}")))
            .Join(Linear(() => b, v => b = v, 1f, 0.5f).OnComplete(() => log.Add($"b done {Time.GameTime}")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"callback {Time.GameTime}"))
            .Append(Linear(() => c, v => c = v, 1f, 1f).OnStart(() => log.Add($"c start {Time.GameTime}")))
            .OnComplete(() => log.Add($"sequence done {Time.GameTime}"));

        Assert.Equal(2.5f, sequence.Duration);
        Frames(engine, 2);
        Assert.Equal((0.5f, 1f, 0f), (a, b, c));
        // Five frames make 1.25 seconds, inside the pause: a has ended and c hasn't begun.
        Frames(engine, 3);
        Assert.Equal((1f, 0f), (a, c));
        Frames(engine, 2);
        Assert.Equal(0.25f, c, 4);
        Frames(engine, 3);

        Assert.Equal(1f, c);
        // The log follows time and not the order of adding, so b ends before a. At 1.5 the
        // callback comes before c starts, as it was appended first.
        Assert.Equal(["b done 0.5", "a done 1", "callback 1.5", "c start 1.5", "sequence done 2.5"], log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Insert_places_a_tween_at_a_time_and_the_timeline_stretches_to_fit()
    {
        using var engine = new Engine();
        float a = 0f;
        Sequence sequence = Tween.Sequence().Insert(1f, Linear(() => a, v => a = v, 4f, 1f));

        // After one second the inserted tween is only at its starting point, so the value is still
        // 0. Two more frames take it halfway to 4.
        Frames(engine, 4);
        Assert.Equal(0f, a);
        Frames(engine, 2);

        Assert.Equal(2f, sequence.Duration);
        Assert.Equal(2f, a, 4);
    }

    [Fact]
    public void A_later_tween_starts_from_where_the_earlier_one_left_the_value()
    {
        using var engine = new Engine();
        float x = 0f;
        var seen = new List<float>();
        // The second tween reads its start value when its turn comes, so it runs from 10 to 4 and
        // passes 7. Reading it while building would give 0 as the start and 2 halfway.
        Tween.Sequence()
            .Append(Linear(() => x, v => x = v, 10f, 0.5f))
            .Append(Linear(() => x, v => x = v, 4f, 0.5f))
            .OnUpdate(() => seen.Add(x));

        Frames(engine, 4);

        Assert.Equal([5f, 10f, 7f, 4f], seen);
    }

    /// <summary>
    /// A loop lasts two frames. At the border after frame 2 yoyo shows the end value 10 and turns
    /// back, while restart already shows the start of the next loop, 0; the last restart loop stays
    /// at its end.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, new[] { 5f, 10f, 5f, 0f })]
    [InlineData(LoopType.Restart, new[] { 5f, 0f, 5f, 10f })]
    public void Looping_sequence_replays_its_timeline(LoopType type, float[] expected)
    {
        using var engine = new Engine();
        float x = 0f;
        Sequence sequence = Tween.Sequence()
            .Append(Linear(() => x, v => x = v, 10f, 0.5f))
            .SetLoops(2, type);

        var seen = new List<float>();
        for (int i = 0; i < expected.Length; i++)
        {
            engine.RunFrame(Step);
            seen.Add(x);
        }

        Assert.Equal(expected, seen);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Restart_loops_rewind_children_in_reverse_and_fire_callbacks_each_loop()
    {
        using var engine = new Engine();
        float x = 0f;
        int calls = 0;
        Tween.Sequence()
            .AppendCallback(() => calls++)
            .Append(Linear(() => x, v => x = v, 10f, 0.5f))
            .Append(Linear(() => x, v => x = v, 20f, 0.5f))
            .SetLoops(3);

        Frames(engine, 4);
        // Four frames end the first loop. Rewinding the second tween sets x back to 10 and
        // rewinding the first then sets it to 0; the other order would leave 10.
        Assert.Equal(0f, x);
        Frames(engine, 1);
        Assert.Equal(5f, x, 4);
        Frames(engine, 7);

        // Twelve frames make three loops, and the callback at time 0 fires once in each.
        Assert.Equal(3, calls);
        Assert.Equal(20f, x);
    }

    [Fact]
    public void Killing_a_targeted_sequence_kills_its_tweens()
    {
        using var engine = new Engine();
        var hint = new object();
        float x = 0f;
        Tween child = Linear(() => x, v => x = v, 1f, 1f);
        Sequence sequence = Tween.Sequence().Append(child).SetTarget(hint);
        Frames(engine, 1);

        // Kill returns the number of tweens with that target. The sequence alone carries it, so
        // the count is 1, although the child ends as well and x stays at 0.25.
        Assert.Equal(1, Tween.Kill(hint));
        Frames(engine, 2);

        Assert.False(sequence.IsActive);
        Assert.False(child.IsActive);
        Assert.Equal(0.25f, x, 4);
    }

    [Fact]
    public void Nested_tweens_answer_to_their_sequence_only()
    {
        using var engine = new Engine();
        float x = 0f;
        Tween child = Linear(() => x, v => x = v, 1f, 1f);
        Tween.Sequence().Append(child);

        // A nested tween ignores Kill and Pause, since stopping it alone would leave a hole in the
        // timeline. It plays on to 0.5, and the active count includes just the sequence.
        child.Kill();
        child.Pause();
        Frames(engine, 2);

        Assert.Equal(0.5f, x, 4);
        Assert.Equal(1, engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Complete_jumps_a_sequence_to_its_end()
    {
        using var engine = new Engine();
        float x = 0f;
        float y = 0f;
        var log = new List<string>();
        Sequence sequence = Tween.Sequence()
            .Append(Linear(() => x, v => x = v, 3f, 1f))
            .AppendCallback(() => log.Add("callback"))
            .Append(Linear(() => y, v => y = v, 5f, 1f))
            .OnComplete(() => log.Add("done"));

        // Called before a frame has run, so the whole timeline plays inside the call: both tweens
        // reach their ends and the callback still comes before the completion.
        sequence.Complete();

        Assert.Equal((3f, 5f), (x, y));
        Assert.Equal(["callback", "done"], log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Only_fresh_tweens_can_join_and_only_before_the_sequence_starts()
    {
        using var engine = new Engine();
        float x = 0f;
        Tween started = Linear(() => x, v => x = v, 1f, 1f);
        Tween endless = Linear(() => x, v => x = v, 1f, 1f).SetLoops(-1);
        Tween nested = Linear(() => x, v => x = v, 1f, 1f);
        Sequence first = Tween.Sequence().Append(nested);
        // The frame starts the free tweens and also first, with nested inside it, so the checks
        // below meet tweens that have run or belong to a sequence.
        Frames(engine, 1);

        // Each check uses a new sequence, so the refusal is due to the tween passed in and is an
        // ArgumentException. Extending first fails because of that sequence's own state, hence
        // InvalidOperationException.
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(started));
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(endless));
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(nested));
        Assert.Throws<InvalidOperationException>(() => first.AppendInterval(1f));
    }
}
