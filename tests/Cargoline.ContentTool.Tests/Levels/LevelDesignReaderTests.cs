using System;
using Cargoline.ContentTool.Levels;

namespace Cargoline.ContentTool.Tests.Levels;

public class LevelDesignReaderTests
{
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
              "obstacleGroups": 3,
              "braking": 13
            }
            """;

        LevelDesign design = LevelDesignReader.Read(json, "Level_Test", File);

        Assert.Equal("Level_Test", design.Name);
        Assert.Equal(Biome.Snow, design.Biome);
        Assert.Equal([RoadSegmentKind.Straight, RoadSegmentKind.Descent, RoadSegmentKind.Right, RoadSegmentKind.Climb], design.Road.ConvertAll(s => s.Type));
        Assert.Equal(7f, design.Road[1].Drop);
        Assert.Equal("TapAndHold", design.Tutorials[0].Step);
        Assert.Equal(3, design.ObstacleGroups);
        Assert.Equal(13f, design.Braking);
        Assert.Equal(30f + 40f + (16f * 80f * MathF.PI / 180f) + 30f, LevelDesignReader.RoadLength(design), 3);
    }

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
        string json = $$"""{ "road": [{{segments}}] }""";

        ContentException error = Assert.Throws<ContentException>(() => LevelDesignReader.Read(json, "Level_Test", File));

        Assert.StartsWith(File + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(where, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(""", "braking": 25""", "braking")]
    [InlineData(""", "obstacleGroups": 0""", "obstacleGroups")]
    [InlineData(""", "tutorials": [{ "at": 5, "step": "Wave" }]""", "tutorials[0].step")]
    [InlineData(""", "tutorials": [{ "at": 500, "step": "ReleaseTap" }]""", "tutorials[0].at")]
    [InlineData(""", "sceneryDensity": -1""", "sceneryDensity")]
    [InlineData(""", "colour": "red" """, "colour")]
    [InlineData(""", "biome": "Jungle" """, "biome")]
    public void A_design_value_out_of_range_names_its_field(string extra, string where)
    {
        string json = $$"""{ "road": [{ "type": "straight", "length": 90 }]{{extra}} }""";

        ContentException error = Assert.Throws<ContentException>(() => LevelDesignReader.Read(json, "Level_Test", File));

        Assert.StartsWith(File + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(where, error.Message, StringComparison.Ordinal);
    }
}
