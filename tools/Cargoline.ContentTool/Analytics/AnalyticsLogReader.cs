/*
 * Turns the analytics files of a data directory into a list of events, together with the files
 * used and a warning for each line that could not be read. Read picks the service and the files,
 * ReadFile walks the lines and Parse decodes one. A bad line costs only itself, while a missing
 * directory or the lack of any file throws a ContentException.
 */
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Cargoline.ContentTool.Analytics;

/// <summary>
/// Reads the analytics lines of a data directory: the attribution service's file (the older rotated part first),
/// or the social service's where there is none, as the two carry the same events. A line that is not an event
/// (the last one cut short by a crash) is skipped with a warning naming the file and line.
/// </summary>
internal static class AnalyticsLogReader
{
    /// <summary>
    /// In order of preference: Read stops at the first service that has a file.
    /// </summary>
    public static readonly string[] Services = ["analytics-attribution", "analytics-social"];

    public static (List<AnalyticsEvent> Events, List<string> Files, List<string> Warnings) Read(string directory)
    {
        if (!Directory.Exists(directory))
        {
            throw new ContentException($"{directory}: no such data directory");
        }

        var events = new List<AnalyticsEvent>();
        var files = new List<string>();
        var warnings = new List<string>();
        foreach (string service in Services)
        {
            // The rotated part comes first so that events stay in time order, on which
            // AnalyticsFunnel relies to find the level last played.
            foreach (string file in new[] { Path.Combine(directory, service + ".1.jsonl"), Path.Combine(directory, service + ".jsonl") })
            {
                if (File.Exists(file))
                {
                    files.Add(file);
                    ReadFile(file, events, warnings);
                }
            }

            // Reading both services would count the same events twice. The test is on files found,
            // so an empty file of the first service also ends the search.
            if (files.Count > 0)
            {
                break;
            }
        }

        if (files.Count == 0)
        {
            throw new ContentException($"{directory}: no analytics lines ({Services[0]}.jsonl or {Services[1]}.jsonl)");
        }

        return (events, files, warnings);
    }

    private static void ReadFile(string file, List<AnalyticsEvent> events, List<string> warnings)
    {
        int number = 0;
        foreach (string line in File.ReadLines(file))
        {
            // Counted before the empty-line check, so the number in a warning matches the line in
            // an editor.
            number++;
            if (line.Length == 0)
            {
                continue;
            }

            if (Parse(line) is { } parsed)
            {
                events.Add(parsed);
            }
            else
            {
                warnings.Add($"{file}:{number}: not an analytics event, skipped");
            }
        }
    }

    private static AnalyticsEvent? Parse(string line)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(line);
            JsonElement root = document.RootElement;
            // The kind is checked first because TryGetProperty throws on anything but an object,
            // for example on the valid JSON line [1].
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("name", out JsonElement name) || name.ValueKind != JsonValueKind.String)
            {
                return null;
            }

            var parameters = new Dictionary<string, string>();
            if (root.TryGetProperty("params", out JsonElement values) && values.ValueKind == JsonValueKind.Object)
            {
                foreach (JsonProperty value in values.EnumerateObject())
                {
                    // Values that are not strings keep their JSON text, so 3 becomes "3" and can
                    // still be parsed as a level. For a name given twice the last value wins.
                    parameters[value.Name] = value.Value.ValueKind == JsonValueKind.String ? value.Value.GetString()! : value.Value.GetRawText();
                }
            }

            string time = root.TryGetProperty("time", out JsonElement at) && at.ValueKind == JsonValueKind.String ? at.GetString()! : string.Empty;
            return new AnalyticsEvent(name.GetString()!, parameters, time);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
