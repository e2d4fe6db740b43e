using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Cargoline.ContentTool.Models;
using Game.Utility;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// Builds a level scene from its design: the road curve with a roll-over speed per control point, the
/// drivable surface, the ground, roadside scenery, both stations, the obstacle groups, tutorial triggers,
/// the level camera, the sun and the sky.
/// </summary>
internal sealed class LevelSceneBuilder
{
    public const string Root = "Level";
    /// <summary>
    /// Used both for the land line and for the leadIn of the road surface, so that the ground is
    /// shaped along the same stretch that the road covers behind its start.
    /// </summary>
    public const float TrainLeadIn = 60f;
    public const int TutorialTriggerLayer = 11;

    /// <summary>Curves below this radius keep clear of traffic and road blocks.</summary>
    public const float SharpCurveRadius = 16f;

    private readonly LevelDesign design;
    /// <summary>
    /// Needed only to name the design file in error messages.
    /// </summary>
    private readonly string file;
    private readonly BiomeLook look;
    private readonly RoadLayout layout;
    /// <summary>
    /// Scenery models of this biome by name, so that Scenery can find the colliders of a placement.
    /// </summary>
    private readonly Dictionary<string, SceneryModel> models = [];
    private readonly CameraRigBuilder cameras;

    public LevelSceneBuilder(LevelDesign design, string file)
    {
        this.design = design;
        this.file = file;
        look = BiomeLook.For(design.Biome);
        foreach (SceneryModel model in SceneryCatalogue.For(design.Biome))
        {
            // Add throws on a repeated name, so model names must be unique within a biome.
            models.Add(model.Name, model);
        }

        // The layout comes first, as both the check and the camera rig work on it; a road that
        // fails the check stops the build before any node is made.
        layout = RoadLayout.Build(design);
        layout.CheckClearOfItself(file);
        // A design read by LevelDesignReader has a camera; this covers one that was made in
        // another way. Summary relies on it too.
        cameras = new CameraRigBuilder(layout, design.Camera ?? throw new ContentException($"{file}: camera: the level has no camera track"), Root, file);
    }

    public RoadLayout Layout => layout;

    public CameraRigBuilder Cameras => cameras;

    public static string ScenePath(string name) => $"Assets/Game/Scene/{name}.scn";

    /// <summary>
    /// The steps depend on each other: the line and the pads shape the terrain, and the scenery
    /// planner needs all three. The nodes are then added in a fixed order, which keeps the output
    /// the same from one build to the next.
    /// </summary>
    public BuiltFile Build()
    {
        RoadPose start = layout.PoseAt(layout.StartDistance);
        RoadPose stop = layout.PoseAt(layout.StopDistance);
        List<Vector3> line = LandLine();
        // Taking half the sideways distance to the canopy or depot puts each pad's centre midway
        // between the road and the building, so that one circle reaches towards both.
        FlatPad[] pads =
        [
            new(start.Offset(StationBuilder.StartCanopyCentreX * 0.5f, 0f, 0f), 10f),
            new(stop.Offset(StationBuilder.DepotCentre.X * 0.5f, 0f, StationBuilder.DepotCentre.Z), 17f),
        ];
        TerrainGrid terrain = TerrainGrid.Build(line, pads, look.HillHeight, design.Seed);
        // A seed of its own, one above the terrain's, keeps the scenery from drawing on the same
        // random numbers as the hills.
        List<SceneryPlacement> scenery = new SceneryPlanner(layout, line, terrain, pads, look, models, design.Seed + 1).Plan(design.SceneryDensity);

        JsonObject root = SceneNodes.Object(Root).With(LevelSceneComponent(), Atmosphere());
        root.Add(Sun());
        root.Add(Road());
        root.Add(Ground(terrain));
        root.Add(Scenery(scenery));
        root.Add(StationBuilder.Start(start));
        root.Add(StationBuilder.Terminal(stop, design.Braking, Root));
        root.Add(Obstacles());
        root.Add(cameras.Build(layout));
        // Without tutorials there is no holder node, and the tutorialTriggers list in LevelScene
        // is empty to match.
        if (design.Tutorials.Count > 0)
        {
            root.Add(TutorialTriggers());
        }

        var scene = new JsonObject { ["name"] = design.Name, ["objects"] = new JsonArray(root) };
        return new BuiltFile(ScenePath(design.Name), JsonText.Write(scene));
    }

    /// <summary>The road's centre every metre, with the straight lead-in where the train waits behind the start.</summary>
    private List<Vector3> LandLine()
    {
        var line = new List<Vector3>();
        RoadPose first = layout.PoseAt(0f);
        // Adds 60 points in driving order, from 60 m to 1 m behind the layout's first pose and
        // straight along its heading. Stopping before 0 leaves the pose itself to the samples that
        // follow.
        for (float back = TrainLeadIn; back > 0f; back -= 1f)
        {
            line.Add(first.Offset(0f, 0f, -back));
        }

        foreach (RoadPose pose in layout.Sample(1f))
        {
            line.Add(pose.Position);
        }

        return line;
    }

    private JsonObject LevelSceneComponent()
    {
        var records = new JsonArray();
        // pointIndex must agree with the order of the points in Road, so both loops go through
        // layout.Points from the first to the last.
        for (int i = 0; i < layout.Points.Count; i++)
        {
            // Cars get 90 % of the roll-over speed as their limit: 10 m/s at a point gives 9 m/s.
            float speed = RollOverSpeed.ForRadius(layout.Points[i].Radius);
            records.Add(new JsonObject
            {
                ["pointIndex"] = i,
                ["carMaxSpeedAtPoint"] = JsonText.Number(speed * 0.9f, 2),
                ["rollOverSpeed"] = JsonText.Number(speed, 2),
            });
        }

        var triggers = new JsonArray();
        for (int i = 0; i < design.Tutorials.Count; i++)
        {
            // Counts from 0 with the same names that TutorialTriggers gives its nodes.
            triggers.Add($"@{Root}/TutorialTriggers/TutorialTrigger_{i}");
        }

        return SceneNodes.Component(
            "LevelScene",
            ("roadSpline", $"@{Root}/Road"),
            ("startStation", $"@{Root}/{StationBuilder.StartName}"),
            ("terminalStation", $"@{Root}/{StationBuilder.TerminalName}"),
            ("pathPointRollOverSpeedRecords", records),
            ("tutorialTriggers", triggers));
    }

    private JsonObject Atmosphere() => SceneNodes.Component(
        "LevelAtmosphere",
        ("ambientColor", look.Ambient),
        ("ambientGroundColor", look.AmbientGround),
        ("skyColor", look.Sky),
        ("horizonColor", look.Horizon),
        ("sideBarColor", look.SideBar),
        ("fogStart", look.FogStart),
        ("fogEnd", look.FogEnd));

    // Low from behind the driver's left shoulder, so that the faces the camera sees are lit.
    private JsonObject Sun() =>
        SceneNodes.Object("Sun", new Vector3(0f, 30f, 0f), new Vector3(52f, design.Heading + 35f, 0f))
            .With(SceneNodes.Component("Light", ("color", look.Sun), ("intensity", look.SunIntensity)));

    private JsonObject Road()
    {
        var points = new JsonArray();
        foreach (RoadControlPoint point in layout.Points)
        {
            // The normal array is made anew for each point, because a JsonNode can have only one
            // parent.
            points.Add(new JsonObject
            {
                ["position"] = JsonText.Vector(point.Position),
                ["normal"] = new JsonArray(0, 1, 0),
                ["size"] = 1,
            });
        }

        return SceneNodes.Object("Road", layer: 0).With(
            SceneNodes.Component("SplinePath", ("points", points), ("samplesPerSegment", 16)),
            SceneNodes.Component("RoadSurface", ("leadIn", TrainLeadIn)));
    }

    private JsonObject Ground(TerrainGrid terrain)
    {
        var heights = new JsonArray();
        foreach (float h in terrain.Heights)
        {
            // Heights are kept to centimetres and in the grid's own order; the columns and rows
            // written beside them are needed to read the flat list. JsonText keeps it on one line.
            heights.Add(JsonText.Number(h, 2));
        }

        var spans = new JsonArray();
        foreach (Game.Level.TerrainSpan span in terrain.SolidSpans)
        {
            spans.Add(new JsonObject { ["row"] = span.row, ["from"] = span.from, ["to"] = span.to });
        }

        return SceneNodes.Object("Ground", terrain.Origin, layer: 0).With(
            SceneNodes.Component("MeshRenderer", ("material", SceneNodes.Material("#FFFFFF"))),
            SceneNodes.Component(
                "TerrainSurface",
                ("cellSize", terrain.CellSize),
                ("columns", terrain.Columns),
                ("rows", terrain.Rows),
                ("color", look.Ground),
                ("heights", heights),
                ("solidSpans", spans)));
    }

    private JsonObject Scenery(List<SceneryPlacement> placements)
    {
        JsonObject scenery = SceneNodes.Object("Scenery").With(SceneNodes.Component("StaticSceneryBatcher"));
        var counts = new Dictionary<string, int>();
        foreach (SceneryPlacement placement in placements)
        {
            // Numbers the pieces per model, so that names are unique: the first gets _1, the
            // second _2.
            counts[placement.Model] = counts.TryGetValue(placement.Model, out int n) ? n + 1 : 1;
            JsonObject instance = SceneNodes.Object(
                string.Create(CultureInfo.InvariantCulture, $"{placement.Model}_{counts[placement.Model]}"),
                placement.Position,
                new Vector3(0f, placement.Yaw, 0f),
                new Vector3(placement.Scale));
            // Puts the template before the properties that SceneNodes.Object wrote.
            instance.Insert(0, "template", BiomeLook.TemplatePath(design.Biome, placement.Model));
            // Pieces that are not solid get no collider nodes.
            if (placement.Solid)
            {
                IReadOnlyList<SceneryCollider> colliders = models[placement.Model].Colliders;
                for (int i = 0; i < colliders.Count; i++)
                {
                    instance.Add(SceneryColliderNode(string.Create(CultureInfo.InvariantCulture, $"Collider_{i}"), colliders[i]));
                }
            }

            scenery.Add(instance);
        }

        return scenery;
    }

    private static JsonObject SceneryColliderNode(string name, SceneryCollider collider)
    {
        // Collider positions and yaws come straight from the model and are the same for each
        // piece, since the node hangs under the placed instance.
        JsonObject node = SceneNodes.Object(name, collider.Position, new Vector3(0f, collider.Yaw, 0f), layer: GameLayer.Scenery);
        // For a capsule, Size.X is the diameter and Size.Y the height, so a width of 0.6 gives a
        // radius of 0.3, and Size.Z is not used. Any other kind becomes a box of the full size.
        return collider.Kind == SceneryColliderKind.Capsule
            ? node.With(SceneNodes.Component(
                "CapsuleCollider",
                ("radius", JsonText.Number(collider.Size.X * 0.5f, 3)),
                ("height", JsonText.Number(collider.Size.Y, 3))))
            : node.With(SceneNodes.Component("BoxCollider", ("size", JsonText.Vector(collider.Size))));
    }

    // Switched off as built: the obstacle manager switches on the group the level table picks.
    private JsonObject Obstacles()
    {
        const string holder = "Obstacles";
        var groups = new JsonArray();
        JsonObject obstacles = SceneNodes.Object(holder);
        // The list keeps the design's order, because the level table picks a group by its place in
        // it. Group names count from 0, cars and blocks within them from 1.
        for (int g = 0; g < design.ObstacleGroups.Count; g++)
        {
            string name = $"ObstacleGroup_{g}";
            string path = $"@{Root}/{holder}/{name}";
            groups.Add(path);
            obstacles.Add(ObstacleGroup(design.ObstacleGroups[g], g, name, path));
        }

        return obstacles.With(SceneNodes.Component("LevelObstacleManager", ("obstacleGroups", groups)));
    }

    /// <summary>
    /// Builds the nodes of one group and, alongside, the lists of paths by which its component
    /// finds them. The path passed in must be that of the node itself, as the children's paths are
    /// made from it.
    /// </summary>
    private JsonObject ObstacleGroup(ObstacleGroupDesign group, int index, string name, string path)
    {
        JsonObject node = SceneNodes.Object(name);
        var cars = new JsonArray();
        var triggers = new JsonArray();
        var blocks = new JsonArray();
        for (int i = 0; i < group.Traffic.Count; i++)
        {
            TrafficDesign car = group.Traffic[i];
            // Checks the whole stretch the car drives, plus 3 m behind its standing place: a
            // trigger at 40 m and a car at 60 m give 40 to 63 m.
            CheckOffSharpCurves(car.TriggerAt, car.At + 3f, $"obstacleGroups[{index}].traffic[{i}]");
            string carName = $"Traffic_{i + 1}";
            RoadPose pose = layout.PoseAt(layout.StartDistance + car.At);
            // Turned by 180 degrees, the car faces the truck that comes towards it.
            node.Add(Placed(SceneNodes.Object(carName, pose.Position, new Vector3(0f, pose.Heading + 180f, 0f)), TrafficCatalog.TemplatePath(car.Kind)));
            cars.Add($"{path}/{carName}");

            // Across the road from kerb to kerb, tall enough for any truck, a stride deep along it.
            RoadPose at = layout.PoseAt(layout.StartDistance + car.TriggerAt);
            string triggerName = $"TrafficTrigger_{i + 1}";
            // The size is given as the node's scale: 6 m across, 4 m high and 2 m along the road.
            // Raised by 2 m, it reaches from the road surface to 4 m above it. Each trigger starts
            // just the one car made with it.
            JsonObject trigger = SceneNodes.Object(triggerName, at.Position + new Vector3(0f, 2f, 0f), new Vector3(0f, at.Heading, 0f), new Vector3(6f, 4f, 2f))
                .With(SceneNodes.Component("NpcCarTrigger", ("triggerNpcCars", new JsonArray($"{path}/{carName}"))));
            // Index 1 here and index 2 in Placed are the same spot, right after the first property
            // from SceneNodes.Object, since Placed has put a template in front.
            trigger.Insert(1, "active", false);
            node.Add(trigger);
            triggers.Add($"{path}/{triggerName}");
        }

        for (int i = 0; i < group.RoadBlocks.Count; i++)
        {
            RoadBlockDesign block = group.RoadBlocks[i];
            // A block needs 4 m clear of sharp curves on both sides.
            CheckOffSharpCurves(block.At - 4f, block.At + 4f, $"obstacleGroups[{index}].roadBlocks[{i}]");
            string blockName = $"RoadBlock_{i + 1}";
            RoadPose pose = layout.PoseAt(layout.StartDistance + block.At);
            node.Add(Placed(SceneNodes.Object(blockName, pose.Position, new Vector3(0f, pose.Heading, 0f)), RoadBlockCatalog.TemplatePath(block.Kind)));
            blocks.Add($"{path}/{blockName}");
        }

        return node.With(SceneNodes.Component("ObstacleGroup", ("npcCars", cars), ("roadBlocks", blocks), ("npcCarTriggers", triggers)));
    }

    private static JsonObject Placed(JsonObject instance, string template)
    {
        // The order of the two inserts matters: the template moves the other properties back by
        // one, and index 2 counts on that.
        instance.Insert(0, "template", template);
        instance.Insert(2, "active", false);
        return instance;
    }

    // Traffic and road blocks stay where the camera sees them coming: off the curves that only a slow truck takes.
    private void CheckOffSharpCurves(float from, float to, string at)
    {
        foreach (RoadPiece piece in layout.Pieces)
        {
            // Two stretches overlap when each starts before the other ends; touching ends do not
            // count. With the start at 10 m, a range of 30 to 48 m becomes 40 to 58 m and hits a
            // curve from 50 to 70 m. A radius of exactly 16 m is allowed.
            if (piece.IsCurve && piece.Radius < SharpCurveRadius
                && piece.StartDistance < layout.StartDistance + to && piece.EndDistance > layout.StartDistance + from)
            {
                throw new ContentException(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{file}: {at}: {from:0.#} to {to:0.#} m along the road crosses a curve of {piece.Radius:0.#} m radius; keep traffic and road blocks off curves sharper than {SharpCurveRadius:0} m"));
            }
        }
    }

    private JsonObject TutorialTriggers()
    {
        JsonObject holder = SceneNodes.Object("TutorialTriggers");
        for (int i = 0; i < design.Tutorials.Count; i++)
        {
            TutorialDesign tutorial = design.Tutorials[i];
            RoadPose pose = layout.PoseAt(layout.StartDistance + tutorial.At);
            // The box stands on the road, as its centre is 2 m up and it is 4 m high. These
            // triggers are left switched on, unlike those for traffic.
            holder.Add(SceneNodes.Object($"TutorialTrigger_{i}", pose.Position, new Vector3(0f, pose.Heading, 0f), layer: TutorialTriggerLayer).With(
                SceneNodes.Component("TutorialTrigger", ("tutorialStep", tutorial.Step)),
                SceneNodes.Component(
                    "BoxCollider",
                    ("isTrigger", true),
                    ("center", JsonText.Vector(new Vector3(0f, 2f, 0f))),
                    ("size", JsonText.Vector(new Vector3(6.5f, 4f, 2f))))));
        }

        return holder;
    }

    /// <summary>One line about the built road, for the verb's report.</summary>
    public string Summary()
    {
        // Starts at the largest float so that the first control point replaces it; the result is
        // the lowest roll-over speed of the points.
        float slowest = float.MaxValue;
        foreach (RoadControlPoint point in layout.Points)
        {
            slowest = MathF.Min(slowest, RollOverSpeed.ForRadius(point.Radius));
        }

        // Ups and downs are summed apart, as Rise is negative on a descent: +6 m and then -4 m is
        // reported as climbs 6 and descents 4, not as 2 in all.
        float climb = 0f;
        float descent = 0f;
        foreach (RoadPiece piece in layout.Pieces)
        {
            climb += MathF.Max(0f, piece.Rise);
            descent += MathF.Max(0f, -piece.Rise);
        }

        return string.Create(
            CultureInfo.InvariantCulture,
            $"{design.Name}: {design.Biome}, {layout.LevelLength:0} m to the finish, {layout.Points.Count} control points, slowest curve {slowest:0.0} m/s, climbs {climb:0} m, descents {descent:0} m, {design.Camera!.CutIns.Count} cameras on a {cameras.TrackLength:0} m track");
    }
}
