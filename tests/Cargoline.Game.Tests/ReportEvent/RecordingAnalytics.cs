/*
 * Keeps the analytics traffic of a test in memory, so that a test can check what the game sent.
 * Constructing it puts the object into both static slots of AnalyticsServices; from then on calls
 * through those slots land in its lists and flags, until Dispose puts the earlier services back.
 * The slots are shared state, so an instance must be disposed.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Cargoline.Platform.Services.Analytics;

namespace Cargoline.Game.Tests.ReportEvent;

/// <summary>Installs attribution and social services that keep every event, and puts the previous ones back when disposed.</summary>
internal sealed class RecordingAnalytics : IAttributionService, ISocialService, IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so these two still see the services that
    /// were installed before this object took their place.
    /// </summary>
    private readonly IAttributionService previousAttribution = AnalyticsServices.Attribution;
    private readonly ISocialService previousSocial = AnalyticsServices.Social;

    public RecordingAnalytics()
    {
        AnalyticsServices.Attribution = this;
        AnalyticsServices.Social = this;
    }

    public List<(string Name, List<KeyValuePair<string, string>> Values)> Attribution { get; } = [];

    public List<(string Name, float? Value, List<KeyValuePair<string, object>> Values)> Social { get; } = [];

    public string? DevKey { get; private set; }

    public string? AppId { get; private set; }

    public bool Started { get; private set; }

    public bool SocialInitialized { get; private set; }

    public IEnumerable<string> Names => Attribution.Select(e => e.Name);

    public void Init(string devKey, string appId)
    {
        DevKey = devKey;
        AppId = appId;
    }

    public void Start() => Started = true;

    /// <summary>
    /// ToList copies the pairs, so a sender that reuses its list afterwards cannot change an event
    /// already recorded.
    /// </summary>
    public void SendEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> eventValues) => Attribution.Add((eventName, eventValues.ToList()));

    /// <summary>
    /// Implemented explicitly, so a parameterless Init is reachable through ISocialService alone
    /// and is not mixed up with the attribution Init above.
    /// </summary>
    void ISocialService.Init() => SocialInitialized = true;

    public void LogAppEvent(string logEvent, float? valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Social.Add((logEvent, valueToSum, parameters.ToList()));

    /// <summary>The last attribution event of the name, as name=value pairs in order.</summary>
    public string[] Last(string name) =>
        Attribution.Last(e => e.Name == name).Values.Select(v => $"{v.Key}={v.Value}").ToArray();

    /// <summary>
    /// Forgets the events but keeps DevKey, AppId and the two flags, which describe the start-up
    /// and not the events.
    /// </summary>
    public void Clear()
    {
        Attribution.Clear();
        Social.Clear();
    }

    public void Dispose()
    {
        AnalyticsServices.Attribution = previousAttribution;
        AnalyticsServices.Social = previousSocial;
    }
}
