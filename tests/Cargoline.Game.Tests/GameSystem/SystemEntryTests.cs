/*
 * Pins down when the system registry adds, ticks and removes systems. An added system gets OnAdd
 * at once and waits; a tick updates the registered systems in order and only then lets the waiting
 * ones in, so their first update comes one frame later. Removal calls OnRemove and makes a system
 * unavailable at once, but its map entry stays until the next tick. The tests follow this through
 * the counters of recording systems and a shared log.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;
using Game.GameSystem;

namespace Cargoline.Game.Tests.GameSystem;

public class SystemEntryTests
{
    /// <summary>
    /// Belongs to one test, as xUnit creates the class anew for each, so the logs compared below
    /// start empty.
    /// </summary>
    private readonly List<string> log = [];

    [Fact]
    public void A_system_added_before_a_tick_is_found_at_once_and_first_ticked_in_the_next_frame()
    {
        using var fixture = new RegistryFixture();
        var system = new RecordingSystem(SystemID.SoundSystem, "sound", log);

        SystemEntry.AddSystem(system);

        Assert.Equal(1, system.AddCount);
        Assert.Same(system, SystemEntry.GetSystem(SystemID.SoundSystem));
        Assert.True(SystemEntry.ContainSystem(SystemID.SoundSystem));
        // The first frame only moves the system from waiting to registered; the second one ticks
        // it.
        fixture.RunFrames(1);
        Assert.Empty(system.Updates);
        fixture.RunFrames(1);
        Assert.Single(system.Updates);
    }

    [Fact]
    public void A_system_added_from_inside_a_tick_is_ticked_from_the_next_frame()
    {
        using var fixture = new RegistryFixture();
        var first = new RecordingSystem(SystemID.SceneSystem, "scene", log);
        var added = new RecordingSystem(SystemID.UISystem, "ui", log);
        first.OnTick = () =>
        {
            // OnTick runs in every tick of the first system. GetSystem finds waiting systems too,
            // so this check keeps the second one from being added again.
            if (SystemEntry.GetSystem(SystemID.UISystem) is null)
            {
                SystemEntry.AddSystem(added);
            }
        };
        SystemEntry.AddSystem(first);
        fixture.RunFrames(1);

        // The system is added during this frame, which still ends without ticking it.
        fixture.RunFrames(1);
        Assert.Empty(added.Updates);
        fixture.RunFrames(1);

        Assert.Equal(["scene.add", "scene.update", "ui.add", "scene.update", "ui.update"], log);
    }

    [Fact]
    public void Systems_tick_in_registration_order_with_the_scaled_frame_time()
    {
        using var fixture = new RegistryFixture();
        var a = new RecordingSystem(SystemID.SceneSystem, "a", log);
        var b = new RecordingSystem(SystemID.EntitySystem, "b", log);
        SystemEntry.AddSystem(a);
        SystemEntry.AddSystem(b);
        // Lets both systems in; clearing the log then drops their two add entries.
        fixture.RunFrames(1);
        log.Clear();

        // 0.1 seconds at half scale arrive as 0.05. At scale 0 the systems are still ticked, with
        // a delta of 0.
        Time.TimeScale = 0.5f;
        fixture.RunFrames(1, 0.1f);
        Time.TimeScale = 0f;
        fixture.RunFrames(1, 0.1f);

        Assert.Equal(["a.update", "b.update", "a.update", "b.update"], log);
        Assert.Equal([0.05f, 0f], a.Updates);
    }

    [Fact]
    public void A_system_removed_by_another_before_its_turn_is_skipped_and_gone_after_the_tick()
    {
        using var fixture = new RegistryFixture();
        var remover = new RecordingSystem(SystemID.SceneSystem, "remover", log);
        var victim = new RecordingSystem(SystemID.EntitySystem, "victim", log);
        SystemEntry.AddSystem(remover);
        SystemEntry.AddSystem(victim);
        fixture.RunFrames(1);
        // The remover was added first and so ticks first. The victim is unavailable when its turn
        // comes in the same tick, and its map entry is gone when that tick ends.
        remover.OnTick = () => SystemEntry.RemoveSystem(SystemID.EntitySystem);

        fixture.RunFrames(1);

        Assert.Empty(victim.Updates);
        Assert.False(victim.Available);
        Assert.Equal(1, victim.RemoveCount);
        Assert.Null(SystemEntry.GetSystem(SystemID.EntitySystem));
    }

    [Fact]
    public void A_removed_system_stays_findable_until_the_next_tick()
    {
        using var fixture = new RegistryFixture();
        var system = new RecordingSystem(SystemID.GameDataSystem, "data", log);
        SystemEntry.AddSystem(system);
        fixture.RunFrames(1);

        system.RemoveSelf();

        // Being found does not mean being in use: until the next tick, only Available tells a
        // removed system from a working one.
        Assert.Same(system, SystemEntry.GetSystem(SystemID.GameDataSystem));
        Assert.False(system.Available);
        fixture.RunFrames(1);
        Assert.Null(SystemEntry.GetSystem(SystemID.GameDataSystem));
        Assert.False(SystemEntry.ContainSystem(SystemID.GameDataSystem));
    }

    [Fact]
    public void Removing_a_waiting_system_by_id_does_nothing()
    {
        using var fixture = new RegistryFixture();
        var system = new RecordingSystem(SystemID.VibrationSystem, "vibration", log);
        SystemEntry.AddSystem(system);

        // Removal by id acts on registered systems only. The waiting one is untouched, enters in
        // the first frame and has its single update in the second.
        SystemEntry.RemoveSystem(SystemID.VibrationSystem);
        fixture.RunFrames(2);

        Assert.Equal(0, system.RemoveCount);
        Assert.True(system.Available);
        Assert.Single(system.Updates);
    }

    [Fact]
    public void Removing_a_waiting_system_by_object_lets_it_enter_the_map_unavailable_and_never_ticked()
    {
        using var fixture = new RegistryFixture();
        var system = new RecordingSystem(SystemID.VibrationSystem, "vibration", log);
        SystemEntry.AddSystem(system);

        // Removal by object does reach a waiting system: OnRemove runs at once, but the system
        // keeps its place in the queue. It still enters the map, is passed over in each tick as
        // unavailable, and remains findable after three frames.
        SystemEntry.RemoveSystem(system);
        fixture.RunFrames(3);

        Assert.Equal(1, system.RemoveCount);
        Assert.Same(system, SystemEntry.GetSystem(SystemID.VibrationSystem));
        Assert.Empty(system.Updates);
    }

    [Fact]
    public void A_system_removed_and_replaced_under_the_same_id_in_one_frame_leaves_the_new_one()
    {
        using var fixture = new RegistryFixture();
        var old = new RecordingSystem(SystemID.GameFinishCheckSystem, "old", log);
        SystemEntry.AddSystem(old);
        fixture.RunFrames(1);
        var replacement = new RecordingSystem(SystemID.GameFinishCheckSystem, "new", log);

        // Old and new share an id until the next tick. That tick has to drop the old system before
        // it lets the new one in; otherwise the new one would be refused as a duplicate or removed
        // in the old one's place. The second frame gives the replacement its one update.
        SystemEntry.RemoveSystem(SystemID.GameFinishCheckSystem);
        SystemEntry.AddSystem(replacement);
        fixture.RunFrames(2);

        Assert.Same(replacement, SystemEntry.GetSystem(SystemID.GameFinishCheckSystem));
        Assert.Single(replacement.Updates);
    }

    [Fact]
    public void A_second_system_under_a_registered_id_is_refused_without_holding_back_the_others()
    {
        using var fixture = new RegistryFixture();
        var first = new RecordingSystem(SystemID.SoundSystem, "first", log);
        SystemEntry.AddSystem(first);
        fixture.RunFrames(1);
        var clash = new RecordingSystem(SystemID.SoundSystem, "clash", log);
        var other = new RecordingSystem(SystemID.UISystem, "other", log);
        var reported = new List<Exception>();
        // The clash is not thrown at the caller of AddSystem but arrives here as a reported
        // exception, and the system queued behind it must still get in during the same frame.
        ErrorReporter.Reported += reported.Add;

        SystemEntry.AddSystem(clash);
        SystemEntry.AddSystem(other);
        fixture.RunFrames(1);

        Assert.Contains("already registered", Assert.Single(reported).Message, StringComparison.Ordinal);
        Assert.Same(first, SystemEntry.GetSystem(SystemID.SoundSystem));
        Assert.Same(other, SystemEntry.GetSystem(SystemID.UISystem));
    }

    [Fact]
    public void GetSystem_without_a_registry_returns_null()
    {
        // An engine alone has no SystemEntry component, and the static lookup must cope with that.
        using var engine = new Engine();

        Assert.Null(SystemEntry.GetSystem(SystemID.SceneSystem));
    }

    [Fact]
    public void Disabling_the_registry_removes_every_registered_and_waiting_system_once()
    {
        using var fixture = new RegistryFixture();
        var registered = new RecordingSystem(SystemID.SceneSystem, "registered", log);
        SystemEntry.AddSystem(registered);
        fixture.RunFrames(1);
        var waiting = new RecordingSystem(SystemID.EntitySystem, "waiting", log);
        // No frame follows, so this system is still waiting when the object is disabled. The log
        // has no update entries because the only frame so far merely let the first system in.
        SystemEntry.AddSystem(waiting);

        fixture.Entry.SetActive(false);

        Assert.Equal(["registered.add", "waiting.add", "registered.remove", "waiting.remove"], log);
    }

    [Fact]
    public void At_application_quit_disabling_the_registry_removes_nothing()
    {
        using var fixture = new RegistryFixture();
        var registered = new RecordingSystem(SystemID.SceneSystem, "registered", log);
        SystemEntry.AddSystem(registered);
        fixture.RunFrames(1);

        // Same steps as in the previous test except for this notice, which turns the removal off:
        // the registered system gets no OnRemove.
        Application.NotifyQuitting();
        fixture.Entry.SetActive(false);

        Assert.True(Framework.IsApplicationQuitting);
        Assert.Equal(0, registered.RemoveCount);
    }
}
