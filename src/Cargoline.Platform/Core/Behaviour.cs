/*
 * Turns changes of the enabled flag and of the object's activity into lifecycle callbacks. The
 * Enabled setter and HandleActiveChanged both end in Refresh, which compares the wanted state with
 * isLive, wakes the component if needed, registers it with the engine's BehaviourRunner or removes
 * it, then calls OnEnable or OnDisable. The runner later calls InvokeStart and the per-frame
 * callbacks, and HandleDestroy does the final teardown.
 */
using System.Collections;
using Cargoline.Platform.Tasks;

namespace Cargoline.Platform.Core;

/// <summary>
/// A component with the engine lifecycle: Awake at the first activation, OnEnable and OnDisable on every
/// change of "active and enabled", Start before the first Update, Update, LateUpdate, FixedUpdate, OnDestroy.
/// Only the callbacks a subclass overrides are scheduled.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    /// <summary>
    /// The state last acted on; it changes before the callbacks run, so a nested change compares
    /// against the new value.
    /// </summary>
    private bool isLive;

    internal bool Awoken { get; private set; }

    internal bool Started { get; set; }

    internal int EnableSequence { get; set; }

    internal BehaviourTypeInfo TypeInfo => BehaviourTypeInfo.Of(GetType());

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => isLive;

    public Coroutine? StartCoroutine(IEnumerator routine) => Engine.Require().Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => Engine.Require().Coroutines.Stop(coroutine);

    public void StopCoroutine(IEnumerator? routine) => Engine.Require().Coroutines.Stop(routine);

    public void StopAllCoroutines() => Engine.Require().Coroutines.StopAll(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void InvokeStart()
    {
        // Set first, so a Start that throws is not run again.
        Started = true;
        Start();
    }

    internal override void HandleAwake()
    {
        if (Awoken)
        {
            return;
        }

        // Set before the call, so an Awake that toggles Enabled cannot enter Awake a second time.
        Awoken = true;
        Awake();
    }

    internal override void HandleActiveChanged(bool activeInHierarchy) => Refresh();

    internal override void HandleDestroy()
    {
        // OnDisable goes only to a behaviour that was live, and OnDestroy below only to one that
        // had its Awake.
        if (isLive)
        {
            isLive = false;
            Engine.Require().Behaviours.OnDisabled(this);
            OnDisable();
        }

        Engine.Current?.Coroutines.StopAll(this);
        if (Awoken)
        {
            OnDestroy();
        }
    }

    private void Refresh()
    {
        if (IsDestroyed)
        {
            return;
        }

        bool live = enabled && GameObject.ActiveInHierarchy;
        if (live == isLive)
        {
            return;
        }

        if (live && !Awoken)
        {
            HandleAwake();
            // Awake may have changed the state: if it set Enabled to false, live is now false,
            // equals isLive, and OnEnable is not called.
            live = enabled && GameObject.ActiveInHierarchy && !IsDestroyed;
            if (live == isLive)
            {
                return;
            }
        }

        isLive = live;
        Engine engine = Engine.Require();
        if (live)
        {
            engine.Behaviours.OnEnabled(this);
            OnEnable();
        }
        else
        {
            engine.Behaviours.OnDisabled(this);
            // Clearing Enabled on an active object leaves its coroutines running; deactivating the
            // object stops them.
            if (!GameObject.ActiveInHierarchy)
            {
                engine.Coroutines.StopAll(this);
            }

            OnDisable();
        }
    }
}
