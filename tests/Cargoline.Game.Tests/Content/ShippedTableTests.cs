/*
 * Holds the shipped level, cargo and car tables to the rules the game's content must keep. Each
 * test parses the table's bytes first and then reads the rows from the table class's static
 * valueList, so Parse has to come before the read. Row numbers go into the messages where a bare
 * failure would not tell which level is wrong.
 */
using System.Linq;
using Game.Setting;
using Table;

namespace Cargoline.Game.Tests.Content;

public class ShippedTableTests
{
    [Fact]
    public void Levels_run_from_1_without_gaps_and_get_harder()
    {
        LevelTable.Parse(ShippedContent.ReadBytes("Table/Level.bytes"));
        var rows = LevelTable.valueList;

        Assert.True(rows.Count >= 60, $"only {rows.Count} levels");
        // Comparing with 1, 2, 3 and so on in order catches a gap, a duplicate and a misplaced row
        // alike.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.Id));
        // Starts at 1 because each row is compared with the one before it. Equal neighbours pass;
        // a drop does not.
        for (int i = 1; i < rows.Count; i++)
        {
            Assert.True(rows[i].PassFuelLevel >= rows[i - 1].PassFuelLevel, $"level {rows[i].Id} needs less fuel than the one before");
            Assert.True(rows[i].PassEngineLevel >= rows[i - 1].PassEngineLevel, $"level {rows[i].Id} needs less power than the one before");
        }

        // A table with the same fuel level throughout would pass the loop above, so the last row
        // must exceed the first.
        Assert.True(rows[^1].PassFuelLevel > rows[0].PassFuelLevel);
        Assert.All(rows, row =>
        {
            // Two digits are required: Level_07 matches, Level_7 does not.
            Assert.Matches("^Level_[0-9]{2}$", row.Scene);
            Assert.InRange(row.ObstacleGroupId, 0, 2);
            Assert.True(row.RewardCoinCoefficientAddition > 0f && row.RewardCoinLevelPercentCoefficient > 0f);
            Assert.True(row.PassFuelLevel >= 1 && row.PassEngineLevel >= 1);
        });
    }

    [Fact]
    public void Every_row_plays_a_shipped_scene_and_the_first_thirty_play_thirty_different_levels()
    {
        LevelTable.Parse(ShippedContent.ReadBytes("Table/Level.bytes"));
        var rows = LevelTable.valueList;

        Assert.All(rows, row => Assert.True(
            System.IO.File.Exists(ShippedContent.PathOf($"Scene/{row.Scene}.scn")),
            $"level {row.Id} plays {row.Scene}, which has no scene"));
        // Thirty distinct names in thirty rows means no repeat among them; later rows may reuse a
        // scene.
        Assert.Equal(30, rows.Take(30).Select(row => row.Scene).Distinct().Count());
    }

    [Fact]
    public void The_train_grows_to_the_longest_one_allowed()
    {
        LevelTable.Parse(ShippedContent.ReadBytes("Table/Level.bytes"));
        GameSetting setting = SettingAssetJson.Read<GameSetting>(SettingUtility.GameSettingPath);

        int additions = LevelTable.valueList.Count(row => row.IsAddContainerCar);

        // The flagged rows must fill the room between the two settings exactly: starting with 3
        // cars and allowing 8 would take five such rows.
        Assert.Equal(setting.MAXContainerCarCount - setting.InitialContainerCarCount, additions);
    }

    [Fact]
    public void Tutorial_scenes_are_played_once()
    {
        LevelTable.Parse(ShippedContent.ReadBytes("Table/Level.bytes"));

        foreach (string scene in new[] { "Level_01", "Level_02", "Level_03" })
        {
            // Single fails when no row plays the scene as well as when several do.
            Assert.Single(LevelTable.valueList, row => row.Scene == scene);
        }
    }

    [Fact]
    public void Cargo_ids_run_from_1_and_each_kind_makes_progress()
    {
        CargoTable.Parse(ShippedContent.ReadBytes("Table/Cargo.bytes"));
        var rows = CargoTable.valueList;

        Assert.True(rows.Count >= 8, $"only {rows.Count} cargo kinds");
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.Id));
        Assert.All(rows, row => Assert.InRange(row.UnlockProgress, 1, 100));
        // As many distinct names as rows means that no two kinds share an entity.
        Assert.Equal(rows.Count, rows.Select(row => row.GroupEntityName).Distinct().Count());
    }

    [Fact]
    public void The_starter_car_comes_first_and_every_car_is_distinct()
    {
        CarTable.Parse(ShippedContent.ReadBytes("Table/Car.bytes"));
        var rows = CarTable.valueList;

        Assert.True(rows.Count >= 8, $"only {rows.Count} trucks");
        // Just the first Id is pinned here; the cars need not be numbered without gaps, unlike
        // levels and cargo.
        Assert.Equal(1, rows[0].Id);
        Assert.Equal(rows.Count, rows.Select(row => row.EntityName).Distinct().Count());
        Assert.All(rows, row =>
        {
            Assert.NotEmpty(row.Name);
            Assert.InRange(row.EnergyProperty, 0f, 1f);
            Assert.InRange(row.BalanceProperty, 0f, 1f);
        });
    }
}
