/*
 * Loads two shipped settings through the engine's resource component, the way the running game
 * does, and compares them with the same assets read directly by SettingAssetJson. The load is
 * asynchronous and advances while the test runs frames by hand.
 */
using System.IO;
using System.Threading.Tasks;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tasks;
using Game.Setting;
using Game.Utility;

namespace Cargoline.Game.Tests.Setting;

public class ShippedSettingsLoadTests
{
    [Fact]
    public void The_shipped_settings_load_through_the_resource_component()
    {
        using var engine = new Engine();
        var framework = new GameObject("Framework");
        ResourceComponent resources = framework.AddComponent<ResourceComponent>();
        // The setting paths are relative to a folder two levels above the asset directory;
        // GetFullPath resolves the ".." parts.
        resources.ContentRoot = Path.GetFullPath(Path.Combine(ShippedContent.AssetDirectory, "..", ".."));
        GameSetting? game = null;
        LevelCarSetting? car = null;
        async Task Run()
        {
            game = await ResourceUtility.LoadAssetAsync<GameSetting>(SettingUtility.GameSettingPath);
            car = await ResourceUtility.LoadAssetAsync<LevelCarSetting>(SettingUtility.GetLevelCarSettingPath("Level_01"));
        }

        // Started without being awaited, because this test method is the one that has to run the
        // frames.
        Run().Forget();
        // Both loads, one after the other, must finish within these four frames; otherwise game or
        // car is still null below and the test fails.
        for (int i = 0; i < 4; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        GameSetting expectedGame = SettingAssetJson.Read<GameSetting>(SettingUtility.GameSettingPath);
        LevelCarSetting expectedCar = SettingAssetJson.Read<LevelCarSetting>(SettingUtility.GetLevelCarSettingPath("Level_01"));
        Assert.Equal(expectedGame.RoadWidth, game!.RoadWidth);
        Assert.Equal(expectedGame.RewardMultipleRangeWhenLevelComplete, game.RewardMultipleRangeWhenLevelComplete);
        Assert.Equal(expectedCar.BaseFuelUseSeconds, car!.BaseFuelUseSeconds);
        // Curves are compared by a sampled value, 0.1 along the climb.
        Assert.Equal(expectedCar.ForwardAscendingGroundAccelerationCurve!.Evaluate(0.1f), car.ForwardAscendingGroundAccelerationCurve!.Evaluate(0.1f));
    }
}
