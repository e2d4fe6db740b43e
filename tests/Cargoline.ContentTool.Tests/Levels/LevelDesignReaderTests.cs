/*
 * Checks that level JSON reads into a LevelDesign and that bad values are refused with a message a
 * designer can act on. One test reads a full design and compares its fields. The theories splice a
 * faulty fragment into a small valid frame, call LevelDesignReader.Read, and expect a
 * ContentException that starts with the level file and names the faulty field by its path, such as
 * road[1].rise. The frame keeps everything else plain, so the message can be tied to the fragment.
 */
using System;
using Cargoline.ContentTool.Levels;

namespace Cargoline.ContentTool.Tests.Levels;

public class LevelDesignReaderTests
{
    /// <summary>
    /// Passed to the reader only as the label for its messages, since the JSON itself comes from a
    /// string.
    /// </summary>
    private const string File = "levels/Level_Test.json";

    [Fact]
    public void A_design_reads_with_its_segments_tutorials_and_stations()
    {
        const string json = """
            {
              "biome": "Snow", "seed": 3, "heading": 15, "sceneryDensity": 0.5,
              "road": [
                { "type": "straight", "length": 30 },
                { "type": "descent", "length": 40, "drop": 7 },
                { "type": "right", "radius": 16, "angle": 80 },
                { "type": "climb", "length": 30, "rise": 3 }
              ],
              "tutorials": [{ "at": 2, "step": "TapAndHold" }],
              "obstacleGroups": [
                { "roadBlocks": [{ "kind": "HayBales", "at": 20 }] },
                { "traffic": [{ "kind": "Tractor", "at": 90, "triggerAt": 60 }], "roadBlocks": [{ "kind": "Cones", "at": 30 }] }
              ],
              "braking": 13,
              "camera": {
                "track": { "side": 3, "height": 9 },
                "cutIns": [
                  { "at": 0, "offset": [2, 0, -18], "look": [0, 1, 12], "fov": 55 },
                  { "at": 40, "offset": [-4, 5, -13], "look": [0, 0, 10], "fov": 58, "blend": 1.5 }
                ]
              }
            }
            """;

        LevelDesign design = LevelDesignReader.Read(json, "Level_Test", File);

        Assert.Equal("Level_Test", design.Name);
        Assert.Equal(Biome.Snow, design.Biome);
        Assert.Equal([RoadSegmentKind.Straight, RoadSegmentKind.Descent, RoadSegmentKind.Right, RoadSegmentKind.Climb], design.Road.ConvertAll(s => s.Type));
        Assert.Equal(7f, design.Road[1].Drop);
        Assert.Equal("TapAndHold", design.Tutorials[0].Step);
        Assert.Equal(2, design.ObstacleGroups.Count);
        Assert.Equal("HayBales", design.ObstacleGroups[0].RoadBlocks[0].Kind);
        // This group leaves traffic out, which must read as an empty list and not as null.
        Assert.Empty(design.ObstacleGroups[0].Traffic);
        TrafficDesign tractor = design.ObstacleGroups[1].Traffic[0];
        Assert.Equal(("Tractor", 90f, 60f), (tractor.Kind, tractor.At, tractor.TriggerAt));
        Assert.Equal(13f, design.Braking);
        // A curve counts by its arc, radius times angle in radians: 16 m through 80 degrees is
        // about 22.34 m, so the whole road is about 122.34 m.
        Assert.Equal(30f + 40f + (16f * 80f * MathF.PI / 180f) + 30f, LevelDesignReader.RoadLength(design), 3);
        Assert.Equal((3f, 9f), (design.Camera!.Track.Side, design.Camera.Track.Height));
        Assert.Equal([0f, 40f], design.Camera.CutIns.ConvertAll(c => c.At));
        Assert.Equal([-4f, 5f, -13f], design.Camera.CutIns[1].Offset);
        Assert.Equal(1.5f, design.Camera.CutIns[1].Blend);
    }

    /// <summary>
    /// A constant, because attribute arguments must be constant expressions and the smoothing row
    /// below joins it into one.
    /// </summary>
    private const string TwoCameras = """{ "at": 0, "offset": [0, 4, -14] }, { "at": 30, "offset": [0, 4, -14] }""";

    /// <summary>
    /// Each fragment follows the road array directly, so a non-empty one starts with a comma. The
    /// empty row leaves the camera out and is counted as 0 cut-ins. Positions must rise strictly,
    /// so a second camera at 30 m is refused, and the first must sit at 0 so that some camera is
    /// live from the start.
    /// </summary>
    [Theory]
    [InlineData("", "camera.cutIns: 0 cut-in cameras")]
    [InlineData(""", "camera": { "cutIns": [{ "at": 0 }] }""", "camera.cutIns: 1 cut-in cameras; a level has 2 to 5")]
    [InlineData(""", "camera": { "cutIns": [{ "at": 0 }, { "at": 10 }, { "at": 20 }, { "at": 30 }, { "at": 40 }, { "at": 50 }] }""", "camera.cutIns: 6 cut-in cameras")]
    [InlineData(""", "camera": { "cutIns": [{ "at": 5 }, { "at": 30 }] }""", "camera.cutIns[0].at: the first cut-in camera is live from track position 0, not 5")]
    [InlineData(""", "camera": { "cutIns": [{ "at": 0 }, { "at": 30 }, { "at": 30 }] }""", "camera.cutIns[2].at: 30 m does not come after")]
    [InlineData(""", "camera": { "cutIns": [{ "at": 0 }, { "at": 30, "offset": [1, 2] }] }""", "camera.cutIns[1]: offset and look are three numbers")]
    [InlineData(""", "camera": { "cutIns": [{ "at": 0, "fov": 150 }, { "at": 30 }] }""", "camera.cutIns[0].fov")]
    [InlineData(""", "camera": { "track": { "smoothing": 90 }, "cutIns": [""" + TwoCameras + """] }""", "camera.track.smoothing")]
    public void A_camera_that_cannot_work_names_its_field_in_the_level_file(string camera, string message)
    {
        string json = $$"""{ "road": [{ "type": "straight", "length": 90 }]{{camera}} }""";

        ContentException error = Assert.Throws<ContentException>(() => LevelDesignReader.Read(json, "Level_Test", File));

        Assert.StartsWith(File + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Most rows add a long straight so that the total length is not at fault: 30 + 20 + 50 m is a
    /// fine road, but a rise of 6 m over 20 m is too steep. The 40 m and 400 m rows are the
    /// reverse, a sound segment in a road of the wrong length. A length of -3 must be blamed on the
    /// segment, not on the total.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "straight", "length": 90, "radius": 5 }""", "road[0].radius")]
    [InlineData("""{ "type": "right", "radius": 4, "angle": 90 }, { "type": "straight", "length": 90 }""", "road[0].radius")]
    [InlineData("""{ "type": "left", "radius": 20, "angle": 0 }, { "type": "straight", "length": 90 }""", "road[0].angle")]
    [InlineData("""{ "type": "straight", "length": 30 }, { "type": "climb", "length": 20, "rise": 6 }, { "type": "straight", "length": 50 }""", "road[1].rise")]
    [InlineData("""{ "type": "descent", "length": 90, "drop": 0 }""", "road[0].drop")]
    [InlineData("""{ "type": "straight", "length": -3 }""", "road[0].length")]
    [InlineData("""{ "type": "straight", "length": 40 }""", "road: the road is 40 m")]
    [InlineData("""{ "type": "straight", "length": 400 }""", "road: the road is 400 m")]
    public void A_segment_that_cannot_be_built_names_where_it_is(string segments, string where)
    {
        // There is no camera here, which is a fault too, so the message must still name the
        // segment.
        string json = $$"""{ "road": [{{segments}}] }""";

        ContentException error = Assert.Throws<ContentException>(() => LevelDesignReader.Read(json, "Level_Test", File));

        Assert.StartsWith(File + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(where, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Traffic drives from its position back towards its trigger. A Bus at 70 m with its trigger at
    /// 40 m covers that stretch, so cones at 55 m stand in its way. A Van at 60 m triggered at 50 m
    /// has only 10 m between the two and is refused, while the full design above allows 30 m.
    /// Unknown fields such as colour are errors, not ignored.
    /// </summary>
    [Theory]
    [InlineData(""", "braking": 25""", "braking")]
    [InlineData(""", "obstacleGroups": []""", "obstacleGroups: 0 groups")]
    [InlineData(""", "obstacleGroups": [{ "roadBlocks": [{ "kind": "Piano", "at": 30 }] }]""", "obstacleGroups[0].roadBlocks[0].kind: 'Piano'")]
    [InlineData(""", "obstacleGroups": [{}, { "roadBlocks": [{ "kind": "Cones", "at": 88 }] }]""", "obstacleGroups[1].roadBlocks[0].at")]
    [InlineData(""", "obstacleGroups": [{ "traffic": [{ "kind": "Rocket", "at": 60, "triggerAt": 20 }] }]""", "obstacleGroups[0].traffic[0].kind")]
    [InlineData(""", "obstacleGroups": [{ "traffic": [{ "kind": "Van", "at": 60, "triggerAt": 50 }] }]""", "obstacleGroups[0].traffic[0].triggerAt")]
    [InlineData(""", "obstacleGroups": [{ "traffic": [{ "kind": "Van", "at": 3, "triggerAt": 0 }] }]""", "obstacleGroups[0].traffic[0].at")]
    [InlineData(""", "obstacleGroups": [{ "traffic": [{ "kind": "Bus", "at": 70, "triggerAt": 40 }], "roadBlocks": [{ "kind": "Cones", "at": 55 }] }]""", "obstacleGroups[0].roadBlocks[0].at: 55 m lies on the road a Bus drives")]
    [InlineData(""", "tutorials": [{ "at": 5, "step": "Wave" }]""", "tutorials[0].step")]
    [InlineData(""", "tutorials": [{ "at": 500, "step": "ReleaseTap" }]""", "tutorials[0].at")]
    [InlineData(""", "sceneryDensity": -1""", "sceneryDensity")]
    [InlineData(""", "colour": "red" """, "colour")]
    [InlineData(""", "biome": "Jungle" """, "biome")]
    public void A_design_value_out_of_range_names_its_field(string extra, string where)
    {
        // The raw strings for colour and biome end in a space because a quote cannot stand right
        // before the closing delimiter; JSON ignores the space here.
        string json = $$"""{ "road": [{ "type": "straight", "length": 90 }]{{extra}} }""";

        ContentException error = Assert.Throws<ContentException>(() => LevelDesignReader.Read(json, "Level_Test", File));

        Assert.StartsWith(File + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(where, error.Message, StringComparison.Ordinal);
    }
}
