using System;

namespace Cargoline.Platform.Services.Advertising;

/// <summary>One event of the mediation network, for one ad unit; failures carry the network's error code, others 0.</summary>
public readonly record struct AdEvent(AdEventKind Kind, AdFormat Format, string AdUnitId, int ErrorCode = 0)
{
    public override string ToString()
    {
        var text = new char[48 + (AdUnitId?.Length ?? 0)];
        TryFormat(text, out int written);
        return new string(text, 0, written);
    }

    /// <summary>
    /// The event as text, such as "Rewarded Loaded (unit)", written without allocating (the names are constants,
    /// so not even the first event builds the runtime's enum name tables); false when it does not fit.
    /// </summary>
    public bool TryFormat(Span<char> destination, out int charsWritten) => ErrorCode == 0
        ? destination.TryWrite($"{Name(Format)} {Name(Kind)} ({AdUnitId})", out charsWritten)
        : destination.TryWrite($"{Name(Format)} {Name(Kind)} ({AdUnitId}, error {ErrorCode})", out charsWritten);

    private static string Name(AdFormat format) => format switch
    {
        AdFormat.Rewarded => nameof(AdFormat.Rewarded),
        AdFormat.Interstitial => nameof(AdFormat.Interstitial),
        AdFormat.Banner => nameof(AdFormat.Banner),
        _ => format.ToString(),
    };

    private static string Name(AdEventKind kind) => kind switch
    {
        AdEventKind.Loaded => nameof(AdEventKind.Loaded),
        AdEventKind.LoadFailed => nameof(AdEventKind.LoadFailed),
        AdEventKind.Displayed => nameof(AdEventKind.Displayed),
        AdEventKind.DisplayFailed => nameof(AdEventKind.DisplayFailed),
        AdEventKind.Clicked => nameof(AdEventKind.Clicked),
        AdEventKind.Hidden => nameof(AdEventKind.Hidden),
        AdEventKind.RewardReceived => nameof(AdEventKind.RewardReceived),
        _ => kind.ToString(),
    };
}
