/*
 * Accumulates contact counts by pair of layers and prints them as averages. Add is called once a
 * frame and sums that frame's census into a dictionary keyed by the layer pair. Print divides the
 * sums by frames times cars, so runs of different length or train size can be compared.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Reflection;
using Cargoline.Platform.Physics;
using Game.Utility;

namespace Cargoline.Bench.Game;

/// <summary>Sums contact censuses over frames and prints them per frame and per container car, by the game's layer names.</summary>
internal sealed class CensusTally
{
    /// <summary>
    /// Layer names are read by reflection from the int constants of GameLayer. Their values must
    /// differ, since ToDictionary throws on a duplicate key.
    /// </summary>
    private static readonly Dictionary<int, string> LayerNames = typeof(GameLayer).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(int)).ToDictionary(f => (int)f.GetRawConstantValue()!, f => f.Name);

    private readonly Dictionary<(int, int), (long Contacts, long Points, long Candidates, long LetThrough)> sums = [];

    public int Frames { get; private set; }

    public void Add(ContactCensus census)
    {
        Frames++;
        foreach (KeyValuePair<(int LayerA, int LayerB), LayerPairCount> entry in census.Counts)
        {
            // A pair seen for the first time leaves sum at all zeros, so its counts are simply
            // stored.
            sums.TryGetValue(entry.Key, out var sum);
            sums[entry.Key] = (sum.Contacts + entry.Value.Contacts, sum.Points + entry.Value.Points, sum.Candidates + entry.Value.Candidates, sum.LetThrough + entry.Value.CandidatesLetThrough);
        }
    }

    public void Print(string name, int cars)
    {
        if (Frames == 0)
        {
            Console.WriteLine(name + ": no frames");
            return;
        }

        // With 300 frames and 10 cars the divisor is 3000, so 6000 contacts print as 2.00. A train
        // without cars counts as one, which avoids dividing by zero.
        double per = Frames * (double)Math.Max(1, cars);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}, per container car and frame over {Frames} frames (contact pairs, contact points, candidate pairs, candidates the filter lets through):"));
        foreach (var entry in sums.OrderByDescending(e => e.Value.Candidates))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {Name(entry.Key.Item1) + "-" + Name(entry.Key.Item2),-32} {entry.Value.Contacts / per,8:0.00} {entry.Value.Points / per,8:0.00} {entry.Value.Candidates / per,8:0.00} {entry.Value.LetThrough / per,8:0.00}"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {"total",-32} {sums.Values.Sum(v => v.Contacts) / per,8:0.00} {sums.Values.Sum(v => v.Points) / per,8:0.00} {sums.Values.Sum(v => v.Candidates) / per,8:0.00} {sums.Values.Sum(v => v.LetThrough) / per,8:0.00}"));
    }

    private static string Name(int layer) => LayerNames.TryGetValue(layer, out string? name) ? name : layer.ToString(CultureInfo.InvariantCulture);
}
