/*
 * Holds the link from a trailer to its truck head, plus the scene references and tuning values
 * that the trailer's components read. ContainerCarCargoLoader places the cargo with the two cargo
 * transforms, ContainerCarCargoPhysicHandler scales its push by the centrifugal values, and the
 * wheel controller follows the head for its speed. The class itself acts only in SetHead and
 * OnShow.
 */
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;

namespace Game.Car;

/// <summary>An open trailer behind the truck head that carries one group of loose cargo inside its fences.</summary>
public sealed class ContainerCar : CarBase
{
    /// <summary>
    /// Null until SetHead is called. Meanwhile the cargo gets no push, and the wheel controller
    /// throws if it updates.
    /// </summary>
    private CarHead? carHead;

    [SerializeField]
    private GameObject? openFenceCollidersRoot;

    [SerializeField]
    private GameObject? closeFenceCollidersRoot;

    [SerializeField]
    private Transform? cargosRoot;

    /// <summary>
    /// When unset, the cargo group is placed at the car's own position.
    /// </summary>
    [SerializeField]
    private Transform? cargoGroupSpawnPoint;

    /// <summary>
    /// Reached at the full road angle and nominal speed. With the defaults, a curve of 5 degrees
    /// gives half of it, 50, and a head speed of 15 halves that again to 25.
    /// </summary>
    [SerializeField]
    private float maxSideCentrifugalForce = 100f;

    /// <summary>
    /// Scaled by slope / 90, so the full value belongs to a vertical road: a 45 degree slope gives
    /// 25 at nominal speed.
    /// </summary>
    [SerializeField]
    private float maxVerticalCentrifugalForce = 50f;

    /// <summary>
    /// Curve angle at which the side push stops growing. It is a divisor and must stay above zero.
    /// </summary>
    [SerializeField]
    private float maxCentrifugalForceRoadAngle = 10f;

    /// <summary>
    /// A divisor, not a limit: at a head speed of 60 the push is twice that at 30. It must not be
    /// zero.
    /// </summary>
    [SerializeField]
    private float maxCentrifugalForceCarSpeed = 30f;

    [SerializeField]
    private float cargoThrowOutRollOverAngle = 75f;

    [SerializeField]
    private float cargoThrowOutTotalDuration = 0.5f;

    [SerializeField]
    private float cargoThrowOutSpeed = 3f;

    [SerializeField]
    private float angularXLimit = 45f;

    [SerializeField]
    private float angularYLimit = 100f;

    [SerializeField]
    private float angularZLimit = 60f;

    [SerializeField]
    private float jointBreakForce = 100f;

    [SerializeField]
    private float jointBreakTorqueForce = 100f;

    public CarHead? CarHead => carHead;

    public GameObject? OpenFenceCollidersRoot => openFenceCollidersRoot;

    public GameObject? CloseFenceCollidersRoot => closeFenceCollidersRoot;

    public Transform? CargosRoot => cargosRoot;

    public Transform? CargoGroupSpawnPoint => cargoGroupSpawnPoint;

    public float MAXSideCentrifugalForce => maxSideCentrifugalForce;

    public float MAXVerticalCentrifugalForce => maxVerticalCentrifugalForce;

    public float MAXCentrifugalForceRoadAngle => maxCentrifugalForceRoadAngle;

    public float MAXCentrifugalForceCarSpeed => maxCentrifugalForceCarSpeed;

    public float CargoThrowOutRollOverAngle => cargoThrowOutRollOverAngle;

    public float CargoThrowOutTotalDuration => cargoThrowOutTotalDuration;

    public float CargoThrowOutSpeed => cargoThrowOutSpeed;

    public float AngularXLimit => angularXLimit;

    public float AngularYLimit => angularYLimit;

    public float AngularZLimit => angularZLimit;

    public float JointBreakForce => jointBreakForce;

    public float JointBreakTorqueForce => jointBreakTorqueForce;

    /// <summary>Sets the head of the train; the first-car flag changes nothing.</summary>
    public void SetHead(CarHead? head, bool isFirstContainerCar)
    {
        carHead = head;
    }

    /// <summary>The car body's show, with the fences closed around the cargo.</summary>
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // Sets both roots on each show, so the fences start closed whatever state they were left
        // in; an unassigned root is skipped.
        openFenceCollidersRoot?.SetActive(false);
        closeFenceCollidersRoot?.SetActive(true);
    }
}
