using System.Collections.Generic;

namespace Cargoline.ContentTool.Analytics;

/// <summary>One analytics line: the event's name and its parameters as the game sent them.</summary>
internal sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, string> Parameters, string Time)
{
    public string? this[string parameter] => Parameters.TryGetValue(parameter, out string? value) ? value : null;

    /// <summary>The device that sent it, or "" when the line has none.</summary>
    public string DeviceId => this["DeviceID"] ?? string.Empty;

    /// <summary>The launch it was sent in: the first number of "TotalGameTime", 0 when missing.</summary>
    public int Launch => this["TotalGameTime"] is { } total && int.TryParse(total.Split(',')[0], System.Globalization.CultureInfo.InvariantCulture, out int launch) ? launch : 0;

    /// <summary>The "Level" parameter, or null.</summary>
    public int? Level => this["Level"] is { } level && int.TryParse(level, System.Globalization.CultureInfo.InvariantCulture, out int value) ? value : null;
}
