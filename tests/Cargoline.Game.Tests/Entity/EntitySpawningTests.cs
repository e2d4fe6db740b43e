/*
 * Checks how entities are shown, stopped and hidden through the static facade, run against a fresh
 * EntityWorld for each test. A show request returns its id at once, while the callback or the
 * awaited task is answered in a later frame, so the tests request first, run frames and then look
 * at the results. Failed and cancelled requests are followed too, with the pool's count of
 * callback records showing that each request was cleaned up.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Game.Entity;
using Game.GameSystem;
using Game.Utility;

namespace Cargoline.Game.Tests.Entity;

public sealed class EntitySpawningTests : IDisposable
{
    private readonly EntityWorld world = new();

    public void Dispose() => world.Dispose();

    // Records of every show request go back to the pool once it is answered.
    private static int CallbacksInUse => ReferencePool.GetUsingCount(typeof(EntitySystem.ShowEntityCallbacks));

    [Fact]
    public void Ids_count_up_from_one_also_when_a_show_fails()
    {
        var shown = new List<GameEntityLogic?>();
        // The reference pool is static and outlives a single world, so the test compares with the
        // count taken before its requests instead of with zero.
        int inUse = CallbacksInUse;

        int[] ids =
        [
            EntityUtility.ShowEntity(EntityWorld.Truck, EntityGroupName.Car, shown.Add),
            EntityUtility.ShowEntity(EntityWorld.Missing, EntityGroupName.Car, shown.Add),
            EntityUtility.ShowEntity(EntityWorld.Trailer, EntityGroupName.Car, shown.Add),
        ];
        // No callback runs inside ShowEntity itself; the frames that follow deliver them.
        Assert.Empty(shown);
        world.RunFrames(3);

        // The missing template uses up id 2 although nothing is shown for it, so the trailer gets
        // 3. Two callbacks arrive for the three requests, since a failed show is not reported
        // through its callback.
        Assert.Equal([1, 2, 3], ids);
        Assert.Equal(2, shown.Count);
        Assert.Equal(1, shown[0]!.Entity!.Id);
        Assert.True(world.Entities.HasEntity(3));
        Assert.False(world.Entities.HasEntity(2));
        Assert.Equal(inUse, CallbacksInUse);
    }

    [Fact]
    public void An_awaited_show_resumes_in_the_frame_of_the_show_with_the_entity_logic()
    {
        int resumedFrame = 0;
        GameEntityLogic? result = null;

        async Task ShowAndRecord()
        {
            result = await EntityUtility.ShowEntityAsync(EntityWorld.Truck, EntityGroupName.Car);
            resumedFrame = Time.FrameCount;
        }

        Task routine = ShowAndRecord();
        world.RunUntil(routine);

        TestTruck truck = Assert.IsType<TestTruck>(result);
        Assert.True(truck.Available);
        // TestTruck notes the frame number in OnShow. Equality here means the awaiting code
        // continued in that very frame, not one frame later.
        Assert.Equal(truck.ShowFrame, resumedFrame);
        Assert.Same(world.Entities.GetEntityGroup(EntityGroupName.Car)!.GroupObject.Transform, truck.CachedTransform.Parent);
        Assert.IsType<GameEntity>(truck.Entity);
    }

    [Fact]
    public void A_missing_template_calls_nothing_back_and_an_awaited_show_faults_with_the_path()
    {
        var shown = new List<GameEntityLogic?>();
        int inUse = CallbacksInUse;
        int id = EntityUtility.ShowEntity(EntityWorld.Missing, EntityGroupName.Car, shown.Add);
        // The same missing path is requested in both styles: the callback style stays silent,
        // while the task carries the failure.
        Task<GameEntityLogic?> awaited = EntityUtility.ShowEntityAsync(EntityWorld.Missing, EntityGroupName.Car);

        world.RunUntil(awaited);
        // One more frame gives a late callback the chance to show up before the list is checked
        // for being empty.
        world.RunFrames(1);

        // GetAwaiter().GetResult() rethrows the original exception, where Result would wrap it in
        // an AggregateException and hide the message with the path.
        Exception error = Assert.ThrowsAny<Exception>(() => awaited.GetAwaiter().GetResult());
        Assert.Contains("'Assets/Game/Entity/Test/Missing.tpl'", error.Message, StringComparison.Ordinal);
        Assert.Empty(shown);
        Assert.False(IsLoading(id));
        Assert.Equal(inUse, CallbacksInUse);
    }

    [Fact]
    public void Stopping_a_loading_entity_cancels_it_without_a_callback_and_a_shown_one_stays()
    {
        TestTruck truck = world.Show<TestTruck>();
        int shownId = truck.Entity!.Id;
        var shown = new List<GameEntityLogic?>();
        // The first truck was shown under id 1 and this request gets id 2. No frame runs before
        // the stop, so the request is still loading when it is cancelled.
        int loading = EntityUtility.ShowEntity(EntityWorld.Truck, EntityGroupName.Car, shown.Add);

        EntityUtility.TryStopEntityLoading(loading);
        // Stopping an id that is already shown has no effect: the truck stays in the world and
        // available.
        EntityUtility.TryStopEntityLoading(shownId);
        world.RunFrames(3);

        Assert.Empty(shown);
        Assert.False(world.Entities.HasEntity(loading));
        Assert.True(world.Entities.HasEntity(shownId));
        Assert.True(truck.Available);
    }

    [Fact]
    public void A_hidden_car_is_reused_by_the_next_show_of_its_template_without_a_new_init()
    {
        TestTruck first = world.Show<TestTruck>();
        // This component marks the first use of the truck. Its absence after the second show
        // proves that hiding emptied the reused logic object.
        first.AddComponent(new TruckOnlyComponent());
        EntityUtility.HideEntity(first);

        TestTruck second = world.Show<TestTruck>();

        Assert.Same(first, second);
        // A single "init" against two "show" entries shows that the second request took the hidden
        // instance from its group. The object is the same but its id has moved on from 1 to 2, so
        // an id identifies one showing and not the instance.
        Assert.Equal(["init", "show", "hide", "show"], second.Calls);
        Assert.Equal(2, second.Entity!.Id);
        Assert.False(second.ContainComponent(EntityComponentID.CarHeadProperties));
        Assert.Equal(1, world.Entities.GetEntityGroup(EntityGroupName.Car)!.InstanceCount);
    }

    [Fact]
    public void An_entity_whose_init_fails_is_still_shown()
    {
        // BrokenTruck throws at the end of OnInit, after "init" was logged. The show still goes
        // through and the awaited task does not fault.
        BrokenTruck truck = world.Show<BrokenTruck>(EntityWorld.Broken);

        Assert.True(truck.Available);
        Assert.Equal(["init", "show"], truck.Calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Hiding_an_id_of_zero_or_below_is_ignored(int id)
    {
        // One truck is on show, so an ignored call leaves the count at 1.
        world.Show<TestTruck>();

        EntityUtility.HideEntity(id);

        Assert.Equal(1, world.Entities.EntityCount);
    }

    [Fact]
    public void Without_an_entity_system_shows_return_minus_one_and_an_awaited_show_faults()
    {
        // A frame runs on either side of the removal, so the system's registration and its removal
        // have each been through a tick before the requests are made.
        world.RunFrames(1);
        SystemEntry.RemoveSystem(SystemID.EntitySystem);
        world.RunFrames(1);
        bool called = false;

        int id = EntityUtility.ShowEntity(EntityWorld.Truck, EntityGroupName.Car, _ => called = true);
        Task<GameEntityLogic?> awaited = EntityUtility.ShowEntityAsync(EntityWorld.Truck, EntityGroupName.Car);
        // Hiding and stopping without a system must not throw; the test would end here if they
        // did.
        EntityUtility.HideEntity(1);
        EntityUtility.TryStopEntityLoading(1);
        world.RunFrames(3);

        Assert.Equal(-1, id);
        Assert.False(called);
        // No frames are needed to reach this fault through an entity load, as the loading count of
        // zero below confirms that nothing was requested.
        Assert.True(awaited.IsFaulted);
        Assert.Contains(EntityWorld.Truck, awaited.Exception!.InnerException!.Message, StringComparison.Ordinal);
        Assert.Equal(0, world.Entities.LoadingEntityCount);
        // The handler count for the success event is zero, so the removed system has left no
        // subscription behind on the event component.
        Assert.Equal(0, Framework.EventComponent!.Count(Cargoline.Platform.AppFramework.Entities.ShowEntitySuccessEventArgs.EventId));
    }

    /// <summary>
    /// The null-forgiving cast needs a registered EntitySystem; call this helper only in tests that
    /// keep it.
    /// </summary>
    private static bool IsLoading(int id) =>
        (SystemEntry.GetSystem(SystemID.EntitySystem) as EntitySystem)!.IsEntityLoading(id);
}
