namespace Game.Level;

/// <summary>Which tutorial a trigger opens.</summary>
public enum TutorialStep
{
    ReleaseTap = 0,
    TapAndHold = 1,
}
