/*
 * Gives each kind of entity component an integer, which a component returns as its ID and which
 * siblings pass to the owner to find, test for or remove it. The numbers come from one shared
 * counter that runs while the class initialises, so a field's position in the list decides its
 * value. Inserting, removing or reordering a field shifts the value of those after it.
 */
namespace Game.Entity;

/// <summary>
/// Kind ids of the entity components; each takes the next value of the counter, in declaration order. The
/// values are fixed: CarHeadCargoPointPicker, ContainerCarProperty, CargoMoveIntoContainerCar,
/// CargoMoveIntoTerminalStation and CarHeadThrottleByKeyboard have no component but keep their places.
/// </summary>
public static class EntityComponentID
{
    /// <summary>
    /// Must stay above the ids, because static initialisers run in textual order: declared last, it
    /// would still be 0 when the ids read it, and they would start at 0.
    /// </summary>
    private static int id = 1;

    /// <summary>
    /// Gets 1, since the postfix increment hands out the old value first. The fields are readonly
    /// rather than const, so they cannot serve as case labels.
    /// </summary>
    public static readonly int CarHeadMovementOnRoad = id++;
    public static readonly int CarPlayerControlReceiver = id++;
    public static readonly int CarRoadInfoUpdater = id++;
    public static readonly int CarHeadProperties = id++;
    public static readonly int CarSpeedUpdater = id++;
    public static readonly int CarWheelController = id++;
    public static readonly int CarRollController = id++;
    public static readonly int CarContainerTruckController = id++;
    public static readonly int CarContainerHookTool = id++;
    public static readonly int CarRollOverDetector = id++;
    public static readonly int ContainerCarCargoLoader = id++;
    /// <summary>
    /// Holds 12; without it CarFinishLineDetector would drop from 14 to 13, and the later ids with
    /// it.
    /// </summary>
    public static readonly int CarHeadCargoPointPicker = id++;
    public static readonly int ContainerCarProperty = id++;
    public static readonly int CarFinishLineDetector = id++;
    public static readonly int CarFinishSpeedUpdater = id++;
    public static readonly int CarHeadFuelHandler = id++;
    public static readonly int CargoMoveIntoContainerCar = id++;
    public static readonly int CargoMoveIntoTerminalStation = id++;
    public static readonly int CarCargoLoadAtStartStation = id++;
    public static readonly int CarCargoUnloadAtTerminalStation = id++;
    public static readonly int CarHeadRollOverHandler = id++;
    public static readonly int CarHeadRollOveredFlag = id++;
    public static readonly int ContainerCarRollOverHandler = id++;
    public static readonly int CarHeadThrottleSmokeFX = id++;
    public static readonly int CarFrictionSparkFxHandler = id++;
    public static readonly int CarCollideFxHandler = id++;
    public static readonly int CarEngineSmokeFxHandler = id++;
    public static readonly int CarBrakeToStop = id++;
    public static readonly int ContainerCarCargoPhysicHandler = id++;
    public static readonly int PlayerControlRecorder = id++;
    public static readonly int TutorialTriggerDetector = id++;
    public static readonly int CarVibrateHandler = id++;
    public static readonly int CarHeadThrottleByKeyboard = id++;
    public static readonly int CarHeadAudioHandler = id++;
    public static readonly int CarPhysicShapeUpdater = id++;
    public static readonly int NpcCarRoadInfoUpdater = id++;
    public static readonly int NpcCarIdle = id++;
    public static readonly int NpcCarMovement = id++;
    public static readonly int NpcCarCollisionDetector = id++;
    public static readonly int NpcCarBreaker = id++;
    public static readonly int NpcCarWheelController = id++;
    public static readonly int RoadBlockPlayerCarDetector = id++;
    /// <summary>
    /// Gets 43 and leaves the counter at 44, so a new id appended below changes no existing value.
    /// </summary>
    public static readonly int RoadBlockBreaker = id++;
}
