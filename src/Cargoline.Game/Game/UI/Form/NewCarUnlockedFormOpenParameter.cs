namespace Game.UI.Form;

/// <summary>What the new-car-unlocked form is opened with: the truck that has just unlocked.</summary>
public sealed record NewCarUnlockedFormOpenParameter
{
    public int carId;
}
