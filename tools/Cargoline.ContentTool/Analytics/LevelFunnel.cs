namespace Cargoline.ContentTool.Analytics;

/// <summary>What happened at one level: runs started and how they ended, and the advertisements after them.</summary>
internal sealed class LevelFunnel(int level)
{
    public int Level { get; } = level;

    public int Starts { get; set; }

    public int Victories { get; set; }

    public int Crashes { get; set; }

    public int OutOfFuel { get; set; }

    public int Skips { get; set; }

    public int Interstitials { get; set; }

    public int Rewards { get; set; }

    public int Ended => Victories + Crashes + OutOfFuel + Skips;

    /// <summary>Victories per started run, 0 without starts.</summary>
    public double CompletionRate => Starts == 0 ? 0 : (double)Victories / Starts;

    public double Share(int count) => Starts == 0 ? 0 : (double)count / Starts;
}
