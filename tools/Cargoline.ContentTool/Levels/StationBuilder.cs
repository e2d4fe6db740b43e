using System.Numerics;
using System.Text.Json.Nodes;
using Game.Scenery;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// The two stations: a canopy with a sign over the start point, and the terminal depot with the finish
/// gate, the stop point inside its hall and an open-topped bay beside the road that the cargo lands in.
/// Both are built in their own frame: x across the road to the right, z along it.
/// </summary>
internal static class StationBuilder
{
    public const string StartName = "StartStation";
    public const string TerminalName = "TerminalStation";

    /// <summary>Centre of the unload bay in the terminal's frame.</summary>
    public static readonly Vector3 BayCentre = new(8.6f, 0f, 1.5f);

    private const string White = "#F4F4F0";

    public static JsonObject Start(RoadPose pose)
    {
        JsonObject station = SceneNodes.Object(StartName, pose.Position, new Vector3(0f, pose.Heading, 0f))
            .With(SceneNodes.Component("StartStation"));
        JsonObject canopy = SceneNodes.Object("Canopy").With(SceneNodes.Component("StaticSceneryBatcher"));
        foreach (float x in (float[])[-3.5f, 3.5f])
        {
            foreach (float z in (float[])[-2.6f, 2.6f])
            {
                canopy.Add(SceneNodes.Solid($"Post_{(x < 0 ? "L" : "R")}{(z < 0 ? "F" : "B")}", PrimitiveShapeKind.Box, new(x, 2.4f, z), new(0.35f, 4.8f, 0.35f), White));
            }
        }

        canopy.Add(SceneNodes.Solid("Trim", PrimitiveShapeKind.Box, new(0f, 4.65f, 0f), new(8.0f, 0.25f, 6.6f), White));
        canopy.Add(SceneNodes.Solid("Roof", PrimitiveShapeKind.Box, new(0f, 4.95f, 0f), new(7.8f, 0.4f, 6.4f), "#E8453C"));
        canopy.Add(SceneNodes.Solid("Sign", PrimitiveShapeKind.Box, new(0f, 5.85f, 0f), new(4.2f, 1.3f, 0.3f), "#2F7DE1"));
        canopy.Add(SceneNodes.Solid("SignPanel", PrimitiveShapeKind.Box, new(0f, 5.85f, 0f), new(3.6f, 0.75f, 0.34f), "#F5C518"));
        canopy.Add(SceneNodes.Solid("SignStripe", PrimitiveShapeKind.Box, new(0f, 5.85f, 0f), new(2.8f, 0.18f, 0.36f), "#2F7DE1"));
        canopy.Add(SceneNodes.Solid("Booth", PrimitiveShapeKind.Box, new(6.4f, 1.3f, 1.2f), new(2.6f, 2.6f, 2.6f), "#F4E8CC"));
        canopy.Add(SceneNodes.Solid("BoothRoof", PrimitiveShapeKind.Box, new(6.4f, 2.75f, 1.2f), new(3.1f, 0.3f, 3.1f), "#2F7DE1"));
        canopy.Add(SceneNodes.Solid("BoothWindow", PrimitiveShapeKind.Box, new(5.08f, 1.6f, 1.2f), new(0.06f, 0.9f, 1.6f), "#A9DDF3"));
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
        station.Add(Fireworks("Fireworks_L", new Vector3(-3.4f, 5.9f, -braking), "#FF5A5A", "#FFD84D"));
        station.Add(Fireworks("Fireworks_R", new Vector3(3.4f, 5.9f, -braking), "#58B7FF", "#FF7AD9"));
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
        JsonObject depot = SceneNodes.Object("Depot").With(SceneNodes.Component("StaticSceneryBatcher"));
        depot.Add(SceneNodes.Solid("WallLeft", PrimitiveShapeKind.Box, new(-4.85f, 3f, 1.5f), new(0.5f, 6f, 15.5f), wall));
        depot.Add(SceneNodes.Solid("WallBack", PrimitiveShapeKind.Box, new(3.6f, 3f, 9.25f), new(17.4f, 6f, 0.5f), wall));
        depot.Add(SceneNodes.Solid("PillarFront", PrimitiveShapeKind.Box, new(4.85f, 3f, -6f), new(0.5f, 6f, 0.5f), wall));
        depot.Add(SceneNodes.Solid("Roof", PrimitiveShapeKind.Box, new(0f, 6.25f, 1.5f), new(10.4f, 0.5f, 16f), roof));
        depot.Add(SceneNodes.Solid("Fascia", PrimitiveShapeKind.Box, new(0f, 5.3f, -6.1f), new(10.2f, 1.6f, 0.4f), White));
        depot.Add(SceneNodes.Solid("FasciaStripe", PrimitiveShapeKind.Box, new(0f, 5.3f, -6.12f), new(9.4f, 0.55f, 0.44f), roof));
        depot.Add(SceneNodes.Solid("Floor", PrimitiveShapeKind.Box, BayCentre + new Vector3(0f, -0.15f, 0f), new(7.2f, 0.4f, 13f), "#CDD1D6"));
        // Solid walls round the bay, high enough on the far sides that a long train's pile keeps its tumbling
        // pieces, and a kerb on the hall side low enough for the cargo to fly over on its way in.
        depot.Add(BayWall("BayWallRight", BayCentre + new Vector3(3.8f, 0.9f, 0f), new(0.4f, 1.8f, 13.8f), yellow));
        depot.Add(BayWall("BayWallFront", BayCentre + new Vector3(0f, 0.9f, -6.7f), new(7.2f, 1.8f, 0.4f), yellow));
        depot.Add(BayWall("BayWallBack", BayCentre + new Vector3(0f, 0.9f, 6.7f), new(7.2f, 1.8f, 0.4f), yellow));
        depot.Add(BayWall("BayKerbHall", BayCentre + new Vector3(-3.8f, 0.4f, 0f), new(0.4f, 0.8f, 13.8f), yellow));
        depot.Add(SceneNodes.Solid("BayPost", PrimitiveShapeKind.Box, BayCentre + new Vector3(3.8f, 1.8f, -6.7f), new(0.4f, 3.6f, 0.4f), wall));
        depot.Add(SceneNodes.Solid("Container_A", PrimitiveShapeKind.Box, new(-7.6f, 1.3f, 0f), new(2.4f, 2.6f, 6f), "#E8453C"));
        depot.Add(SceneNodes.Solid("Container_B", PrimitiveShapeKind.Box, new(-7.6f, 3.9f, 0.4f), new(2.4f, 2.6f, 6f), "#2FB36E"));
        depot.Add(SceneNodes.Solid("Container_C", PrimitiveShapeKind.Box, new(-10.3f, 1.3f, 1f), new(2.4f, 2.6f, 6f), yellow));
        return depot;
    }

    private static JsonObject BayWall(string name, Vector3 position, Vector3 scale, string color) =>
        SceneNodes.Solid(name, PrimitiveShapeKind.Box, position, scale, color).With(SceneNodes.Component("BoxCollider"));

    private static JsonObject FinishGate(float braking)
    {
        JsonObject gate = SceneNodes.Object("FinishGate", new Vector3(0f, 0f, -braking)).With(SceneNodes.Component("StaticSceneryBatcher"));
        gate.Add(SceneNodes.Solid("PostLeft", PrimitiveShapeKind.Box, new(-3.4f, 2.7f, 0f), new(0.4f, 5.4f, 0.4f), "#E8453C"));
        gate.Add(SceneNodes.Solid("PostRight", PrimitiveShapeKind.Box, new(3.4f, 2.7f, 0f), new(0.4f, 5.4f, 0.4f), "#E8453C"));
        gate.Add(SceneNodes.Solid("Banner", PrimitiveShapeKind.Box, new(0f, 5.1f, 0f), new(7.2f, 1.1f, 0.3f), "#F5C518"));
        for (int i = 0; i < 10; i++)
        {
            float x = -2.025f + (i * 0.45f);
            gate.Add(SceneNodes.Solid($"Check_{i}_A", PrimitiveShapeKind.Box, new(x, 0.012f, -0.225f), new(0.45f, 0.02f, 0.45f), i % 2 == 0 ? "#222428" : White, unlit: true));
            gate.Add(SceneNodes.Solid($"Check_{i}_B", PrimitiveShapeKind.Box, new(x, 0.012f, 0.225f), new(0.45f, 0.02f, 0.45f), i % 2 == 0 ? White : "#222428", unlit: true));
        }

        for (int i = 0; i < 6; i++)
        {
            gate.Add(SceneNodes.Solid($"BannerCheck_{i}", PrimitiveShapeKind.Box, new(-2.5f + i, 5.1f, 0f), new(0.5f, 0.5f, 0.34f), i % 2 == 0 ? "#222428" : White));
        }

        return gate;
    }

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
            ("startSize", new JsonObject { ["min"] = 0.2, ["max"] = 0.4 }),
            ("startColor", new JsonObject { ["min"] = from, ["max"] = to }),
            ("gravityModifier", 0.5),
            ("drag", 0.6),
            ("shape", "Sphere"),
            ("shapeRadius", 0.3),
            ("simulationSpace", "World"),
            ("renderMode", "Cube"),
            ("colorOverLifetime", fade),
            ("material", SceneNodes.Material("#FFFFFF", unlit: true))));
    }
}
