/*
 * Checks that the setting assets shipped with the game are complete and hold values the game can
 * work with. SettingAssetJson reads an asset straight from its path, without the game's loading
 * code, and also lists the fields an asset leaves out. Global settings have one test each for
 * their values, while the level car settings are found on disk and run through a theory. The last
 * test goes the other way, from the level table to the assets it needs.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Cargoline.Game.Tests.Content;
using Game.Setting;
using Game.Utility;
using Table;

namespace Cargoline.Game.Tests.Setting;

public class SettingAssetTests
{
    /// <summary>
    /// Lists the assets in the folder, so a newly added one becomes a test case by itself. Sorting
    /// keeps the cases in a stable order, which GetFiles does not promise.
    /// </summary>
    public static TheoryData<string> LevelCarSettingNames()
    {
        var names = new TheoryData<string>();
        foreach (string file in Directory.GetFiles(ShippedContent.PathOf("Setting/LevelCarSetting"), "*.asset").Order())
        {
            names.Add(Path.GetFileNameWithoutExtension(file));
        }

        return names;
    }

    [Fact]
    public void Every_global_asset_authors_every_field_and_nothing_else()
    {
        // An empty result means that the asset sets the fields itself and does not lean on
        // defaults in the class.
        Assert.Empty(SettingAssetJson.MissingFields<GameSetting>(SettingUtility.GameSettingPath));
        Assert.Empty(SettingAssetJson.MissingFields<AdvertisementSetting>(SettingUtility.AdvertisementSettingPath));
        Assert.Empty(SettingAssetJson.MissingFields<ReportSetting>(SettingUtility.ReportSettingPath));
        Assert.NotNull(SettingAssetJson.Read<GameSetting>(SettingUtility.GameSettingPath));
        Assert.NotNull(SettingAssetJson.Read<AdvertisementSetting>(SettingUtility.AdvertisementSettingPath));
        Assert.NotNull(SettingAssetJson.Read<ReportSetting>(SettingUtility.ReportSettingPath));
    }

    [Fact]
    public void Game_setting_values_make_a_playable_game()
    {
        GameSetting setting = SettingAssetJson.Read<GameSetting>(SettingUtility.GameSettingPath);

        Assert.InRange(setting.RoadWidth, 4f, 5f);
        Assert.Equal(1, setting.InitialContainerCarCount);
        Assert.Equal(10, setting.MAXContainerCarCount);
        Assert.True(setting.RollOverDelayDuration > 0f);
        Assert.True(setting.CargoUnloadAtTerminalStationDuration > 0f);
        // The shortest absence that earns something must lie below the cap, or there would be no
        // span in which earnings grow.
        Assert.True(setting.OfflineEarningAvailableMinOfflineSeconds < setting.OfflineEarningMaxOfflineSeconds);
        RangeInt[] ranges =
        [
            setting.RewardMultipleRangeWhenLevelComplete,
            setting.RewardMultipleRangeWhenFailedDueToOutOfFuel,
            setting.RewardMultipleRangeWhenFailedDueToOutOfSkip,
            setting.RewardMultipleRangeWhenFailedDueToCrash,
        ];
        // The lower end must be 2 to 10 and the upper end between it and 10: 3 to 3 passes, 5 to 4
        // fails.
        Assert.All(ranges, range =>
        {
            Assert.InRange(range.min, 2, 10);
            Assert.InRange(range.max, range.min, 10);
        });
    }

    [Fact]
    public void Advertisement_setting_reads_the_desktop_units()
    {
        AdvertisementSetting setting = SettingAssetJson.Read<AdvertisementSetting>(SettingUtility.AdvertisementSettingPath);

        // On the desktop the general properties must return the Android keys.
        Assert.Equal(setting.androidRewardKey, setting.RewardKey);
        Assert.Equal(setting.androidInterstitialKey, setting.InterstitialKey);
        Assert.Equal(setting.androidBannerKey, setting.BannerKey);
        Assert.All(new[] { setting.Key, setting.RewardKey, setting.InterstitialKey, setting.BannerKey }, Assert.NotEmpty);
        Assert.True(setting.InterstitialAdCoolDownSeconds > 0f);
    }

    [Theory]
    [MemberData(nameof(LevelCarSettingNames))]
    public void Each_level_car_setting_authors_every_field_with_sound_values(string name)
    {
        string path = SettingUtility.GetLevelCarSettingPath(name);
        Assert.Empty(SettingAssetJson.MissingFields<LevelCarSetting>(path));
        LevelCarSetting setting = SettingAssetJson.Read<LevelCarSetting>(path);

        Assert.InRange(setting.BaseFuelUseSeconds, 6f, 20f);
        // The two ends of the top speed may be equal, but the lower one must be above zero.
        Assert.True(setting.MaxSpeedMinValue > 0f && setting.MaxSpeedMaxValue >= setting.MaxSpeedMinValue);
        Assert.True(setting.AscendSlopeMaxAngle > 0f && setting.DescendSlopMaxAngle > 0f);
        Assert.InRange(setting.RollOverWarningSpeedPercent, 0.5f, 1f);

        // The climbing blend weight starts at level road and stays a weight over every climb angle.
        Assert.NotNull(setting.ForwardAscendingGroundAccelerationCurve);
        Assert.Equal(0f, setting.ForwardAscendingGroundAccelerationCurve.Evaluate(0f), 4);
        // Each sample is compared with the one before it, so the weight may not fall as the climb
        // gets steeper.
        float previous = 0f;
        for (int angle = 0; angle <= 90; angle++)
        {
            // The curve is read over 0 to 1, with 90 degrees as 1; 45 degrees is read at 0.5.
            float weight = setting.ForwardAscendingGroundAccelerationCurve.Evaluate(angle / 90f);
            // The 1e-5 allows for rounding on flat stretches of the curve; the upper limit of 1
            // has no such slack.
            Assert.InRange(weight, previous - 1e-5f, 1f);
            previous = weight;
        }
    }

    [Fact]
    public void Every_car_setting_the_level_table_names_has_an_asset()
    {
        // Parse fills the static valueList, so it has to run before the rows are read.
        LevelTable.Parse(ShippedContent.ReadBytes("Table/Level.bytes"));
        // Levels may share a car setting; the set checks a shared name once.
        HashSet<string> names = LevelTable.valueList.Select(row => row.CarSetting).ToHashSet();

        Assert.All(names, name => Assert.True(
            File.Exists(ShippedContent.PathOf(SettingUtility.GetLevelCarSettingPath(name))),
            $"no asset for the car setting '{name}'"));
    }
}
