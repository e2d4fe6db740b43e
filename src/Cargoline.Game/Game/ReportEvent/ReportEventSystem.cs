/*
 * Turns game happenings into analytics events. Each Report method picks an event name and builds
 * its own parameters as text through Pair and Percent, and Send puts the defaults in front and
 * passes the result to the attribution service, then to the social service, then to the log. The
 * defaults are read from GameDataSystem at every send, so that system must be registered before an
 * event is sent. Callers reach the instance through Get, after it has been added to SystemEntry.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Cargoline.Platform.Core;
using Cargoline.Platform.Services.Analytics;
using Game.GameSystem;
using Game.Utility;

namespace Game.ReportEvent;

/// <summary>
/// Sends the game's analytics events, each with the same name and parameters to the attribution service and
/// to the social service. Every event starts with the three default parameters; numbers are written in the
/// invariant culture, so every machine sends the same text.
/// </summary>
public sealed class ReportEventSystem : SystemBase
{
    public const string NeedsGameDataMessage = "ReportEventSystem 需要 GameDataSystem";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly IAttributionService attribution;
    private readonly ISocialService social;

    /// <summary>
    /// Reads both services once, at construction, so they must be set by then; a missing one throws
    /// in the constructor below.
    /// </summary>
    public ReportEventSystem()
        : this(AnalyticsServices.Attribution, AnalyticsServices.Social)
    {
    }

    public ReportEventSystem(IAttributionService attribution, ISocialService social)
    {
        this.attribution = attribution ?? throw new ArgumentNullException(nameof(attribution));
        this.social = social ?? throw new ArgumentNullException(nameof(social));
    }

    public override int ID => SystemID.ReportEventSystem;

    /// <summary>
    /// Null until the system is registered, and callers that use "?." then drop their report
    /// silently.
    /// </summary>
    public static ReportEventSystem? Get() => SystemEntry.GetSystem(SystemID.ReportEventSystem) as ReportEventSystem;

    /// <summary>Only the very first launch is reported.</summary>
    public void ReportGameLaunch()
    {
        // The count must already include the running launch: 1 sends the event, while 0 and 2 both
        // send nothing. Missing game data throws here instead of skipping the report.
        if (RequireData().GameLaunchTimes != 1)
        {
            return;
        }

        Send(
            ReportEventName.LogIn,
            Pair(ReportParameterName.GraphicDeviceType, SystemInfo.GraphicsDeviceType.ToString()),
            Pair(ReportParameterName.GraphicShaderLevel, SystemInfo.GraphicsShaderLevel));
    }

    public void ReportLoginLoadingTime(long loadMilliSeconds, int level) =>
        Send(ReportEventName.StartLoadingTime, Pair(ReportParameterName.LoadTime, loadMilliSeconds), Pair(ReportParameterName.Level, level));

    public void ReportLevelLoadingTime(long loadMilliSeconds, int level) =>
        Send(ReportEventName.LevelLoadingTime, Pair(ReportParameterName.LoadTime, loadMilliSeconds), Pair(ReportParameterName.Level, level));

    /// <summary>
    /// The upgrade levels come from the caller, which reads them at the first touch, so the event
    /// describes the run as it began.
    /// </summary>
    public void ReportGameStart(int currentLevel, int carId, int fuelLevel, int powerLevel, int earningLevel) =>
        Send(
            ReportEventName.LevelStart,
            Pair(ReportParameterName.Level, currentLevel),
            Pair(ReportParameterName.CarID, carId),
            Pair(ReportParameterName.FuelLevel, fuelLevel),
            Pair(ReportParameterName.PowerLevel, powerLevel),
            Pair(ReportParameterName.EarningLevel, earningLevel));

    /// <summary>
    /// Carries no level percentage, unlike the skip and failure events, so it builds its own list
    /// instead of using SendRunEnd.
    /// </summary>
    public void ReportLevelComplete(int level, int carId, int playerTouchDownTimes, float remainedFuelPercent, int fuelLevel, int powerLevel, int earningLevel) =>
        Send(
            ReportEventName.LevelComplete,
            Pair(ReportParameterName.Level, level),
            Pair(ReportParameterName.CarID, carId),
            Pair(ReportParameterName.PlayerTouchDownTimes, playerTouchDownTimes),
            Percent(ReportParameterName.RemainedFuelPercent, remainedFuelPercent),
            Pair(ReportParameterName.FuelLevel, fuelLevel),
            Pair(ReportParameterName.PowerLevel, powerLevel),
            Pair(ReportParameterName.EarningLevel, earningLevel));

    public void ReportLevelSkip(int level, int carId, int playerTouchDownTimes, float remainedFuelPercent, float levelPercent, int fuelLevel, int powerLevel, int earningLevel) =>
        SendRunEnd(ReportEventName.LevelSkip, level, carId, playerTouchDownTimes, remainedFuelPercent, levelPercent, fuelLevel, powerLevel, earningLevel);

    public void ReportLevelFailedDueToOutOfFuel(int level, int carId, int playerTouchDownTimes, float remainedFuelPercent, float levelPercent, int fuelLevel, int powerLevel, int earningLevel) =>
        SendRunEnd(ReportEventName.LevelFailedDueToOutOfFuel, level, carId, playerTouchDownTimes, remainedFuelPercent, levelPercent, fuelLevel, powerLevel, earningLevel);

    /// <summary>
    /// Leaves out the remaining fuel, which SendRunEnd would add; the other parameters keep the
    /// same order.
    /// </summary>
    public void ReportLevelFailedDueToCrash(int level, int carId, int playerTouchDownTimes, float levelPercent, int fuelLevel, int powerLevel, int earningLevel) =>
        Send(
            ReportEventName.LevelFailedDueToCrash,
            Pair(ReportParameterName.Level, level),
            Pair(ReportParameterName.CarID, carId),
            Pair(ReportParameterName.PlayerTouchDownTimes, playerTouchDownTimes),
            Percent(ReportParameterName.LevelPercent, levelPercent),
            Pair(ReportParameterName.FuelLevel, fuelLevel),
            Pair(ReportParameterName.PowerLevel, powerLevel),
            Pair(ReportParameterName.EarningLevel, earningLevel));

    /// <summary>
    /// The click text is passed on as the caller formatted it. Arguments are evaluated before Send
    /// runs, so a null text throws with nothing sent to either service.
    /// </summary>
    public void ReportLevelPlayerControlInfos(int level, int clickCount, float levelPercent, string clickPercent) =>
        Send(
            ReportEventName.LevelControlInfo,
            Pair(ReportParameterName.Level, level),
            Pair(ReportParameterName.ClickCount, clickCount),
            Percent(ReportParameterName.LevelPercent, levelPercent),
            Pair(ReportParameterName.ClickPercent, clickPercent ?? throw new ArgumentNullException(nameof(clickPercent))));

    public void ReportNewCarUnlocked(int carId) => Send(ReportEventName.CarUnlocked, Pair(ReportParameterName.CarID, carId));

    public void ReportEvaluationComplete(int level) => Send(ReportEventName.EvaluationComplete, Pair(ReportParameterName.Level, level));

    /// <summary>The upgrade levels after the upgrade; nothing is sent without the save data.</summary>
    public void ReportPropertyUpgrade()
    {
        // Checked here because Send would throw without game data. The levels are read at this
        // moment, so call this after the upgrade has been stored; a call before it would report
        // the old levels.
        if (GameDataSystem.Get() is not { } data)
        {
            return;
        }

        Send(
            ReportEventName.PropertyUpgrade,
            Pair(ReportParameterName.FuelLevel, data.FuelLevel),
            Pair(ReportParameterName.PowerLevel, data.PowerLevel),
            Pair(ReportParameterName.EarningLevel, data.EarningLevel));
    }

    public void ReportInterstitialAdPlay() => Send(ReportEventName.PlayInterstitialAd);

    public void ReportInterstitialAdClose() => Send(ReportEventName.CloseInterstitialAd);

    /// <summary>
    /// Callers pass one of the RewardAdLocate values; a null throws before anything is sent.
    /// </summary>
    public void ReportRewardAdClose(string rewardLocate) =>
        Send(ReportEventName.CloseRewardAd, Pair(ReportParameterName.RewardAdLocate, rewardLocate ?? throw new ArgumentNullException(nameof(rewardLocate))));

    /// <summary>"TotalGameTime", "DeviceID" and "Version", for the attribution service.</summary>
    /// <exception cref="GameLogicException">There is no save data system.</exception>
    public List<KeyValuePair<string, string>> CreateDefaultAttributionEventValue()
    {
        // Builds a new list on every call, so the caller may append to it, as Send does.
        GameDataSystem data = RequireData();
        return
        [
            Pair(ReportParameterName.TotalGameTime, string.Format(Invariant, "{0},{1}", data.GameLaunchTimes, data.TotalGameTime)),
            Pair(ReportParameterName.DeviceId, Application.DeviceUniqueIdentifier),
            Pair(ReportParameterName.Version, Application.Version),
        ];
    }

    /// <summary>The same defaults for the social service.</summary>
    /// <exception cref="GameLogicException">There is no save data system.</exception>
    public List<KeyValuePair<string, object>> CreateDefaultSocialEventValue() => ToSocial(CreateDefaultAttributionEventValue(), []);

    /// <summary>
    /// For events that cannot go out without the launch count and play time; ReportPropertyUpgrade
    /// uses Get directly so that it can skip instead.
    /// </summary>
    private static GameDataSystem RequireData() => GameDataSystem.Get() ?? throw new GameLogicException(NeedsGameDataMessage);

    private static KeyValuePair<string, string> Pair(string name, string value) => new(name, value);

    /// <summary>
    /// Int arguments widen to long and land here, so counts, ids and milliseconds share one format
    /// without group separators: 12500 becomes "12500".
    /// </summary>
    private static KeyValuePair<string, string> Pair(string name, long value) => new(name, value.ToString(Invariant));

    /// <summary>
    /// Writes the value as given, with two decimals and no scaling to a hundred: 0.4567 becomes
    /// "0.46" and 45.67 becomes "45.67". "N2" also groups thousands, so 1234.5 would become
    /// "1,234.50".
    /// </summary>
    private static KeyValuePair<string, string> Percent(string name, float value) => new(name, value.ToString("N2", Invariant));

    private static List<KeyValuePair<string, object>> ToSocial(List<KeyValuePair<string, string>> defaults, KeyValuePair<string, string>[] own)
    {
        // Defaults come first, then the event's own parameters, in the order the attribution
        // service gets them. The values stay strings and only their static type becomes object.
        // Keys are not checked, so a repeated name would appear twice.
        var values = new List<KeyValuePair<string, object>>(defaults.Count + own.Length);
        foreach (KeyValuePair<string, string> value in defaults)
        {
            values.Add(new KeyValuePair<string, object>(value.Key, value.Value));
        }

        foreach (KeyValuePair<string, string> value in own)
        {
            values.Add(new KeyValuePair<string, object>(value.Key, value.Value));
        }

        return values;
    }

    /// <summary>
    /// Shared by the skip and out-of-fuel events, which differ only in name; a parameter added here
    /// reaches both.
    /// </summary>
    private void SendRunEnd(string eventName, int level, int carId, int playerTouchDownTimes, float remainedFuelPercent, float levelPercent, int fuelLevel, int powerLevel, int earningLevel) =>
        Send(
            eventName,
            Pair(ReportParameterName.Level, level),
            Pair(ReportParameterName.CarID, carId),
            Pair(ReportParameterName.PlayerTouchDownTimes, playerTouchDownTimes),
            Percent(ReportParameterName.RemainedFuelPercent, remainedFuelPercent),
            Percent(ReportParameterName.LevelPercent, levelPercent),
            Pair(ReportParameterName.FuelLevel, fuelLevel),
            Pair(ReportParameterName.PowerLevel, powerLevel),
            Pair(ReportParameterName.EarningLevel, earningLevel));

    // The values are turned into text once, and the same text goes to both services.
    private void Send(string eventName, params KeyValuePair<string, string>[] own)
    {
        List<KeyValuePair<string, string>> attributionValues = CreateDefaultAttributionEventValue();
        // Copied before the next line appends to the first list. Without the copy, ToSocial would
        // add the event's own parameters a second time: ReportEvaluationComplete has 3 defaults
        // and 1 own, so both services get 4 values, where a shared list would give the social
        // service 5.
        List<KeyValuePair<string, string>> defaults = [.. attributionValues];
        attributionValues.AddRange(own);
        // The calls run in sequence, so an exception from the attribution service keeps the event
        // from the social service and the log.
        attribution.SendEvent(eventName, attributionValues);
        social.LogAppEvent(eventName, null, ToSocial(defaults, own));
        Log.EventReport(eventName);
    }
}
