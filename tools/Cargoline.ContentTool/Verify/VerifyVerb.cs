using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using Cargoline.Drive;
using Table;

namespace Cargoline.ContentTool.Verify;

/// <summary>
/// Proves every level fair: on the headless host, with the upgrades its row is balanced for, some way of
/// driving completes it, and holding the throttle from start to end does not.
/// </summary>
internal sealed class VerifyVerb : IToolVerb
{
    private const float MaxDriveSeconds = 90f;

    // From bold to careful: the first that completes a level becomes its proof.
    private static readonly (float Limit, float Press, float Release)[] Pilots =
    [
        (0.95f, 0.9f, 0.98f),
        (0.9f, 0.85f, 0.97f),
        (0.85f, 0.8f, 0.95f),
        (0.8f, 0.75f, 0.92f),
        (0.75f, 0.7f, 0.9f),
        (0.7f, 0.6f, 0.85f),
    ];

    public string Name => "verify";

    public string Summary => "drive every level headless: find a run that completes it and confirm holding on fails it";

    public string Help =>
        "usage: Cargoline.ContentTool verify [--content DIR] [--source DIR] [LEVEL ...]\n" +
        "\n" +
        "For every level of the level table (or the ones named), drives it on the headless host with the\n" +
        "upgrade levels its row is balanced for: a careful pilot looks for a run that completes it, and a run\n" +
        "that holds the throttle from start to end must crash or run out of fuel. Both press scripts are\n" +
        "written to SOURCE/levels/proofs.json. Exit status 1 when a level cannot be completed or cannot be failed.\n";

    public int Run(ToolContext context)
    {
        LevelTable.Parse(File.ReadAllBytes(Path.Combine(context.AssetDirectory, "Table", "Level.bytes")));
        IReadOnlyList<int> levels = LevelsToCheck(context.Arguments);
        var proofs = new List<LevelProof>();
        int failures = 0;
        foreach (int level in levels)
        {
            DriveSetup setup = DriveSetup.BalancedFor(level);
            DriveResult? complete = FindCompletingRun(context, setup);
            DriveResult held = DriveSession.Run(context.ContentDirectory, setup, PressScript.Parse("0:down"), null, MaxDriveSeconds);
            bool failsWhenHeld = held.Outcome is DriveOutcome.Crash or DriveOutcome.FuelRunOut;
            string proven = complete is null
                ? "NOT COMPLETED"
                : string.Create(CultureInfo.InvariantCulture, $"completed in {complete.Report.Seconds:0.0} s with {FuelShare(complete.Report):0%} of the fuel");
            context.Output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {level}: {proven}; held throttle: {held.Outcome ?? "no end"} at {held.Report.RoadPercent:0.000}"));
            if (complete is null || !failsWhenHeld)
            {
                failures++;
                continue;
            }

            proofs.Add(new LevelProof(level, complete.Script, "0:down"));
        }

        if (failures == 0)
        {
            string path = Path.Combine(context.SourceDirectory, "levels", "proofs.json");
            File.WriteAllText(path, JsonSerializer.Serialize(new ProofFile(Merge(path, proofs)), new JsonSerializerOptions { WriteIndented = true }) + "\n");
            context.Output.WriteLine($"wrote {path}");
        }

        context.Output.WriteLine($"{levels.Count - failures} of {levels.Count} levels proven");
        return failures == 0 ? VerbDispatcher.Success : VerbDispatcher.ContentError;
    }

    private static DriveResult? FindCompletingRun(ToolContext context, DriveSetup setup)
    {
        foreach ((float limit, float press, float release) in Pilots)
        {
            DriveResult piloted = DriveSession.Run(context.ContentDirectory, setup, null, new CurvePilot(limit, press, release), MaxDriveSeconds);
            context.Output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  pilot {limit:0.00}/{press:0.00}/{release:0.00}: {piloted.Outcome ?? "no end"} at {piloted.Report.RoadPercent:0.000}, fuel {piloted.Report.FuelSecondsUsed:0.00} of {piloted.Report.FuelBudgetSeconds:0.00} s"));
            if (piloted.Outcome != DriveOutcome.Complete)
            {
                continue;
            }

            // The written script must complete the level on its own, without the pilot watching.
            DriveResult replayed = DriveSession.Run(context.ContentDirectory, setup, PressScript.Parse(piloted.Script), null, MaxDriveSeconds);
            if (replayed.Outcome == DriveOutcome.Complete)
            {
                return replayed;
            }
        }

        return null;
    }

    private static double FuelShare(DriveReport report) => report.FuelBudgetSeconds > 0 ? report.FuelSecondsUsed / report.FuelBudgetSeconds : 0;

    private static List<int> LevelsToCheck(IReadOnlyList<string> arguments)
    {
        var levels = new List<int>();
        foreach (string argument in arguments)
        {
            if (!int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || !LevelTable.valueDic.ContainsKey(level))
            {
                throw new ToolUsageException($"'{argument}' is not a level of the level table.");
            }

            levels.Add(level);
        }

        if (levels.Count == 0)
        {
            foreach (LevelTable.Value row in LevelTable.valueList)
            {
                levels.Add(row.Id);
            }
        }

        return levels;
    }

    // Levels checked now replace their old proofs; the others stay.
    private static List<LevelProof> Merge(string path, List<LevelProof> fresh)
    {
        var byLevel = new SortedDictionary<int, LevelProof>();
        if (File.Exists(path))
        {
            ProofFile? old = JsonSerializer.Deserialize<ProofFile>(File.ReadAllText(path));
            foreach (LevelProof proof in old?.Levels ?? [])
            {
                byLevel[proof.Level] = proof;
            }
        }

        foreach (LevelProof proof in fresh)
        {
            byLevel[proof.Level] = proof;
        }

        return [.. byLevel.Values];
    }
}
