/*
 * Sells one property's next level and keeps the level, price and look of its button up to date. A
 * press goes to TryUpgrade, which pays by coins or by advertisement according to the current
 * style, and both ways meet in UpgradeSuccess, which raises the level, plays the effects and
 * refreshes the texts. RefreshInfos stores the price that the purchase and
 * RefreshInteractableStatus both compare with the player's coins. While open, the button also
 * listens for coin changes, so earning or spending elsewhere updates whether it can be pressed.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering.Particles;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;
using Game.Advertisement;
using Game.GameEvent;
using Game.GameSystem;
using Game.ReportEvent;
using Game.Sound;
using Game.Utility;

namespace Game.UI.Form;

/// <summary>One upgrade of the truck on the start screen: buys the next level with coins, or for a rewarded advertisement.</summary>
public sealed class UpgradeButton : StaticUIElement
{
    public const int UpgradeSoundId = 3;

    [SerializeField]
    private Button? button;

    // Drawn gray together when the button cannot be used.
    [SerializeField]
    private Graphic?[]? graphics;

    /// <summary>
    /// Chooses which level is read, priced and raised; a value that RefreshInfos has no case for
    /// throws there.
    /// </summary>
    [SerializeField]
    private PlayerPropertyType propertyType;

    [SerializeField]
    private Text? levelText;

    [SerializeField]
    private Text? priceText;

    [SerializeField]
    private Text? upgradeHintText;

    [SerializeField]
    private RectTransform? upgradeHintStartPoint;

    [SerializeField]
    private RectTransform? upgradeHintEndPoint;

    /// <summary>
    /// Seconds for both the hint's movement and its fade, which run together.
    /// </summary>
    [SerializeField]
    private float upgradeHintTextPopUpDuration = 1f;

    [SerializeField]
    private ParticleSystem[]? upgradeFxs;

    [SerializeField]
    private List<GameObject> upgradeByCoinStyleObjects = [];

    [SerializeField]
    private List<GameObject> upgradeByAdStyleObjects = [];

    /// <summary>
    /// Set by RefreshInfos from the level, and charged as it stands by TryUpgrade.
    /// </summary>
    private int currentUpgradePrice;
    private Style currentStyle;

    public enum Style
    {
        UpgradeByCoin = 0,
        UpgradeByAd = 1,
    }

    public int CurrentUpgradePrice => currentUpgradePrice;

    public Style CurrentStyle => currentStyle;

    public PlayerPropertyType PropertyType => propertyType;

    public Button? Button => button;

    public string LevelText => levelText?.Value ?? string.Empty;

    public string PriceText => priceText?.Value ?? string.Empty;

    /// <summary>The price of the level after <paramref name="level"/>: 75 at level 1, then 100 more a level.</summary>
    public static int PriceAtLevel(int level) => level * 100 - 25;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        upgradeFxs.DisablePlayOnAwake();
        button?.OnClick.AddListener(TryUpgrade);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (upgradeFxs is not null)
        {
            foreach (ParticleSystem fx in upgradeFxs)
            {
                fx.StopAndClear();
            }
        }

        // The hint stays enabled but transparent until PopHint turns it white.
        if (upgradeHintText is not null)
        {
            upgradeHintText.Color = CommonUtility.WhiteClearColor;
        }

        // The price has to be set first, because the interactable check compares the coins with
        // it.
        RefreshInfos();
        RefreshInteractableStatus();
        Framework.EventComponent?.Subscribe(GameEventID.OnCoinCountChanged, OnCoinCountChanged);
        currentStyle = Style.UpgradeByCoin;
        upgradeByCoinStyleObjects.SetActive(true);
        upgradeByAdStyleObjects.SetActive(false);
    }

    public override void OnClose()
    {
        base.OnClose();
        Framework.EventComponent?.Unsubscribe(GameEventID.OnCoinCountChanged, OnCoinCountChanged);
    }

    /// <summary>
    /// Swaps the two groups of objects only when the style really changes, but rechecks usability
    /// on every call.
    /// </summary>
    public void ChangeStyle(Style newStyle)
    {
        if (newStyle != currentStyle)
        {
            currentStyle = newStyle;
            switch (newStyle)
            {
                case Style.UpgradeByAd:
                    upgradeByAdStyleObjects.SetActive(true);
                    upgradeByCoinStyleObjects.SetActive(false);
                    break;
                case Style.UpgradeByCoin:
                    upgradeByCoinStyleObjects.SetActive(true);
                    upgradeByAdStyleObjects.SetActive(false);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(newStyle), newStyle, null);
            }
        }

        RefreshInteractableStatus();
    }

    public void TryUpgrade()
    {
        if (GameDataSystem.Get() is not { } data)
        {
            return;
        }

        if (currentStyle == Style.UpgradeByAd)
        {
            // With no advertisement ready the press does nothing, and no coins are taken in its
            // place.
            if (AdvertisementSystem.Get() is not { } advertisement || !advertisement.CanShowReward())
            {
                return;
            }

            advertisement.ShowReward(success =>
            {
                // An advertisement that does not succeed leaves the level as it was.
                if (success)
                {
                    UpgradeSuccess();
                    ReportEventSystem.Get()?.ReportRewardAdClose(RewardAdLocate.PropertyUpgrade);
                }
            });
            return;
        }

        // Having exactly the price is enough. At level 2 the price is 175, so 200 coins leave 25,
        // and UpgradeSuccess then moves the price on to 275. The charge comes first because that
        // refresh overwrites currentUpgradePrice.
        if (data.CoinCount >= currentUpgradePrice)
        {
            data.IncreaseCoin(-currentUpgradePrice);
            UpgradeSuccess();
        }
    }

    private void UpgradeSuccess()
    {
        GameDataSystem.Get()?.IncreasePropertyLevel(propertyType);
        ReportEventSystem.Get()?.ReportPropertyUpgrade();
        PopHint();
        if (upgradeFxs is not null)
        {
            foreach (ParticleSystem fx in upgradeFxs)
            {
                fx.Play();
            }
        }

        SoundUtility.PlaySound(UpgradeSoundId);
        RefreshInfos();
    }

    private void PopHint()
    {
        if (upgradeHintText is null || upgradeHintStartPoint is null || upgradeHintEndPoint is null)
        {
            return;
        }

        // Stops a hint still running from an earlier upgrade, so two sequences do not pull at the
        // same text; the kill finds it through the target set on the sequence below.
        Tween.Kill(upgradeHintText);
        RectTransform? hint = upgradeHintText.GetComponent<RectTransform>();
        if (hint is null)
        {
            return;
        }

        // The hint and its points share their anchors, so their anchored positions place them alike.
        hint.AnchoredPosition = upgradeHintStartPoint.AnchoredPosition;
        upgradeHintText.Color = Color.White;
        // Join starts the fade together with the move, so the hint turns fully transparent just as
        // it reaches the end point.
        Tween.Sequence()
            .Append(hint.TweenAnchoredPosition(upgradeHintEndPoint.AnchoredPosition, upgradeHintTextPopUpDuration))
            .Join(upgradeHintText.TweenColor(CommonUtility.WhiteClearColor, upgradeHintTextPopUpDuration))
            .SetTarget(upgradeHintText);
    }

    private void RefreshInfos()
    {
        // Without game data the texts and the stored price keep their last values.
        if (GameDataSystem.Get() is not { } data)
        {
            return;
        }

        int level = propertyType switch
        {
            PlayerPropertyType.Fuel => data.FuelLevel,
            PlayerPropertyType.Power => data.PowerLevel,
            PlayerPropertyType.Earning => data.EarningLevel,
            _ => throw new ArgumentOutOfRangeException(nameof(propertyType), propertyType, null),
        };
        if (levelText is not null)
        {
            levelText.Value = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", level);
        }

        currentUpgradePrice = PriceAtLevel(level);
        if (priceText is not null)
        {
            priceText.Value = string.Format(CultureInfo.InvariantCulture, "${0}", currentUpgradePrice);
        }
    }

    private void RefreshInteractableStatus()
    {
        // Missing game data counts as 0 coins. In the coin style 174 coins against a price of 175
        // turn the button off and gray, while the advertisement style keeps it usable whatever the
        // coins.
        int coins = GameDataSystem.Get()?.CoinCount ?? 0;
        bool usable = coins >= currentUpgradePrice || currentStyle == Style.UpgradeByAd;
        if (button is not null)
        {
            button.Interactable = usable;
        }

        UIUtility.SetGray(graphics, !usable);
    }

    private void OnCoinCountChanged(object? sender, Cargoline.Platform.AppFramework.BaseEventArgs e) => RefreshInteractableStatus();
}
