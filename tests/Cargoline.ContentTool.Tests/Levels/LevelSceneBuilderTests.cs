using System.Linq;
using System.Text.Json;
using Cargoline.ContentTool.Levels;

namespace Cargoline.ContentTool.Tests.Levels;

public class LevelSceneBuilderTests
{
    /// <summary>
    /// The records match the spline points by index, so a missing, extra or reordered record would
    /// give a point the wrong speed.
    /// </summary>
    [Fact]
    public void Every_control_point_gets_one_positive_finite_record_in_order()
    {
        LevelDesign design = Designs.Of(Designs.Straight(30f), Designs.Descent(40f, 8f), Designs.Curve(RoadSegmentKind.Left, 16f, 90f), Designs.Straight(40f));
        var builder = new LevelSceneBuilder(design, "levels/Level_Test.json");
        using JsonDocument scene = Parse(builder);

        JsonElement[] points = Component(scene, "Road", "SplinePath").GetProperty("points").EnumerateArray().ToArray();
        JsonElement[] records = Component(scene, "Level", "LevelScene").GetProperty("pathPointRollOverSpeedRecords").EnumerateArray().ToArray();

        Assert.Equal(builder.Layout.Points.Count, points.Length);
        Assert.Equal(points.Length, records.Length);
        for (int i = 0; i < records.Length; i++)
        {
            Assert.Equal(i, records[i].GetProperty("pointIndex").GetInt32());
            float speed = records[i].GetProperty("rollOverSpeed").GetSingle();
            Assert.True(float.IsFinite(speed) && speed > 0f);
        }

        // The slowest point belongs to the 16 m curve, whose speed is 8, while both ends of the
        // road are straight and so sit at the cap.
        float[] speeds = records.Select(r => r.GetProperty("rollOverSpeed").GetSingle()).ToArray();
        Assert.Equal(8f, speeds.Min());
        Assert.Equal(RollOverSpeed.Cap, speeds[0]);
        Assert.Equal(RollOverSpeed.Cap, speeds[^1]);
    }

    [Fact]
    public void Tutorial_triggers_sit_on_the_road_on_their_layer_and_are_listed_by_the_level()
    {
        LevelDesign design = Designs.WithTutorials(Designs.Of(Designs.Straight(90f)), (2f, "TapAndHold"), (40f, "ReleaseTap"));
        using JsonDocument scene = Parse(new LevelSceneBuilder(design, "levels/Level_Test.json"));

        JsonElement[] triggers = Child(Root(scene), "TutorialTriggers").GetProperty("children").EnumerateArray().ToArray();
        string[] listed = Component(scene, "Level", "LevelScene").GetProperty("tutorialTriggers").EnumerateArray().Select(t => t.GetString()!).ToArray();

        Assert.Equal(["@Level/TutorialTriggers/TutorialTrigger_0", "@Level/TutorialTriggers/TutorialTrigger_1"], listed);
        Assert.All(triggers, t => Assert.Equal(LevelSceneBuilder.TutorialTriggerLayer, t.GetProperty("layer").GetInt32()));
        Assert.Equal(["TapAndHold", "ReleaseTap"], triggers.Select(t => ComponentOf(t, "TutorialTrigger").GetProperty("tutorialStep").GetString()));
        Assert.All(triggers, t => Assert.True(ComponentOf(t, "BoxCollider").GetProperty("isTrigger").GetBoolean()));
        // With no heading set, a straight road runs along +Z, so a trigger's z is its design
        // position plus the lead.
        float[] z = triggers.Select(t => t.GetProperty("transform").GetProperty("position")[2].GetSingle()).ToArray();
        Assert.Equal([RoadLayout.Lead + 2f, RoadLayout.Lead + 40f], z);
    }

    /// <summary>
    /// Groups are numbered from 0 but the obstacles inside them from 1, and the listed paths must
    /// use the same names as the objects. The bus is turned 180 degrees because it comes towards
    /// the player, from 80 m to its trigger at 50 m.
    /// </summary>
    [Fact]
    public void Obstacle_groups_place_their_traffic_triggers_and_road_blocks_switched_off_and_the_manager_lists_them()
    {
        LevelDesign design = Designs.Of(Designs.Straight(120f));
        design.ObstacleGroups =
        [
            new ObstacleGroupDesign { RoadBlocks = [new RoadBlockDesign { Kind = "Cones", At = 20f }] },
            new ObstacleGroupDesign { Traffic = [new TrafficDesign { Kind = "Bus", At = 80f, TriggerAt = 50f }] },
        ];
        using JsonDocument scene = Parse(new LevelSceneBuilder(design, "levels/Level_Test.json"));

        JsonElement obstacles = Child(Root(scene), "Obstacles");
        Assert.Equal(
            ["@Level/Obstacles/ObstacleGroup_0", "@Level/Obstacles/ObstacleGroup_1"],
            ComponentOf(obstacles, "LevelObstacleManager").GetProperty("obstacleGroups").EnumerateArray().Select(g => g.GetString()));

        JsonElement blocks = Child(obstacles, "ObstacleGroup_0");
        JsonElement block = Child(blocks, "RoadBlock_1");
        Assert.Equal("Assets/Game/Entity/RoadBlock/Cones.tpl", block.GetProperty("template").GetString());
        Assert.False(block.GetProperty("active").GetBoolean());
        Assert.Equal(RoadLayout.Lead + 20f, block.GetProperty("transform").GetProperty("position")[2].GetSingle(), 3);
        Assert.Equal(["@Level/Obstacles/ObstacleGroup_0/RoadBlock_1"], ComponentOf(blocks, "ObstacleGroup").GetProperty("roadBlocks").EnumerateArray().Select(b => b.GetString()));

        JsonElement traffic = Child(obstacles, "ObstacleGroup_1");
        JsonElement bus = Child(traffic, "Traffic_1");
        JsonElement trigger = Child(traffic, "TrafficTrigger_1");
        Assert.Equal("Assets/Game/Entity/Traffic/Bus.tpl", bus.GetProperty("template").GetString());
        Assert.False(bus.GetProperty("active").GetBoolean());
        Assert.False(trigger.GetProperty("active").GetBoolean());
        Assert.Equal(180f, bus.GetProperty("transform").GetProperty("rotation")[1].GetSingle(), 3);
        Assert.Equal(RoadLayout.Lead + 50f, trigger.GetProperty("transform").GetProperty("position")[2].GetSingle(), 3);
        Assert.Equal(["@Level/Obstacles/ObstacleGroup_1/Traffic_1"], ComponentOf(trigger, "NpcCarTrigger").GetProperty("triggerNpcCars").EnumerateArray().Select(c => c.GetString()));
        JsonElement group = ComponentOf(traffic, "ObstacleGroup");
        Assert.Equal(["@Level/Obstacles/ObstacleGroup_1/Traffic_1"], group.GetProperty("npcCars").EnumerateArray().Select(c => c.GetString()));
        Assert.Equal(["@Level/Obstacles/ObstacleGroup_1/TrafficTrigger_1"], group.GetProperty("npcCarTriggers").EnumerateArray().Select(c => c.GetString()));
        // A level without tutorials gets no empty parent object for them.
        Assert.DoesNotContain(Root(scene).GetProperty("children").EnumerateArray(), c => c.GetProperty("name").GetString() == "TutorialTriggers");
    }

    /// <summary>
    /// The 12 m curve runs from 30 m to about 48.85 m (12 times half of pi). In the first row the
    /// block at 33 m stands in it, while the car's stretch from 95 m to 55 m is clear. In the
    /// second the block at 10 m is clear, but the car drives from 72 m towards 32 m, inside the
    /// curve. Each row therefore has one culprit.
    /// </summary>
    [Theory]
    [InlineData(33f, 55f, "roadBlocks[0]")]
    [InlineData(10f, 32f, "traffic[0]")]
    public void Obstacles_on_or_heading_into_a_sharp_curve_are_refused(float blockAt, float carAt, string culprit)
    {
        LevelDesign design = Designs.Of(Designs.Straight(30f), Designs.Curve(RoadSegmentKind.Right, 12f, 90f), Designs.Straight(60f));
        design.ObstacleGroups =
        [
            new ObstacleGroupDesign
            {
                // carAt is where the trigger sits, and the car itself starts 40 m further along
                // the road.
                RoadBlocks = [new RoadBlockDesign { Kind = "Barrier", At = blockAt }],
                Traffic = [new TrafficDesign { Kind = "Car", At = carAt + 40f, TriggerAt = carAt }],
            },
        ];

        ContentException error = Assert.Throws<ContentException>(() => new LevelSceneBuilder(design, "levels/Level_Test.json").Build());

        Assert.StartsWith($"levels/Level_Test.json: obstacleGroups[0].{culprit}: ", error.Message);
        Assert.Contains("curve of 12 m radius", error.Message);
    }

    /// <summary>
    /// Text is compared whole, so anything that varies between runs, such as unseeded random
    /// numbers or unstable ordering, would fail this. The seed is raised on the same design object,
    /// which leaves it as the only difference in the third build.
    /// </summary>
    [Fact]
    public void The_same_design_builds_the_same_scene()
    {
        LevelDesign design = Designs.Of(Designs.Straight(30f), Designs.Curve(RoadSegmentKind.Right, 12f, 90f), Designs.Straight(40f));

        string first = new LevelSceneBuilder(design, "a").Build().Text;
        string second = new LevelSceneBuilder(design, "a").Build().Text;
        design.Seed++;
        string reseeded = new LevelSceneBuilder(design, "a").Build().Text;

        Assert.Equal(first, second);
        Assert.NotEqual(first, reseeded);
    }

    /// <summary>
    /// The road is about 95 m long (30 + 25.1 + 40), so all three cut-ins fall within the track.
    /// </summary>
    [Fact]
    public void The_camera_rig_has_a_main_camera_a_track_from_the_start_point_and_one_dolly_camera_per_cut_in()
    {
        LevelDesign design = Designs.Of(Designs.Straight(30f), Designs.Curve(RoadSegmentKind.Right, 16f, 90f), Designs.Straight(40f));
        design.Camera = Designs.Cameras(0f, 20f, 60f);
        design.Camera.Track.Height = 9f;
        var builder = new LevelSceneBuilder(design, "levels/Level_Test.json");
        using JsonDocument scene = Parse(builder);
        JsonElement rig = Child(Root(scene), CameraRigBuilder.Name);

        JsonElement controller = ComponentOf(rig, "LevelCameraController");
        JsonElement[] configs = controller.GetProperty("cameraCutInConfigs").EnumerateArray().ToArray();
        Assert.Equal(["@Level/Camera/CutIn_0", "@Level/Camera/CutIn_1", "@Level/Camera/CutIn_2"], configs.Select(c => c.GetProperty("virtualCamera").GetString()));
        Assert.Equal([0f, 20f, 60f], configs.Select(c => c.GetProperty("cutInPosition").GetSingle()));
        Assert.Equal("@Level/Camera/MainCamera", controller.GetProperty("mainCamera").GetString());

        JsonElement main = Child(rig, CameraRigBuilder.MainCameraName);
        Assert.Equal("MainCamera", main.GetProperty("tag").GetString());
        Assert.Equal("@Level/Camera/MainCamera", ComponentOf(main, "SmoothCamera").GetProperty("brain").GetString());
        // The result is dropped on purpose: the lookup throws unless exactly one such component
        // exists, so the call is the check.
        ComponentOf(main, "CameraAdapter");
        JsonElement[] blends = ComponentOf(main, "CameraBrain").GetProperty("customBlends").EnumerateArray().ToArray();
        // Blends join neighbouring cameras in order, so three cameras give two.
        Assert.Equal(["CutIn_0>CutIn_1", "CutIn_1>CutIn_2"], blends.Select(b => b.GetProperty("from").GetString() + ">" + b.GetProperty("to").GetString()));

        JsonElement[] track = ComponentOf(Child(rig, CameraRigBuilder.TrackName), "SplinePath").GetProperty("points").EnumerateArray().ToArray();
        JsonElement first = track[0].GetProperty("position");
        Assert.Equal(RoadLayout.Lead, first[2].GetSingle(), 1);
        Assert.Equal(9f, first[1].GetSingle(), 1);
        // The track begins at the start point and not at control point zero, hence the lead is
        // taken off. It may stop up to 8 m short of the road's end but must not run past it.
        Assert.InRange(builder.Cameras.TrackLength, builder.Layout.EndDistance - RoadLayout.Lead - 8f, builder.Layout.EndDistance - RoadLayout.Lead);

        // The cast gives the collection expression a type, which foreach needs.
        foreach (int i in (int[])[0, 1, 2])
        {
            JsonElement dolly = ComponentOf(Child(rig, CameraRigBuilder.CutInName(i)), "TrackedDolly");
            Assert.Equal("@Level/Camera/Track", dolly.GetProperty("path").GetString());
            Assert.True(dolly.GetProperty("autoPositioning").GetBoolean());
        }
    }

    /// <summary>
    /// The constructor alone must throw here, since Build is not called: the camera track is laid
    /// out and its cut-ins checked before any scene is written.
    /// </summary>
    [Fact]
    public void A_cut_in_past_the_end_of_the_track_names_the_level_file()
    {
        LevelDesign design = Designs.Of(Designs.Straight(90f));
        design.Camera = Designs.Cameras(0f, 500f);

        ContentException error = Assert.Throws<ContentException>(() => new LevelSceneBuilder(design, "levels/Level_Test.json"));

        Assert.StartsWith("levels/Level_Test.json: camera.cutIns[1].at: 500 m is past the end", error.Message, System.StringComparison.Ordinal);
    }

    /// <summary>
    /// Elements read from the document are valid only until it is disposed, so tests hold it in a
    /// using declaration for their whole body.
    /// </summary>
    private static JsonDocument Parse(LevelSceneBuilder builder) => JsonDocument.Parse(builder.Build().Text);

    private static JsonElement Root(JsonDocument scene) => scene.RootElement.GetProperty("objects")[0];

    /// <summary>
    /// Single throws on a missing name and on a duplicate, so each lookup also checks that the name
    /// is unique among its siblings.
    /// </summary>
    private static JsonElement Child(JsonElement parent, string name) =>
        parent.GetProperty("children").EnumerateArray().Single(c => c.GetProperty("name").GetString() == name);

    /// <summary>
    /// Looks at the root or its direct children only; deeper objects need Child and ComponentOf in
    /// turn.
    /// </summary>
    private static JsonElement Component(JsonDocument scene, string objectName, string type)
    {
        JsonElement root = Root(scene);
        return ComponentOf(objectName == root.GetProperty("name").GetString() ? root : Child(root, objectName), type);
    }

    private static JsonElement ComponentOf(JsonElement node, string type) =>
        node.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == type);
}
