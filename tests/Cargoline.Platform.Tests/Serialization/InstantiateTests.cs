/*
 * Checks what is shared and what is separate after a template is instantiated or a live object is
 * copied. References within the copied hierarchy must lead to the new objects, while references to
 * outside objects and to assets stay as they were. Each test creates its Engine before any object
 * and disposes it at the end. Expected values such as the count of 3 and the label "w" come from
 * Crate.tpl, so a change to that content must be matched here.
 */
using System.Linq;
using System.Numerics;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Tests.Serialization;

public class InstantiateTests
{
    [Fact]
    public void Template_instances_are_independent_and_refer_into_themselves()
    {
        using var engine = new Engine();
        Template template = Fixture.NewStore().Load<Template>("Assets/Test/Crate.tpl");

        GameObject first = template.Instantiate();
        GameObject second = template.Instantiate();
        EveryKind a = first.GetComponent<EveryKind>()!;
        EveryKind b = second.GetComponent<EveryKind>()!;
        // The first instance is changed only after both exist, so a list or waypoint shared
        // between them would show up in the second.
        a.numbers.Add(99);
        a.waypoints[0].label = "changed";

        Assert.Equal([1, 2], b.numbers);
        Assert.Equal("w", b.waypoints[0].label);
        Assert.Same(first.Transform.Find("Lid"), a.stopPoint);
        Assert.Same(second.Transform.Find("Lid"), b.stopPoint);
        Assert.Same(second.Transform.Find("Lid"), b.waypoints[0].marker);
        Assert.Same(second, b.target);
        // One wake, with count already 3. Waking before the fields were filled would give 0, and
        // never waking would leave -1.
        Assert.Equal((1, 3), (b.Awakes, b.CountAtAwake));
    }

    [Fact]
    public void Template_instance_keeps_its_local_transform_under_the_parent()
    {
        using var engine = new Engine();
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);

        GameObject crate = Fixture.NewStore().Load<Template>("Assets/Test/Crate.tpl").Instantiate(parent.Transform);

        Assert.Same(parent.Transform, crate.Transform.Parent);
        Assert.Equal(new Vector3(0, 1, 0), crate.Transform.LocalPosition);
        // The parent is neither turned nor scaled, so the world position is a plain sum: (10, 0,
        // 0) + (0, 1, 0).
        Assert.Equal(new Vector3(10, 1, 0), crate.Transform.Position);
        Assert.True(crate.ActiveInHierarchy);
    }

    [Fact]
    public void Copies_are_independent_and_internal_references_point_into_the_copy()
    {
        using var engine = new Engine();
        var outside = new GameObject("Outside");
        GameObject original = Fixture.NewStore().Load<Template>("Assets/Test/Crate.tpl").Instantiate();
        EveryKind source = original.GetComponent<EveryKind>()!;
        // One reference inside the hierarchy and one outside it, in the same list. The checks on
        // indexes 0 and 1 rely on the template leaving points empty.
        source.points.Add(original.Transform.Find("Lid")!);
        source.points.Add(outside.Transform);
        source.marker = original.Transform.Find("Lid")!.GetComponent<FixtureMarker>();
        source.SetNotAuthored(123);

        GameObject copy = EngineObject.Instantiate(original);
        EveryKind cloned = copy.GetComponent<EveryKind>()!;
        Transform copiedLid = copy.Transform.Find("Lid")!;

        Assert.NotSame(original, copy);
        // Compares the sequence, so the children's order must survive as well as their names.
        Assert.Equal(["Lid", "Hidden"], copy.Transform.Children.Select(c => c.GameObject.Name));
        // Find returns the child although it is inactive, and the copy must not switch it on.
        Assert.False(copy.Transform.Find("Hidden")!.GameObject.ActiveSelf);
        Assert.Equal((original.Layer, original.Tag, original.Transform.LocalScale), (copy.Layer, copy.Tag, copy.Transform.LocalScale));
        Assert.Same(copiedLid, cloned.stopPoint);
        Assert.Same(copy, cloned.target);
        Assert.Same(copiedLid.GetComponent<FixtureMarker>(), cloned.marker);
        Assert.Equal(2, copiedLid.GetComponent<FixtureMarker>()!.id);
        Assert.Same(copiedLid, cloned.points[0]);
        Assert.Same(outside.Transform, cloned.points[1]);
        Assert.Same(copiedLid, cloned.waypoints[0].marker);
        Assert.NotSame(source.waypoints[0], cloned.waypoints[0]);
        Assert.NotSame(source.numbers, cloned.numbers);
        // The source holds 123 by now, so 7 shows that the clone got the field's initial value.
        Assert.Equal(7, cloned.NotAuthored);
        // The source has already woken once; had its counter been carried over, the clone would
        // read 2.
        Assert.Equal((1, 3), (cloned.Awakes, cloned.CountAtAwake));
    }

    [Fact]
    public void Copies_share_assets_and_keep_the_enabled_flag()
    {
        using var engine = new Engine();
        AssetStore store = Fixture.NewStore();
        var original = new GameObject("Original");
        var every = original.AddComponent<EveryKind>();
        every.settings = store.Load<FixtureSettings>("Assets/Test/Settings.asset");
        every.Enabled = false;

        // Given a component, Instantiate copies the whole object and returns the matching
        // component on the copy, hence the check for different GameObjects below.
        EveryKind cloned = EngineObject.Instantiate(every);

        Assert.Same(every.settings, cloned.settings);
        Assert.False(cloned.Enabled);
        Assert.NotSame(every.GameObject, cloned.GameObject);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_the_local_values()
    {
        using var engine = new Engine();
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(0, 5, 0);
        var original = new GameObject("Item");
        original.Transform.LocalPosition = new Vector3(1, 0, 0);
        original.SetActive(false);

        GameObject copy = EngineObject.Instantiate(original, parent.Transform);

        // The local (1, 0, 0) is kept and the parent adds (0, 5, 0). Keeping the world position
        // instead would leave the copy at (1, 0, 0).
        Assert.Equal(new Vector3(1, 5, 0), copy.Transform.Position);
        Assert.False(copy.ActiveSelf);
    }
}
