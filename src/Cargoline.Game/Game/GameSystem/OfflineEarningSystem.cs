using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework;
using Game.GameEvent;
using Game.Procedure;
using Game.Setting;
using Game.UI;
using Game.UI.Form;
using Game.Utility;

namespace Game.GameSystem;

/// <summary>
/// Pays coins for the time the game was away, closed or in the background, offering each payout through the
/// offline-earning form once the game waits on the start screen.
/// </summary>
public sealed class OfflineEarningSystem : SystemBase
{
    private readonly Queue<int> offlineEarningCoinCountQueue = new();
    private readonly EventHandler<BaseEventArgs> onGameFocusChanged;

    public OfflineEarningSystem()
    {
        onGameFocusChanged = OnGameFocusChanged;
    }

    public override int ID => SystemID.OfflineEarningSystem;

    /// <summary>Payouts not yet offered, oldest first.</summary>
    public IReadOnlyCollection<int> PendingCoinCounts => offlineEarningCoinCountQueue;

    public static OfflineEarningSystem? Get() => SystemEntry.GetSystem(SystemID.OfflineEarningSystem) as OfflineEarningSystem;

    /// <summary>The coins an absence of <paramref name="awaySeconds"/> pays: nothing under the minimum, one minute less than the whole minutes away, up to the cap.</summary>
    public static int CalculateCoins(double awaySeconds, int earningLevel, GameSetting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        float away = (float)Math.Clamp(awaySeconds, 0d, setting.OfflineEarningMaxOfflineSeconds);
        int minutes = (int)MathF.Floor(away / 60f);
        return away >= setting.OfflineEarningAvailableMinOfflineSeconds ? Math.Max(0, (earningLevel + 10) * (minutes - 1)) : 0;
    }

    public override void OnAdd()
    {
        base.OnAdd();
        CheckOfflineEarning();
        Framework.EventComponent?.Subscribe(GameEventID.OnGameFocusChanged, onGameFocusChanged);
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        if (offlineEarningCoinCountQueue.Count > 0 && GameUtility.CurrentGameStatus == GameStatus.Ready)
        {
            UIUtility.OpenFormInQueue(FormType.OfflineEarningForm, new OfflineEarningFormOpenParameter { coinCount = offlineEarningCoinCountQueue.Dequeue() });
        }
    }

    public override void OnRemove()
    {
        base.OnRemove();
        Framework.EventComponent?.Unsubscribe(GameEventID.OnGameFocusChanged, onGameFocusChanged);
    }

    /// <summary>Queues the payout for the absence since the game last lost focus; the leave time itself moves at the next focus loss.</summary>
    public void CheckOfflineEarning()
    {
        GameDataSystem data = GameDataSystem.Get() ?? throw new GameLogicException("OfflineEarningSystem needs GameDataSystem");
        GameSetting setting = SettingUtility.GameSetting ?? throw new GameLogicException("OfflineEarningSystem needs the game settings");
        int coins = CalculateCoins(CommonUtility.UtcNow - data.LastLeaveGameUtcTime, data.EarningLevel, setting);
        if (coins != 0)
        {
            offlineEarningCoinCountQueue.Enqueue(coins);
        }
    }

    private void OnGameFocusChanged(object? sender, BaseEventArgs e)
    {
        if (((OnGameFocusChangedEventArgs)e).IsFocused)
        {
            CheckOfflineEarning();
        }
    }
}
