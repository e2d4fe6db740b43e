using System.Linq;
using System.Text.Json;
using Cargoline.ContentTool.Levels;

namespace Cargoline.ContentTool.Tests.Levels;

public class LevelSceneBuilderTests
{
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
        float[] z = triggers.Select(t => t.GetProperty("transform").GetProperty("position")[2].GetSingle()).ToArray();
        Assert.Equal([RoadLayout.Lead + 2f, RoadLayout.Lead + 40f], z);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_level_offers_its_empty_obstacle_groups(int groups)
    {
        LevelDesign design = Designs.Of(Designs.Straight(90f));
        design.ObstacleGroups = groups;
        using JsonDocument scene = Parse(new LevelSceneBuilder(design, "levels/Level_Test.json"));

        JsonElement[] children = Child(Root(scene), "Obstacles").GetProperty("children").EnumerateArray().ToArray();

        Assert.Equal(Enumerable.Range(0, groups).Select(i => $"ObstacleGroup_{i}"), children.Select(c => c.GetProperty("name").GetString()));
        Assert.All(children, c => ComponentOf(c, "ObstacleGroup"));
        Assert.DoesNotContain(Root(scene).GetProperty("children").EnumerateArray(), c => c.GetProperty("name").GetString() == "TutorialTriggers");
    }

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

    private static JsonDocument Parse(LevelSceneBuilder builder) => JsonDocument.Parse(builder.Build().Text);

    private static JsonElement Root(JsonDocument scene) => scene.RootElement.GetProperty("objects")[0];

    private static JsonElement Child(JsonElement parent, string name) =>
        parent.GetProperty("children").EnumerateArray().Single(c => c.GetProperty("name").GetString() == name);

    private static JsonElement Component(JsonDocument scene, string objectName, string type)
    {
        JsonElement root = Root(scene);
        return ComponentOf(objectName == root.GetProperty("name").GetString() ? root : Child(root, objectName), type);
    }

    private static JsonElement ComponentOf(JsonElement node, string type) =>
        node.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == type);
}
