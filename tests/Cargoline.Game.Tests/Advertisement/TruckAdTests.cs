using System.Collections.Generic;
using Cargoline.Advertising;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.Services.Advertising;
using Table;

namespace Cargoline.Game.Tests.Advertisement;

/// <summary>What the desktop network shows: the game's own trucks in turn.</summary>
public class TruckAdTests
{
    [Fact]
    public void Loads_show_the_trucks_in_turn_and_pick_each_without_allocating()
    {
        CarTable.Parse(ShippedContent.ReadBytes("Table/Car.bytes"));
        DesktopAdvertisingService network = DesktopAdvertising.Create(seed: 1);
        int trucks = CarTable.valueList.Count;

        var firstRound = new List<HouseAd>();
        for (int i = 0; i < trucks; i++)
        {
            firstRound.Add(network.HouseAds!()!);
        }

        Assert.Equal("Drive the " + CarTable.valueList[1].Name, firstRound[1].Title);
        Assert.Equal("CarHeadIcon/" + CarTable.valueList[1].HeadIcon, firstRound[1].IconPath);

        // An advertisement loads in the middle of a drive: the second round hands out the same ones, making nothing.
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < trucks; i++)
        {
            Assert.Same(firstRound[i], network.HouseAds!());
        }

        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
