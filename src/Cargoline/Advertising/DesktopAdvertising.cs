using Cargoline.Platform.Services.Advertising;
using Game.Setting;
using Table;

namespace Cargoline.Advertising;

/// <summary>The desktop advertising network as the game runs it: tuned by the advertising settings, advertising the game's own trucks.</summary>
public static class DesktopAdvertising
{
    /// <param name="seed">Seeds the network's load delays and failures, so a seeded run sees the same advertisements.</param>
    public static DesktopAdvertisingService Create(int? seed = null)
    {
        var trucks = new TruckAdRotation();
        return new DesktopAdvertisingService(seed)
        {
            LoadTuning = static () => SettingUtility.AdvertisementSetting is { } setting
                ? new AdLoadTuning(setting.DesktopLoadSeconds, setting.DesktopLoadFailureRate)
                : AdLoadTuning.Default,
            HouseAds = trucks.Next,
        };
    }

    /// <summary>The trucks of the car table in turn, each with its icon; null before the table has loaded.</summary>
    public static HouseAd? TruckAd(int index)
    {
        if (CarTable.valueList.Count == 0)
        {
            return null;
        }

        CarTable.Value truck = CarTable.valueList[index % CarTable.valueList.Count];
        return new HouseAd($"Drive the {truck.Name}", "Bigger loads. Tighter bends. Free in Cargoline.", "CarHeadIcon/" + truck.HeadIcon);
    }
}
