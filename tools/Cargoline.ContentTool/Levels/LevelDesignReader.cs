/*
 * Turns the JSON text of a level design into a LevelDesign and refuses it with a ContentException
 * that names the file and the place in the JSON. Read deserializes, sets the name and then runs
 * Validate, which stops at the first problem. The order of the checks matters: segments come
 * first, because the road length is summed from their radii, angles and lengths, and that length
 * then bounds the obstacles and tutorials. RoadLength and SegmentLength are plain sums that check
 * nothing, so their result means something only for segments that pass. Whether obstacles stand on
 * sharp curves is checked later, by LevelSceneBuilder, which has the laid-out road.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Serialization;
using Cargoline.ContentTool.Models;
using Game.Level;

namespace Cargoline.ContentTool.Levels;

/// <summary>Reads a level design file and checks that its road and stations can be built.</summary>
internal static class LevelDesignReader
{
    /// <summary>
    /// Both road limits apply to the sum of the segments, from the start point to the finish line;
    /// the braking road comes on top.
    /// </summary>
    public const float MinRoadLength = 70f;
    public const float MaxRoadLength = 320f;
    /// <summary>
    /// Curves from this radius up to LevelSceneBuilder.SharpCurveRadius may be built but must stay
    /// free of obstacles.
    /// </summary>
    public const float MinRadius = 6f;
    /// <summary>
    /// Height over length at the steepest point of a ramp, not on average. With the factor 1.5 in
    /// RequireGentle it allows a mean slope of 0.24, so a 25 m ramp may rise 6 m.
    /// </summary>
    public const float MaxSlope = 0.36f;
    public const int MinCutIns = 2;
    public const int MaxCutIns = 5;

    /// <summary>How far from the start point and from the finish line traffic and road blocks keep.</summary>
    public const float MinObstacleDistance = 8f;

    /// <summary>The least road between a car's trigger and the car, so that the car is seen coming.</summary>
    public const float MinTriggerLead = 15f;

    /// <summary>
    /// Disallowing unmapped members makes a misspelt key an error; otherwise the property would
    /// quietly keep its default. Keys are camel case, so SceneryDensity is read from
    /// sceneryDensity, and enums such as the biome may be given by name.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static LevelDesign ReadFile(string path) =>
        Read(File.ReadAllText(path), Path.GetFileNameWithoutExtension(path), path);

    public static LevelDesign Read(string json, string name, string file)
    {
        LevelDesign design;
        try
        {
            // Deserialize returns null when the whole text is the JSON literal null; an empty text
            // raises a JsonException instead and is reported by the catch below.
            design = JsonSerializer.Deserialize<LevelDesign>(json, Options) ?? throw new ContentException($"{file}: empty design");
        }
        catch (JsonException error)
        {
            throw new ContentException($"{file}: {error.Message}");
        }

        // The JSON never fills Name, so it comes from the caller; ReadFile passes the file name
        // without its extension, and the scene's path is made from it.
        design.Name = name;
        Validate(design, file);
        return design;
    }

    private static void Validate(LevelDesign design, string file)
    {
        if (design.Road.Count == 0)
        {
            Fail(file, "road", "the road has no segments");
        }

        for (int i = 0; i < design.Road.Count; i++)
        {
            ValidateSegment(design.Road[i], file, $"road[{i}]");
        }

        // Safe to sum only after the loop above has checked each segment. A 50 m straight and a 90
        // degree curve of 20 m radius give 50 + 31.4 = 81.4 m, which is within the limits.
        float length = RoadLength(design);
        if (length < MinRoadLength || length > MaxRoadLength)
        {
            Fail(file, "road", $"the road is {Format(length)} m from start to finish; a level needs {Format(MinRoadLength)} to {Format(MaxRoadLength)} m");
        }

        if (design.Braking is < 10f or > 15f)
        {
            Fail(file, "braking", $"{Format(design.Braking)} m of braking road; the stop point needs 10 to 15 m after the finish line");
        }

        ValidateObstacles(design, length, file);

        if (design.SceneryDensity is < 0f or > 3f)
        {
            Fail(file, "sceneryDensity", $"{Format(design.SceneryDensity)} is outside 0..3");
        }

        for (int i = 0; i < design.Tutorials.Count; i++)
        {
            TutorialDesign tutorial = design.Tutorials[i];
            // The step is kept as text and written to the scene as it stands, so it must match an
            // enum name exactly, including case.
            if (!Enum.GetNames<TutorialStep>().Contains(tutorial.Step))
            {
                Fail(file, $"tutorials[{i}].step", $"'{tutorial.Step}' is not a tutorial step ({string.Join(", ", Enum.GetNames<TutorialStep>())})");
            }

            // Both ends count as on the road: a tutorial may sit at 0 or right on the finish line,
            // unlike an obstacle.
            if (tutorial.At < 0f || tutorial.At > length)
            {
                Fail(file, $"tutorials[{i}].at", $"{Format(tutorial.At)} m is not on the road (0 to {Format(length)} m)");
            }
        }

        ValidateCamera(design.Camera, file);
    }

    private static void ValidateCamera(CameraDesign? camera, string file)
    {
        // A missing camera is reported like an empty list, as 0 cut-in cameras. Fail throws, so
        // past this point the camera is not null, which the compiler cannot see.
        if (camera is null || camera.CutIns.Count is < MinCutIns or > MaxCutIns)
        {
            Fail(file, "camera.cutIns", $"{camera?.CutIns.Count ?? 0} cut-in cameras; a level has {MinCutIns} to {MaxCutIns} on its camera track");
        }

        if (camera!.Track.Smoothing is < 0f or > 40f)
        {
            Fail(file, "camera.track.smoothing", $"{Format(camera.Track.Smoothing)} m is outside 0..40");
        }

        // A first camera from further along would never be live at the start: the walk would pass it by.
        if (camera.CutIns[0].At != 0f)
        {
            Fail(file, "camera.cutIns[0].at", $"the first cut-in camera is live from track position 0, not {Format(camera.CutIns[0].At)}");
        }

        for (int i = 0; i < camera.CutIns.Count; i++)
        {
            CutInDesign cutIn = camera.CutIns[i];
            string at = $"camera.cutIns[{i}]";
            // Positions must strictly increase; two cameras at the same position are refused. The
            // negated form also refuses a value that is not a number.
            if (i > 0 && !(cutIn.At > camera.CutIns[i - 1].At))
            {
                Fail(file, at + ".at", $"{Format(cutIn.At)} m does not come after the camera before it at {Format(camera.CutIns[i - 1].At)} m");
            }

            if (cutIn.Offset.Count != 3 || cutIn.Look.Count != 3)
            {
                Fail(file, at, "offset and look are three numbers each: right, up, ahead");
            }

            if (cutIn.Fov is < 20f or > 100f)
            {
                Fail(file, at + ".fov", $"{Format(cutIn.Fov)} degrees is outside 20..100");
            }

            if (cutIn.Blend is < 0f or > 5f)
            {
                Fail(file, at + ".blend", $"{Format(cutIn.Blend)} s is outside 0..5");
            }
        }
    }

    private static void ValidateObstacles(LevelDesign design, float length, string file)
    {
        if (design.ObstacleGroups.Count is < 1 or > 8)
        {
            Fail(file, "obstacleGroups", $"{design.ObstacleGroups.Count} groups; a level has 1 to 8");
        }

        // Groups are checked one by one and not against each other, so blocks and cars of
        // different groups may overlap.
        for (int g = 0; g < design.ObstacleGroups.Count; g++)
        {
            ObstacleGroupDesign group = design.ObstacleGroups[g];
            for (int i = 0; i < group.Traffic.Count; i++)
            {
                TrafficDesign car = group.Traffic[i];
                string at = $"obstacleGroups[{g}].traffic[{i}]";
                RequireKind(car.Kind, TrafficCatalog.All.Select(k => k.Kind), file, at + ".kind");
                RequireBeforeFinish(car.At, length, file, at + ".at");
                // A car at 60 m may have its trigger anywhere from 0 to 45 m. Since the trigger
                // cannot lie before 0, a car nearer than 15 m fails whatever its trigger, although
                // RequireBeforeFinish accepts it from 8 m.
                if (car.TriggerAt < 0f || car.TriggerAt > car.At - MinTriggerLead)
                {
                    Fail(file, at + ".triggerAt", $"{Format(car.TriggerAt)} m; the trigger lies from 0 to {Format(MinTriggerLead)} m before the car at {Format(car.At)} m");
                }
            }

            for (int i = 0; i < group.RoadBlocks.Count; i++)
            {
                RoadBlockDesign block = group.RoadBlocks[i];
                string at = $"obstacleGroups[{g}].roadBlocks[{i}]";
                RequireKind(block.Kind, RoadBlockCatalog.All.Select(k => k.Kind), file, at + ".kind");
                RequireBeforeFinish(block.At, length, file, at + ".at");

                // A started car drives through whatever stands between its trigger and itself.
                foreach (TrafficDesign car in group.Traffic)
                {
                    // With a car at 80 m and its trigger at 50 m, a block at 60 m fails while
                    // blocks at 45 m or 90 m pass. The ends themselves are allowed.
                    if (block.At > car.TriggerAt && block.At < car.At)
                    {
                        Fail(file, at + ".at", $"{Format(block.At)} m lies on the road a {car.Kind} drives from {Format(car.At)} m once the truck reaches {Format(car.TriggerAt)} m");
                    }
                }
            }
        }
    }

    private static void RequireKind(string kind, IEnumerable<string> kinds, string file, string at)
    {
        // The comparison is exact, so a kind in the wrong case is refused; the message lists the
        // kinds to choose from.
        if (!kinds.Contains(kind))
        {
            Fail(file, at, $"'{kind}' is not one of {string.Join(", ", kinds)}");
        }
    }

    // Clear of the station at the start, and far enough before the finish that nothing breaks into the terminal.
    private static void RequireBeforeFinish(float value, float length, string file, string at)
    {
        // On a 100 m road this accepts 8 to 92 m, both ends included.
        if (value < MinObstacleDistance || value > length - MinObstacleDistance)
        {
            Fail(file, at, $"{Format(value)} m; an obstacle stands {Format(MinObstacleDistance)} to {Format(length - MinObstacleDistance)} m along the road");
        }
    }

    /// <summary>Plan length of the designed road, from the start point to the finish line.</summary>
    public static float RoadLength(LevelDesign design)
    {
        float length = 0f;
        foreach (RoadSegmentDesign segment in design.Road)
        {
            length += SegmentLength(segment);
        }

        return length;
    }

    /// <summary>
    /// The length of a curve is its arc: 20 m radius through 90 degrees gives 20 * 90 * pi / 180 =
    /// 31.4 m. The other kinds count their Length as given, so the rise or drop of a ramp adds
    /// nothing.
    /// </summary>
    public static float SegmentLength(RoadSegmentDesign segment) => segment.Type switch
    {
        RoadSegmentKind.Left or RoadSegmentKind.Right => segment.Radius * segment.Angle * MathF.PI / 180f,
        _ => segment.Length,
    };

    /// <summary>
    /// Besides its own values, each kind must leave the fields it does not use at zero, so that a
    /// value with no effect is reported and not ignored.
    /// </summary>
    private static void ValidateSegment(RoadSegmentDesign segment, string file, string at)
    {
        switch (segment.Type)
        {
            case RoadSegmentKind.Straight:
                RequirePositive(segment.Length, file, at + ".length");
                RequireUnused(segment, file, at, radius: true, angle: true, rise: true, drop: true);
                break;
            case RoadSegmentKind.Left or RoadSegmentKind.Right:
                if (segment.Radius < MinRadius)
                {
                    Fail(file, at + ".radius", $"a curve of {Format(segment.Radius)} m radius is sharper than the {Format(MinRadius)} m the truck can follow");
                }

                if (segment.Angle is <= 0f or > 180f)
                {
                    Fail(file, at + ".angle", $"a curve turns by more than 0 and at most 180 degrees, not {Format(segment.Angle)}");
                }

                RequireUnused(segment, file, at, radius: false, angle: false, rise: true, drop: true, length: true);
                break;
            case RoadSegmentKind.Climb:
                RequirePositive(segment.Length, file, at + ".length");
                RequirePositive(segment.Rise, file, at + ".rise");
                // Must follow the check on the length, which it divides by.
                RequireGentle(segment.Rise, segment.Length, file, at + ".rise");
                RequireUnused(segment, file, at, radius: true, angle: true, rise: false, drop: true);
                break;
            case RoadSegmentKind.Descent:
                RequirePositive(segment.Length, file, at + ".length");
                RequirePositive(segment.Drop, file, at + ".drop");
                RequireGentle(segment.Drop, segment.Length, file, at + ".drop");
                RequireUnused(segment, file, at, radius: true, angle: true, rise: true, drop: false);
                break;
        }
    }

    private static void RequireGentle(float height, float length, string file, string at)
    {
        // The steepest point of a smooth ramp is 1.5 times its mean slope.
        float slope = 1.5f * height / length;
        // 4 m over 20 m gives 1.5 * 4 / 20 = 0.30 and passes; 5 m over 20 m gives 0.375 and fails.
        if (slope > MaxSlope)
        {
            Fail(file, at, $"{Format(height)} m over {Format(length)} m is a {Format(slope * 100f)} % slope at its steepest; at most {Format(MaxSlope * 100f)} %");
        }
    }

    /// <summary>
    /// A true flag means that the field must be zero. A zero written out in the file passes too, as
    /// it cannot be told from a missing value here.
    /// </summary>
    private static void RequireUnused(RoadSegmentDesign segment, string file, string at, bool radius, bool angle, bool rise, bool drop, bool length = false)
    {
        (bool Check, float Value, string Name)[] fields =
        [
            (radius, segment.Radius, "radius"),
            (angle, segment.Angle, "angle"),
            (rise, segment.Rise, "rise"),
            (drop, segment.Drop, "drop"),
            (length, segment.Length, "length"),
        ];
        foreach ((bool check, float value, string name) in fields)
        {
            if (check && value != 0f)
            {
                Fail(file, $"{at}.{name}", $"a {segment.Type.ToString().ToLowerInvariant()} segment has no {name}");
            }
        }
    }

    private static void RequirePositive(float value, string file, string at)
    {
        // The negated comparison catches NaN as well as zero and negatives; the second test
        // catches infinity.
        if (!(value > 0f) || !float.IsFinite(value))
        {
            Fail(file, at, $"{Format(value)} must be a positive number of metres");
        }
    }

    /// <summary>
    /// At most two decimals and a point whatever the machine's culture: 31.4159 becomes 31.42 and 8
    /// stays 8.
    /// </summary>
    private static string Format(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Always throws, so the checks after a call can rely on the condition it guarded.
    /// </summary>
    private static void Fail(string file, string at, string message) => throw new ContentException($"{file}: {at}: {message}");
}
