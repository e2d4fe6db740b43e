using System.Threading.Tasks;
using Game.GameSystem;
using Game.Setting;

namespace Game.Advertisement;

/// <summary>
/// Whether an interstitial follows a finished run: from the lowest level that allows one, once the saved
/// accumulation of level fractions has reached its threshold, and when one is ready past its cool-down.
/// </summary>
public static class InterstitialRule
{
    public static bool ShouldShow(int level)
    {
        AdvertisementSetting? advertising = SettingUtility.AdvertisementSetting;
        GameSetting? game = SettingUtility.GameSetting;
        GameDataSystem? data = GameDataSystem.Get();
        AdvertisementSystem? system = AdvertisementSystem.Get();
        if (advertising is null || game is null || data is null || system is null)
        {
            return false;
        }

        return level >= advertising.MINLevelInterstitialAdAllowed
            && data.InterstitialAdLevelPercentAccumulation >= game.AllowInterstitialPlayLevelPercentAccumulation
            && system.CanShowInterstitial();
    }

    /// <summary>Shows the interstitial when the rule allows and then starts the accumulation over; otherwise leaves it.</summary>
    public static async Task TryPlayInterstitialAdAsync(int level)
    {
        if (!ShouldShow(level))
        {
            return;
        }

        await AdvertisementSystem.Get()!.ShowInterstitialAsync();
        if (GameDataSystem.Get() is { } data)
        {
            data.InterstitialAdLevelPercentAccumulation = 0f;
        }
    }
}
