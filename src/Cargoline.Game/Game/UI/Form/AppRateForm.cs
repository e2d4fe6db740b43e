/*
 * Collects a rating by click and sends only high ones on to the store. Click listeners are
 * attached once in OnInit, while each OnOpen clears the rating and marks the form as shown in the
 * game data. A star click only stores the count and recolours the row. Submit later reads that
 * count to decide on the store page, and both it and cancel end by closing the form.
 */
using System.Collections.Generic;
using System.Globalization;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Services;
using Cargoline.Platform.UI;
using Cargoline.Platform.UI.Events;
using Game.GameSystem;
using Game.Setting;
using Game.Utility;

namespace Game.UI.Form;

/// <summary>Asks once for a star rating; four or five stars go on to the store's review page.</summary>
public sealed class AppRateForm : GameUIFormLogic
{
    public const int StarCount = 5;
    public const float PopDuration = 0.3f;

    [SerializeField]
    private RectTransform? windowRoot;

    [SerializeField]
    private List<Image> starImages = [];

    [SerializeField]
    private Text? submitText;

    [SerializeField]
    private Text? cancelText;

    [SerializeField]
    private Color deActiveStarColor = new(0.8f, 0.8f, 0.8f);

    [SerializeField]
    private Color activeStarColor = new(1f, 0.74f, 0.18f);

    private int currentActiveStarCount;

    public int CurrentActiveStarCount => currentActiveStarCount;

    public IReadOnlyList<Image> StarImages => starImages;

    public Text? SubmitText => submitText;

    public Text? CancelText => cancelText;

    /// <summary>The store's write-review page of this game, from the report setting's store app id.</summary>
    public static string StoreReviewAddress() => string.Format(
        CultureInfo.InvariantCulture,
        "https://apps.apple.com/cn/app/id{0}?mt=8&action=write-review",
        SettingUtility.ReportSetting?.AttributionIosAppId ?? string.Empty);

    /// <exception cref="GameLogicException">The template does not hold exactly five stars.</exception>
    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Checked before any listener is attached, so a template with the wrong number of stars
        // fails here and not as a rating that can't be reached.
        if (starImages.Count != StarCount)
        {
            throw new GameLogicException(string.Format(CultureInfo.InvariantCulture, "评价窗口的星星数量不正确： {0}", starImages.Count));
        }

        for (int i = 0; i < starImages.Count; i++)
        {
            // Each handler needs its own copy: a for loop has one shared i, which is 5 once the
            // loop ends. The star at index 2 thus keeps 3.
            int count = i + 1;
            UIUtility.AddEventListener(starImages[i].GameObject, EventTriggerType.PointerClick, _ => SetActiveStarCount(count));
        }

        if (cancelText is not null)
        {
            UIUtility.AddEventListener(cancelText.GameObject, EventTriggerType.PointerClick, _ => CloseSelf());
        }

        if (submitText is not null)
        {
            UIUtility.AddEventListener(submitText.GameObject, EventTriggerType.PointerClick, _ => Submit());
        }
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // A rating left from an earlier opening would otherwise still be lit and could be
        // submitted.
        SetActiveStarCount(0);
        WindowPop.PopIn(windowRoot, PopDuration);

        if (GameDataSystem.Get() is { } data)
        {
            // Set on opening, so cancelling counts as shown just as submitting does.
            data.IsAppRateFormShowed = true;
        }
    }

    public void SetActiveStarCount(int count)
    {
        currentActiveStarCount = count;
        for (int i = 0; i < starImages.Count; i++)
        {
            // Stars fill from the left: a count of 3 lights indexes 0 to 2 and greys 3 and 4.
            starImages[i].Color = i < count ? activeStarColor : deActiveStarColor;
        }
    }

    /// <summary>Opens this game's review page in the store.</summary>
    public void OpenStoreLink() => StoreLink.Open(StoreReviewAddress());

    private void Submit()
    {
        // Three stars or fewer, including none chosen, just close the form; the rating itself is
        // not stored or sent.
        if (currentActiveStarCount > 3)
        {
            OpenStoreLink();
        }

        CloseSelf();
    }
}
