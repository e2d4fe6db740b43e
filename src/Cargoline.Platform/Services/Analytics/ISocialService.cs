using System.Collections.Generic;

namespace Cargoline.Platform.Services.Analytics;

/// <summary>A social network's app-event analytics: initialised once, then logged named events with parameters.</summary>
public interface ISocialService
{
    void Init();

    /// <summary>Logs one event, with an optional value to sum; the parameters keep their order.</summary>
    void LogAppEvent(string logEvent, float? valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters);
}
