/*
 * Builds level designs in memory, so layout and scene tests skip the JSON reader and its range
 * checks. Of joins the segments made by the other helpers with a fixed seed, braking and two
 * cut-in cameras, and tests then change the returned object as they need.
 */
using System.Collections.Generic;
using Cargoline.ContentTool.Levels;

namespace Cargoline.ContentTool.Tests.Levels;

/// <summary>Small level designs for the layout and scene tests.</summary>
internal static class Designs
{
    /// <summary>
    /// The second camera cuts in at 30 m, so a scene built from this needs a camera track that
    /// reaches that far.
    /// </summary>
    public static LevelDesign Of(params RoadSegmentDesign[] road) => new()
    {
        Name = "Level_Test",
        Seed = 7,
        Road = [.. road],
        Braking = 12f,
        Camera = Cameras(0f, 30f),
    };

    public static CameraDesign Cameras(params float[] cutIns) => new()
    {
        CutIns = [.. System.Array.ConvertAll(cutIns, at => new CutInDesign { At = at, Offset = [2f, 4f, -14f], Look = [0f, 0f, 10f] })],
    };

    public static RoadSegmentDesign Straight(float length) => new() { Type = RoadSegmentKind.Straight, Length = length };

    public static RoadSegmentDesign Curve(RoadSegmentKind side, float radius, float angle) => new() { Type = side, Radius = radius, Angle = angle };

    public static RoadSegmentDesign Climb(float length, float rise) => new() { Type = RoadSegmentKind.Climb, Length = length, Rise = rise };

    /// <summary>
    /// Drop is given as a positive number, because the segment type carries the direction.
    /// </summary>
    public static RoadSegmentDesign Descent(float length, float drop) => new() { Type = RoadSegmentKind.Descent, Length = length, Drop = drop };

    /// <summary>
    /// Changes the design passed in and returns that same object, so calls can be nested.
    /// </summary>
    public static LevelDesign WithTutorials(LevelDesign design, params (float At, string Step)[] tutorials)
    {
        var list = new List<TutorialDesign>();
        foreach ((float at, string step) in tutorials)
        {
            list.Add(new TutorialDesign { At = at, Step = step });
        }

        design.Tutorials = list;
        return design;
    }
}
