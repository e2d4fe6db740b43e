/*
 * Draws whatever playback the network currently holds, by polling it each frame rather than
 * listening to its events. Build makes the elements once, hidden, and must run before the first
 * LateUpdate, which relies on them. LateUpdate calls Show when the playback has changed, then
 * updates the countdown, the bar and the close button. Presses go the other way: the buttons call
 * Click or Close on the playback, the network drops a closed one, and the next LateUpdate hides
 * the screen.
 */
using System.Globalization;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.UI;
using static Cargoline.Platform.Services.Advertising.AdOverlayElements;

namespace Cargoline.Platform.Services.Advertising;

/// <summary>
/// The full-screen house advertisement of the desktop network: a truck with its name, a countdown, and a close
/// button that appears once the advertisement may be closed. It covers the game, so nothing below takes a press.
/// </summary>
public sealed class AdvertisementScreen : Behaviour
{
    private DesktopAdvertisingService? network;
    /// <summary>
    /// The playback last drawn, which may lag behind the network's until the next LateUpdate.
    /// </summary>
    private AdPlayback? shown;
    /// <summary>
    /// The countdown value last written; -1 can't occur as a remaining time, so it forces the first
    /// write.
    /// </summary>
    private int shownSeconds = -1;
    private bool shownClosable;
    private Image? icon;
    private Text? title;
    private Text? tagline;
    private Text? countdown;
    private Image? progress;
    private GameObject? closeButton;
    private GameObject? content;

    public AdPlayback? Playback => shown;

    public bool IsOpen => content?.ActiveSelf == true;

    public bool IsCloseButtonShown => closeButton?.ActiveSelf == true;

    /// <summary>The close button, shown once the advertisement may be closed.</summary>
    public RectTransform? CloseButton => closeButton?.GetComponent<RectTransform>();

    public string CountdownText => countdown?.Value ?? string.Empty;

    internal void Build(DesktopAdvertisingService advertising)
    {
        network = advertising;
        RectTransform screen = Filling("Screen", Transform);
        // Only this child is switched on and off. The component's own object stays active, so
        // LateUpdate keeps running while the screen is hidden and can notice the next playback.
        content = screen.GameObject;
        Transform root = screen.Transform;
        Image(Filling("Backdrop", root), Navy, raycast: true);
        RectTransform card = Element("Card", root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(920f, 1160f));
        Image(card, Cream, "Panel/Window", raycast: true);
        // The listener reads the field at the time of the press, so one registration made here
        // serves every later playback.
        card.GameObject.AddComponent<Button>().OnClick.AddListener(() => shown?.Click());

        icon = Image(Element("Truck", card.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(560f, 420f)), Color.White);
        icon.PreserveAspect = true;
        // Anchored across the card's width, so -80 makes the title 840 wide on the 920 card, 40
        // clear on each side.
        title = Text(Element("Title", card.Transform, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -120f), new Vector2(-80f, 120f)), 76, Navy);
        tagline = Text(Element("Tagline", card.Transform, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -250f), new Vector2(-120f, 140f)), 44, Navy);
        Text(Element("LearnMore", card.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(640f, 80f)), 40, Orange).Value = "Tap to learn more";

        RectTransform badge = Element("AdMark", root, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(110f, -110f), new Vector2(120f, 120f));
        Image(badge, Color.White, "Badge/Ad");
        countdown = Text(Element("Countdown", root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(640f, 90f)), 52, Color.White);

        RectTransform bar = Element("Progress", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(800f, 48f));
        Image(bar, new Color(1f, 1f, 1f, 0.25f), "Bar/Frame");
        progress = Image(Filling("Fill", bar.Transform), Orange, "Bar/FillOrange");
        // Set after the Image call, which picks a sliced or simple type from the sprite; the fill
        // amount needs the filled type.
        progress.ImageType = ImageType.Filled;
        progress.FillMethod = FillMethod.Horizontal;

        RectTransform close = Element("Close", root, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-110f, -110f), new Vector2(140f, 150f));
        Image(close, Color.White, "Button/RoundRed", raycast: true);
        Image(Element("Icon", close.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 6f), new Vector2(80f, 80f)), Color.White, "Icon/Close");
        close.GameObject.AddComponent<Button>().OnClick.AddListener(() => shown?.Close());
        closeButton = close.GameObject;
        content.SetActive(false);
    }

    protected internal override void LateUpdate()
    {
        AdPlayback? playback = network?.CurrentPlayback;
        // Compared by reference, as each show makes a new playback: a second advertisement from
        // the same ad unit still resets the screen.
        if (!ReferenceEquals(playback, shown))
        {
            Show(playback);
        }

        if (playback is null)
        {
            return;
        }

        // Texts change once a second, so a frame with an advertisement open makes no new strings between.
        int seconds = (int)System.MathF.Ceiling(playback.RemainingSeconds);
        // Rounded up, so 5.2 seconds left reads as 6 and zero appears only when the countdown has
        // really finished, the moment a reward counts as earned.
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            // A rewarded advertisement may become closable before its countdown ends: with the
            // default 6 and 2 seconds, the button appears while the text still reads "Reward in 4
            // s", and closing then forfeits the reward.
            countdown!.Value = playback.Format == AdFormat.Rewarded
                ? seconds > 0 ? string.Format(CultureInfo.InvariantCulture, "Reward in {0} s", seconds) : "Reward earned!"
                : seconds > 0 ? string.Format(CultureInfo.InvariantCulture, "Close in {0} s", seconds) : string.Empty;
        }

        // A countdown of zero counts as complete, which avoids dividing by zero; otherwise 1.5 of
        // 6 seconds fills a quarter.
        progress!.FillAmount = playback.CountdownSeconds > 0f ? playback.Elapsed / playback.CountdownSeconds : 1f;
        if (playback.CanClose != shownClosable)
        {
            shownClosable = playback.CanClose;
            closeButton!.SetActive(shownClosable);
        }
    }

    /// <summary>
    /// Resets the remembered values together with the button, so that the rest of the same
    /// LateUpdate writes the new countdown and shows the button again if closing is already
    /// allowed.
    /// </summary>
    private void Show(AdPlayback? playback)
    {
        shown = playback;
        shownSeconds = -1;
        shownClosable = false;
        closeButton!.SetActive(false);
        content!.SetActive(playback is not null);
        if (playback is null)
        {
            return;
        }

        title!.Value = playback.Creative.Title;
        tagline!.Value = playback.Creative.Tagline;
        icon!.Sprite = playback.Creative.IconPath is { } path ? Sprite(path) : null;
        // An image without a sprite would be drawn as a white block, so it is made transparent
        // instead.
        icon.Color = icon.Sprite is null ? Color.Clear : Color.White;
        // The fill's parent is the bar's frame, so this hides the whole bar for anything but a
        // rewarded advertisement.
        progress!.GameObject.Transform.Parent!.GameObject.SetActive(playback.Format == AdFormat.Rewarded);
    }
}
