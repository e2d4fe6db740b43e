/*
 * Covers the life of components on a spawned entity: attaching, ticking by priority, fixed steps,
 * detaching, hiding and inner events. Most tests show a truck, attach LogComponents that write to
 * one shared list, run an exact number of frames and compare the whole list, so both order and
 * count matter. A component attached between frames answers lookups at once but waits in a pending
 * set through the next frame, and ticks from the frame after it. Clearing the log separates the
 * set-up from the steps under test.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework;
using Game.Entity;
using Game.GameEvent;
using Game.Utility;

namespace Cargoline.Game.Tests.Entity;

public sealed class GameEntityLogicTests : IDisposable
{
    private readonly EntityWorld world = new();
    private readonly List<string> log = [];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Every component made here writes to the test's shared log, which is what makes the order
    /// across components visible.
    /// </summary>
    private LogComponent Component(string name, int id, int priority, bool fixedStep = false) =>
        new(name, id, priority, log) { Fixed = fixedStep };

    [Fact]
    public void Components_first_tick_the_frame_after_their_attach_and_then_in_ascending_priority()
    {
        TestTruck truck = world.Show<TestTruck>();
        truck.AddComponent(Component("p4", 1, 4));
        truck.AddComponent(Component("p0", 2, 0));
        truck.AddComponent(Component("p2", 3, 2));
        truck.AddComponent(Component("p1", 4, 1));
        // Drops the four "attach" entries, leaving only ticks to be compared.
        log.Clear();

        // The first frame merely takes the pending components into the ticking list. The next two
        // tick them, giving the priorities 0, 1, 2, 4 twice whatever the order of attaching was.
        world.RunFrames(1);
        Assert.Empty(log);
        world.RunFrames(2);

        Assert.Equal(["p0", "p1", "p2", "p4", "p0", "p1", "p2", "p4"], log);
    }

    [Fact]
    public void A_component_attached_inside_a_tick_is_found_and_attached_at_once_and_ticks_from_the_next_frame()
    {
        TestTruck truck = world.Show<TestTruck>();
        LogComponent added = Component("added", EntityComponentID.CarSpeedUpdater, 0);
        EntityComponentBase? foundInTick = null;
        LogComponent host = Component("host", EntityComponentID.CarPlayerControlReceiver, 3);
        host.OnTick = self =>
        {
            // The null check makes the host attach the component on its first tick only; a second
            // attach would reuse the same id.
            if (foundInTick is null)
            {
                self.AddComponent(added);
                foundInTick = self.GetComponent<EntityComponentBase>(EntityComponentID.CarSpeedUpdater);
            }
        };
        truck.AddComponent(host);
        // This frame moves the host out of the pending set, so its first tick falls into the frame
        // after the log is cleared.
        world.RunFrames(1);
        log.Clear();

        world.RunFrames(1);
        Assert.Same(added, foundInTick);
        Assert.True(added.Available);
        Assert.Same(truck, added.OwnerEntity);
        Assert.Equal(["host", "attach added"], log);
        world.RunFrames(1);

        // With priority 0 the new component now ticks ahead of its host, which has 3. Its own
        // attach came too late for the previous frame's walk.
        Assert.Equal(["host", "attach added", "added", "host"], log);
    }

    [Fact]
    public void A_component_that_detaches_itself_in_its_tick_is_not_ticked_again_and_is_dropped_by_the_next_walk()
    {
        TestTruck truck = world.Show<TestTruck>();
        bool containedAfterDetach = true;
        LogComponent quitter = Component("quitter", EntityComponentID.CarBrakeToStop, 3);
        quitter.OnTick = self =>
        {
            self.RemoveSelf();
            // The lookup happens inside the same tick, right after the removal, to show that the
            // component is already gone for callers.
            containedAfterDetach = truck.ContainComponent(EntityComponentID.CarBrakeToStop);
        };
        truck.AddComponent(quitter);
        truck.AddComponent(Component("stayer", EntityComponentID.CarWheelController, 3));
        world.RunFrames(1);
        log.Clear();

        world.RunFrames(1);
        Assert.False(containedAfterDetach);
        Assert.Null(quitter.OwnerEntity);
        // The detached component still occupies its place in the list, so the count stays 2 until
        // the next frame's walk drops it. Changing the list during the walk would disturb the
        // components still to be ticked.
        Assert.Equal(2, truck.ComponentCount);
        world.RunFrames(1);

        Assert.Equal(1, truck.ComponentCount);
        Assert.Single(log, l => l == "quitter");
        Assert.Contains("detach quitter", log);
        Assert.Null(truck.GetComponent(EntityComponentID.CarBrakeToStop));
    }

    [Fact]
    public void The_fixed_step_registration_follows_the_components_at_the_next_tick()
    {
        TestTruck truck = world.Show<TestTruck>();
        LogComponent shape = Component("shape", EntityComponentID.CarPhysicShapeUpdater, 3, fixedStep: true);

        truck.AddComponent(shape);
        world.RunFrames(1);
        // No plain "shape" entry appears yet: the component joins the list in this frame's update,
        // which also registers the entity for fixed steps, and the fixed step follows in the same
        // frame.
        Assert.Equal(["attach shape", "fixed shape 0.02"], log);
        log.Clear();
        world.RunFrames(1);
        // The detach is logged at once. The frame after it adds neither a tick nor a fixed step,
        // so the list ends with "detach shape".
        truck.RemoveComponent(shape);
        world.RunFrames(1);

        Assert.Equal(["shape", "fixed shape 0.02", "detach shape"], log);
    }

    [Fact]
    public void Hiding_detaches_active_components_highest_priority_first_then_pending_ones_and_clears_everything()
    {
        TestTruck truck = world.Show<TestTruck>();
        truck.AddComponent(Component("low", 1, 0, fixedStep: true));
        truck.AddComponent(Component("high", 2, 4));
        truck.AddComponent(Component("mid", 3, 2));
        // The frame moves the first three components into the ticking list; the one added after it
        // is still pending when the entity is hidden.
        world.RunFrames(1);
        truck.AddComponent(Component("pending", 4, 1));
        truck.SubscribeComponentInnerEvent(GameEventID.OnFuelRunOut, (_, _) => log.Add("inner"));
        log.Clear();

        EntityUtility.HideEntity(truck);
        world.RunFrames(1);

        // Active components leave in the order 4, 2, 0, the reverse of their ticking order. The
        // pending one comes last although its priority of 1 lies above that of "low".
        Assert.Equal(["detach high", "detach mid", "detach low", "detach pending"], log);
        // Handlers of inner events are dropped as well, so a reused entity does not call
        // subscribers from its previous showing.
        Assert.Equal((0, 0, 0), (truck.ComponentCount, truck.PendingCount, truck.ComponentEventHandlerCount));
        Assert.False(truck.Available);
        Assert.Same(truck.HomeParent, truck.CachedTransform.Parent);
    }

    [Fact]
    public void Hiding_during_shutdown_changes_nothing()
    {
        TestTruck truck = world.Show<TestTruck>();
        truck.AddComponent(Component("kept", 1, 3));
        world.RunFrames(1);
        log.Clear();

        // OnHide is called directly, because only the shutdown flag matters here and an ordinary
        // hide would not set it.
        truck.OnHide(isShutdown: true, userData: null);

        Assert.Empty(log);
        Assert.True(truck.Available);
        Assert.True(truck.ContainComponent(1));
    }

    [Fact]
    public void Components_of_a_hidden_entity_or_of_one_without_components_are_ignored()
    {
        TestTruck truck = world.Show<TestTruck>();
        EntityUtility.HideEntity(truck);
        world.RunFrames(1);
        // This second logic is placed on the truck's object by hand, outside any spawn, so the
        // test itself has to call OnInit and OnShow.
        NoComponents parked = truck.GameObject.AddComponent<NoComponents>();
        parked.OnInit(null);
        parked.OnShow(null);

        truck.AddComponent(Component("late", 1, 3));
        parked.AddComponent(Component("parked", 2, 3));
        parked.RemoveComponent(2);
        parked.OnUpdate(1f, 1f);

        // Not even an "attach" entry was written, so both components were turned away before their
        // attach callback ran.
        Assert.Empty(log);
        Assert.False(truck.ContainComponent(1));
        Assert.False(parked.ContainComponent(2));
        Assert.Null(parked.GetComponent(2));
    }

    [Fact]
    public void A_second_component_under_a_pending_id_is_refused_and_a_replacement_after_a_detach_takes_over()
    {
        TestTruck truck = world.Show<TestTruck>();
        LogComponent first = Component("first", 5, 3);
        truck.AddComponent(first);

        // The first component is still pending under id 5. The twin is refused before it can log
        // an attach.
        Assert.Throws<ArgumentException>(() => truck.AddComponent(Component("twin", 5, 3)));
        world.RunFrames(1);
        truck.RemoveComponent(5);
        LogComponent second = Component("second", 5, 3);
        // The replacement arrives before the next walk, while the detached component may still
        // hold its place in the list. Taking over id 5 must not depend on that walk.
        truck.AddComponent(second);
        world.RunFrames(2);

        Assert.Same(second, truck.GetComponent(5));
        // "first" never ticked, since its one frame was spent leaving the pending set. Of the last
        // two frames, one takes in "second" and the other ticks it.
        Assert.Equal(["attach first", "detach first", "attach second", "second"], log);
    }

    /// <summary>
    /// The expected texts contain full type names, so renaming these test classes or moving their
    /// namespace changes the messages. The first argument selects the arrangement in the test
    /// below.
    /// </summary>
    public static TheoryData<string, string> ErrorMessages => new()
    {
        {
            "wrong owner",
            "组件 Cargoline.Game.Tests.Entity.TruckOnlyComponent 附加到的实体Trailer无法转换到类型 Cargoline.Game.Tests.Entity.TestTruck 上"
        },
        {
            "missing sibling",
            "组件Cargoline.Game.Tests.Entity.LogComponent尝试在entityTruck获取组件Cargoline.Game.Tests.Entity.TruckOnlyComponent失败"
        },
    };

    [Theory]
    [MemberData(nameof(ErrorMessages))]
    public void Programming_errors_raise_their_exact_messages(string error, string message)
    {
        // Set-up runs outside this action, so an exception thrown while showing or attaching
        // cannot pass for the expected one.
        Action broken;
        if (error == "wrong owner")
        {
            TestTrailer trailer = world.Show<TestTrailer>(EntityWorld.Trailer);
            broken = () => trailer.AddComponent(new TruckOnlyComponent());
        }
        else
        {
            TestTruck truck = world.Show<TestTruck>();
            LogComponent asking = Component("asking", 1, 3);
            truck.AddComponent(asking);
            // The id belongs to TruckOnlyComponent, which was not attached to this truck.
            broken = () => asking.GetComponentMustContain<TruckOnlyComponent>(EntityComponentID.CarHeadProperties);
        }

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(broken).Message);
    }

    [Fact]
    public void Inner_events_reach_the_entity_s_own_handlers_at_once()
    {
        TestTruck truck = world.Show<TestTruck>();
        LogComponent sender = Component("sender", 1, 3);
        truck.AddComponent(sender);
        var received = new List<object?>();
        truck.SubscribeComponentInnerEvent(GameEventID.OnFuelRunOut, (s, _) => received.Add(s));

        truck.FireComponentInnerEvent(sender, OnFuelRunOutEventArgs.Create());

        // No frame has run since the event was fired, so the handler must have been called inside
        // the fire call. The count below shows that the event record was handed back to the pool
        // afterwards.
        Assert.Equal([sender], received);
        Assert.Equal(0, ReferencePool.GetUsingCount(typeof(OnFuelRunOutEventArgs)));
    }

    /// <summary>
    /// Opts out of components, which makes the component calls on it do nothing.
    /// </summary>
    private sealed class NoComponents : GameEntityLogic
    {
        public override bool NeedEntityComponent => false;
    }
}
