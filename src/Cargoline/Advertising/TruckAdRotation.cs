using Cargoline.Platform.Services.Advertising;
using Table;

namespace Cargoline.Advertising;

/// <summary>
/// The trucks of the car table in turn as house advertisements, each made once: an advertisement loads in the
/// middle of a drive, and picking what it shows must not allocate there.
/// </summary>
internal sealed class TruckAdRotation
{
    private HouseAd[] ads = [];
    private int next;

    /// <summary>The next truck's advertisement; null before the table has loaded.</summary>
    public HouseAd? Next()
    {
        if (ads.Length != CarTable.valueList.Count)
        {
            ads = new HouseAd[CarTable.valueList.Count];
            for (int i = 0; i < ads.Length; i++)
            {
                ads[i] = DesktopAdvertising.TruckAd(i)!;
            }
        }

        if (ads.Length == 0)
        {
            return null;
        }

        HouseAd ad = ads[next % ads.Length];
        next = (next + 1) % ads.Length;
        return ad;
    }
}
