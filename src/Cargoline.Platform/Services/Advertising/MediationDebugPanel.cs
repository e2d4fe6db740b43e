/*
 * Shows the network's state as one block of text, for debugging. The network owns the open flag,
 * which the overlay's key toggles; LateUpdate follows that flag and, while the panel is open, has
 * Describe rebuild the text at a fixed interval. Build must run before the first LateUpdate, which
 * uses the panel it makes.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.UI;
using static Cargoline.Platform.Services.Advertising.AdOverlayElements;

namespace Cargoline.Platform.Services.Advertising;

/// <summary>The desktop network's debugging panel: each ad unit's state, its retries (failed loads in a row), loads and shows, and the latest events.</summary>
public sealed class MediationDebugPanel : Behaviour
{
    private const float RefreshSeconds = 0.25f;

    /// <summary>
    /// Reused for each refresh, so its buffer is not allocated anew.
    /// </summary>
    private readonly StringBuilder lines = new();
    private DesktopAdvertisingService? network;
    private GameObject? panel;
    private Text? body;
    private float untilRefresh;

    public bool IsShown => panel?.ActiveSelf == true;

    public string Body => body?.Value ?? string.Empty;

    internal void Build(DesktopAdvertisingService advertising)
    {
        network = advertising;
        // Hangs from the top edge by its upper pivot: 40 below it, 1000 tall, with 30 free at each
        // side.
        RectTransform rect = Element("Panel", Transform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -40f), new Vector2(-60f, 1000f), new Vector2(0.5f, 1f));
        panel = rect.GameObject;
        Image(rect, new Color(0.05f, 0.08f, 0.14f, 0.88f), raycast: true);
        body = Text(Element("Body", rect.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-60f, -60f)), 34, Color.White, TextAnchor.UpperLeft);
        panel.SetActive(false);
    }

    protected internal override void LateUpdate()
    {
        bool open = network?.IsDebugPanelOpen == true;
        if (open != panel!.ActiveSelf)
        {
            panel.SetActive(open);
            // With nothing left to wait for, the text is rebuilt in the same frame the panel
            // opens, not a quarter of a second later.
            untilRefresh = 0f;
        }

        if (!open)
        {
            return;
        }

        // Unscaled time keeps the panel refreshing while game time is slowed or stopped.
        untilRefresh -= Time.UnscaledDeltaTime;
        if (untilRefresh > 0f)
        {
            return;
        }

        untilRefresh = RefreshSeconds;
        body!.Value = Describe(network!);
    }

    private string Describe(DesktopAdvertisingService advertising)
    {
        CultureInfo invariant = CultureInfo.InvariantCulture;
        lines.Clear();
        lines.Append("MEDIATION DEBUGGER  (F9 closes)\n");
        // Tells only whether a key has been set, as the key itself must not be shown.
        lines.Append(invariant, $"{DesktopAdvertisingService.NetworkName}: {(advertising.IsInitialized ? "initialised" : "starting")}, account key {(advertising.HasSdkKey ? "set" : "missing")}\n");
        // Asks for the tuning afresh, so the line gives what the next load would use, not what a
        // load in flight was started with.
        AdLoadTuning tuning = advertising.LoadTuning();
        lines.Append(invariant, $"loads take about {tuning.LoadSeconds:0.0} s, {tuning.LoadFailureRate:P0} fail\n\n");
        foreach (AdSlot slot in advertising.Slots)
        {
            // The format is padded to 12 characters, the length of "Interstitial", the longest
            // name.
            lines.Append(invariant, $"{slot.Format,-12} {slot.AdUnitId}\n   {slot.State}, retries {slot.ConsecutiveFailures}, loads {slot.LoadRequests}, shows {slot.Shows}\n");
        }

        lines.Append("\nlatest events\n");
        // Oldest first, so the newest event is the bottom line; the network keeps no more than
        // eight.
        foreach (AdEvent e in advertising.RecentEvents)
        {
            lines.Append("   ").Append(e.ToString()).Append('\n');
        }

        return lines.ToString();
    }
}
