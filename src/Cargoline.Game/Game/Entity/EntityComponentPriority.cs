namespace Game.Entity;

/// <summary>Tick priorities of the entity components: a lower value ticks earlier within one entity.</summary>
public static class EntityComponentPriority
{
    private static int priority;

    public static readonly int CarPlayerControlReceiver = priority++;
    public static readonly int CarRoadDetector = priority++;
    public static readonly int CarSpeedUpdater = priority++;

    /// <summary>The default of every component that states no priority.</summary>
    public static readonly int Common = priority++;

    /// <summary>Moves the towed cars after the head has moved.</summary>
    public static readonly int CarContainerTruckController = priority++;
}
