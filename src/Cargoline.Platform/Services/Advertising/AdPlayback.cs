using System;

namespace Cargoline.Platform.Services.Advertising;

/// <summary>
/// A full-screen advertisement on screen: its countdown in real time, when it may be closed and whether its
/// reward has been earned. Closing sends the reward (when earned) and then the close.
/// </summary>
public sealed class AdPlayback
{
    private readonly Action<AdPlayback> onClose;
    private readonly Action<AdPlayback> onClick;

    internal AdPlayback(AdSlot slot, HouseAd creative, float countdownSeconds, float closableAfterSeconds, Action<AdPlayback> onClose, Action<AdPlayback> onClick)
    {
        Slot = slot;
        Creative = creative;
        CountdownSeconds = countdownSeconds;
        ClosableAfterSeconds = closableAfterSeconds;
        this.onClose = onClose;
        this.onClick = onClick;
    }

    public AdSlot Slot { get; }

    public AdFormat Format => Slot.Format;

    public HouseAd Creative { get; }

    /// <summary>Real seconds on screen.</summary>
    public float Elapsed { get; private set; }

    /// <summary>For a rewarded advertisement, how long it must be watched; for an interstitial, until it may be closed.</summary>
    public float CountdownSeconds { get; }

    public float ClosableAfterSeconds { get; }

    public float RemainingSeconds => MathF.Max(0f, CountdownSeconds - Elapsed);

    public bool CountdownFinished => Elapsed >= CountdownSeconds;

    public bool CanClose => Elapsed >= ClosableAfterSeconds;

    /// <summary>True once a rewarded advertisement has run its whole countdown.</summary>
    public bool RewardEarned => Format == AdFormat.Rewarded && CountdownFinished;

    public bool IsClosed { get; private set; }

    /// <summary>Closes the advertisement when its close button is shown; returns whether it closed.</summary>
    public bool Close()
    {
        if (IsClosed || !CanClose)
        {
            return false;
        }

        IsClosed = true;
        onClose(this);
        return true;
    }

    /// <summary>The player clicked the advertisement itself.</summary>
    public void Click()
    {
        if (!IsClosed)
        {
            onClick(this);
        }
    }

    internal void Advance(float realSeconds) => Elapsed += MathF.Max(0f, realSeconds);
}
