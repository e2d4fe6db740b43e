/*
 * Tallies drives as they finish and puts the totals into one line of text. Record adds a result to
 * the count and work time of its kind, or to the skipped drives when there is none; Summary turns
 * the totals into means and a busy share. All of them are read and written under one lock, so
 * drives may be recorded from several threads.
 */
using System;
using System.Globalization;
using System.Linq;
using System.Text;

namespace Cargoline.ContentTool.Verify;

/// <summary>What verify's drives cost the workers, by kind, and how many it could leave out.</summary>
internal sealed class DriveCosts
{
    private readonly object gate = new();
    /// <summary>
    /// Both arrays are indexed by the numeric value of DriveKind, which works because its values
    /// run from 0 without gaps.
    /// </summary>
    private readonly int[] counts = new int[Enum.GetValues<DriveKind>().Length];
    private readonly double[] seconds = new double[Enum.GetValues<DriveKind>().Length];
    private int skipped;

    public int Skipped
    {
        get
        {
            lock (gate)
            {
                return skipped;
            }
        }
    }

    public void Record(DriveKind kind, DriveJobResult? result)
    {
        lock (gate)
        {
            // Null means the drive was cancelled before a worker took it, so it has no cost and
            // must not lower the means.
            if (result is null)
            {
                skipped++;
                return;
            }

            counts[(int)kind]++;
            seconds[(int)kind] += result.WorkSeconds;
        }
    }

    /// <summary>One line: the drives, their mean cost by kind, and how busy the workers were over the run.</summary>
    public string Summary(double wallSeconds, int workers)
    {
        lock (gate)
        {
            int driven = counts.Sum();
            double work = seconds.Sum();
            var line = new StringBuilder();
            line.Append(CultureInfo.InvariantCulture, $"{driven} drives, {Mean(work, driven):0.00} s each: ");
            // Kinds without a drive are left out of the list.
            line.AppendJoin(", ", Enum.GetValues<DriveKind>()
                .Where(kind => counts[(int)kind] > 0)
                .Select(kind => string.Create(CultureInfo.InvariantCulture, $"{counts[(int)kind]} {NameOf(kind)} at {Mean(seconds[(int)kind], counts[(int)kind]):0.00} s")));
            // Busy is work over available worker time: 90 s of driving in 30 s on 4 workers is 90
            // / 120, or 75%.
            line.Append(CultureInfo.InvariantCulture, $"; {work:0} s of driving in {wallSeconds:0} s on {workers} worker(s), {Mean(work, wallSeconds * workers):0%} busy");
            if (skipped > 0)
            {
                line.Append(CultureInfo.InvariantCulture, $"; {skipped} left out once their margin was missed");
            }

            return line.ToString();
        }
    }

    private static double Mean(double total, double count) => count > 0 ? total / count : 0;

    private static string NameOf(DriveKind kind) => kind switch
    {
        DriveKind.Pilot => "by a pilot",
        DriveKind.Replay => "replays",
        DriveKind.Proof => "proofs",
        _ => "holding on",
    };
}
