/*
 * Derives a camera track from the road's centre line and emits the camera rig as a JSON object
 * tree. The constructor samples the road, smooths it, shifts it sideways and up, measures the
 * resulting polyline and rejects cut-ins beyond its end. Build then writes the controller, main
 * camera, track and cut-in cameras, which refer to each other by "@" paths made from the same name
 * constants. Framing supplies the starting poses, combining a point on the track with a look
 * target on the road. Pass Build and Framing the layout given to the constructor, because the
 * stored track was sampled from it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// Builds the level camera: the camera track beside and above the road from the start point to the road's
/// end, one virtual camera with a tracked dolly per cut-in, and the main camera with its brain, distance
/// smoother and 9:16 adapter, all under one object with the level camera controller.
/// </summary>
internal sealed class CameraRigBuilder
{
    public const string Name = "Camera";
    public const string MainCameraName = "MainCamera";
    public const string TrackName = "Track";
    /// <summary>
    /// An upper limit before smoothing and offset, not an exact step: the points are spread evenly,
    /// so the real step is usually a little shorter.
    /// </summary>
    public const float TrackPointSpacing = 4f;

    // Dolly tuning shared by every cut-in camera; all ride one track with the same automatic positioning, so
    // that their track positions agree and the live one only moves forward through the list.
    private const float SearchRadius = 12f;
    private const float AcrossDamping = 0.6f;
    private const float HeightDamping = 0.6f;
    private const float AlongDamping = 0.35f;
    private const float AimDamping = 0.15f;
    private const float DefaultBlendSeconds = 1f;

    private readonly CameraDesign camera;
    private readonly string root;
    private readonly List<Vector3> track;
    /// <summary>
    /// Runs parallel to track: entry i is the length of the polyline from its first point to
    /// track[i], so it starts at 0 and never decreases.
    /// </summary>
    private readonly List<float> trackDistances;

    public CameraRigBuilder(RoadLayout layout, CameraDesign camera, string root, string file)
    {
        this.camera = camera;
        this.root = root;
        // The track and its distances must exist before the loop below, since TrackLength reads
        // the last distance.
        track = TrackPoints(layout, camera.Track);
        trackDistances = Distances(track);
        for (int i = 0; i < camera.CutIns.Count; i++)
        {
            // A cut-in exactly at the end is refused too, so there is always some track left after
            // it.
            if (camera.CutIns[i].At >= TrackLength)
            {
                throw new ContentException(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{file}: camera.cutIns[{i}].at: {camera.CutIns[i].At:0.##} m is past the end of the {TrackLength:0.#} m camera track"));
            }
        }
    }

    /// <summary>Length of the camera track in metres.</summary>
    public float TrackLength => trackDistances[^1];

    public IReadOnlyList<Vector3> Track => track;

    /// <summary>
    /// Used for the object's name, the controller's reference and the blend entries, which have to
    /// agree for the links to resolve.
    /// </summary>
    public static string CutInName(int index) => string.Create(CultureInfo.InvariantCulture, $"CutIn_{index}");

    /// <summary>
    /// Needs at least one cut-in, because the main camera takes its pose and field of view from the
    /// first. The controller's list keeps the order of the design, and its positions are the same
    /// values the dollies get as pathPosition.
    /// </summary>
    public JsonObject Build(RoadLayout layout)
    {
        string self = $"{root}/{Name}";
        var configs = new JsonArray();
        for (int i = 0; i < camera.CutIns.Count; i++)
        {
            configs.Add(new JsonObject { ["virtualCamera"] = $"@{self}/{CutInName(i)}", ["cutInPosition"] = JsonText.Number(camera.CutIns[i].At, 2) });
        }

        JsonObject rig = SceneNodes.Object(Name).With(SceneNodes.Component(
            "LevelCameraController",
            ("mainCamera", $"@{self}/{MainCameraName}"),
            ("cameraBrain", $"@{self}/{MainCameraName}"),
            ("cameraCutInConfigs", configs),
            ("smoothPath", $"@{self}/{TrackName}")));
        rig.Add(MainCamera(layout, self));
        rig.Add(TrackObject());
        for (int i = 0; i < camera.CutIns.Count; i++)
        {
            rig.Add(CutIn(layout, i, self));
        }

        return rig;
    }

    /// <summary>Where a cut-in camera stands and what it looks at with the truck at track position <paramref name="along"/>.</summary>
    public (Vector3 Position, Vector3 Aim) Framing(RoadLayout layout, CutInDesign cutIn, float along)
    {
        (Vector3 point, Vector3 forward) = TrackPose(along);
        // The forward is level, so this is a level right-hand vector: facing (0, 0, 1) gives (1,
        // 0, 0).
        Vector3 right = Vector3.Normalize(new Vector3(forward.Z, 0f, -forward.X));
        Vector3 position = point + (right * cutIn.Offset[0]) + (Vector3.UnitY * cutIn.Offset[1]) + (forward * cutIn.Offset[2]);
        // The camera stands relative to the track, but the look target is relative to the road.
        // The track position is added to the road's start distance to find the truck.
        RoadPose truck = layout.PoseAt(layout.StartDistance + along);
        Vector3 aim = truck.Offset(cutIn.Look[0], cutIn.Look[1], cutIn.Look[2]);
        return (position, aim);
    }

    private JsonObject MainCamera(RoadLayout layout, string self)
    {
        var blends = new JsonArray();
        // Starts at 1 because an entry describes a pair of neighbours: three cut-ins give 0 to 1
        // and 1 to 2. The blend belongs to the camera being entered, so the first cut-in's own
        // value is not used here, and a blend of 0 becomes a hard cut.
        for (int i = 1; i < camera.CutIns.Count; i++)
        {
            blends.Add(new JsonObject
            {
                ["from"] = CutInName(i - 1),
                ["to"] = CutInName(i),
                ["style"] = camera.CutIns[i].Blend > 0f ? "EaseInOut" : "Cut",
                ["duration"] = JsonText.Number(camera.CutIns[i].Blend, 2),
            });
        }

        CutInDesign first = camera.CutIns[0];
        (Vector3 position, Vector3 aim) = Framing(layout, first, 0f);
        JsonObject main = SceneNodes.Object(MainCameraName, position, LookAngles(position, aim));
        main.Insert(1, "tag", "MainCamera");
        return main.With(
            SceneNodes.Component("Camera", ("fieldOfView", JsonText.Number(first.Fov, 1)), ("nearClipPlane", 0.5), ("farClipPlane", 600)),
            SceneNodes.Component(
                "CameraBrain",
                ("defaultBlendStyle", "EaseInOut"),
                ("defaultBlendDuration", DefaultBlendSeconds),
                ("customBlends", blends)),
            SceneNodes.Component("SmoothCamera", ("brain", $"@{self}/{MainCameraName}"), ("smoothOutFrameCount", 10)),
            SceneNodes.Component("CameraAdapter"));
    }

    private JsonObject TrackObject()
    {
        var points = new JsonArray();
        foreach (Vector3 point in track)
        {
            points.Add(new JsonObject { ["position"] = JsonText.Vector(point), ["normal"] = new JsonArray(0, 1, 0), ["size"] = 1 });
        }

        return SceneNodes.Object(TrackName).With(SceneNodes.Component("SplinePath", ("points", points), ("samplesPerSegment", 8)));
    }

    private JsonObject CutIn(RoadLayout layout, int index, string self)
    {
        CutInDesign cutIn = camera.CutIns[index];
        (Vector3 position, Vector3 aim) = Framing(layout, cutIn, cutIn.At);
        return SceneNodes.Object(CutInName(index), position, LookAngles(position, aim)).With(
            SceneNodes.Component(
                "VirtualCamera",
                ("priority", 0),
                ("standbyUpdate", "RoundRobin"),
                ("fieldOfView", JsonText.Number(cutIn.Fov, 1)),
                ("lookAtOffset", JsonText.Vector(new Vector3(cutIn.Look[0], cutIn.Look[1], cutIn.Look[2]))),
                ("aimDamping", AimDamping)),
            SceneNodes.Component(
                "TrackedDolly",
                ("path", $"@{self}/{TrackName}"),
                ("pathPosition", JsonText.Number(cutIn.At, 2)),
                ("pathOffset", JsonText.Vector(new Vector3(cutIn.Offset[0], cutIn.Offset[1], cutIn.Offset[2]))),
                ("autoPositioning", true),
                ("searchRadius", SearchRadius),
                ("xDamping", AcrossDamping),
                ("yDamping", HeightDamping),
                ("zDamping", AlongDamping)));
    }

    // Euler angles (pitch down positive, yaw clockwise from +Z) of a camera at position looking at aim.
    private static Vector3 LookAngles(Vector3 position, Vector3 aim)
    {
        Vector3 d = aim - position;
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        float pitch = -MathF.Atan2(d.Y, MathF.Sqrt((d.X * d.X) + (d.Z * d.Z))) * 180f / MathF.PI;
        return new Vector3(MathF.Round(pitch, 2), MathF.Round(yaw, 2), 0f);
    }

    /// <summary>
    /// Works in two passes, since a point's sideways direction depends on the smoothed centres of
    /// its neighbours.
    /// </summary>
    private static List<Vector3> TrackPoints(RoadLayout layout, CameraTrackDesign design)
    {
        var centres = new List<Vector3>();
        float start = layout.StartDistance;
        float end = layout.EndDistance;
        // One more point than there are steps: 10 m of road gives ceiling(2.5) + 1 = 4 points,
        // 3.33 m apart. The minimum of 2 keeps the division by count - 1 valid and gives TrackPose
        // a segment to work on.
        int count = Math.Max(2, (int)MathF.Ceiling((end - start) / TrackPointSpacing) + 1);
        for (int i = 0; i < count; i++)
        {
            float along = start + ((end - start) * i / (count - 1));
            centres.Add(Smoothed(layout, along, design.Smoothing));
        }

        var points = new List<Vector3>(count);
        for (int i = 0; i < count; i++)
        {
            // The direction runs from the previous centre to the next one, which evens out the
            // sideways shift in bends; at either end the point itself stands in for the missing
            // neighbour.
            Vector3 forward = centres[Math.Min(count - 1, i + 1)] - centres[Math.Max(0, i - 1)];
            forward.Y = 0f;
            // Neighbours less than about a millimetre apart on the level have no usable direction,
            // and normalizing a zero vector would give NaN.
            forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
            Vector3 right = new(forward.Z, 0f, -forward.X);
            points.Add(centres[i] + (right * design.Side) + (Vector3.UnitY * design.Height));
        }

        return points;
    }

    // The mean of the road's centre over a window around a distance; straight on past the road's ends.
    private static Vector3 Smoothed(RoadLayout layout, float along, float window)
    {
        if (window <= 0f)
        {
            return layout.PoseAt(along).Position;
        }

        const int samples = 13;
        Vector3 sum = Vector3.Zero;
        for (int k = 0; k < samples; k++)
        {
            // Spreads the samples evenly from half a window behind to half a window ahead: a
            // window of 12 m reads from -6 m to +6 m in 1 m steps, with k = 6 on the distance
            // itself.
            float at = along + (window * ((k / (float)(samples - 1)) - 0.5f));
            sum += PoseBeyondEnds(layout, at).Position;
        }

        return sum / samples;
    }

    /// <summary>
    /// Near the ends the smoothing window reaches past the road. The end pose is moved on by the
    /// overshoot, -3 for a distance of -3, so the mean is not pulled back towards the end point.
    /// </summary>
    private static RoadPose PoseBeyondEnds(RoadLayout layout, float along)
    {
        if (along < 0f)
        {
            RoadPose first = layout.PoseAt(0f);
            return first with { Position = first.Offset(0f, 0f, along) };
        }

        if (along > layout.EndDistance)
        {
            RoadPose last = layout.PoseAt(layout.EndDistance);
            return last with { Position = last.Offset(0f, 0f, along - layout.EndDistance) };
        }

        return layout.PoseAt(along);
    }

    /// <summary>
    /// Sums the straight lengths between neighbouring points; steps of 3 m and 4 m give 0, 3, 7.
    /// The list must hold at least the entry 0, as TrackLength reads its last one.
    /// </summary>
    private static List<float> Distances(List<Vector3> points)
    {
        var distances = new List<float>(points.Count) { 0f };
        for (int i = 1; i < points.Count; i++)
        {
            distances.Add(distances[^1] + Vector3.Distance(points[i - 1], points[i]));
        }

        return distances;
    }

    // The track point and its level forward at a distance along the polyline (the built spline runs close to it).
    private (Vector3 Point, Vector3 Forward) TrackPose(float along)
    {
        along = Math.Clamp(along, 0f, TrackLength);
        int i = 1;
        // Stops at the first point at or beyond the distance, or at the last point. With distances
        // 0, 4, 8 and a position of 5, i is 2 and t is (5 - 4) / 4 = 0.25; exactly 4 stays on the
        // first segment with t = 1.
        while (i < track.Count - 1 && trackDistances[i] < along)
        {
            i++;
        }

        float span = trackDistances[i] - trackDistances[i - 1];
        // Two track points that coincide would otherwise divide by zero.
        float t = span > 0f ? (along - trackDistances[i - 1]) / span : 0f;
        Vector3 forward = track[i] - track[i - 1];
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        return (Vector3.Lerp(track[i - 1], track[i], t), forward);
    }
}
