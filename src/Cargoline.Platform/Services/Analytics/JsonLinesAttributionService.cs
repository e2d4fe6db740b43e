using System;
using System.Collections.Generic;

namespace Cargoline.Platform.Services.Analytics;

/// <summary>The attribution service of the desktop: every event becomes a line of analytics-attribution.jsonl in the data directory.</summary>
public sealed class JsonLinesAttributionService : IAttributionService
{
    public const string FileName = "analytics-attribution.jsonl";
    public const string ServiceName = "attribution";

    private readonly List<KeyValuePair<string, object?>> scratch = [];

    public JsonLinesAttributionService(AnalyticsEventLog? log = null)
    {
        Log = log ?? new AnalyticsEventLog(ServiceName, FileName);
    }

    public AnalyticsEventLog Log { get; }

    /// <summary>The app id given at initialisation; the developer key is not kept.</summary>
    public string? AppId { get; private set; }

    public bool IsStarted { get; private set; }

    public void Init(string devKey, string appId)
    {
        ArgumentNullException.ThrowIfNull(devKey);
        AppId = appId ?? throw new ArgumentNullException(nameof(appId));
    }

    public void Start() => IsStarted = true;

    public void SendEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> eventValues)
    {
        ArgumentNullException.ThrowIfNull(eventValues);
        scratch.Clear();
        foreach (KeyValuePair<string, string> value in eventValues)
        {
            scratch.Add(new KeyValuePair<string, object?>(value.Key, value.Value));
        }

        Log.Append(eventName, scratch);
    }
}
