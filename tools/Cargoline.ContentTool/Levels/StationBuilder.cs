using System.Numerics;
using System.Text.Json.Nodes;
using Game.Scenery;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// The two stations: a canopy with a sign beside the start point, and the terminal with its finish towers, the
/// stop point in the open yard, an open-topped bay beside the road that the cargo lands in and the depot hall
/// behind the bay. Nothing of either stands over the road, so no roof, beam or gate comes between the camera
/// and the truck. Both are built in their own frame: x across the road to the right, z along it.
/// </summary>
internal static class StationBuilder
{
    public const string StartName = "StartStation";
    public const string TerminalName = "TerminalStation";

    /// <summary>Centre of the unload bay in the terminal's frame.</summary>
    public static readonly Vector3 BayCentre = new(8.6f, 0f, 1.5f);

    /// <summary>Centre of the depot hall behind the bay, in the terminal's frame.</summary>
    public static readonly Vector3 DepotCentre = new(18.6f, 0f, 1.5f);

    /// <summary>How far right of the road the start canopy's centre stands.</summary>
    public const float StartCanopyCentreX = 6.6f;

    private const string White = "#F4F4F0";
    private const float FinishTowerX = 4.4f;

    public static JsonObject Start(RoadPose pose)
    {
        JsonObject station = SceneNodes.Object(StartName, pose.Position, new Vector3(0f, pose.Heading, 0f))
            .With(SceneNodes.Component("StartStation"));

        // The canopy stands over a platform beside the road, not over it: the camera behind the truck sees the
        // whole truck and its train, with the station at the side of the picture.
        JsonObject canopy = SceneNodes.Object("Canopy").With(SceneNodes.Component("StaticSceneryBatcher"));
        canopy.Add(SceneNodes.Solid("Platform", PrimitiveShapeKind.Box, new(StartCanopyCentreX, 0.1f, 0f), new(6.6f, 0.3f, 8f), "#D9DCE0"));
        canopy.Add(SceneNodes.Solid("PlatformEdge", PrimitiveShapeKind.Box, new(StartCanopyCentreX - 3.25f, 0.16f, 0f), new(0.12f, 0.3f, 8f), "#F5C518"));
        foreach (float x in (float[])[StartCanopyCentreX - 2.8f, StartCanopyCentreX + 2.8f])
        {
            foreach (float z in (float[])[-3.2f, 3.2f])
            {
                canopy.Add(SceneNodes.Solid($"Post_{(x < StartCanopyCentreX ? "Road" : "Back")}{(z < 0 ? "F" : "B")}", PrimitiveShapeKind.Box, new(x, 2.05f, z), new(0.3f, 3.7f, 0.3f), White));
            }
        }

        canopy.Add(SceneNodes.Solid("Trim", PrimitiveShapeKind.Box, new(StartCanopyCentreX, 3.95f, 0f), new(7.0f, 0.25f, 7.6f), White));
        canopy.Add(SceneNodes.Solid("Roof", PrimitiveShapeKind.Box, new(StartCanopyCentreX, 4.25f, 0f), new(6.8f, 0.4f, 7.4f), "#E8453C"));
        canopy.Add(SceneNodes.Solid("Sign", PrimitiveShapeKind.Box, new(StartCanopyCentreX - 1.2f, 5.2f, -1.2f), new(4.2f, 1.3f, 0.3f), "#2F7DE1"));
        canopy.Add(SceneNodes.Solid("SignPanel", PrimitiveShapeKind.Box, new(StartCanopyCentreX - 1.2f, 5.2f, -1.2f), new(3.6f, 0.75f, 0.34f), "#F5C518"));
        canopy.Add(SceneNodes.Solid("SignStripe", PrimitiveShapeKind.Box, new(StartCanopyCentreX - 1.2f, 5.2f, -1.2f), new(2.8f, 0.18f, 0.36f), "#2F7DE1"));
        canopy.Add(SceneNodes.Solid("Booth", PrimitiveShapeKind.Box, new(StartCanopyCentreX + 1.3f, 1.5f, 1.2f), new(2.4f, 2.6f, 2.6f), "#F4E8CC"));
        canopy.Add(SceneNodes.Solid("BoothWindow", PrimitiveShapeKind.Box, new(StartCanopyCentreX + 0.08f, 1.8f, 1.2f), new(0.06f, 0.9f, 1.6f), "#A9DDF3"));
        canopy.Add(SceneNodes.Solid("Pump", PrimitiveShapeKind.Box, new(StartCanopyCentreX - 1.6f, 1.05f, -1.4f), new(0.8f, 1.6f, 0.6f), "#E8453C"));
        canopy.Add(SceneNodes.Solid("PumpTop", PrimitiveShapeKind.Box, new(StartCanopyCentreX - 1.6f, 1.95f, -1.4f), new(0.9f, 0.2f, 0.7f), White));
        canopy.Add(SceneNodes.Solid("StartLine", PrimitiveShapeKind.Box, new(0f, 0.01f, 3.2f), new(4.4f, 0.02f, 0.35f), White, unlit: true));
        station.Add(canopy);
        return station;
    }

    public static JsonObject Terminal(RoadPose stop, float braking, string root)
    {
        string self = $"{root}/{TerminalName}";
        JsonObject station = SceneNodes.Object(TerminalName, stop.Position, new Vector3(0f, stop.Heading, 0f));
        station.With(SceneNodes.Component(
            "TerminalStation",
            ("finishLinePoint", $"@{self}/FinishLine"),
            ("carStopPoint", $"@{self}/StopPoint"),
            ("cargoUnloadAreaHandler", $"@{self}/CargoUnloadArea"),
            ("fireworksFxs", new JsonArray($"@{self}/Fireworks_L", $"@{self}/Fireworks_R")),
            ("containerCarModelDistanceToRoad", 1)));
        station.Add(SceneNodes.Object("FinishLine", new Vector3(0f, 0f, -braking)));
        station.Add(SceneNodes.Object("StopPoint"));
        station.Add(SceneNodes.Object("CargoUnloadArea", BayCentre + new Vector3(0f, 1.05f, 0f), scale: new Vector3(6f, 2f, 11f)));
        station.Add(Fireworks("Fireworks_L", new Vector3(-FinishTowerX, 5.9f, -braking), "#FF5A5A", "#FFD84D"));
        station.Add(Fireworks("Fireworks_R", new Vector3(FinishTowerX, 5.9f, -braking), "#58B7FF", "#FF7AD9"));
        station.Add(SceneNodes.Object("BayFloorCollider", BayCentre + new Vector3(0f, -0.15f, 0f), layer: 0)
            .With(SceneNodes.Component("BoxCollider", ("size", JsonText.Vector(new Vector3(7.2f, 0.4f, 13f))))));
        station.Add(Depot());
        station.Add(FinishGate(braking));
        return station;
    }

    private static JsonObject Depot()
    {
        const string wall = "#3D7FD6";
        const string roof = "#F08A2E";
        const string yellow = "#F5C518";
        Vector3 hall = DepotCentre;
        JsonObject depot = SceneNodes.Object("Depot").With(SceneNodes.Component("StaticSceneryBatcher"));
        depot.Add(SceneNodes.Solid("Floor", PrimitiveShapeKind.Box, BayCentre + new Vector3(0f, -0.15f, 0f), new(7.2f, 0.4f, 13f), "#CDD1D6"));

        // Solid walls round the bay, high enough on the far sides that a long train's pile keeps its tumbling
        // pieces. The kerb on the road side is lower, so the camera across the road sees into the bay, but stands
        // two crates high: a piece knocked rolling by another landing beside it would tumble over a lower one.
        depot.Add(BayWall("BayWallRight", BayCentre + new Vector3(3.8f, 0.9f, 0f), new(0.4f, 1.8f, 13.8f), yellow));
        depot.Add(BayWall("BayWallFront", BayCentre + new Vector3(0f, 0.9f, -6.7f), new(7.2f, 1.8f, 0.4f), yellow));
        depot.Add(BayWall("BayWallBack", BayCentre + new Vector3(0f, 0.9f, 6.7f), new(7.2f, 1.8f, 0.4f), yellow));
        depot.Add(BayWall("BayKerbHall", BayCentre + new Vector3(-3.8f, 0.6f, 0f), new(0.4f, 1.2f, 13.8f), yellow));

        // The hall behind the bay, its open front facing the road across the bay.
        depot.Add(SceneNodes.Solid("HallBack", PrimitiveShapeKind.Box, hall + new Vector3(4.75f, 3.25f, 0f), new(0.5f, 6.5f, 16f), wall));
        depot.Add(SceneNodes.Solid("HallSideFront", PrimitiveShapeKind.Box, hall + new Vector3(0f, 3.25f, -7.75f), new(10f, 6.5f, 0.5f), wall));
        depot.Add(SceneNodes.Solid("HallSideBack", PrimitiveShapeKind.Box, hall + new Vector3(0f, 3.25f, 7.75f), new(10f, 6.5f, 0.5f), wall));
        depot.Add(SceneNodes.Solid("HallInside", PrimitiveShapeKind.Box, hall + new Vector3(4.4f, 2.8f, 0f), new(0.1f, 5.6f, 15f), "#2A3442"));
        depot.Add(SceneNodes.Solid("HallRoof", PrimitiveShapeKind.Box, hall + new Vector3(0f, 6.75f, 0f), new(10.8f, 0.5f, 16.8f), roof));
        depot.Add(SceneNodes.Solid("HallFascia", PrimitiveShapeKind.Box, hall + new Vector3(-4.9f, 5.8f, 0f), new(0.4f, 1.4f, 16f), White));
        depot.Add(SceneNodes.Solid("HallFasciaStripe", PrimitiveShapeKind.Box, hall + new Vector3(-5.12f, 5.8f, 0f), new(0.05f, 0.5f, 15f), roof));
        depot.Add(SceneNodes.Solid("HallFloor", PrimitiveShapeKind.Box, hall + new Vector3(0f, 0.02f, 0f), new(10f, 0.06f, 15.5f), "#CDD1D6"));
        depot.Add(SceneNodes.Solid("Container_A", PrimitiveShapeKind.Box, hall + new Vector3(1.5f, 1.3f, -4f), new(2.4f, 2.6f, 6f), "#E8453C"));
        depot.Add(SceneNodes.Solid("Container_B", PrimitiveShapeKind.Box, hall + new Vector3(1.5f, 3.9f, -3.6f), new(2.4f, 2.6f, 6f), "#2FB36E"));
        depot.Add(SceneNodes.Solid("Container_C", PrimitiveShapeKind.Box, hall + new Vector3(2.4f, 1.3f, 3.4f), new(2.4f, 2.6f, 6f), yellow, new(0f, 90f, 0f)));
        return depot;
    }

    private static JsonObject BayWall(string name, Vector3 position, Vector3 scale, string color) =>
        SceneNodes.Solid(name, PrimitiveShapeKind.Box, position, scale, color).With(SceneNodes.Component("BoxCollider"));

    // Two towers either side of the road and a chequered line across it: nothing spans the road for the camera
    // following the truck to look through.
    private static JsonObject FinishGate(float braking)
    {
        JsonObject gate = SceneNodes.Object("FinishGate", new Vector3(0f, 0f, -braking)).With(SceneNodes.Component("StaticSceneryBatcher"));
        foreach (float side in (float[])[-1f, 1f])
        {
            string name = side < 0f ? "Left" : "Right";
            gate.Add(SceneNodes.Solid($"Tower{name}", PrimitiveShapeKind.Box, new(side * FinishTowerX, 2.7f, 0f), new(0.4f, 5.4f, 0.4f), "#E8453C"));
            gate.Add(SceneNodes.Solid($"TowerCap{name}", PrimitiveShapeKind.Box, new(side * FinishTowerX, 5.5f, 0f), new(0.6f, 0.2f, 0.6f), White));
            for (int i = 0; i < 6; i++)
            {
                float x = side * (FinishTowerX + 0.45f + ((i % 3) * 0.4f));
                float y = 4.95f - ((i / 3) * 0.4f);
                bool dark = (i + (i / 3)) % 2 == 0;
                gate.Add(SceneNodes.Solid($"Flag{name}_{i}", PrimitiveShapeKind.Box, new(x, y, 0f), new(0.4f, 0.4f, 0.06f), dark ? "#222428" : White));
            }
        }

        for (int i = 0; i < 10; i++)
        {
            float x = -2.025f + (i * 0.45f);
            gate.Add(SceneNodes.Solid($"Check_{i}_A", PrimitiveShapeKind.Box, new(x, 0.012f, -0.225f), new(0.45f, 0.02f, 0.45f), i % 2 == 0 ? "#222428" : White, unlit: true));
            gate.Add(SceneNodes.Solid($"Check_{i}_B", PrimitiveShapeKind.Box, new(x, 0.012f, 0.225f), new(0.45f, 0.02f, 0.45f), i % 2 == 0 ? White : "#222428", unlit: true));
        }

        return gate;
    }

    // Confetti: lit ribbons that flash as they tumble down.
    private static JsonObject Fireworks(string name, Vector3 position, string from, string to)
    {
        var bursts = new JsonArray(
            new JsonObject { ["time"] = 0, ["count"] = 45 },
            new JsonObject { ["time"] = 0.45, ["count"] = 35 },
            new JsonObject { ["time"] = 0.9, ["count"] = 35 });
        var fade = new JsonArray(
            new JsonObject { ["time"] = 0, ["color"] = "#FFFFFF" },
            new JsonObject { ["time"] = 0.7, ["color"] = "#FFFFFF" },
            new JsonObject { ["time"] = 1, ["color"] = "#FFFFFF00" });
        return SceneNodes.Object(name, position).With(SceneNodes.Component(
            "ParticleSystem",
            ("playOnAwake", false),
            ("looping", false),
            ("duration", 1.5),
            ("maxParticles", 160),
            ("rateOverTime", 0),
            ("bursts", bursts),
            ("startLifetime", new JsonObject { ["min"] = 0.9, ["max"] = 1.5 }),
            ("startSpeed", new JsonObject { ["min"] = 5, ["max"] = 9 }),
            ("startSize", new JsonObject { ["min"] = 0.22, ["max"] = 0.34 }),
            ("startColor", new JsonObject { ["min"] = from, ["max"] = to }),
            ("startRotation", new JsonObject { ["min"] = 0, ["max"] = 360 }),
            ("rotationSpeed", new JsonObject { ["min"] = -600, ["max"] = 600 }),
            ("gravityModifier", 0.35),
            ("drag", 1.2),
            ("shape", "Sphere"),
            ("shapeRadius", 0.3),
            ("simulationSpace", "World"),
            ("renderMode", "Ribbon"),
            ("colorOverLifetime", fade)));
    }
}
