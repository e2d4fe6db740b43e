/*
 * Shows a container car model at the end of the road and plays the finish fireworks, driven by
 * enabling, disabling and three game events. Enabling subscribes the handlers, loads a model if
 * the level's row asks for one and clears the fireworks; disabling drops the subscriptions and
 * releases the model. A load can finish later, so the pending request id and the arrived entity
 * are kept apart, and each new load first releases both. Reaching the finish line starts the
 * fireworks, a full stop releases the model and a car change replaces it. LevelScene passes its
 * level resets on to OnLevelReset.
 */
using System;
using System.Numerics;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering.Particles;
using Cargoline.Platform.Serialization;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;
using Game.Utility;
using Table;

namespace Game.Level;

/// <summary>
/// The end of the road: finish line, stop point, the waiting container car of the next trailer, fireworks
/// at the finish and the area the cargo is unloaded into.
/// </summary>
public sealed class TerminalStation : Behaviour
{
    private static readonly Vector3 UnitCargoSize = Vector3.One;

    [SerializeField]
    private Transform? finishLinePoint;

    [SerializeField]
    private Transform? carStopPoint;

    [SerializeField]
    private Transform? cargoUnloadAreaHandler;

    [SerializeField]
    private ParticleSystem[]? fireworksFxs;

    /// <summary>
    /// How far the model is lifted along world up from the stop point.
    /// </summary>
    [SerializeField]
    private float containerCarModelDistanceToRoad = 1f;

    private GameEntityLogic? loadedContainerCarEntity;
    /// <summary>
    /// Id of the request still awaited, 0 when there is none; the load callback compares its own id
    /// with it.
    /// </summary>
    private int loadingContainerCarEntityId;
    /// <summary>
    /// Holds the IsTry value of the last car change, so after a try each reset reloads the model
    /// until a change that is not a try.
    /// </summary>
    private bool containerCarNeedReloadWhenLevelReset;

    private EventHandler<BaseEventArgs>? onReachFinishLine;
    private EventHandler<BaseEventArgs>? onFullyStop;
    private EventHandler<BaseEventArgs>? onChangeCar;

    public Transform? FinishLinePoint => finishLinePoint;

    public Transform? CarStopPoint => carStopPoint;

    public Transform? CargoUnloadAreaHandler => cargoUnloadAreaHandler;

    public float ContainerCarModelDistanceToRoad => containerCarModelDistanceToRoad;

    /// <summary>The waiting container car now shown, or null.</summary>
    public GameEntityLogic? LoadedContainerCarEntity => loadedContainerCarEntity;

    public bool ContainerCarNeedReloadWhenLevelReset => containerCarNeedReloadWhenLevelReset;

    /// <summary>A random world point inside the unload area for a piece of cargo of unit size.</summary>
    public Vector3 RandomCargoUnloadPosition()
    {
        Transform area = cargoUnloadAreaHandler ?? throw new GameLogicException(Name + " has no cargo unload area.");
        // The random point is in the area's local space, so it has to go through the area's
        // transform to become a world position.
        return area.TransformPoint(GameUtility.RandomLocalCargoPositionInAreaTransform(area, UnitCargoSize));
    }

    /// <summary>Shows the waiting container car of the car in place of the current one.</summary>
    /// <exception cref="TableKeyNotFoundException">The car is not in the car table.</exception>
    public void LoadContainerCarModel(int carId)
    {
        // The release comes before the table lookup, so an unknown car id throws with no model
        // left on show.
        ReleaseContainerCarModel();
        if (!CarTable.valueDic.TryGetValue(carId, out CarTable.Value? row))
        {
            throw new TableKeyNotFoundException(typeof(CarTable), carId);
        }

        // Declared before the call because the callback captures the variable, not its value: it
        // sees the id assigned once ShowEntity returns. Should the callback run before that, id
        // and the awaited id are both still 0 and the model is accepted.
        int id = 0;
        id = EntityUtility.ShowEntity("ContainerCarAtTerminal/" + row.TerminalEntityName, EntityGroupName.ContainerCarAtTerminal, entity =>
        {
            // Only the latest request may place its model. If request 7 is followed by request 8,
            // the field holds 8 and a late answer to 7 is ignored.
            if (id != loadingContainerCarEntityId || entity is null)
            {
                return;
            }

            loadingContainerCarEntityId = 0;
            loadedContainerCarEntity = entity;
            // Without a stop point the station's own position serves. With the stop point at
            // height 2 and a distance of 1, the model stands at height 3, unrotated in world
            // space.
            Vector3 stopPoint = carStopPoint?.Position ?? Transform.Position;
            entity.CachedTransform.SetPositionAndRotation(stopPoint + (VectorMath.Up * containerCarModelDistanceToRoad), Quaternion.Identity);
        });
        loadingContainerCarEntityId = id;
    }

    public void ReleaseContainerCarModel()
    {
        // A model still loading would otherwise arrive after its replacement and stand beside it.
        if (loadingContainerCarEntityId > 0)
        {
            EntityUtility.TryStopEntityLoading(loadingContainerCarEntityId);
            loadingContainerCarEntityId = 0;
        }

        if (loadedContainerCarEntity is not null)
        {
            EntityUtility.HideEntity(loadedContainerCarEntity);
            loadedContainerCarEntity = null;
        }
    }

    public void OnLevelReset()
    {
        // Puts the player's current car back after another one was only tried; without a try the
        // model is left as it is.
        if (containerCarNeedReloadWhenLevelReset && CurrentLevelAddsContainerCar())
        {
            LoadContainerCarModel(GameDataSystem.Get()?.CurrentCarId ?? 0);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // Must run before OnEnable, which passes these fields on as non-null; the same delegates
        // are used again to unsubscribe.
        onReachFinishLine = OnCarReachFinishLine;
        onFullyStop = OnCarFullyStopAtTerminalStation;
        onChangeCar = OnChangeCar;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventComponent? events = Framework.EventComponent;
        if (events is not null)
        {
            events.Subscribe(GameEventID.OnCarReachFinishLine, onReachFinishLine!);
            events.Subscribe(GameEventID.OnCarFullyStopAtTerminalStation, onFullyStop!);
            events.Subscribe(GameEventID.OnChangeCar, onChangeCar!);
        }

        if (CurrentLevelAddsContainerCar())
        {
            LoadContainerCarModel(GameDataSystem.Get()?.CurrentCarId ?? 0);
        }

        StopAndClearFireworks();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // While the application quits, neither the event component nor the entities are touched.
        if (Framework.IsApplicationQuitting)
        {
            return;
        }

        EventComponent? events = Framework.EventComponent;
        if (events is not null)
        {
            events.Unsubscribe(GameEventID.OnCarReachFinishLine, onReachFinishLine!);
            events.Unsubscribe(GameEventID.OnCarFullyStopAtTerminalStation, onFullyStop!);
            events.Unsubscribe(GameEventID.OnChangeCar, onChangeCar!);
        }

        ReleaseContainerCarModel();
    }

    private static bool CurrentLevelAddsContainerCar()
    {
        GameDataSystem? data = GameDataSystem.Get();
        // Missing game data or a level without a row counts as no container car, so callers need
        // no handling of their own for either case.
        return data is not null && LevelRows.TryForLevel(data.CurrentLevel, out LevelTable.Value? row) && row.IsAddContainerCar;
    }

    private void OnCarReachFinishLine(object? sender, BaseEventArgs e)
    {
        if (fireworksFxs is null)
        {
            return;
        }

        foreach (ParticleSystem fireworks in fireworksFxs)
        {
            fireworks.Play();
        }
    }

    private void OnCarFullyStopAtTerminalStation(object? sender, BaseEventArgs e) => ReleaseContainerCarModel();

    private void OnChangeCar(object? sender, BaseEventArgs e)
    {
        // The flag is stored for the next level reset, while the new car's model is loaded at
        // once.
        var change = (OnChangeCarEventArgs)e;
        containerCarNeedReloadWhenLevelReset = change.IsTry;
        LoadContainerCarModel(change.CarId);
    }

    private void StopAndClearFireworks()
    {
        if (fireworksFxs is null)
        {
            return;
        }

        foreach (ParticleSystem fireworks in fireworksFxs)
        {
            fireworks.StopAndClear();
        }
    }
}
