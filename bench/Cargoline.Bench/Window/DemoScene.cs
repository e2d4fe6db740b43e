/*
 * Builds a fixed scene of game objects for rendering runs, with a load set by the caller. Build
 * resets the render settings, adds light, camera, ground and road, then calls Truck, Scenery and
 * Effects. RoadPath supplies the centre line that both the road meshes and the scenery placement
 * follow. Part, WheelPart and AddRenderer create the mesh objects. Nothing is returned: the
 * objects live on in the engine, and the fixed random seed gives the same layout for the same box
 * count.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Rendering.Particles;

namespace Cargoline.Bench.Window;

/// <summary>A small level-like scene: ground, a curved road with markings, scenery boxes, a truck, smoke and sparks.</summary>
internal static class DemoScene
{
    /// <summary>
    /// The box count sets the number of scenery pieces, not of renderers, because every third piece
    /// brings a trunk as well. Zero leaves the ground, road, truck and effects.
    /// </summary>
    public static void Build(int boxes, bool distinctMaterials)
    {
        RenderSettings.Reset();
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(50f, -35f, 0f);
        Light light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 0.75f;

        // The tag marks this as the main camera, the one that Camera.Main looks for and
        // BareScene.Capture depends on.
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(6f, 11f, -30f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 6f));
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 400f;

        // Flat surfaces are stacked at separate heights, ground at -0.02, road at 0.01 and
        // markings at 0.03, so that they do not flicker through each other in the depth test.
        AddRenderer("Ground", MeshBuilder.Plane(400f, 400f), new Material(Color.FromHex("#86C95F")), new Vector3(0f, -0.02f, 100f));

        List<Vector3> road = RoadPath();
        var asphalt = new Material(Color.FromHex("#4A4E57"));
        var paint = new Material(Color.FromHex("#F4F4F0"));
        var kerb = new Material(Color.FromHex("#E0523F"));
        AddRenderer("Road", MeshBuilder.Ribbon(road, 5f, lift: 0.01f), asphalt, Vector3.Zero);
        // The edge lines are centred 2.2 from the middle and 0.18 wide, so they end at 2.29,
        // inside the road's half width of 2.5.
        AddRenderer("Edge L", MeshBuilder.Ribbon(road, 0.18f, offset: -2.2f, lift: 0.03f), paint, Vector3.Zero);
        AddRenderer("Edge R", MeshBuilder.Ribbon(road, 0.18f, offset: 2.2f, lift: 0.03f), paint, Vector3.Zero);
        AddRenderer("Centre", MeshBuilder.DashedRibbon(road, 0.16f, 2f, 2f, lift: 0.03f), paint, Vector3.Zero);
        // The profile starts at 2.5, where the asphalt ends, rises 0.18 and comes down at 2.9. It
        // is extruded on the positive side only.
        Vector2[] kerbProfile = [new(2.5f, 0f), new(2.5f, 0.18f), new(2.9f, 0.18f), new(2.9f, 0f)];
        AddRenderer("Kerb", MeshBuilder.Extrude(road, kerbProfile), kerb, Vector3.Zero);

        Truck(new Vector3(0f, 0f, 2f));
        Scenery(road, boxes, distinctMaterials);
        Effects(new Vector3(-0.8f, 3.1f, 0.4f));
    }

    /// <summary>
    /// Returns 181 points, 1.25 apart in z, from -25 to 200. The road is straight up to z = 30;
    /// from there the cosine starts with zero offset and zero slope, so the curve joins without a
    /// kink. The sideways offset peaks at 28 near z = 156 and is back to about 20 at the end.
    /// </summary>
    private static List<Vector3> RoadPath()
    {
        var path = new List<Vector3>();
        for (int i = 0; i <= 180; i++)
        {
            float z = (i * 1.25f) - 25f;
            float x = z > 30f ? 14f * (1f - MathF.Cos((z - 30f) / 40f)) : 0f;
            path.Add(new Vector3(x, 0f, z));
        }

        return path;
    }

    /// <summary>
    /// Builds an engine and three cars as children of one object, so positions below are relative
    /// to it. There are 26 renderers: 4 body parts, 2 for each car and 16 wheels.
    /// </summary>
    private static void Truck(Vector3 at)
    {
        var truck = new GameObject("Truck");
        truck.Transform.Position = at;
        var red = new Material(Color.FromHex("#E8453C"));
        var cream = new Material(Color.FromHex("#F6E7C1"));
        var dark = new Material(Color.FromHex("#2B2D33"));
        var glass = new Material(Color.FromHex("#9FD8F0"));
        var blue = new Material(Color.FromHex("#3C8DE8"));
        // One unit box serves all the box parts and gets its size from each part's scale, so the
        // scale vectors below read directly as dimensions.
        Mesh box = MeshBuilder.Box(Vector3.One);
        Mesh wheel = MeshBuilder.Cylinder(0.5f, 0.4f, 14);
        Part(truck, box, red, new Vector3(0f, 1.3f, 0f), new Vector3(2.4f, 1.6f, 3.5f));
        Part(truck, box, cream, new Vector3(0f, 2.5f, -0.4f), new Vector3(2.2f, 0.9f, 2.0f));
        // The cab's front face is at z = -0.4 + 1.0 = 0.6. The pane spans 0.595 to 0.645, so it
        // stands slightly proud and stays visible.
        Part(truck, box, glass, new Vector3(0f, 2.55f, 0.62f), new Vector3(2.0f, 0.6f, 0.05f));
        Part(truck, MeshBuilder.Wedge(Vector3.One), red, new Vector3(0f, 2.4f, 1.2f), new Vector3(2.3f, 0.6f, 0.8f));
        for (int car = 0; car < 3; car++)
        {
            // Car centres fall at -5, -10 and -15; with bodies 4.5 long, that leaves gaps of 0.5.
            float z = -5f - (car * 5f);
            Part(truck, box, blue, new Vector3(0f, 1.8f, z), new Vector3(2.4f, 2.2f, 4.5f));
            // The chassis spans heights 0.4 to 0.7, and the body above it starts at 1.8 - 1.1 =
            // 0.7, so the two meet.
            Part(truck, box, dark, new Vector3(0f, 0.55f, z), new Vector3(2.2f, 0.3f, 4.3f));
            foreach (float side in (ReadOnlySpan<float>)[-1.2f, 1.2f])
            {
                foreach (float dz in (ReadOnlySpan<float>)[-1.5f, 1.5f])
                {
                    // The wheel radius is 0.5, so a centre at height 0.5 puts the rim on the
                    // ground.
                    WheelPart(truck, wheel, dark, new Vector3(side, 0.5f, z + dz));
                }
            }
        }

        foreach (float side in (ReadOnlySpan<float>)[-1.2f, 1.2f])
        {
            foreach (float dz in (ReadOnlySpan<float>)[-1.1f, 1.1f])
            {
                WheelPart(truck, wheel, dark, new Vector3(side, 0.5f, dz));
            }
        }
    }

    /// <summary>
    /// Scatters pieces along the road. Where i is a multiple of three, the piece is a cube raised
    /// above a trunk; the others are boxes standing on the ground. Ten pieces give four trunks (0,
    /// 3, 6 and 9), so 14 renderers.
    /// </summary>
    private static void Scenery(List<Vector3> road, int count, bool distinctMaterials)
    {
        var random = new Random(7);
        Mesh box = MeshBuilder.Box(Vector3.One);
        Mesh trunk = MeshBuilder.Cylinder(0.25f, 1.6f, 8);
        Color[] palette = [Color.FromHex("#3FA34D"), Color.FromHex("#5CC15A"), Color.FromHex("#F2B134"), Color.FromHex("#F07C52"), Color.FromHex("#E8E4D8"), Color.FromHex("#7FB3E8")];
        var shared = new List<Material>();
        foreach (Color color in palette)
        {
            shared.Add(new Material(color));
        }

        var trunkMaterial = new Material(Color.FromHex("#8A5A3B"));
        for (int i = 0; i < count; i++)
        {
            // The order of the random draws decides the layout: adding, removing or moving one
            // changes the pieces that follow, and with them the load being measured.
            Vector3 p = road[random.Next(road.Count)];
            float side = random.Next(2) == 0 ? -1f : 1f;
            // The sideways distance is 5 to 30 along world X, not across the road's direction, and
            // z moves forward by up to 6.
            var at = new Vector3(p.X + (side * (5f + (random.NextSingle() * 25f))), 0f, p.Z + (random.NextSingle() * 6f));
            // Both choices give piece i the same colour, for example palette entry 1 for piece 7,
            // and neither draws a random number. The switch therefore changes the number of
            // Material objects but not the look or layout.
            Material material = distinctMaterials ? new Material(palette[i % palette.Length]) : shared[i % shared.Count];
            float height = 1f + (random.NextSingle() * 3f);
            // Half the height lifts a box so that its base rests at 0, matching the scale set on
            // the next line. Multiples of three get 1.2 more, which puts their centres between 1.7
            // and 3.2.
            GameObject piece = AddRenderer($"Box {i}", box, material, at + new Vector3(0f, (height * 0.5f) + (i % 3 == 0 ? 1.2f : 0f), 0f));
            piece.Transform.LocalScale = i % 3 == 0 ? new Vector3(1.6f, 1.6f, 1.6f) : new Vector3(1.5f + random.NextSingle(), height, 1.5f + random.NextSingle());
            piece.Transform.Rotation = Rotation.Euler(0f, random.NextSingle() * 90f, 0f);
            if (i % 3 == 0)
            {
                // The trunk is 1.6 high, so its centre at 0.8 stands it on the ground. The
                // material is shared by the trunks even when distinct materials are asked for.
                AddRenderer($"Trunk {i}", trunk, trunkMaterial, at + new Vector3(0f, 0.8f, 0f));
            }
        }
    }

    /// <summary>
    /// Adds two continuous emitters at world positions; they are not children of the truck and
    /// would not follow it. With the rates and mean lifetimes below, about 18 * 1.5 = 27 puffs and
    /// 40 * 0.6 = 24 sparks are alive once emission has settled, so frames taken in the first two
    /// seconds or so carry fewer particles.
    /// </summary>
    private static void Effects(Vector3 exhaust)
    {
        var smoke = new GameObject("Exhaust");
        smoke.Transform.Position = exhaust;
        smoke.Transform.Rotation = Rotation.Euler(-80f, 0f, 0f);
        ParticleSystem puffs = smoke.AddComponent<ParticleSystem>();
        puffs.RateOverTime = 18f;
        puffs.StartLifetime = new FloatRange(1.2f, 1.8f);
        puffs.StartSpeed = new FloatRange(1.2f, 2f);
        puffs.StartSize = new FloatRange(0.35f, 0.55f);
        puffs.StartColor = new ColorRange(new Color(0.9f, 0.9f, 0.92f, 0.85f), new Color(0.75f, 0.76f, 0.8f, 0.8f));
        // Both tangents equal the slope between the keys, (2.4 - 0.6) / 1 = 1.8, which makes the
        // growth a straight line.
        puffs.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.6f, 1.8f, 1.8f), new Keyframe(1f, 2.4f, 1.8f, 1.8f));
        puffs.ColorOverLifetime = ParticleGradient.FadeOut(Color.White);
        puffs.Drag = 0.8f;
        // A negative modifier turns gravity round, so the smoke drifts gently upwards.
        puffs.GravityModifier = -0.03f;
        puffs.ShapeAngle = 12f;
        puffs.ShapeRadius = 0.08f;
        puffs.SimulationSpace = ParticleSimulationSpace.World;

        var sparkObject = new GameObject("Sparks");
        // Low beside the second car, whose centre is at world z = 2 - 10 = -8.
        sparkObject.Transform.Position = new Vector3(1.4f, 0.3f, -7f);
        ParticleSystem sparks = sparkObject.AddComponent<ParticleSystem>();
        sparks.RenderMode = ParticleRenderMode.Cube;
        sparks.Shape = ParticleShape.Sphere;
        sparks.RateOverTime = 40f;
        sparks.StartLifetime = new FloatRange(0.4f, 0.8f);
        sparks.StartSpeed = new FloatRange(2f, 5f);
        sparks.StartSize = new FloatRange(0.08f, 0.16f);
        sparks.StartColor = new ColorRange(Color.FromHex("#FFD45C"), Color.FromHex("#FF8A3C"));
        sparks.GravityModifier = 1f;
        sparks.RotationSpeed = new FloatRange(-360f, 360f);
        sparks.Material = new Material(Color.White) { Unlit = true };
        sparks.SimulationSpace = ParticleSimulationSpace.World;
    }

    /// <summary>
    /// The parent is given at creation, and position and scale are then set as local values, so
    /// parts stay in place relative to the truck wherever it is put.
    /// </summary>
    private static void Part(GameObject parent, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = new GameObject(mesh.Name, parent.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    private static void WheelPart(GameObject parent, Mesh mesh, Material material, Vector3 position)
    {
        var part = new GameObject("Wheel", parent.Transform);
        part.Transform.LocalPosition = position;
        // A quarter turn about Z lays the cylinder's upright axis along X, the axle's direction.
        part.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>
    /// Creates an object without a parent, so the position is in world space. The object is
    /// returned because Scenery goes on to set its scale and rotation.
    /// </summary>
    private static GameObject AddRenderer(string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return go;
    }
}
