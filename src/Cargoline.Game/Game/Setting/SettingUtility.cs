using System;
using System.Threading.Tasks;
using Game.Utility;

namespace Game.Setting;

/// <summary>Holds the global settings assets, loaded once at start-up and read by the whole game.</summary>
public static class SettingUtility
{
    public const string GameSettingPath = "Setting/GameSetting.asset";
    public const string AdvertisementSettingPath = "Setting/AdvertisementSetting.asset";
    public const string ReportSettingPath = "Setting/ReportSetting.asset";

    public static GameSetting? GameSetting { get; private set; }

    public static AdvertisementSetting? AdvertisementSetting { get; private set; }

    public static ReportSetting? ReportSetting { get; private set; }

    /// <summary>The path of a level's car tuning asset, by the level row's car setting name.</summary>
    public static string GetLevelCarSettingPath(string carSettingName) => "Setting/LevelCarSetting/" + carSettingName + ".asset";

    /// <summary>Loads the three settings assets through the game's resource loader.</summary>
    public static Task LoadSettingsAsync() => LoadSettingsAsync(static async path => path switch
    {
        GameSettingPath => await ResourceUtility.LoadAssetAsync<GameSetting>(path),
        AdvertisementSettingPath => await ResourceUtility.LoadAssetAsync<AdvertisementSetting>(path),
        ReportSettingPath => await ResourceUtility.LoadAssetAsync<ReportSetting>(path),
        _ => throw new ArgumentOutOfRangeException(nameof(path), path, "Not a settings asset."),
    });

    /// <summary>
    /// Starts the three loads at once through <paramref name="loadAsset"/> (a path relative to the game's
    /// asset folder), awaits them together and stores the results; a result of another type is stored as
    /// nothing. If any load fails, the error propagates and the stored settings stay as they were.
    /// </summary>
    public static async Task LoadSettingsAsync(Func<string, Task<object?>> loadAsset)
    {
        ArgumentNullException.ThrowIfNull(loadAsset);
        Task<object?>[] loads =
        [
            loadAsset(GameSettingPath),
            loadAsset(AdvertisementSettingPath),
            loadAsset(ReportSettingPath),
        ];
        object?[] results = await Task.WhenAll(loads).ConfigureAwait(true);
        GameSetting = results[0] as GameSetting;
        AdvertisementSetting = results[1] as AdvertisementSetting;
        ReportSetting = results[2] as ReportSetting;
    }
}
