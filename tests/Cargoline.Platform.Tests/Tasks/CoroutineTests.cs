/*
 * Checks when coroutines run, wait, stop and fail as frames are driven by hand. Start builds an
 * Engine and a Host that owns the routines, and each test takes over the engine with a using
 * declaration, since Start doesn't dispose it. StartCoroutine runs a routine up to its first yield
 * inside the call, and later steps happen in RunFrame, so the expected logs and counts depend on
 * how many frames a test runs and when.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tasks;

namespace Cargoline.Platform.Tests.Tasks;

public class CoroutineTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Adds nothing to Behaviour; the tests just need a component that can start and stop routines.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    private static (Engine Engine, Host Host) Start()
    {
        var engine = new Engine();
        var host = new GameObject("host").AddComponent<Host>();
        return (engine, host);
    }

    [Fact]
    public void Runs_to_first_yield_at_once_and_resumes_next_frame()
    {
        (Engine engine, Host host) = Start();
        using Engine _ = engine;
        var log = new List<string>();
        IEnumerator Routine()
        {
            log.Add($"a{Time.FrameCount}");
            yield return null;
            log.Add($"b{Time.FrameCount}");
            yield return null;
            log.Add($"c{Time.FrameCount}");
        }

        // One frame before the start makes FrameCount 1, so "a1" shows that the first part ran
        // inside StartCoroutine and not in frame 2.
        engine.RunFrame(Frame);
        host.StartCoroutine(Routine());
        for (int i = 0; i < 4; i++)
        {
            engine.RunFrame(Frame);
        }

        Assert.Equal(["a1", "b2", "c3"], log);
        Assert.Equal(0, engine.Coroutines.Count);
    }

    [Fact]
    public void Nested_routines_and_waits_on_other_coroutines()
    {
        (Engine engine, Host host) = Start();
        using Engine _ = engine;
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitForSeconds(0.1f);
            log.Add("inner done");
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as part of this routine, while yielding a Coroutine
            // below waits for one that was started separately. Both must finish before the next
            // line runs.
            yield return Inner();
            log.Add("outer");
            Coroutine other = host.StartCoroutine(Inner())!;
            yield return other;
            log.Add("after other");
        }

        host.StartCoroutine(Outer());
        // Thirty frames make half a second, enough for the two waits of 0.1 seconds that follow
        // each other.
        for (int i = 0; i < 30; i++)
        {
            engine.RunFrame(Frame);
        }

        Assert.Equal(["inner", "inner done", "outer", "inner", "inner done", "after other"], log);
    }

    [Fact]
    public void Stop_by_enumerator_and_deactivation_end_routines()
    {
        (Engine engine, Host host) = Start();
        using Engine _ = engine;
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        // The enumerator is kept because stopping goes by that object; another call to Forever
        // would create a different one.
        IEnumerator routine = Forever();
        host.StartCoroutine(routine);
        engine.RunFrame(Frame);
        host.StopCoroutine(routine);
        engine.RunFrame(Frame);
        int afterStop = ticks;
        engine.RunFrame(Frame);
        Assert.Equal(afterStop, ticks);

        host.StartCoroutine(Forever());
        host.GameObject.SetActive(false);
        // Read right after deactivation, so a tick in the very next frame would fail the test.
        int afterDeactivate = ticks;
        engine.RunFrame(Frame);
        Assert.Equal(afterDeactivate, ticks);
    }

    [Fact]
    public void A_failing_routine_is_reported_and_stopped()
    {
        (Engine engine, Host host) = Start();
        using Engine _ = engine;
        var reported = new List<Exception>();
        ErrorReporter.Reported += reported.Add;
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("broken routine");
        }

        host.StartCoroutine(Broken());
        // The first frame resumes the routine and it throws. The second shows that the error
        // doesn't escape RunFrame and isn't reported again.
        engine.RunFrame(Frame);
        engine.RunFrame(Frame);
        Assert.Single(reported);
        Assert.Equal(0, engine.Coroutines.Count);
    }

    [Fact]
    public void Starting_a_null_routine_returns_null()
    {
        (Engine engine, Host host) = Start();
        using Engine _ = engine;
        // A null routine is passed over without an exception, which is why callers see a nullable
        // result.
        Assert.Null(host.StartCoroutine(null!));
    }
}
