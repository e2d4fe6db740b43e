using Cargoline.Platform.Services.Advertising;
using Game.Setting;
using Table;

namespace Cargoline.Advertising;

/// <summary>The desktop advertising network as the game runs it: tuned by the advertising settings, advertising the game's own trucks.</summary>
public static class DesktopAdvertising
{
    private static int nextTruck;

    public static DesktopAdvertisingService Create(int? seed = null) => new(seed)
    {
        LoadTuning = static () => SettingUtility.AdvertisementSetting is { } setting
            ? new AdLoadTuning(setting.DesktopLoadSeconds, setting.DesktopLoadFailureRate)
            : AdLoadTuning.Default,
        HouseAds = NextTruck,
    };

    /// <summary>The trucks of the car table in turn, each with its icon.</summary>
    public static HouseAd? NextTruck()
    {
        if (CarTable.valueList.Count == 0)
        {
            return null;
        }

        CarTable.Value truck = CarTable.valueList[nextTruck++ % CarTable.valueList.Count];
        return new HouseAd($"Drive the {truck.Name}", "Bigger loads. Tighter bends. Free in Cargoline.", "CarHeadIcon/" + truck.HeadIcon);
    }
}
