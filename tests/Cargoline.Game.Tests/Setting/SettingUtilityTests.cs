/*
 * Checks how SettingUtility loads its three global settings through a loader function passed in by
 * the caller. The tests supply that function themselves, so they decide when a load finishes, what
 * type it returns and whether it fails. The results land in static properties, which keep their
 * values from one test to the next, so each test looks at what its own calls left there.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Game.Setting;

namespace Cargoline.Game.Tests.Setting;

public class SettingUtilityTests
{
    [Fact]
    public async Task Starts_all_three_loads_at_once_and_stores_them_by_order()
    {
        var requested = new List<string>();
        // Holds the unfinished load of each path, so the test can complete them one by one in an
        // order of its choice.
        var pending = new Dictionary<string, TaskCompletionSource<object?>>();
        Task load = SettingUtility.LoadSettingsAsync(path =>
        {
            requested.Add(path);
            var source = new TaskCompletionSource<object?>();
            pending[path] = source;
            return source.Task;
        });

        // Nothing has been completed yet, so three requests here prove that no load waits for
        // another.
        Assert.Equal(["Setting/GameSetting.asset", "Setting/AdvertisementSetting.asset", "Setting/ReportSetting.asset"], requested);
        var game = new GameSetting();
        var advertisement = new AdvertisementSetting();
        var report = new ReportSetting();
        // Finished in a different order from the requests, so storing the results by time of
        // completion would mix them up.
        pending["Setting/ReportSetting.asset"].SetResult(report);
        pending["Setting/GameSetting.asset"].SetResult(game);
        // Two of three results are in; the whole load must still wait for the last.
        Assert.False(load.IsCompleted);
        pending["Setting/AdvertisementSetting.asset"].SetResult(advertisement);
        await load;

        Assert.Same(game, SettingUtility.GameSetting);
        Assert.Same(advertisement, SettingUtility.AdvertisementSetting);
        Assert.Same(report, SettingUtility.ReportSetting);
    }

    [Fact]
    public async Task An_asset_of_another_type_is_stored_as_nothing()
    {
        // The report path gets a GameSetting. The wrong type must end up as null without failing
        // the load or the other two settings.
        await SettingUtility.LoadSettingsAsync(path => Task.FromResult<object?>(path.Contains("Report", StringComparison.Ordinal)
            ? new GameSetting()
            : path.Contains("Advert", StringComparison.Ordinal) ? new AdvertisementSetting() : new GameSetting()));

        Assert.NotNull(SettingUtility.GameSetting);
        Assert.NotNull(SettingUtility.AdvertisementSetting);
        Assert.Null(SettingUtility.ReportSetting);
    }

    [Fact]
    public async Task A_failed_load_fails_the_whole_load_and_keeps_the_old_settings()
    {
        var before = new GameSetting();
        // A complete load first, to give the static properties a known state that the failing load
        // could damage.
        await SettingUtility.LoadSettingsAsync(path => Task.FromResult<object?>(path switch
        {
            SettingUtility.GameSettingPath => before,
            SettingUtility.AdvertisementSettingPath => new AdvertisementSetting(),
            _ => new ReportSetting(),
        }));

        // The game setting itself loads here, as a new object. That makes the last check
        // meaningful: it may not be stored once the advertisement load has failed.
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => SettingUtility.LoadSettingsAsync(path =>
            path == SettingUtility.AdvertisementSettingPath
                ? Task.FromException<object?>(new InvalidOperationException("missing " + path))
                : Task.FromResult<object?>(new GameSetting())));

        Assert.Equal("missing Setting/AdvertisementSetting.asset", error.Message);
        Assert.Same(before, SettingUtility.GameSetting);
    }
}
