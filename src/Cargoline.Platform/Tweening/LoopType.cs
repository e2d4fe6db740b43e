namespace Cargoline.Platform.Tweening;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart,

    /// <summary>Play back to the start, then forwards again.</summary>
    Yoyo,

    /// <summary>Continue from the end value by the same change each loop.</summary>
    Incremental,
}
