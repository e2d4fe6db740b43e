/*
 * Drives CoroutineSystem through the static CommonUtility facade, with and without the system
 * registered. Start registers a system and returns it with its fixture; tests then start Endless
 * routines, bind some to a GameObject, run frames, and read the binding count and the engine's
 * coroutine count. Endless counts its resumptions in steps, which begins at zero for each test
 * because xUnit builds a new instance of the class per test.
 */
using System.Collections;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tasks;
using Game.GameSystem;
using Game.Utility;

namespace Cargoline.Game.Tests.GameSystem;

public class CoroutineSystemTests
{
    private int steps;

    /// <summary>
    /// An iterator body runs only when it is advanced, so calling Endless alone leaves steps
    /// unchanged. The yielded value sets the pace: null resumes on the next frame, while a long
    /// WaitForSeconds keeps the routine parked with a non-null current value.
    /// </summary>
    private IEnumerator Endless(object? wait)
    {
        while (true)
        {
            steps++;
            yield return wait;
        }
    }

    /// <summary>
    /// The frame run here lets SystemEntry take the added system into its ticked set before a test
    /// uses it. The fixture is handed over undisposed, so each caller has to dispose it.
    /// </summary>
    private static (RegistryFixture Fixture, CoroutineSystem System) Start()
    {
        var fixture = new RegistryFixture();
        var system = new CoroutineSystem();
        SystemEntry.AddSystem(system);
        fixture.RunFrames(1);
        return (fixture, system);
    }

    [Fact]
    public void The_facade_does_nothing_without_the_system()
    {
        using var fixture = new RegistryFixture();
        var target = new GameObject("target");

        Assert.Null(CommonUtility.StartCoroutine(Endless(null)));
        CommonUtility.BindTarget(Endless(null), target);
        CommonUtility.KillCoroutine(target);
        CommonUtility.StopCoroutine(Endless(null));
        Assert.Equal(0, steps);
    }

    [Fact]
    public void Adding_the_system_creates_the_host_and_starting_runs_the_routine_every_frame()
    {
        (RegistryFixture fixture, CoroutineSystem system) = Start();
        using RegistryFixture _ = fixture;
        Assert.NotNull(fixture.Engine.Scenes.ActiveScene.FindComponent<CoroutineHelper>());

        Coroutine? coroutine = CommonUtility.StartCoroutine(Endless(null));
        fixture.RunFrames(2);

        Assert.NotNull(coroutine);
        // One step comes from the start itself, which runs to the first yield, and one from each
        // of the two frames.
        Assert.Equal(3, steps);
        Assert.Null(CommonUtility.StartCoroutine(null));
        Assert.Equal(0, system.BindingCount);
    }

    [Fact]
    public void Killing_a_target_stops_its_bound_routine_and_the_first_binding_wins()
    {
        (RegistryFixture fixture, CoroutineSystem system) = Start();
        using RegistryFixture _ = fixture;
        var target = new GameObject("target");
        // The 100 second waits keep both routines unfinished during the test and also keep the
        // binding from being purged in the frame before the kill.
        IEnumerator first = Endless(new WaitForSeconds(100f));
        IEnumerator second = Endless(new WaitForSeconds(100f));
        Coroutine? firstRun = CommonUtility.StartCoroutine(first);
        Coroutine? secondRun = CommonUtility.StartCoroutine(second);
        CommonUtility.BindTarget(first, target);
        CommonUtility.BindTarget(second, target);
        fixture.RunFrames(1);

        // The second BindTarget on the same target was ignored, so this ends only the first
        // routine. The later kills, on the now unbound target and on an object never bound, change
        // nothing, which leaves one routine in the engine.
        CommonUtility.KillCoroutine(target);
        fixture.RunFrames(1);

        Assert.Equal(0, system.BindingCount);
        Assert.True(firstRun!.IsFinished);
        Assert.False(secondRun!.IsFinished);
        CommonUtility.KillCoroutine(target);
        CommonUtility.KillCoroutine(new GameObject("unbound"));
        Assert.Equal(1, fixture.Engine.Coroutines.Count);
    }

    [Fact]
    public void Null_or_destroyed_targets_are_not_bound()
    {
        (RegistryFixture fixture, CoroutineSystem system) = Start();
        using RegistryFixture _ = fixture;
        // The variable still holds a reference after DestroyImmediate, so this is a separate case
        // from passing null.
        var destroyed = new GameObject("gone");
        EngineObject.DestroyImmediate(destroyed);

        CommonUtility.BindTarget(Endless(new WaitForSeconds(1f)), null);
        CommonUtility.BindTarget(Endless(new WaitForSeconds(1f)), destroyed);
        CommonUtility.BindTarget(null, new GameObject("target"));

        Assert.Equal(0, system.BindingCount);
    }

    [Fact]
    public void The_purge_forgets_a_binding_whose_routine_last_yielded_none_without_stopping_it()
    {
        (RegistryFixture fixture, CoroutineSystem system) = Start();
        using RegistryFixture _ = fixture;
        var waiting = new GameObject("waiting");
        var idle = new GameObject("idle");
        IEnumerator yieldsNone = Endless(null);
        CommonUtility.StartCoroutine(yieldsNone);
        CommonUtility.BindTarget(yieldsNone, idle);
        IEnumerator yieldsWait = Endless(new WaitForSeconds(100f));
        CommonUtility.StartCoroutine(yieldsWait);
        CommonUtility.BindTarget(yieldsWait, waiting);

        // Two bindings go in. During this frame the purge sees that yieldsNone last yielded null
        // and drops its binding, leaving one.
        fixture.RunFrames(1);
        Assert.Equal(1, system.BindingCount);
        CommonUtility.KillCoroutine(idle);
        // Killing idle finds no binding, so yieldsNone runs on and adds one step in the next
        // frame. The other routine is still waiting and adds none.
        int before = steps;
        fixture.RunFrames(1);

        Assert.Equal(before + 1, steps);
        CommonUtility.KillCoroutine(waiting);
        Assert.Equal(0, system.BindingCount);
    }

    [Fact]
    public void Removing_the_system_ends_its_routines_and_keeps_the_bindings()
    {
        (RegistryFixture fixture, CoroutineSystem system) = Start();
        using RegistryFixture _ = fixture;
        IEnumerator routine = Endless(new WaitForSeconds(100f));
        CommonUtility.StartCoroutine(routine);
        CommonUtility.BindTarget(routine, new GameObject("target"));

        // Removal ends the running routine and takes away the host object but does not clear the
        // binding map. The routine yields a wait so that the purge cannot be what changes the
        // count.
        system.RemoveSelf();
        fixture.RunFrames(1);

        Assert.Equal(0, fixture.Engine.Coroutines.Count);
        Assert.Null(fixture.Engine.Scenes.ActiveScene.FindComponent<CoroutineHelper>());
        Assert.Equal(1, system.BindingCount);
    }
}
