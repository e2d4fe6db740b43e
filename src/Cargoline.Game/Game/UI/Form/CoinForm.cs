using System;
using System.Globalization;
using System.Numerics;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;
using Game.GameEvent;
using Game.GameSystem;
using Game.Sound;

namespace Game.UI.Form;

/// <summary>The coin counter, open in play and between runs: it pops when the count changes and flies coin bursts into itself.</summary>
public sealed class CoinForm : GameUIFormLogic
{
    public const int CoinSoundId = 0;

    [SerializeField]
    private Text? coinCountText;

    [SerializeField]
    private float scaleDownWhenCoinCountChanged = 0.5f;

    [SerializeField]
    private float scaleDurationWhenCoinCountChanged = 0.4f;

    [SerializeField]
    private RectTransform? burstCoinTemplate;

    [SerializeField]
    private RectTransform? burstCoinEndPoint;

    [SerializeField]
    private int burstCoinCount = 10;

    [SerializeField]
    private float burstCoinAnimTime = 0.7f;

    [SerializeField]
    private float burstCoinSpawnInterval = 0.05f;

    [SerializeField]
    private float burstCoinStartSpawnRange = 1f;

    [SerializeField]
    private float burstCoinStartControlPointRange = 2f;

    [SerializeField]
    private float burstCoinEndRange = 1f;

    [SerializeField]
    private float burstCoinEndControlPointRange = 2f;

    private BurstItemAnimator? burstCoinAnimator;

    public string CoinCountText => coinCountText?.Value ?? string.Empty;

    public BurstItemAnimator? BurstCoinAnimator => burstCoinAnimator;

    /// <summary>How long a burst of this form lasts, from the press to the credit.</summary>
    public float BurstDuration => BurstItemAnimator.BurstDuration(burstCoinCount, burstCoinAnimTime, burstCoinSpawnInterval);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (burstCoinTemplate is not null)
        {
            burstCoinAnimator = new BurstItemAnimator(burstCoinTemplate);
        }
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SetCount(GameDataSystem.Get()?.CoinCount ?? 0);
        Framework.EventComponent?.Subscribe(GameEventID.OnCoinCountChanged, OnCoinCountChanged);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Framework.EventComponent?.Unsubscribe(GameEventID.OnCoinCountChanged, OnCoinCountChanged);
    }

    /// <summary>
    /// Flies a burst of coins from <paramref name="burstPoint"/> (world) to the counter and credits
    /// <paramref name="coinCount"/> coins when it has landed. A burst still flying is credited at once first.
    /// </summary>
    public void BurstCoinAndGain(int coinCount, Vector3 burstPoint, Action? onComplete)
    {
        if (coinCount <= 0)
        {
            onComplete?.Invoke();
            return;
        }

        SoundUtility.PlaySound(CoinSoundId);
        FlyCoins(burstPoint, () => Gain(coinCount, onComplete));
    }

    /// <summary>Flies a burst of coin items from <paramref name="burstPoint"/> (world) to the counter, then calls <paramref name="onLanded"/>.</summary>
    public void FlyCoins(Vector3 burstPoint, Action? onLanded)
    {
        if (burstCoinAnimator is null || burstCoinEndPoint is null)
        {
            onLanded?.Invoke();
            return;
        }

        // Cutting a burst short must not lose what it carries: it lands now, with its completion.
        if (!burstCoinAnimator.IsAnimationComplete)
        {
            burstCoinAnimator.Complete(true);
        }

        burstCoinAnimator.PlayAnimation(burstCoinCount, burstPoint, burstCoinStartSpawnRange, burstCoinStartControlPointRange,
            burstCoinEndPoint.Transform.Position, burstCoinEndRange, burstCoinEndControlPointRange, burstCoinAnimTime,
            burstCoinSpawnInterval, onLanded, null);
    }

    private static void Gain(int coinCount, Action? onComplete)
    {
        GameDataSystem.Get()?.IncreaseCoin(coinCount);
        onComplete?.Invoke();
    }

    private void OnCoinCountChanged(object? sender, BaseEventArgs e)
    {
        if (e is not OnCoinCountChangedEventArgs changed || coinCountText is null)
        {
            return;
        }

        SetCount(changed.CurrentCoinCount);
        Tween.Kill(coinCountText.Transform);
        coinCountText.Transform.LocalScale = new Vector3(scaleDownWhenCoinCountChanged);
        coinCountText.Transform.TweenLocalScale(1f, scaleDurationWhenCoinCountChanged).SetEase(Ease.OutBack);
    }

    private void SetCount(int count)
    {
        if (coinCountText is not null)
        {
            coinCountText.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
