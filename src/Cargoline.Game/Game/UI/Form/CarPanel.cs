using System;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;
using Game.GameSystem;
using Game.Utility;
using Table;

namespace Game.UI.Form;

/// <summary>
/// One row of the choose-car list: a truck's name, icon and ratings, with a choose button for a truck the player
/// owns and a try button for a locked one. Rows are reused as the list scrolls, so the row owns its icon and
/// gives it back, or cancels its load, whenever it stops showing a truck.
/// </summary>
public sealed class CarPanel : Behaviour, ScrollListEnhancement.IItem
{
    public const float IconFadeDuration = 0.3f;
    public const float BarFillDuration = 0.5f;

    [SerializeField]
    private RectTransform? rootTransform;

    [SerializeField]
    private Text? nameText;

    [SerializeField]
    private Image? iconImage;

    [SerializeField]
    private Image? energyBarImage;

    [SerializeField]
    private Image? balanceBarImage;

    [SerializeField]
    private Button? chooseButton;

    [SerializeField]
    private Button? tryButton;

    // Shown on the row of the truck in use.
    [SerializeField]
    private GameObject? inUseObject;

    // The countdown of a locked truck that unlocks next; other locked trucks show only their try button.
    [SerializeField]
    private Text? unlockCountdownText;

    private CarTable.Value? carValue;
    private Sprite? loadedCarHeadSprite;
    private int? loadingSpriteId;
    private Action<CarPanel>? onChooseCarButtonClicked;
    private Action<CarPanel>? onTryButtonClicked;
    private float countdownTimer;

    public RectTransform RootRectTransform => rootTransform ?? GetComponent<RectTransform>()!;

    /// <summary>The truck shown, or null while the row shows none.</summary>
    public CarTable.Value? CarValue => carValue;

    public Image? IconImage => iconImage;

    public Image? EnergyBarImage => energyBarImage;

    public Image? BalanceBarImage => balanceBarImage;

    public Button? ChooseButton => chooseButton;

    public Button? TryButton => tryButton;

    public int? LoadingSpriteId => loadingSpriteId;

    public bool ShowsInUse => inUseObject is { ActiveSelf: true };

    public bool ShowsCountdown => unlockCountdownText is { GameObject.ActiveSelf: true };

    public string UnlockCountdownText => unlockCountdownText?.Value ?? string.Empty;

    public void BindCallbacks(Action<CarPanel>? onChooseClicked, Action<CarPanel>? onTryClicked)
    {
        onChooseCarButtonClicked = onChooseClicked;
        onTryButtonClicked = onTryClicked;
    }

    /// <summary>Shows the truck of <paramref name="row"/>; the same truck again keeps its icon load and bar animation running.</summary>
    public void RefreshContent(CarTable.Value row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (carValue?.Id == row.Id)
        {
            RefreshStatus();
            return;
        }

        Release();
        carValue = row;
        if (nameText is not null)
        {
            nameText.Value = row.Name;
        }

        if (iconImage is not null)
        {
            Tween.Kill(iconImage);
            iconImage.SetAlpha(0f);
        }

        loadingSpriteId = ResourceUtility.LoadSprite("CarHeadIcon/" + row.HeadIcon, OnIconLoaded);
        FillBar(energyBarImage, row.EnergyProperty);
        FillBar(balanceBarImage, row.BalanceProperty);
        RefreshStatus();
    }

    /// <summary>Stops showing a truck: a pending icon load is cancelled and a loaded icon given back.</summary>
    public void Release()
    {
        if (loadingSpriteId is int id)
        {
            ResourceUtility.TryStopLoadingResource(id);
            loadingSpriteId = null;
        }

        if (loadedCarHeadSprite is not null)
        {
            if (iconImage is not null && iconImage.Sprite == loadedCarHeadSprite)
            {
                iconImage.Sprite = null;
            }

            ResourceUtility.UnLoadAsset(loadedCarHeadSprite);
            loadedCarHeadSprite = null;
        }

        carValue = null;
    }

    protected override void Awake()
    {
        chooseButton?.OnClick.AddListener(() => onChooseCarButtonClicked?.Invoke(this));
        tryButton?.OnClick.AddListener(() => onTryButtonClicked?.Invoke(this));
    }

    protected override void Update()
    {
        countdownTimer += Time.DeltaTime;
        if (countdownTimer >= 1f && ShowsCountdown)
        {
            countdownTimer = 0f;
            RefreshCountdown();
        }
    }

    protected override void OnDestroy() => Release();

    private void OnIconLoaded(Sprite? sprite)
    {
        loadingSpriteId = null;
        if (sprite is null)
        {
            return;
        }

        loadedCarHeadSprite = sprite;
        if (iconImage is not null)
        {
            iconImage.Sprite = sprite;
            iconImage.TweenAlpha(1f, IconFadeDuration);
        }
    }

    // Whether the truck can be chosen or only tried, and the marks of the truck in use and of the next unlock.
    private void RefreshStatus()
    {
        if (carValue is null)
        {
            return;
        }

        GameDataSystem? data = GameDataSystem.Get();
        bool unlocked = data?.IsCarUnlocked(carValue.Id) ?? false;
        chooseButton?.GameObject.SetActive(unlocked);
        tryButton?.GameObject.SetActive(!unlocked);
        int inUse = GameUtility.GetCurrentTryingCar(out int trying) ? trying : data?.CurrentCarId ?? 0;
        inUseObject?.SetActive(inUse == carValue.Id);
        bool unlocksNext = !unlocked && UnlockCarSystem.Get() is { ThereIsNextCarWaitingForUnlock: true } unlock && unlock.NextUnlockCarId == carValue.Id;
        unlockCountdownText?.GameObject.SetActive(unlocksNext);
        countdownTimer = 0f;
        RefreshCountdown();
    }

    private void RefreshCountdown()
    {
        if (unlockCountdownText is not null && unlockCountdownText.GameObject.ActiveSelf && UnlockCarSystem.Get() is { } unlock)
        {
            unlockCountdownText.Value = ChangeCarPanel.FormatCountdown(unlock.NextCarUnlockRemainedSeconds);
        }
    }

    private static void FillBar(Image? bar, float fill)
    {
        if (bar is null)
        {
            return;
        }

        Tween.Kill(bar);
        bar.FillAmount = 0f;
        bar.TweenFillAmount(fill, BarFillDuration).SetEase(Ease.OutCubic);
    }
}
