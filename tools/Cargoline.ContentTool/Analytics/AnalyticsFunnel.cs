/*
 * Reduces a stream of analytics events to totals and to one row per level, and prints both as
 * text. Of makes a single pass, counting by event name and remembering the level each device last
 * played, so that advertisement events can be credited to a level. The events must therefore come
 * in the order they were sent. Rows are created by Level when a number is first needed and stay
 * sorted by it, which is the order WriteTo prints and Levels hands to the chart.
 */
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;

namespace Cargoline.ContentTool.Analytics;

/// <summary>
/// The funnel of a set of analytics events: launches, level starts and their endings by kind, and the
/// advertisements offered, shown and rewarded, in total and per level. An advertisement counts for the level
/// its device last played.
/// </summary>
internal sealed class AnalyticsFunnel
{
    private readonly SortedDictionary<int, LevelFunnel> levels = [];

    public int Events { get; private set; }

    public int Devices { get; private set; }

    /// <summary>
    /// Distinct pairs of device and launch number. Launch 1 on two devices counts twice, while many
    /// events from one launch count once.
    /// </summary>
    public int Launches { get; private set; }

    public int FirstLaunches { get; private set; }

    /// <summary>Evaluations: each offers a reward multiplied by watching a rewarded advertisement.</summary>
    public int RewardedOffers { get; private set; }

    public int InterstitialsShown { get; private set; }

    public int InterstitialsClosed { get; private set; }

    /// <summary>
    /// Reward events by their "RwType" value. The ordinal comparer keeps the printed order the same
    /// under any culture.
    /// </summary>
    public SortedDictionary<string, int> RewardsByPlacement { get; } = new(System.StringComparer.Ordinal);

    public int CarUnlocks { get; private set; }

    public int Upgrades { get; private set; }

    /// <summary>
    /// A live view in ascending level number, not a copy.
    /// </summary>
    public IReadOnlyCollection<LevelFunnel> Levels => levels.Values;

    public static AnalyticsFunnel Of(IEnumerable<AnalyticsEvent> events)
    {
        var funnel = new AnalyticsFunnel();
        var launches = new HashSet<(string, int)>();
        // The level each device last played, by device id. Events without an id share the key ""
        // and so act as one device.
        var lastLevel = new Dictionary<string, int>();
        foreach (AnalyticsEvent e in events)
        {
            funnel.Events++;
            launches.Add((e.DeviceId, e.Launch));
            // The "or" list belongs to the pattern on e.Name, so the level is required for all
            // five names. A start or an ending both set the last level, so an advertisement after
            // a victory still counts for the level just finished.
            if (e.Level is { } played && e.Name is "zalu_Progress_Start" or "zalu_Progress_Victory" or "zalu_Progress_OverFail" or "zalu_Progress_NoFuelFail" or "zalu_Progress_Skip")
            {
                lastLevel[e.DeviceId] = played;
            }

            // An event with a readable level creates that level's row even when no case below
            // counts it, so a row can hold only zeros.
            LevelFunnel? level = e.Level is { } l ? funnel.Level(l) : null;
            // Looked up after the update above. If a device starts level 3 and then shows an
            // interstitial, the row of level 3 gets it; before the device's first level, current
            // is null and only the total grows.
            LevelFunnel? current = lastLevel.TryGetValue(e.DeviceId, out int last) ? funnel.Level(last) : null;
            switch (e.Name)
            {
                case "zalu_Progress_Res":
                    funnel.FirstLaunches++;
                    break;
                // The guard drops level events without a readable "Level". They still count in
                // Events and Launches, but in no row, and so not in the sums over rows that
                // WriteTo prints.
                case "zalu_Progress_Start" when level is not null:
                    level.Starts++;
                    break;
                case "zalu_Progress_Victory" when level is not null:
                    level.Victories++;
                    break;
                case "zalu_Progress_OverFail" when level is not null:
                    level.Crashes++;
                    break;
                case "zalu_Progress_NoFuelFail" when level is not null:
                    level.OutOfFuel++;
                    break;
                case "zalu_Progress_Skip" when level is not null:
                    level.Skips++;
                    break;
                case "zalu_Progress_Finish":
                    funnel.RewardedOffers++;
                    break;
                case "zalu_ad_Inter":
                    funnel.InterstitialsShown++;
                    if (current is not null)
                    {
                        current.Interstitials++;
                    }

                    break;
                case "zalu_Ad_WebAdClose":
                    funnel.InterstitialsClosed++;
                    break;
                case "zalu_ad_reward":
                    // A reward without a placement is kept under "?", so the sum over placements
                    // still equals the number of reward events.
                    string placement = e["RwType"] ?? "?";
                    funnel.RewardsByPlacement[placement] = funnel.RewardsByPlacement.GetValueOrDefault(placement) + 1;
                    if (current is not null)
                    {
                        current.Rewards++;
                    }

                    break;
                case "zalu_Progress_CarUnlock":
                    funnel.CarUnlocks++;
                    break;
                case "zalu_Progress_Upgrade":
                    funnel.Upgrades++;
                    break;
            }
        }

        funnel.Launches = launches.Count;
        // Each event added its pair to launches, so the device ids in that set are complete.
        // Distinct is needed because a device has one pair for each of its launches.
        funnel.Devices = launches.Select(l => l.Item1).Distinct().Count();
        return funnel;
    }

    /// <summary>
    /// Prints the totals, an empty line and then the table by level. Starts, victories and failures
    /// are summed from the rows, not kept as separate counters.
    /// </summary>
    public void WriteTo(TextWriter output)
    {
        CultureInfo invariant = CultureInfo.InvariantCulture;
        int starts = levels.Values.Sum(l => l.Starts);
        int rewards = RewardsByPlacement.Values.Sum();
        output.WriteLine(string.Create(invariant, $"events              {Events} from {Devices} device(s)"));
        output.WriteLine(string.Create(invariant, $"launches            {Launches} ({FirstLaunches} first)"));
        output.WriteLine(string.Create(invariant, $"level starts        {starts}"));
        output.WriteLine(string.Create(invariant, $"victories           {levels.Values.Sum(l => l.Victories)}"));
        output.WriteLine(string.Create(invariant, $"failures            crash {levels.Values.Sum(l => l.Crashes)}, out of fuel {levels.Values.Sum(l => l.OutOfFuel)}, skip {levels.Values.Sum(l => l.Skips)}"));
        output.WriteLine(string.Create(invariant, $"rewarded offers     {RewardedOffers} (one per evaluation)"));
        output.WriteLine(string.Create(invariant, $"rewards             {rewards}{(rewards == 0 ? string.Empty : ": " + string.Join(", ", RewardsByPlacement.Select(p => $"{p.Key} {p.Value}")))}"));
        output.WriteLine(string.Create(invariant, $"interstitials       shown {InterstitialsShown}, closed {InterstitialsClosed}"));
        output.WriteLine(string.Create(invariant, $"upgrades            {Upgrades}, truck unlocks {CarUnlocks}"));
        output.WriteLine();
        output.WriteLine("level  starts  victories  crash  no fuel  skip  complete  interstitials  rewards");
        foreach (LevelFunnel level in levels.Values)
        {
            // The field widths match the header's words, so a change to one needs the same change
            // in the other. The rate takes 7 places plus the percent sign, 8 like "complete": 3
            // victories in 4 starts print as 75%.
            output.WriteLine(string.Create(invariant, $"{level.Level,5}  {level.Starts,6}  {level.Victories,9}  {level.Crashes,5}  {level.OutOfFuel,7}  {level.Skips,4}  {level.CompletionRate * 100,7:0}%  {level.Interstitials,13}  {level.Rewards,7}"));
        }
    }

    /// <summary>
    /// Returns the row of a level and adds an empty one on first use, so callers can increment it
    /// without a check.
    /// </summary>
    private LevelFunnel Level(int level)
    {
        if (!levels.TryGetValue(level, out LevelFunnel? funnel))
        {
            funnel = new LevelFunnel(level);
            levels.Add(level, funnel);
        }

        return funnel;
    }
}
