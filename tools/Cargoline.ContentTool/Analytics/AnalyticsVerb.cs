/*
 * Runs the analytics command from its arguments to the finished chart. It resolves the paths, has
 * AnalyticsLogReader load the events, prints the warnings, then passes the events to
 * AnalyticsFunnel for the text and that funnel's levels to FunnelChart for the picture. Skipped
 * lines do not change the exit status.
 */
using System.IO;

namespace Cargoline.ContentTool.Analytics;

/// <summary>Reads a data directory's analytics lines, prints the funnel and charts completion and failure by level.</summary>
internal sealed class AnalyticsVerb : IToolVerb
{
    public const string DefaultChartName = "analytics-levels.png";

    public string Name => "analytics";

    public string Summary => "print the funnel of a data directory's analytics lines and chart it by level";

    public string Help =>
        "usage: Cargoline.ContentTool analytics DIR [CHART.png]\n" +
        "\n" +
        "Reads the analytics lines the game wrote into the data directory DIR (analytics-attribution.jsonl and its\n" +
        "rotated part; analytics-social.jsonl where there is none) and prints the funnel: launches, level starts,\n" +
        "victories, failures by kind, rewarded offers, rewards by placement and interstitials, then the same per\n" +
        $"level. Writes a PNG chart of completion and failure by level to CHART.png (default DIR/{DefaultChartName}).\n" +
        "Lines that are not events (a last line cut short) are skipped with a warning.\n";

    public int Run(ToolContext context)
    {
        if (context.Arguments.Count is 0 or > 2)
        {
            throw new ToolUsageException("The analytics verb takes a data directory and, optionally, the chart's path.");
        }

        string directory = Path.GetFullPath(context.Arguments[0]);
        // A given chart path is resolved against the current directory, not DIR; only the default
        // name lands in the data directory.
        string chart = Path.GetFullPath(context.Arguments.Count == 2 ? context.Arguments[1] : Path.Combine(directory, DefaultChartName));
        (var events, var files, var warnings) = AnalyticsLogReader.Read(directory);
        foreach (string warning in warnings)
        {
            context.Output.WriteLine("warning: " + warning);
        }

        context.Output.WriteLine($"analytics of {string.Join(", ", files)}");
        AnalyticsFunnel funnel = AnalyticsFunnel.Of(events);
        funnel.WriteTo(context.Output);
        // Drawn after the text, so the figures are already printed if writing the image fails.
        // FunnelChart uses the default typeface when the font file is absent.
        FunnelChart.Write(funnel.Levels, chart, Path.Combine(context.AssetDirectory, "UI", "Font", "Quicksand-Bold.ttf"));
        context.Output.WriteLine();
        context.Output.WriteLine($"chart: {chart}");
        return VerbDispatcher.Success;
    }
}
