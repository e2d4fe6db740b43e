/*
 * Covers entities that are placed in a scene instead of being spawned, using TestObstacle, which
 * attaches one logging component at each show. Enabling only prepares a show that happens at the
 * next update, whereas disabling hides the entity at once. The tests switch the object or its
 * parent on and off, run frames in between where needed, and compare counters and the log.
 * Quitting is the exception: neither a detach nor a recycle takes place then.
 */
using System;
using Cargoline.Platform.Core;
using Game.Entity;

namespace Cargoline.Game.Tests.Entity;

public sealed class MonoEntityTests : IDisposable
{
    private readonly EntityWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The obstacle gets a parent of its own, so a test can deactivate it indirectly through the
    /// road.
    /// </summary>
    private TestObstacle Place()
    {
        var road = new GameObject("Road");
        return new GameObject("Npc", road.Transform).AddComponent<TestObstacle>();
    }

    [Fact]
    public void A_placed_entity_shows_and_attaches_its_components_at_the_next_update_not_while_it_is_enabled()
    {
        TestObstacle npc = Place();
        Assert.Equal((0, 0, false), (npc.InitCount, npc.ComponentsInitCount, npc.Available));

        world.RunFrames(1);
        Assert.Equal((1, 1, true), (npc.InitCount, npc.ComponentsInitCount, npc.Available));
        Assert.True(npc.ContainComponent(EntityComponentID.NpcCarIdle));
        // There is no framework entity behind a placed object, since it was not spawned through a
        // group.
        Assert.Null(npc.Entity);
        Assert.Equal(["attach idle"], npc.Log);
        // Two frames yield a single "idle": the first takes the component out of the pending set,
        // the second ticks it.
        world.RunFrames(2);

        Assert.Equal(["attach idle", "idle"], npc.Log);
    }

    [Fact]
    public void Disabling_hides_it_and_enabling_again_brings_fresh_components_without_a_second_init()
    {
        TestObstacle npc = Place();
        world.RunFrames(1);

        npc.GameObject.SetActive(false);
        // Checked without running a frame, because the hide takes effect inside SetActive.
        Assert.False(npc.Available);
        Assert.False(npc.ContainComponent(EntityComponentID.NpcCarIdle));
        npc.GameObject.SetActive(true);
        Assert.False(npc.Available);
        world.RunFrames(1);

        // InitCount stays at 1 while the component set-up has run twice, so one-time work belongs
        // in OnInit and work for each show in OnComponentsInit.
        Assert.Equal((1, 2, true), (npc.InitCount, npc.ComponentsInitCount, npc.Available));
        Assert.Equal(["attach idle", "detach idle", "attach idle"], npc.Log);
    }

    [Fact]
    public void Disabling_and_enabling_within_one_frame_shows_it_once()
    {
        TestObstacle npc = Place();
        npc.GameObject.SetActive(false);
        npc.GameObject.SetActive(true);

        world.RunFrames(2);

        // The object was switched off and on before its first update, so the two enables have to
        // collapse into one show, even over two frames.
        Assert.Equal(1, npc.ComponentsInitCount);
    }

    [Fact]
    public void Deactivating_its_parent_hides_it_and_reactivating_the_parent_shows_it_again()
    {
        TestObstacle npc = Place();
        world.RunFrames(1);
        GameObject road = npc.Transform.Parent!.GameObject;

        // No frame runs between the two calls. The final count of 2 therefore proves that
        // deactivating the parent hid the entity immediately; otherwise it would have stayed shown
        // with a count of 1.
        road.SetActive(false);
        road.SetActive(true);
        world.RunFrames(1);

        // The obstacle's own flag stayed true throughout, as only the parent was switched.
        Assert.True(npc.GameObject.ActiveSelf);
        Assert.True(npc.Available);
        Assert.Equal(2, npc.ComponentsInitCount);
    }

    [Fact]
    public void Disabling_while_the_application_quits_leaves_the_components_attached()
    {
        TestObstacle npc = Place();
        world.RunFrames(1);

        // The order matters: the quit has to be known by the time the disable arrives, or the
        // component would be detached.
        Application.NotifyQuitting();
        npc.GameObject.SetActive(false);

        Assert.True(npc.ContainComponent(EntityComponentID.NpcCarIdle));
        Assert.DoesNotContain("detach idle", npc.Log);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Destroying_it_recycles_the_logic_unless_the_application_quits(bool quitting, bool recycled)
    {
        TestObstacle npc = Place();
        world.RunFrames(1);
        if (quitting)
        {
            Application.NotifyQuitting();
        }

        // Immediate destruction lets the log be read straight away, without another frame.
        EngineObject.DestroyImmediate(npc.GameObject);

        Assert.Equal(recycled, npc.Log.Contains("recycle"));
    }
}
