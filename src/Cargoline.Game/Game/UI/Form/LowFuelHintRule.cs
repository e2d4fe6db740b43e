namespace Game.UI.Form;

/// <summary>When the HUD's low-fuel state turns on or off for a fuel fraction.</summary>
public static class LowFuelHintRule
{
    public enum Change
    {
        None,
        TurnOn,
        TurnOff,
    }

    /// <summary>Low is at or below the hint fraction but not empty: an empty tank shows no hint.</summary>
    public static Change Next(bool isLow, float fuelRemainedPercent, float lowFuelHintPercent)
    {
        if (fuelRemainedPercent > 0f && fuelRemainedPercent <= lowFuelHintPercent)
        {
            return isLow ? Change.None : Change.TurnOn;
        }

        return isLow ? Change.TurnOff : Change.None;
    }
}
