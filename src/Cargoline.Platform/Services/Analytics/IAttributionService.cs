using System.Collections.Generic;

namespace Cargoline.Platform.Services.Analytics;

/// <summary>An install-attribution analytics service: started once, then sent named events with string parameters.</summary>
public interface IAttributionService
{
    /// <summary>Takes the developer key and the app id; the key is a credential and is never written out.</summary>
    void Init(string devKey, string appId);

    void Start();

    /// <summary>Sends one event; the parameters keep their order.</summary>
    void SendEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> eventValues);
}
