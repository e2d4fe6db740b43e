/*
 * Turns the verify command into a list of level ids, verifies them all at once over one shared
 * worker pool, and reports the verdicts. Run loads the static level table first, because
 * LevelsToCheck validates and lists ids from it. Progress lines come from concurrent continuations
 * and pass through one locked printer, while the closing summary is written after every
 * verification has finished. Proofs reach disk only when each requested level is proven, and Merge
 * then keeps the stored proofs of levels not in this run.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text.Json;
using System.Threading.Tasks;
using Cargoline.Drive;
using Table;

namespace Cargoline.ContentTool.Verify;

/// <summary>
/// Proves every level fair for a person: on the headless host, with the upgrades its row is balanced for, a
/// human pilot completes it with a margin for timing and frame rate, and holding the throttle on crashes it.
/// The drives run side by side in worker processes; a line is printed as each ends.
/// </summary>
internal sealed class VerifyVerb : IToolVerb
{
    public string Name => "verify";

    public string Summary => "drive every level headless: prove it completable by a person and crashable by holding on";

    /// <summary>
    /// The limits are interpolated from HumanTiming, FramePatterns and LevelVerification, so a
    /// change there shows up here by itself; the claims about speed and defaults are plain text and
    /// need editing by hand. The quarter less named here matches the third longer that Run prints:
    /// 60 s in Release is 80 s in Debug.
    /// </summary>
    public string Help =>
        "usage: Cargoline.ContentTool verify [--content DIR] [--source DIR] [--jobs N] [LEVEL ...]\n" +
        "\n" +
        "For every level of the level table (or the ones named), drives it on the headless host with the\n" +
        "upgrade levels its row is balanced for. A human pilot looks for a completing run a person could play:\n" +
        $"presses of {Cargoline.Drive.HumanTiming.MinPressSeconds} s or more, releases of {Cargoline.Drive.HumanTiming.MinReleaseSeconds} s or more, " +
        $"at most {Cargoline.Drive.HumanTiming.MaxPressesPerSecond} presses a second, acting\n" +
        $"{Cargoline.Drive.HumanTiming.ReactionSeconds} s after it sees. Its script must complete the level with every piece unloaded, at every frame\n" +
        $"pattern ({string.Join(", ", FramePatterns.All.Select(FramePatterns.NameOf))}), and in {LevelVerification.JitteredToPass} of " +
        $"{LevelVerification.JitterSeeds} replays with every press moved by up to {LevelVerification.JitterSeconds * 1000:0} ms;\n" +
        $"it must take {LevelVerification.LeastSeconds}–{LevelVerification.MostSeconds} s and {LevelVerification.LeastFuelShare:0%}–{LevelVerification.MostFuelShare:0%} of the fuel. " +
        "Holding the throttle from the start must crash\n" +
        "the level in every one of the same runs. The drives run side by side in N worker processes (default: one\n" +
        "per processor), a pilot's drive and its replay first; once a margin is missed, its drives not yet begun\n" +
        "are left out. A line is printed as each drive ends, a summary as each level is done, and at the end what\n" +
        "the drives cost. When every level is proven, both press scripts are written to SOURCE/levels/proofs.json.\n" +
        "Exit status 1 when a level is not. Build the tool with -c Release: its drives take about a quarter less time.\n";

    public int Run(ToolContext context)
    {
        LevelTable.Parse(File.ReadAllBytes(Path.Combine(context.AssetDirectory, "Table", "Level.bytes")));
        IReadOnlyList<int> levels = LevelsToCheck(context.Arguments);
        int workers = context.Jobs ?? Environment.ProcessorCount;
        var clock = Stopwatch.StartNew();
        var gate = new object();
        // Levels finish on different threads, so the lock keeps each line whole and flushed before
        // the next. The elapsed time is read inside the lock, which keeps the stamps in rising
        // order; 12.34 s prints as "[  12.3 s]".
        void Print(string line)
        {
            lock (gate)
            {
                context.Output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[{clock.Elapsed.TotalSeconds,6:0.0} s] {line}"));
                context.Output.Flush();
            }
        }

        Print($"verifying {levels.Count} level(s) with {workers} worker(s)");
        if (IsUnoptimized())
        {
            Print("a Debug build: its drives take about a third longer than with -c Release");
        }

        LevelVerdict[] verdicts;
        var costs = new DriveCosts();
        using (var pool = new DriveWorkerPool(context.ContentDirectory, context.SourceDirectory, workers))
        {
            var verification = new LevelVerification(pool, costs, Print);
            // WhenAll starts every level and returns verdicts in the order of the ids, not of
            // completion. Blocking here keeps the pool alive until the last level is done; an
            // exception from any level surfaces here, before anything is written.
            verdicts = Task.WhenAll(levels.Select(async level =>
            {
                LevelVerdict verdict = await verification.VerifyAsync(level);
                Print(verdict.Summary);
                return verdict;
            })).GetAwaiter().GetResult();
        }

        context.Output.WriteLine();
        foreach (LevelVerdict verdict in verdicts)
        {
            context.Output.WriteLine(verdict.Summary);
        }

        int proven = verdicts.Count(v => v.Proven);
        // All or nothing: with 9 of 10 levels proven, the file stays as it was. The null-forgiving
        // Proof below relies on a proven verdict carrying one.
        if (proven == verdicts.Length)
        {
            string path = Path.Combine(context.SourceDirectory, "levels", "proofs.json");
            // Merge reads the old file while the arguments are evaluated, before WriteAllText
            // truncates it.
            File.WriteAllText(path, JsonSerializer.Serialize(new ProofFile(Merge(path, [.. verdicts.Select(v => v.Proof!)])), new JsonSerializerOptions { WriteIndented = true }) + "\n");
            context.Output.WriteLine($"wrote {path}");
        }

        context.Output.WriteLine(costs.Summary(clock.Elapsed.TotalSeconds, workers));
        context.Output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{proven} of {verdicts.Length} levels proven in {clock.Elapsed.TotalSeconds:0} s"));
        return proven == verdicts.Length ? VerbDispatcher.Success : VerbDispatcher.ContentError;
    }

    // The game's own code is where the drives spend their time; the workers run the same build as this tool.
    private static bool IsUnoptimized() =>
        typeof(DriveSetup).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true;

    private static List<int> LevelsToCheck(IReadOnlyList<string> arguments)
    {
        var levels = new List<int>();
        foreach (string argument in arguments)
        {
            // NumberStyles.None takes digits only, so "-3", "+3" and " 3" are refused, while "03"
            // is level 3. The first bad argument ends the run before any drive starts.
            if (!int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || !LevelTable.valueDic.ContainsKey(level))
            {
                throw new ToolUsageException($"'{argument}' is not a level of the level table.");
            }

            levels.Add(level);
        }

        // Reached with an empty list only when no level was named; the whole table is then taken,
        // in its own order.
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
        // Sorted by level id, so the file's order does not depend on the order of the arguments.
        var byLevel = new SortedDictionary<int, LevelProof>();
        if (File.Exists(path))
        {
            ProofFile? old = JsonSerializer.Deserialize<ProofFile>(File.ReadAllText(path));
            // Covers a file holding a JSON null and one without "levels". Malformed JSON throws
            // instead, leaving the old file untouched.
            foreach (LevelProof proof in old?.Levels ?? [])
            {
                byLevel[proof.Level] = proof;
            }
        }

        // Must follow the old proofs, since the later write wins: stored 1, 2, 3 and a fresh 2
        // give 1, the new 2, and 3.
        foreach (LevelProof proof in fresh)
        {
            byLevel[proof.Level] = proof;
        }

        return [.. byLevel.Values];
    }
}
