/*
 * Checks that async methods awaiting FrameTask resume from the frame loop, with the right timing,
 * thread, errors and cancellation. Each test opens an Engine, starts a local async method with
 * Forget and then calls RunFrame itself. It can't await that method, because the frames that would
 * complete it come from the test's own later lines. Results travel back through captured variables
 * that the test reads between frames.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tasks;

namespace Cargoline.Platform.Tests.Tasks;

public class FrameTaskTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Next_frame_resumes_in_the_following_frame_only()
    {
        using var engine = new Engine();
        var frames = new List<int>();
        async Task Run()
        {
            // Runs at once, inside the call to Run, so it records frame 1, which has already
            // finished. Each await then moves on by exactly one frame, giving 2 and 3, and the
            // spare frames would expose an extra entry.
            frames.Add(Time.FrameCount);
            await FrameTask.NextFrame();
            frames.Add(Time.FrameCount);
            await FrameTask.NextFrame();
            frames.Add(Time.FrameCount);
        }

        engine.RunFrame(Frame);
        Run().Forget();
        for (int i = 0; i < 5; i++)
        {
            engine.RunFrame(Frame);
        }

        Assert.Equal([1, 2, 3], frames);
    }

    /// <summary>
    /// A frame is 1/60 second. At half speed it counts for 1/120, so one scaled second takes 120
    /// frames; real time ignores the scale and takes 60 even when the game stands still.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.5f, 120)]
    [InlineData(true, 1f, 0f, 60)]
    [InlineData(false, 0.5f, 1f, 30)]
    public void Delay_counts_scaled_or_real_time(bool realTime, float seconds, float timeScale, int expectedFrames)
    {
        using var engine = new Engine();
        Time.TimeScale = timeScale;
        int startFrame = -1;
        int endFrame = -1;
        async Task Run()
        {
            startFrame = Time.FrameCount;
            await FrameTask.Delay(seconds, realTime);
            endFrame = Time.FrameCount;
        }

        Run().Forget();
        for (int i = 0; i < 200 && endFrame < 0; i++)
        {
            engine.RunFrame(Frame);
        }

        // One extra frame is allowed because 1/60 isn't exact in a float, and the sum may fall
        // just short of the delay.
        Assert.InRange(endFrame - startFrame, expectedFrames, expectedFrames + 1);
    }

    [Fact]
    public void Wait_until_checks_once_per_frame()
    {
        using var engine = new Engine();
        int checks = 0;
        bool done = false;
        async Task Run()
        {
            await FrameTask.WaitUntil(() => ++checks >= 3);
            done = true;
        }

        Run().Forget();
        engine.RunFrame(Frame);
        engine.RunFrame(Frame);
        // The condition turns true at its third call. Still waiting after two frames shows that
        // calling WaitUntil didn't use up a check beyond the one per frame.
        Assert.False(done);
        engine.RunFrame(Frame);
        Assert.True(done);
        Assert.Equal(3, checks);
    }

    [Fact]
    public void Completion_source_and_when_all_resume_on_the_frame_loop()
    {
        using var engine = new Engine();
        var first = new TaskCompletionSource<int>();
        var second = new TaskCompletionSource<int>();
        int sum = 0;
        int threadId = -1;
        async Task Run()
        {
            int[] values = await FrameTask.WhenAll(first.Task, second.Task);
            sum = values[0] + values[1];
            threadId = Environment.CurrentManagedThreadId;
        }

        Run().Forget();
        first.SetResult(2);
        // With one of two tasks finished the wait must go on, even after a frame.
        engine.RunFrame(Frame);
        Assert.Equal(0, sum);
        second.SetResult(5);
        engine.RunFrame(Frame);
        // The results come in the order of the arguments, and 2 + 5 gives 7 after a single frame.
        Assert.Equal(7, sum);
        // The continuation must run on the thread that calls RunFrame, not on a pool thread.
        Assert.Equal(Environment.CurrentManagedThreadId, threadId);
    }

    [Fact]
    public void An_error_nobody_awaits_is_reported()
    {
        using var engine = new Engine();
        var reported = new List<Exception>();
        ErrorReporter.Reported += reported.Add;
        async Task Fail()
        {
            await FrameTask.NextFrame();
            throw new InvalidOperationException("lost sequence");
        }

        // The exception ends up in the returned task, which nobody awaits, so Forget has to pass
        // it to ErrorReporter. The message check shows that it arrives unwrapped.
        Fail().Forget();
        engine.RunFrame(Frame);
        engine.RunFrame(Frame);
        Assert.Single(reported);
        Assert.Equal("lost sequence", reported[0].Message);
    }

    [Fact]
    public void A_cancelled_delay_ends_with_cancellation()
    {
        using var engine = new Engine();
        using var source = new CancellationTokenSource();
        Exception? caught = null;
        async Task Run()
        {
            try
            {
                await FrameTask.Delay(10f, cancellation: source.Token);
            }
            catch (OperationCanceledException error)
            {
                caught = error;
            }
        }

        Run().Forget();
        // One frame uses up 1/60 of the 10 seconds, so only the cancellation can end the delay in
        // the next frame.
        engine.RunFrame(Frame);
        source.Cancel();
        engine.RunFrame(Frame);
        // IsType demands the exact type, so a derived TaskCanceledException would fail here.
        Assert.IsType<OperationCanceledException>(caught);
    }
}
