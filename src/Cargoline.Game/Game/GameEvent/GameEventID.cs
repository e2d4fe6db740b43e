/*
 * Numbers the global events when the type is initialised; the record classes return these values
 * from Id, and EventPool looks handlers up by them.
 */
namespace Game.GameEvent;

/// <summary>Ids of the global game events; each takes the next value of the counter, in declaration order.</summary>
public static class GameEventID
{
    /// <summary>
    /// Must stay above the ids: static initialisers run in textual order, so further down it would
    /// still be 0 when they are computed.
    /// </summary>
    private static int id = 1;

    public static readonly int OnFormOpened = id++;
    public static readonly int OnFormClosed = id++;
    public static readonly int OnPlayerTouchDown = id++;
    public static readonly int OnPlayerTouchUp = id++;
    public static readonly int OnCarFullyStopAtTerminalStation = id++;
    public static readonly int OnCarReachFinishLine = id++;
    public static readonly int OnCarStartRollOver = id++;
    public static readonly int OnCarCompleteRollOver = id++;
    public static readonly int OnGameStatuesChanged = id++;
    public static readonly int OnFuelRunOut = id++;
    public static readonly int OnCoinCountChanged = id++;
    public static readonly int OnNewCarUnlocked = id++;
    public static readonly int OnGameFocusChanged = id++;
    public static readonly int OnPropertyUpgrade = id++;
    public static readonly int OnRewardAdvertisementLoaded = id++;
    public static readonly int OnSoundStatusChanged = id++;
    /// <summary>
    /// Gets 17, as OnFormOpened gets 1. Inserting an id higher up shifts all those after it.
    /// </summary>
    public static readonly int OnChangeCar = id++;
}
