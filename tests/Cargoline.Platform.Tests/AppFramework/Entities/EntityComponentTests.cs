/*
 * Checks how EntityComponent shows, updates, hides and pools entities. EntityFixture supplies an
 * entity group, an instance source that the test answers by hand with Deliver or Fail, and lists
 * of the announced successes and failures; EntityFixtureLogic notes its lifecycle calls in Calls.
 * A show first marks the id as loading, takes an instance from the group's pool or asks the source
 * for one, and is completed in a later frame. Most tests therefore request, answer, run frames and
 * then look. The last test uses TemplateInstanceSource and real templates instead.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Entities;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tests.Serialization;

namespace Cargoline.Platform.Tests.AppFramework.Entities;

public class EntityComponentTests
{
    [Fact]
    public void A_new_instance_is_initialised_shown_under_its_group_and_announced_with_the_user_data()
    {
        using var fixture = new EntityFixture();
        // Uses up frame 1, so the show completes in frame 2, the number expected in the
        // announcement.
        fixture.RunFrames(1);

        fixture.Entities.ShowEntity(7, "Assets/Truck.tpl", EntityFixture.Group, 0, "req7");
        // An id is either loading or present, so HasEntity stays false until the instance is
        // shown.
        Assert.True(fixture.Entities.IsLoadingEntity(7));
        Assert.False(fixture.Entities.HasEntity(7));
        GameObject instance = fixture.Source.Deliver(0);
        fixture.RunFrames(1);

        EntityFixtureLogic logic = instance.GetComponent<EntityFixtureLogic>()!;
        Entity entity = fixture.Entities.GetEntity(7)!;
        Assert.False(fixture.Entities.IsLoadingEntity(7));
        // Compares only the first two calls, because the same frame may already have added an
        // update.
        Assert.Equal(["init req7", "show req7"], logic.Calls.GetRange(0, 2));
        Assert.Equal((7, "Assets/Truck.tpl", EntityFixture.Group), (entity.Id, entity.EntityAssetName, entity.EntityGroup!.Name));
        Assert.Same(logic, entity.Logic);
        Assert.Same(entity, logic.Entity);
        Assert.True(logic.Available);
        Assert.True(logic.Visible);
        Assert.Same(entity.EntityGroup.GroupObject.Transform, instance.Transform.Parent);
        // HomeParent keeps the group's transform, so an entity that was moved under another object
        // can find its way back.
        Assert.Same(instance.Transform.Parent, logic.HomeParent);
        (Entity shown, object? userData, int frame) = Assert.Single(fixture.Shown);
        Assert.Equal((entity, "req7", 2), (shown, userData, frame));
        Assert.Equal(1, entity.EntityGroup.EntityCount);
    }

    [Fact]
    public void A_hidden_instance_returns_to_the_pool_and_a_later_show_of_the_same_asset_reuses_it_without_init()
    {
        using var fixture = new EntityFixture();
        EntityFixtureLogic logic = fixture.ShowNew(1);
        EntityGroup group = fixture.Entities.GetEntityGroup(EntityFixture.Group)!;

        fixture.Entities.HideEntity(1, "bye");
        Assert.False(logic.Available);
        Assert.False(logic.GameObject.ActiveSelf);
        // Hiding keeps the instance: no entity is shown, but the group holds one instance and it
        // is unused.
        Assert.Equal((0, 1, 1), (group.EntityCount, group.InstanceCount, group.UnusedInstanceCount));
        logic.Calls.Clear();

        fixture.Entities.ShowEntity(2, "Assets/Truck.tpl", EntityFixture.Group, 0, "again");
        // Even with a pooled instance at hand the show waits for the next frame, so the logic has
        // not been called yet.
        Assert.True(fixture.Entities.IsLoadingEntity(2));
        Assert.Empty(logic.Calls);
        // A pooled truck cannot serve another asset name, so this show goes to the source as the
        // second request.
        fixture.Entities.ShowEntity(3, "Assets/Trailer.tpl", EntityFixture.Group, 0, null);
        fixture.RunFrames(1);

        // The first call after the reuse is the show itself, with no init before it.
        Assert.Equal(["show again"], logic.Calls.GetRange(0, 1));
        Assert.Equal(2, fixture.Entities.GetEntity(2)!.Id);
        Assert.True(logic.GameObject.ActiveSelf);
        Assert.Single(fixture.Source.Requests, r => r.AssetName == "Assets/Trailer.tpl");
        Assert.Equal(2, fixture.Source.Requests.Count);
        // The trailer was never delivered, so the counts cover the truck alone.
        Assert.Equal((1, 1, 0), (group.EntityCount, group.InstanceCount, group.UnusedInstanceCount));
    }

    [Fact]
    public void An_entity_hidden_after_its_carrier_was_switched_off_stays_off_back_under_its_group()
    {
        // A trailer's cargo: its own entity, riding under the trailer, which is hidden first.
        using var fixture = new EntityFixture();
        EntityFixtureLogic logic = fixture.ShowNew(1);
        var carrier = new GameObject("Carrier");
        logic.Transform.SetParent(carrier.Transform, worldPositionStays: true);
        // The truck is now inactive only through its parent, and its own flag is still on. Hiding
        // has to clear that flag too, or the move back under the group would make the truck
        // visible again.
        carrier.SetActive(false);

        fixture.Entities.HideEntity(1);
        logic.Transform.SetParent(logic.HomeParent, worldPositionStays: true);

        Assert.False(logic.GameObject.ActiveSelf);
        Assert.False(logic.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Hiding_a_loading_entity_cancels_it_and_destroys_an_instance_that_arrives_late()
    {
        using var fixture = new EntityFixture();
        fixture.Entities.ShowEntity(1, "Assets/Truck.tpl", EntityFixture.Group, 0, null);

        fixture.Entities.HideEntity(1);
        // The source still answers the cancelled request; with no show waiting for it, the
        // instance is destroyed rather than pooled.
        GameObject late = fixture.Source.Deliver(0);
        fixture.RunFrames(2);

        Assert.False(fixture.Entities.IsLoadingEntity(1));
        Assert.False(fixture.Entities.HasEntity(1));
        Assert.True(late.IsDestroyed);
        Assert.Empty(fixture.Shown);
        // A cancelled show counts as neither a success nor a failure.
        Assert.Empty(fixture.Failed);
        Assert.Equal(0, fixture.Entities.GetEntityGroup(EntityFixture.Group)!.InstanceCount);
    }

    [Fact]
    public void Cancelling_a_show_that_reserved_a_pooled_instance_puts_it_back_for_the_next_show()
    {
        using var fixture = new EntityFixture();
        EntityFixtureLogic logic = fixture.ShowNew(1);
        fixture.Entities.HideEntity(1);

        fixture.Entities.ShowEntity(2, "Assets/Truck.tpl", EntityFixture.Group, 0, null);
        // Cancelling before the next frame frees the reserved instance, so entity 3 gets it and
        // the source sees no second request.
        fixture.Entities.HideEntity(2);
        fixture.Entities.ShowEntity(3, "Assets/Truck.tpl", EntityFixture.Group, 0, null);
        fixture.RunFrames(2);

        Assert.False(fixture.Entities.HasEntity(2));
        Assert.Same(logic.Entity, fixture.Entities.GetEntity(3));
        Assert.Single(fixture.Source.Requests);
    }

    /// <summary>
    /// Each row holds the name of the case, which the test uses to choose its setup, then the asset
    /// and the complete error message.
    /// </summary>
    public static TheoryData<string, string, string> FailedShows => new()
    {
        { "no group", "Assets/Truck.tpl", "The entity 'Assets/Truck.tpl' cannot be shown: there is no entity group 'Nowhere'." },
        { "source fails", "Assets/Missing.tpl", "Cannot load asset 'Assets/Missing.tpl' as Template: the file does not exist" },
        { "no logic", "Assets/Bare.tpl", "The entity 'Assets/Bare.tpl' failed to show: The entity 'Assets/Bare.tpl' has no entity logic on its object 'Assets/Bare.tpl'." },
        { "no source", "Assets/Truck.tpl", "The entity 'Assets/Truck.tpl' cannot be shown: the entity component has no instance source." },
    };

    [Theory]
    [MemberData(nameof(FailedShows))]
    public void A_failed_show_is_announced_on_a_later_frame_with_an_error_naming_the_path(string why, string asset, string message)
    {
        using var fixture = new EntityFixture();
        if (why == "no source")
        {
            // Has to be cleared before the show, which would otherwise send its request to the
            // source.
            fixture.Entities.InstanceSource = null;
        }

        fixture.Entities.ShowEntity(4, asset, why == "no group" ? "Nowhere" : EntityFixture.Group, 0, "mine");
        if (why == "source fails")
        {
            fixture.Source.Fail(0, new AssetLoadException(asset, typeof(Cargoline.Platform.Serialization.Template), AssetLoadStatus.NotFound, "the file does not exist"));
        }
        else if (why == "no logic")
        {
            fixture.Source.Deliver(0, withLogic: false);
        }

        // The cause is already known here, yet nothing is announced during the call; listeners
        // hear of it only when frames run.
        Assert.Empty(fixture.Failed);
        fixture.RunFrames(2);

        (int id, string error, object? userData) = Assert.Single(fixture.Failed);
        Assert.Equal((4, message, "mine"), (id, error, userData));
        Assert.False(fixture.Entities.IsLoadingEntity(4));
        Assert.False(fixture.Entities.HasEntity(4));
        Assert.Empty(fixture.Shown);
        // In the "no logic" case an instance was delivered, and the group must not keep it.
        Assert.Equal(0, fixture.Entities.GetEntityGroup(EntityFixture.Group)!.InstanceCount);
    }

    [Fact]
    public void Ids_that_are_shown_or_loading_cannot_be_shown_again_and_unknown_ids_cannot_be_hidden()
    {
        using var fixture = new EntityFixture();
        fixture.ShowNew(1);
        // Never delivered, so entity 2 stays loading while entity 1 is shown; the two refusals
        // below cover both states.
        fixture.Entities.ShowEntity(2, "Assets/Truck.tpl", EntityFixture.Group);

        Assert.Throws<FrameworkException>(() => fixture.Entities.ShowEntity(1, "Assets/Truck.tpl", EntityFixture.Group));
        Assert.Throws<FrameworkException>(() => fixture.Entities.ShowEntity(2, "Assets/Truck.tpl", EntityFixture.Group));
        var error = Assert.Throws<FrameworkException>(() => fixture.Entities.HideEntity(3));
        Assert.Contains("'3'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Shown_entities_are_updated_each_frame_with_the_frame_times_and_hidden_ones_are_not()
    {
        using var fixture = new EntityFixture();
        EntityFixtureLogic first = fixture.ShowNew(1);
        EntityFixtureLogic second = fixture.ShowNew(2);
        // With half speed a 0.1 s frame passes 0.05 s of scaled time, and the update receives the
        // scaled time first and the real time second.
        Time.TimeScale = 0.5f;
        first.Calls.Clear();
        second.Calls.Clear();

        fixture.RunFrames(1, 0.1f);
        fixture.Entities.HideEntity(second.Entity!);
        fixture.RunFrames(1, 0.1f);

        Assert.Equal(["update 0.05 0.1", "update 0.05 0.1"], first.Calls);
        // The second entity was hidden between the two frames, so it has one update. Its hide
        // entry ends in a blank because no user data was given.
        Assert.Equal(["update 0.05 0.1", "hide "], second.Calls);
    }

    [Fact]
    public void Pooled_instances_beyond_the_capacity_are_destroyed_once_expired_oldest_first()
    {
        const float Third = 1f / 3f;
        // The group may keep one unused instance, and those above that number go once they have
        // been unused for 60 s.
        using var fixture = new EntityFixture(capacity: 1, releaseInterval: 10f, expireTime: 60f);
        EntityFixtureLogic first = fixture.ShowNew(1);
        EntityFixtureLogic second = fixture.ShowNew(2);
        EntityFixtureLogic third = fixture.ShowNew(3);
        EntityGroup group = fixture.Entities.GetEntityGroup(EntityFixture.Group)!;

        // The pool is checked about every 10 s; the hides fall between the checks, at about 5 s and 15 s.
        fixture.RunFrames(15, Third);
        fixture.Entities.HideEntity(1);
        fixture.RunFrames(30, Third);
        fixture.Entities.HideEntity(2);
        fixture.Entities.HideEntity(3);
        // Runs to about 65 s. At the last check, near 60 s, the first instance had been unused for
        // only 55 s, so all three remain.
        fixture.RunFrames(150, Third);
        Assert.Equal(3, group.InstanceCount);

        // The check near 70 s finds the first instance unused for 65 s and the other two for 55 s,
        // so only the first goes.
        fixture.RunFrames(30, Third);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        // Near 80 s both remaining instances have expired, but only one is above the capacity, so
        // the one hidden earlier goes.
        fixture.RunFrames(30, Third);
        Assert.True(second.IsDestroyed);
        // Another 120 s pass without effect, because expiry alone does not remove an instance that
        // fits the capacity.
        fixture.RunFrames(360, Third);

        Assert.False(third.IsDestroyed);
        Assert.Equal((1, 1), (group.InstanceCount, group.UnusedInstanceCount));
        Assert.Equal("recycle", first.Calls[^1]);
    }

    [Fact]
    public void Destroying_the_component_hides_the_shown_entities_as_a_shutdown()
    {
        using var fixture = new EntityFixture();
        EntityFixtureLogic logic = fixture.ShowNew(1);
        // Leaves one entity shown and one loading, so the destruction meets both states.
        fixture.Entities.ShowEntity(2, "Assets/Truck.tpl", EntityFixture.Group);

        EngineObject.DestroyImmediate(fixture.Entities);
        // Request 0 belonged to the first entity, so index 1 answers the pending one, whose
        // component no longer exists.
        GameObject late = fixture.Source.Deliver(1);
        fixture.RunFrames(1);

        Assert.Equal("hide shutdown", logic.Calls[^1]);
        Assert.True(late.IsDestroyed);
        Assert.Empty(fixture.Failed);
    }

    [Fact]
    public void The_template_source_builds_instances_from_templates_and_a_missing_one_fails_naming_the_path()
    {
        using var engine = new Engine();
        (ResourceComponent resources, _) = Fixture.NewFramework();
        EntityComponent entities = resources.GameObject.AddComponent<EntityComponent>();
        entities.InstanceSource = new TemplateInstanceSource(resources);
        entities.AddEntityGroup("Car", 10f, 5, 60f, 0);
        var outcomes = new List<string>();
        EventComponent events = FrameworkComponents.Get<EventComponent>()!;
        // Both handlers write to one list and have to be subscribed before the shows, or an
        // announcement could be missed.
        events.Subscribe(ShowEntitySuccessEventArgs.EventId, (_, e) => outcomes.Add("shown " + ((ShowEntitySuccessEventArgs)e).Entity!.Name));
        events.Subscribe(ShowEntityFailureEventArgs.EventId, (_, e) => outcomes.Add("failed " + ((ShowEntityFailureEventArgs)e).ErrorMessage));

        entities.ShowEntity(1, "Assets/Test/Entity/Truck.tpl", "Car");
        entities.ShowEntity(2, "Assets/Test/Entity/Missing.tpl", "Car");
        // Both shows are settled within three frames; the checks below do not depend on which is
        // announced first.
        for (int i = 0; i < 3; i++)
        {
            engine.RunFrame(EntityFixture.Frame);
        }

        Assert.Equal(2, outcomes.Count);
        Assert.Contains("shown Truck", outcomes);
        Assert.Contains(outcomes, o => o.StartsWith("failed Cannot load asset 'Assets/Test/Entity/Missing.tpl' as Template", StringComparison.Ordinal));
        Assert.IsType<EntityFixtureLogic>(entities.GetEntity(1)!.Logic);
        // The child object shows that the template's hierarchy was built, not just its root.
        Assert.Equal("Cab", entities.GetEntity(1)!.Transform.Children[0].GameObject.Name);
    }
}
