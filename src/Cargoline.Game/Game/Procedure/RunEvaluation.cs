namespace Game.Procedure;

/// <summary>A finished run as its evaluation sees it: the level played, how it ended, and the coins it paid once they are credited.</summary>
public sealed class RunEvaluation(int level, LevelCompleteStatus outcome)
{
    public int Level { get; } = level;

    public LevelCompleteStatus Outcome { get; } = outcome;

    /// <summary>True once the evaluation has credited the run's reward.</summary>
    public bool IsCredited { get; private set; }

    /// <summary>The coins credited: the plain reward, or the multiplied one after a watched advertisement; 0 until credited.</summary>
    public int CreditedCoins { get; private set; }

    public bool WatchedRewardAd { get; private set; }

    internal void Credit(int coins, bool watchedRewardAd)
    {
        IsCredited = true;
        CreditedCoins = coins;
        WatchedRewardAd = watchedRewardAd;
    }
}
