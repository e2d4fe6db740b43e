/*
 * Ties a component to its game object and forwards lookups to it. Attach sets the owner, and
 * members that need one throw until then. The Handle methods are empty hooks that Behaviour
 * overrides to drive its lifecycle, and DestroyNow runs the last of them before detaching the
 * component.
 */
using System.Collections.Generic;

namespace Cargoline.Platform.Core;

/// <summary>Something attached to a game object. Plain components have no lifecycle; see <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new System.InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>
    /// Unlike GameObject, gives an empty string instead of throwing when there is no owner.
    /// </summary>
    public string Name => gameObject?.Name ?? string.Empty;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren(results, includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Called when the owning object becomes active in the hierarchy for the first time.</summary>
    internal virtual void HandleAwake()
    {
    }

    internal virtual void HandleActiveChanged(bool activeInHierarchy)
    {
    }

    internal virtual void HandleDestroy()
    {
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (this is Transform)
        {
            throw new System.InvalidOperationException("A transform cannot be removed from its game object.");
        }

        // Runs while the component is still attached and not yet marked destroyed, so OnDisable
        // and OnDestroy can still reach the game object and its other components.
        HandleDestroy();
        IsDestroyed = true;
        gameObject?.RemoveComponent(this);
    }
}
