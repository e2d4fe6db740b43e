using System;
using System.Collections.Generic;

namespace Cargoline.Platform.Services.Analytics;

/// <summary>The social service's app-event analytics on the desktop: every event becomes a line of analytics-social.jsonl in the data directory.</summary>
public sealed class JsonLinesSocialService : ISocialService
{
    public const string FileName = "analytics-social.jsonl";
    public const string ServiceName = "social";

    /// <summary>The parameter under which a value to sum is written.</summary>
    public const string ValueToSumParameter = "_valueToSum";

    private readonly List<KeyValuePair<string, object?>> scratch = [];

    public JsonLinesSocialService(AnalyticsEventLog? log = null)
    {
        Log = log ?? new AnalyticsEventLog(ServiceName, FileName);
    }

    public AnalyticsEventLog Log { get; }

    public bool IsInitialized { get; private set; }

    public void Init() => IsInitialized = true;

    public void LogAppEvent(string logEvent, float? valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        scratch.Clear();
        foreach (KeyValuePair<string, object> parameter in parameters)
        {
            scratch.Add(new KeyValuePair<string, object?>(parameter.Key, parameter.Value));
        }

        if (valueToSum is { } value)
        {
            scratch.Add(new KeyValuePair<string, object?>(ValueToSumParameter, value));
        }

        Log.Append(logEvent, scratch);
    }
}
