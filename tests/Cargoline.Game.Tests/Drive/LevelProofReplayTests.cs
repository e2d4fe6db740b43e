using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Cargoline.Drive;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.Hosting;
using Table;

namespace Cargoline.Game.Tests.Drive;

/// <summary>The committed level proofs still hold: replayed through the headless drive, each completes or fails its level.</summary>
public sealed class LevelProofReplayTests
{
    private const float MaxDriveSeconds = 90f;

    // Long enough after the stop for a full train's cargo to fly into the bay and come to rest.
    private const float SettleSeconds = 8f;

    private static readonly string ProofPath = Path.Combine(ShippedContent.ContentRoot, "..", "content-src", "levels", "proofs.json");

    public LevelProofReplayTests() => LevelTable.Parse(ShippedContent.ReadBytes("Table/Level.bytes"));

    // A teaching level of each kind, two middle ones, the obstacle groups on the shortened roads of levels 8, 10
    // and 11, and the last two rows of the table, which play the last two designed levels with the highest pass
    // levels and the longest train (120 pieces of cargo), one through traffic and one through road blocks only. A
    // completing proof drives through every NPC car and road block of its level's obstacle group.
    public static TheoryData<int, string, string, int, int> Replays => new()
    {
        { 1, "complete", DriveOutcome.Complete, 0, 2 },
        { 1, "fail", DriveOutcome.Crash, 0, 0 },
        { 3, "complete", DriveOutcome.Complete, 1, 1 },
        { 3, "fail", DriveOutcome.Crash, 0, 0 },
        { 6, "complete", DriveOutcome.Complete, 1, 1 },
        { 12, "complete", DriveOutcome.Complete, 1, 1 },
        { 12, "fail", DriveOutcome.Crash, 0, 0 },
        { 8, "complete", DriveOutcome.Complete, 1, 1 },
        { 10, "complete", DriveOutcome.Complete, 1, 1 },
        { 11, "complete", DriveOutcome.Complete, 1, 1 },
        { 65, "complete", DriveOutcome.Complete, 1, 1 },
        { 66, "complete", DriveOutcome.Complete, 0, 2 },
        { 66, "fail", DriveOutcome.Crash, 0, 0 },
    };

    [Fact]
    public void Every_level_of_the_table_has_a_completing_and_a_failing_proof()
    {
        Dictionary<int, JsonElement> proofs = ReadProofs();
        global::Table.LevelTable.Parse(ShippedContent.ReadBytes("Table/Level.bytes"));

        Assert.Equal(global::Table.LevelTable.valueList.Select(row => row.Id), proofs.Keys.Order());
        Assert.All(proofs.Values, p =>
        {
            PressScript complete = PressScript.Parse(p.GetProperty("complete").GetString()!);
            Assert.NotEmpty(complete.Steps);
            Assert.NotEmpty(PressScript.Parse(p.GetProperty("fail").GetString()!).Steps);

            // A person can press it: the drive lasts at least until the last step.
            Assert.Empty(HumanTiming.Problems(complete, complete.Steps[^1].Time));
        });
    }

    [Theory]
    [MemberData(nameof(Replays))]
    public void A_replayed_proof_ends_its_level_as_proven(int level, string script, string outcome, int npcCars, int roadBlocks) =>
        AssertEndsAsProven(Replay(level, script, FrameTimes.Default), outcome, npcCars, roadBlocks);

    [Theory]
    [MemberData(nameof(Replays))]
    public void A_proof_replayed_in_a_windows_frame_rhythm_ends_as_proven(int level, string script, string outcome, int npcCars, int roadBlocks) =>
        AssertEndsAsProven(Replay(level, script, WindowFrames.Measured), outcome, npcCars, roadBlocks);

    private static void AssertEndsAsProven(DriveResult result, string outcome, int npcCars, int roadBlocks)
    {
        Assert.Equal(outcome, result.Outcome);

        // The level camera starts on its first cut-in and only ever cuts forward; a completed run reaches the last one.
        string[] cuts = result.Report.LiveCamera.Select(c => c.Camera).ToArray();
        Assert.Equal("CutIn_0", cuts[0]);
        int[] order = cuts.Select(c => int.Parse(c["CutIn_".Length..], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(order.Order(), order);
        Assert.Equal(order.Distinct(), order);
        Assert.InRange(result.Report.LiveCamera[0].Time, 0d, 0.1d);
        if (outcome == DriveOutcome.Complete)
        {
            // Every piece ends up in the terminal's bay, none bounced out over its walls, nor knocked out by debris.
            Assert.Equal(result.Report.CargoPieces, result.Report.CargoPiecesUnloaded);
            Assert.True(order.Length >= 2, string.Join(" ", cuts));
            Assert.Equal((npcCars, roadBlocks), (result.Report.NpcCarsBroken, result.Report.RoadBlocksBroken));
        }
    }

    private static DriveResult Replay(int level, string script, FrameTimes frames)
    {
        PressScript presses = PressScript.Parse(ReadProofs()[level].GetProperty(script).GetString()!);
        return DriveSession.Run(ShippedContent.ContentRoot, DriveSetup.BalancedFor(level), presses, null, MaxDriveSeconds, SettleSeconds, frames);
    }

    private static Dictionary<int, JsonElement> ReadProofs()
    {
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(ProofPath));
        return file.RootElement.GetProperty("levels").EnumerateArray()
            .ToDictionary(p => p.GetProperty("level").GetInt32(), p => p.Clone());
    }
}
