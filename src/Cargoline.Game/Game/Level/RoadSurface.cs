using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Splines;
using Game.Setting;
using Game.Utility;

namespace Game.Level;

/// <summary>
/// Turns the road curve on this object into the drivable surface when the level loads: asphalt with
/// kerbs, white edge lines and a dashed centre line drawn as one mesh in cells of the ground, and a collider on the default layer for the
/// ground probes. The surface starts a lead-in before the first control point, where the train waits.
/// </summary>
public sealed class RoadSurface : Behaviour
{
    private const float KerbWidth = 0.35f;
    private const float KerbHeight = 0.12f;
    private const float KerbSkirt = 1.2f;
    private const float LineWidth = 0.15f;
    private const float LineInset = 0.3f;
    private const float PaintLift = 0.012f;

    /// <summary>Used when no game setting is loaded (a scene viewed on its own).</summary>
    [SerializeField]
    private float width = 4.5f;

    /// <summary>Road laid before the first control point, along its direction, in metres.</summary>
    [SerializeField]
    private float leadIn;

    /// <summary>Distance between the cross-sections of the surface, in metres.</summary>
    [SerializeField]
    private float sampleSpacing = 0.5f;

    [SerializeField]
    private Color asphaltColor = Color.FromHex("#55585F");

    [SerializeField]
    private Color paintColor = Color.FromHex("#F4F4EE");

    [SerializeField]
    private Color kerbColor = Color.FromHex("#ECECE6");

    [SerializeField]
    private Color kerbStripeColor = Color.FromHex("#D8453A");

    /// <summary>The road width actually built.</summary>
    public float Width { get; private set; }

    /// <summary>The collider the ground probes hit; null until built.</summary>
    public MeshCollider? Collider { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        SplinePath road = GameObject.GetComponent<SplinePath>()
            ?? throw new GameLogicException(Name + " needs a SplinePath to build the road surface from.");
        Build(road);
    }

    private void Build(SplinePath road)
    {
        Width = SettingUtility.GameSetting is { RoadWidth: > 0f } setting ? setting.RoadWidth : width;
        List<Vector3> path = SamplePath(road);
        float half = Width * 0.5f;
        float outer = half + KerbWidth;

        Mesh surface = MeshBuilder.Ribbon(path, outer * 2f);
        AddParts(
        [
            new MeshInstance(MeshBuilder.Ribbon(path, Width, lift: 0.002f), Matrix4x4.Identity, asphaltColor),
            new MeshInstance(Kerbs(path, half, outer), Matrix4x4.Identity, kerbColor),
            new MeshInstance(Stripes(path, half + (KerbWidth * 0.5f)), Matrix4x4.Identity, kerbStripeColor),
            new MeshInstance(EdgeLines(path, half - LineInset), Matrix4x4.Identity, paintColor),
            new MeshInstance(MeshBuilder.DashedRibbon(path, LineWidth, 2f, 2.5f, lift: PaintLift), Matrix4x4.Identity, paintColor),
        ]);

        var colliderObject = new GameObject("RoadCollider", Transform) { Layer = GameLayer.Default };
        Collider = colliderObject.AddComponent<MeshCollider>();
        Collider.SetMesh(surface.Vertices.ToArray(), surface.Triangles.ToArray());
    }

    private List<Vector3> SamplePath(SplinePath road)
    {
        if (road.PointCount < 2)
        {
            throw new GameLogicException(Name + " has a road of fewer than two control points.");
        }

        float spacing = MathF.Max(0.1f, sampleSpacing);
        double length = road.Length;
        var path = new List<Vector3>();
        var sample = new SplineSample();
        road.Evaluate(0d, sample);
        Vector3 back = Vector3.Normalize(new Vector3(sample.Forward.X, 0f, sample.Forward.Z));
        for (float d = MathF.Max(0f, leadIn); d > 0f; d -= spacing)
        {
            path.Add(Local(sample.Position - (back * d)));
        }

        int steps = Math.Max(1, (int)Math.Ceiling(length / spacing));
        for (int i = 0; i <= steps; i++)
        {
            path.Add(Local(road.EvaluatePosition((double)i / steps)));
        }

        return path;
    }

    private Vector3 Local(Vector3 world) => Transform.InverseTransformPoint(world);

    private static Mesh Kerbs(List<Vector3> path, float half, float outer)
    {
        Vector2[] left = [new(-outer, -KerbSkirt), new(-outer, KerbHeight), new(-half, KerbHeight), new(-half, 0f)];
        Vector2[] right = [new(half, 0f), new(half, KerbHeight), new(outer, KerbHeight), new(outer, -KerbSkirt)];
        return Merge("Kerbs", MeshBuilder.Extrude(path, left), MeshBuilder.Extrude(path, right));
    }

    private static Mesh Stripes(List<Vector3> path, float offset) =>
        Merge(
            "KerbStripes",
            MeshBuilder.DashedRibbon(path, KerbWidth, 1f, 1f, -offset, KerbHeight + 0.004f),
            MeshBuilder.DashedRibbon(path, KerbWidth, 1f, 1f, offset, KerbHeight + 0.004f));

    private static Mesh EdgeLines(List<Vector3> path, float offset) =>
        Merge(
            "EdgeLines",
            MeshBuilder.Ribbon(path, LineWidth, -offset, PaintLift),
            MeshBuilder.Ribbon(path, LineWidth, offset, PaintLift));

    private static Mesh Merge(string name, Mesh a, Mesh b)
    {
        IReadOnlyList<Mesh> merged = MeshCombiner.Combine([new MeshInstance(a, Matrix4x4.Identity, Color.White), new MeshInstance(b, Matrix4x4.Identity, Color.White)], name);
        return merged[0];
    }

    // The asphalt, kerbs and paint in one mesh, their colours in its vertices, cut into cells of the ground: the road
    // runs the length of the level, and in cells the frustum leaves out what the camera cannot see, one draw a cell.
    private void AddParts(MeshInstance[] parts)
    {
        var material = new Material(Color.White, "Road");
        foreach (Mesh road in MeshCombiner.Combine(parts, "RoadSurface"))
        {
            foreach (Mesh cell in MeshCells.Split(road, Transform.LocalToWorld))
            {
                var part = new GameObject(cell.Name, Transform) { Layer = GameLayer.Default };
                MeshRenderer renderer = part.AddComponent<MeshRenderer>();
                renderer.Mesh = cell;
                renderer.Material = material;
            }
        }
    }
}
