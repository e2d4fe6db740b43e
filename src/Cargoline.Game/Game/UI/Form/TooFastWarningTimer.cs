namespace Game.UI.Form;

/// <summary>The too-fast warning's timing: it shows at once in danger and stays a minimum time after the danger ends.</summary>
public sealed class TooFastWarningTimer
{
    private float hideTooFastWarningTimer;

    public bool IsShown { get; private set; }

    /// <summary>Advances one frame of <paramref name="deltaTime"/> seconds and returns whether the warning shows.</summary>
    public bool Update(bool inDanger, float minWarningDuration, float deltaTime)
    {
        if (inDanger)
        {
            IsShown = true;
            hideTooFastWarningTimer = minWarningDuration;
        }
        else if (IsShown)
        {
            hideTooFastWarningTimer -= deltaTime;
            if (hideTooFastWarningTimer <= 0f)
            {
                IsShown = false;
            }
        }

        return IsShown;
    }

    public void Hide()
    {
        IsShown = false;
        hideTooFastWarningTimer = 0f;
    }

    /// <summary>In danger: fast enough to roll over soon while the player throttles with fuel left.</summary>
    public static bool IsInDanger(float speedPercentToRollOver, float rollOverWarningSpeedPercent, bool isTouching, bool haveFuelRemained) =>
        speedPercentToRollOver >= rollOverWarningSpeedPercent && isTouching && haveFuelRemained;
}
