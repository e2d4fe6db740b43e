/*
 * Keeps the framework's components in static properties, so that code such as GameDataSystem and
 * EntitySystem reaches them without a reference to the hub, and ticks the entity logics that
 * registered for late or fixed-step updates. Awake makes the hub available, Start fills the
 * component properties, LateUpdate runs both kinds of tick, and OnDestroy clears the hub and the
 * properties again. The static add and remove calls reach the current hub's maps through Require
 * and throw when there is no hub, whereas a component property is simply null before Start and
 * after teardown.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Forms;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.AppFramework.Scenes;
using Cargoline.Platform.Core;
using Game.Entity;
using Game.Utility;

namespace Game.GameSystem;

/// <summary>
/// The hub of the application framework's components, the quit flag, and the late and fixed-step ticks of the
/// entity logics that asked for them.
/// </summary>
[ExecutionOrder(-500)]
public sealed class Framework : Behaviour
{
    /// <summary>
    /// The hub whose Awake ran last; null before the first Awake and again after that hub's
    /// OnDestroy.
    /// </summary>
    private static Framework? instance;
    private static bool isApplicationQuitting;

    // Room for a long train with its traffic and road blocks, so an entity that starts to tick mid-drive allocates nothing.
    private const int TickingEntityCapacity = 128;

    /// <summary>
    /// Keyed by entity id, so an entity is in the map at most once, and removal works only while
    /// the entity still has the id it was added under.
    /// </summary>
    private readonly Dictionary<int, GameEntityLogic> lateUpdateEntities = new(TickingEntityCapacity);
    private readonly Dictionary<int, GameEntityLogic> fixedUpdateEntities = new(TickingEntityCapacity);

    public static BaseComponent? BaseComponent { get; set; }

    public static EventComponent? EventComponent { get; set; }

    public static ResourceComponent? ResourceComponent { get; set; }

    public static SceneComponent? SceneComponent { get; set; }
    /// <summary>The game's own entity component.</summary>
    public static CustomEntityComponent? EntityComponent { get; set; }

    public static ProcedureComponent? ProcedureComponent { get; set; }

    public static UIComponent? UiComponent { get; set; }

    /// <summary>True from the moment the application starts to quit.</summary>
    public static bool IsApplicationQuitting => isApplicationQuitting;

    public static void AddLateUpdateEntity(GameEntityLogic entityLogic) =>
        Add(Require().lateUpdateEntities, entityLogic, " 到late update列表");

    public static void RemoveLateUpdateEntity(GameEntityLogic entityLogic) =>
        Remove(Require().lateUpdateEntities, entityLogic, "移除不在late update列表中的entity");

    public static void AddFixedUpdateEntity(GameEntityLogic entityLogic) =>
        Add(Require().fixedUpdateEntities, entityLogic, " 到fixed update列表");

    public static void RemoveFixedUpdateEntity(GameEntityLogic entityLogic) =>
        Remove(Require().fixedUpdateEntities, entityLogic, "移除不在fixed update列表中的entity");

    protected override void Awake()
    {
        instance = this;
        // The flag is static and outlives a hub, so a new hub has to clear what an earlier quit
        // left set.
        isApplicationQuitting = false;
        Application.Quitting += OnApplicationQuitting;
    }

    protected override void Start()
    {
        BaseComponent = FrameworkComponents.Get<BaseComponent>();
        EventComponent = FrameworkComponents.Get<EventComponent>();
        ResourceComponent = FrameworkComponents.Get<ResourceComponent>();
        SceneComponent = FrameworkComponents.Get<SceneComponent>();
        EntityComponent = FrameworkComponents.Get<CustomEntityComponent>();
        ProcedureComponent = FrameworkComponents.Get<ProcedureComponent>();
        UiComponent = FrameworkComponents.Get<UIComponent>();
        if (BaseComponent is not null)
        {
            Log.UseFrameworkLog(true);
        }
    }

    protected override void LateUpdate()
    {
        if (lateUpdateEntities.Count > 0)
        {
            float elapseSeconds = Time.DeltaTime;
            float realElapseSeconds = Time.UnscaledDeltaTime;
            // OnLateUpdate must not add to this map, because enumerating a dictionary throws when
            // it goes on after an add.
            foreach (GameEntityLogic entityLogic in lateUpdateEntities.Values)
            {
                entityLogic.OnLateUpdate(elapseSeconds, realElapseSeconds);
            }
        }

        // A paused game gets no fixed-step tick, so nothing piles up for the first step after the pause.
        if (fixedUpdateEntities.Count > 0 && Time.TimeScale > 0f)
        {
            // One step per frame, however long the frame took: with a FixedDeltaTime of 0.02, a
            // frame of 0.05 seconds still brings a single step of 0.02.
            float step = Time.FixedDeltaTime;
            foreach (GameEntityLogic entityLogic in fixedUpdateEntities.Values)
            {
                entityLogic.OnFixedUpdate(step, step);
            }
        }
    }

    protected override void OnDestroy()
    {
        Application.Quitting -= OnApplicationQuitting;
        // Each hub drops its own quit handler, but if a newer hub has taken over, the static
        // properties are in its use and must survive the end of the older one.
        if (instance != this)
        {
            return;
        }

        instance = null;
        BaseComponent = null;
        EventComponent = null;
        ResourceComponent = null;
        SceneComponent = null;
        EntityComponent = null;
        ProcedureComponent = null;
        UiComponent = null;
        Log.UseFrameworkLog(false);
    }

    private static void OnApplicationQuitting() => isApplicationQuitting = true;

    private static Framework Require() =>
        instance ?? throw new InvalidOperationException("The framework hub does not exist; the launch scene has not been built.");

    private static void Add(Dictionary<int, GameEntityLogic> map, GameEntityLogic entityLogic, string listSuffix)
    {
        ArgumentNullException.ThrowIfNull(entityLogic);
        Cargoline.Platform.AppFramework.Entities.Entity? entity = entityLogic.Entity;
        // A logic without an entity has no id to serve as key, so the call is dropped without an
        // error.
        if (entity is null)
        {
            return;
        }

        // TryAdd leaves the map as it was on a duplicate id, so the first registration stays and
        // the second surfaces as an exception.
        if (!map.TryAdd(entity.Id, entityLogic))
        {
            throw new InvalidOperationException("重复添加entity" + entityLogic.Name + listSuffix);
        }
    }

    private static void Remove(Dictionary<int, GameEntityLogic> map, GameEntityLogic entityLogic, string messagePrefix)
    {
        ArgumentNullException.ThrowIfNull(entityLogic);
        Cargoline.Platform.AppFramework.Entities.Entity? entity = entityLogic.Entity;
        // Once the entity is detached, this returns and leaves any entry in the map, so a logic
        // has to be removed while its Entity is still set.
        if (entity is null)
        {
            return;
        }

        if (!map.Remove(entity.Id))
        {
            throw new InvalidOperationException(messagePrefix + entityLogic.Name);
        }
    }
}
