using System;
using Game.GameSystem;
using Game.Procedure;

namespace Game.UI.Form;

/// <summary>
/// What the evaluation form is opened with: the run's outcome and reward, the cargo unlock progress, and the
/// way back to the run's evaluation. The reward is credited through <see cref="TryCredit"/>, which pays it once:
/// a second press that slips past the input block pays nothing.
/// </summary>
public sealed class EvaluationFormOpenParameter
{
    private bool credited;

    public int rewardCoinCount;
    public LevelCompleteStatus levelCompleteStatus;
    public int unlockCargoId;
    public int oldCargoUnlockProgress;
    public int newCargoUnlockProgress;

    /// <summary>Hears whether the player watched a rewarded advertisement, once the reward has been credited.</summary>
    public Action<bool>? onComplete;

    /// <summary>True once the run's reward has been credited.</summary>
    public bool IsCredited => credited;

    /// <summary>The coins the one credit paid; 0 before it.</summary>
    public int CreditedCoinCount { get; private set; }

    /// <summary>
    /// Credits <paramref name="coinCount"/> coins and reports the evaluation complete, the first time only;
    /// false, with nothing credited, on every later call.
    /// </summary>
    public bool TryCredit(int coinCount, bool isWatchedRewardAd)
    {
        if (credited)
        {
            return false;
        }

        credited = true;
        CreditedCoinCount = Math.Max(0, coinCount);
        if (coinCount > 0)
        {
            GameDataSystem.Get()?.IncreaseCoin(coinCount);
        }

        onComplete?.Invoke(isWatchedRewardAd);
        return true;
    }
}
