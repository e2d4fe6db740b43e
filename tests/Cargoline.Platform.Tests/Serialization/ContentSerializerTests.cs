/*
 * Checks how JSON content becomes scenes, templates and settings assets, and how faults in it are
 * reported. Most tests load a file through a store from Fixture, or parse inline text with
 * ContentSerializer, and then instantiate the result into a scene of the running engine. EveryKind
 * is the component with a field for each sort of value, and Everything.scn is the scene that fills
 * it, so the expected values in the first four tests mirror that file and must change with it. The
 * later tests feed in broken content and compare the file, the JSON path and the detail in the
 * error.
 */
using System;
using System.Linq;
using System.Numerics;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Tests.Serialization;

public class ContentSerializerTests
{
    /// <summary>
    /// Loading and instantiating are two steps: the store gives an asset, and the asset then builds
    /// its objects in the scene passed to it.
    /// </summary>
    [Fact]
    public void Scene_file_fills_every_value_kind()
    {
        using var engine = new Engine();
        AssetStore store = Fixture.NewStore();
        Scene scene = engine.Scenes.CreateScene("Everything");
        store.Load<SceneAsset>("Assets/Test/Everything.scn").Instantiate(scene);

        EveryKind e = Root(scene, "Holder").GetComponent<EveryKind>()!;
        Assert.Equal(42, e.count);
        // Five billion does not fit in 32 bits, so this fails if whole numbers are read through an
        // int.
        Assert.Equal(5_000_000_000L, e.big);
        // The largest value a byte can hold; the table of faults below has 300 being refused for
        // the same field.
        Assert.Equal(255, e.small);
        Assert.Equal(3.5f, e.speed);
        Assert.Equal(0.125, e.precise);
        Assert.True(e.flag);
        Assert.Equal("货物", e.label);
        Assert.Equal(Mood.Angry, e.mood);
        Assert.Equal(new Vector2(1, 2), e.v2);
        Assert.Equal(new Vector3(1, 2, 3), e.v3);
        // Compared with a tolerance, since a rotation built from angles carries float error.
        Assert.True(Rotation.Approximately(Rotation.Euler(0, 90, 0), e.turn));
        // Hex channels are bytes divided by 255, so 128 becomes 128 / 255 and not exactly 0.5. The
        // colour below comes out at exact quarters instead.
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 128 / 255f), e.hex);
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1f), e.rgba);
        Assert.Equal((3, 5), (e.range.min, e.range.max));
        Assert.Equal(new Limits(-1, 1), e.limits);
        Assert.Equal([new CurveKey(0, 0, 0, 2), new CurveKey(1, 1, 2, 0)], e.curve!.Keys);
        Assert.Equal([4, 5, 6], e.numbers);
        Assert.Equal([0.5f, 1.5f], e.weights);
        Assert.Null(e.optional);
        Assert.Equal(9, e.Hidden);
        Assert.Equal(1.5f, e.Auto);
        Assert.Equal(7, e.NotAuthored);
        Assert.False(e.Enabled);
        // The settings, the crate and the table are separate assets named by path in the scene, so
        // these lines also show that the store is used while fields are being filled.
        Assert.Equal(4.5f, e.settings!.RoadWidth);
        Assert.Equal((3, 5), (e.settings.reward.min, e.settings.reward.max));
        Assert.Equal("Assets/Test/Crate.tpl", e.crate!.AssetPath);
        Assert.Equal("row\n", e.table!.Text);
    }

    /// <summary>
    /// A reference in the file is a path to an object; the type of the field decides whether the
    /// object itself, its transform or one of its components is stored.
    /// </summary>
    [Fact]
    public void References_resolve_to_objects_transforms_and_components_of_the_same_file()
    {
        using var engine = new Engine();
        Scene scene = engine.Scenes.CreateScene("Everything");
        Fixture.NewStore().Load<SceneAsset>("Assets/Test/Everything.scn").Instantiate(scene);
        GameObject station = Root(scene, "Station");
        Transform stop = station.Transform.Find("StopPoint")!;
        EveryKind e = Root(scene, "Holder").GetComponent<EveryKind>()!;

        // Same checks identity, so a reference must lead to the object living in this scene and
        // not to an equal copy of it.
        Assert.Same(station, e.target);
        Assert.Same(stop, e.stopPoint);
        Assert.Same(stop.GameObject.GetComponent<FixtureMarker>(), e.marker);
        Assert.Equal(["StopPoint", "Finish", "Lid"], e.points.Select(p => p.GameObject.Name));
        // The last point lies inside an instance of a template, so references must be resolved
        // after such instances have been built.
        Assert.Same(Root(scene, "BigCrate").Transform.Find("Lid"), e.points[2]);
        Assert.Equal(("a", station.Transform, 2f), (e.waypoints[0].label, e.waypoints[0].marker, e.waypoints[0].speed));
        // A waypoint that has no marker gets null instead of an error; a reference that is given
        // but leads nowhere is a fault, as the table below shows.
        Assert.Null(e.waypoints[1].marker);
    }

    [Fact]
    public void Template_instance_takes_the_overrides_and_keeps_the_rest()
    {
        using var engine = new Engine();
        Scene scene = engine.Scenes.CreateScene("Everything");
        Fixture.NewStore().Load<SceneAsset>("Assets/Test/Everything.scn").Instantiate(scene);
        GameObject crate = Root(scene, "BigCrate");
        EveryKind e = crate.GetComponent<EveryKind>()!;

        Assert.Equal(new Vector3(0, 0, 20), crate.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), crate.Transform.LocalScale);
        Assert.Equal((9, "Cargo"), (crate.Layer, crate.Tag));
        Assert.Equal(100, crate.GetComponent<FixtureMarker>()!.id);
        Assert.Equal(3, e.count);
        // References to the crate's own parts must lead to this instance: its lid and its root,
        // not those of the template or of another instance.
        Assert.Same(crate.Transform.Find("Lid"), e.stopPoint);
        Assert.Same(crate, e.target);
        // A field of the instance can also point out of it, to an object elsewhere in the scene.
        Assert.Same(Root(scene, "Station").Transform.Find("StopPoint")!.GetComponent<FixtureMarker>(), e.marker);
        Assert.Equal(["Lid", "Hidden", "Sticker"], crate.Transform.Children.Select(c => c.GameObject.Name));
        Assert.False(crate.Transform.Find("Hidden")!.GameObject.ActiveSelf);
        // Values for a component that the template already has are merged into it; a second
        // EveryKind would mean that the override had been added beside it.
        Assert.Single(crate.Components.OfType<EveryKind>());
    }

    /// <summary>
    /// Awake code may read its fields, so objects must be built and filled before any of them
    /// wakes.
    /// </summary>
    [Fact]
    public void Objects_wake_after_every_field_is_filled_and_keep_their_authored_activity()
    {
        using var engine = new Engine();
        Scene scene = engine.Scenes.CreateScene("Everything");
        Fixture.NewStore().Load<SceneAsset>("Assets/Test/Everything.scn").Instantiate(scene);

        EveryKind holder = Root(scene, "Holder").GetComponent<EveryKind>()!;
        // The component records its count when it awakes: 42 and not the default shows that
        // filling came first, and 1 shows that it awoke once. This is the same component that the
        // first test finds disabled, so being disabled does not hold Awake back.
        Assert.Equal((1, 42), (holder.Awakes, holder.CountAtAwake));
        // Roots keep one fixed order, and an inactive object is listed among them like the others.
        Assert.Equal(["Station", "Holder", "BigCrate", "Dormant"], scene.RootObjects.Select(r => r.Name));
        Assert.False(Root(scene, "Dormant").ActiveSelf);
        Assert.Same(scene, Root(scene, "BigCrate").Scene);
        // The objects go into the scene passed to Instantiate even though another one is active at
        // the time.
        Assert.NotSame(scene, engine.Scenes.ActiveScene);
    }

    /// <summary>
    /// Each row holds the content, the start of the expected JSON path and a part of the message.
    /// The path goes as deep as the fault: in "numbers": [1, "x"] the second element is wrong, so
    /// it ends in .numbers[1], while an unknown key inside a range ends in .range.top. Where a
    /// value is missing, as with "type", the path stops at the object that lacks it. Text that is
    /// not JSON has no path, so its line is given instead.
    /// </summary>
    public static TheoryData<string, string, string> ContentErrors => new()
    {
        { """{"objects": [{"components": [{"type": "NoSuchComponent"}]}]}""", "$.objects[0].components[0].type", "unknown type 'NoSuchComponent'" },
        { """{"objects": [{"components": [{"type": "FixtureMarker", "idd": 1}]}]}""", "$.objects[0].components[0].idd", "unknown field 'idd' on FixtureMarker" },
        { """{"objects": [{"components": [{"type": "FixtureMarker", "id": "one"}]}]}""", "$.objects[0].components[0].id", "a Int32 cannot be read from a string" },
        { """{"objects": [{"components": [{"type": "FixtureMarker", "id": 1.5}]}]}""", "$.objects[0].components[0].id", "not a whole number" },
        { """{"objects": [{"components": [{"type": "EveryKind", "small": 300}]}]}""", "$.objects[0].components[0].small", "out of the range of a Byte" },
        { """{"objects": [{"components": [{"type": "EveryKind", "mood": "Sleepy"}]}]}""", "$.objects[0].components[0].mood", "'Sleepy' is not a Mood (one of: Calm, Angry)" },
        { """{"objects": [{"components": [{"type": "EveryKind", "v3": [1, 2]}]}]}""", "$.objects[0].components[0].v3", "a Vector3 needs 3 numbers, got 2" },
        { """{"objects": [{"components": [{"type": "EveryKind", "hex": "#12"}]}]}""", "$.objects[0].components[0].hex", "is not #RRGGBB or #RRGGBBAA" },
        { """{"objects": [{"components": [{"type": "EveryKind", "range": {"min": 1, "top": 2}}]}]}""", "$.objects[0].components[0].range.top", "unknown field 'top' on SpanRange" },
        { """{"objects": [{"components": [{"type": "EveryKind", "numbers": [1, "x"]}]}]}""", "$.objects[0].components[0].numbers[1]", "a Int32 cannot be read from a string" },
        { """{"objects": [{"name": "A", "components": [{"type": "EveryKind", "stopPoint": "@A/Nope"}]}]}""", "$.objects[0].components[0].stopPoint", "dangling reference '@A/Nope': no object at that path" },
        { """{"objects": [{"name": "A", "components": [{"type": "EveryKind", "marker": "@A"}]}]}""", "$.objects[0].components[0].marker", "dangling reference '@A': 'A' has no FixtureMarker" },
        { """{"objects": [{"components": [{"type": "EveryKind", "stopPoint": "Assets/Test/Crate.tpl"}]}]}""", "$.objects[0].components[0].stopPoint", "given as '@path'" },
        { """{"objects": [{"components": [{"type": "EveryKind", "settings": "Assets/Test/Crate.tpl"}]}]}""", "$.objects[0].components[0].settings", "Cannot load asset 'Assets/Test/Crate.tpl' as FixtureSettings: it is a Template" },
        { """{"objects": [{"components": [{"type": "EveryKind", "settings": "Assets/Test/Missing.asset"}]}]}""", "$.objects[0].components[0].settings", "Cannot load asset 'Assets/Test/Missing.asset' as FixtureSettings: the file does not exist" },
        { """{"objects": [{"template": "Assets/Test/Nope.tpl"}]}""", "$.objects[0].template", "Cannot load asset 'Assets/Test/Nope.tpl' as Template" },
        { """{"objects": [{"components": [{"type": "Transform"}]}]}""", "$.objects[0].components[0].type", "the transform is given by \"transform\"" },
        { """{"objects": [{"components": [{"type": "FixtureSettings"}]}]}""", "$.objects[0].components[0].type", "FixtureSettings is not a component" },
        { """{"objects": [{"layer": 40}]}""", "$.objects[0].layer", "layer 40 is not in 0..31" },
        { """{"objects": [{"nmae": "A"}]}""", "$.objects[0].nmae", "unknown key 'nmae'" },
        { """{"objects": [{"transform": {"position": [0, 0, 0], "size": 1}}]}""", "$.objects[0].transform.size", "unknown key 'size'" },
        { """{"objects": [{"components": [{"id": 1}]}]}""", "$.objects[0].components[0]", "missing \"type\"" },
        { """{"roots": []}""", "$.roots", "unknown key 'roots'" },
        { """{"objects": [""", "line 1", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(ContentErrors))]
    public void Faults_name_the_file_and_the_json_path(string json, string jsonPath, string detail)
    {
        using var engine = new Engine();
        AssetStore store = Fixture.NewStore();
        // Parsing and instantiating both sit inside the check, because some faults surface late: a
        // dangling reference is found when the objects exist, not when the text is read.
        ContentException error = Assert.Throws<ContentException>(() =>
            ContentSerializer.ParseScene(json, "Assets/Test/Broken.scn", store).Instantiate(engine.Scenes.CreateScene("Broken")));

        Assert.Equal("Assets/Test/Broken.scn", error.File);
        // Compares the start alone, so that a row may give the beginning of a longer location,
        // such as the line of a syntax error.
        Assert.StartsWith(jsonPath, error.JsonPath, StringComparison.Ordinal);
        Assert.Contains(detail, error.Message, StringComparison.Ordinal);
        // Pins the layout of the message as file, path and detail, built from the path the
        // exception itself carries.
        Assert.StartsWith($"Assets/Test/Broken.scn: {error.JsonPath}: ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_faulty_scene_leaves_no_objects_behind()
    {
        using var engine = new Engine();
        Scene scene = engine.Scenes.CreateScene("Broken");
        SceneAsset asset = ContentSerializer.ParseScene(
            """{"objects": [{"name": "A"}, {"name": "B", "components": [{"type": "EveryKind", "stopPoint": "@Nowhere"}]}]}""", "Broken.scn", null);

        Assert.Throws<ContentException>(() => asset.Instantiate(scene));
        // A failed build is all or nothing: A must be gone as well as B, so a caller can carry on
        // with the scene as it was.
        Assert.Empty(scene.RootObjects);
    }

    [Fact]
    public void A_fault_inside_a_named_template_names_that_template()
    {
        using var engine = new Engine();
        AssetStore store = Fixture.NewStore();
        // Loading through a store raises AssetLoadException, not the ContentException that the
        // parser throws when called directly.
        var error = Assert.Throws<AssetLoadException>(() => store.Load<Template>("Assets/Test/Faulty/Outer.tpl"));

        // The two messages are chained: the outer file with the place where it names the inner
        // one, then the inner file with the real fault. Whoever reads the error can follow it from
        // the asset they asked for to the line to mend.
        Assert.Contains("Cannot load asset 'Assets/Test/Faulty/Outer.tpl' as Template: Assets/Test/Faulty/Outer.tpl: $.children[0].template", error.Message, StringComparison.Ordinal);
        Assert.Contains("Assets/Test/Faulty/Inner.tpl: $.components[0].type: unknown type 'Missing'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Templates_that_name_each_other_in_a_circle_fail_instead_of_recursing()
    {
        using var engine = new Engine();
        // Without a check for a template that is still being loaded, each would load the other
        // until the stack ran out, which would end the whole test run instead of failing one test.
        var error = Assert.Throws<AssetLoadException>(() => Fixture.NewStore().Load<Template>("Assets/Test/Faulty/CycleA.tpl"));

        Assert.Contains("refers to itself", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover a missing class, a field whose name differs in case alone (roadwidth for
    /// roadWidth), and a class that is a component and so cannot be an asset.
    /// </summary>
    [Theory]
    [InlineData("""{"roadWidth": 2}""", "missing \"type\"")]
    [InlineData("""{"type": "FixtureSettings", "roadwidth": 2}""", "$.roadwidth: unknown field 'roadwidth' on FixtureSettings")]
    [InlineData("""{"type": "FixtureMarker"}""", "$.type: FixtureMarker cannot be a settings asset")]
    public void Settings_assets_name_their_class_and_fields(string json, string detail)
    {
        // No store is created in this test, so the fixture types are registered here by hand;
        // without that, the names in "type" could not be relied on to be known.
        ContentTypes.Register(typeof(Fixture).Assembly);
        // Asking for object says nothing about the class wanted, which is why "type" is required
        // here and may be left out in the next test.
        var error = Assert.Throws<ContentException>(() => ContentSerializer.ReadAsset(json, "S.asset", typeof(object), null));

        Assert.Contains("S.asset: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(detail, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_settings_asset_without_type_takes_the_requested_class()
    {
        // The requested class stands in for "type", so the text that fails in the test above is
        // enough here.
        var settings = ContentSerializer.ReadAsset<FixtureSettings>("""{"roadWidth": 2, "reward": {"min": 1, "max": 1}}""", "S.asset", null);

        Assert.Equal(2f, settings.RoadWidth);
    }

    /// <summary>
    /// Both rows describe the same curve from 0 to 2. The second lists its keys in reverse and
    /// leaves the tangents off one of them, so keys must be sorted by time and absent tangents read
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData("""{"curve": {"keys": [{"time": 0, "value": 0, "inTangent": 0, "outTangent": 0}, {"time": 1, "value": 2, "inTangent": 0, "outTangent": 0}]}}""")]
    [InlineData("""{"curve": [{"time": 1, "value": 2}, {"time": 0, "value": 0, "inTangent": 0, "outTangent": 0}]}""")]
    public void Keyframe_curves_read_as_an_object_of_keys_or_a_list_of_keys(string json)
    {
        AnimationCurve curve = ContentSerializer.ReadAsset<FixtureSettings>(json, "Curve.asset", null).curve!;

        Assert.Equal([0f, 1f], curve.keys.Select(k => k.time));
        Assert.Equal(0f, curve.Evaluate(-1f));
        // With flat tangents at both ends the curve is an even S, so halfway it is the mean of 0
        // and 2. A missing tangent read as the slope of 2 would give 0.75 instead.
        Assert.Equal(1f, curve.Evaluate(0.5f), 3);
        // Outside its keys the curve holds the nearest end value: 0 before time 0 and 2 after time
        // 1.
        Assert.Equal(2f, curve.Evaluate(2f));
    }

    /// <summary>
    /// Single throws when the name is missing or used twice, so a test stops here rather than going
    /// on with the wrong object.
    /// </summary>
    private static GameObject Root(Scene scene, string name) => scene.RootObjects.Single(r => r.Name == name);
}
