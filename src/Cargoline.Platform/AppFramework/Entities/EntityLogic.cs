using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework.Entities;

/// <summary>
/// The behaviour of an entity's object: initialised once, then shown and hidden in turn. Scene-placed logics
/// run the same operations themselves and have no framework entity.
/// </summary>
public abstract class EntityLogic : Behaviour
{
    private Transform? cachedTransform;
    private bool visible;

    /// <summary>The framework entity this logic belongs to, or null for a scene-placed object.</summary>
    public Entity? Entity { get; private set; }

    public Transform CachedTransform => cachedTransform ??= Transform;

    /// <summary>The parent at initialisation; a hidden entity goes back under it.</summary>
    public Transform? HomeParent { get; private set; }

    /// <summary>True while the entity is shown.</summary>
    public bool Available { get; protected set; }

    /// <summary>Shown and visible. Visibility is the object's own active flag.</summary>
    public bool Visible
    {
        get => Available && visible;
        set
        {
            visible = value;
            if (value)
            {
                if (!GameObject.ActiveSelf)
                {
                    GameObject.SetActive(true);
                }
            }
            else if (GameObject.ActiveInHierarchy || Entity is not null)
            {
                // A scene-placed logic hidden by a deactivation of its hierarchy keeps its flag, so re-activating
                // the parent brings it back. A framework entity is off until its next show wherever it goes: left
                // on under a parent that was switched off first, it would come alive again back in its group.
                GameObject.SetActive(false);
            }
        }
    }

    /// <summary>True once <see cref="OnInit"/> has run.</summary>
    protected bool IsInitialised { get; private set; }

    public virtual void OnInit(object? userData)
    {
        cachedTransform ??= Transform;
        Entity = GetComponent<Entity>();
        HomeParent = cachedTransform.Parent;
        IsInitialised = true;
    }

    public virtual void OnShow(object? userData)
    {
        Available = true;
        Visible = true;
    }

    public virtual void OnHide(bool isShutdown, object? userData)
    {
        Visible = false;
        Available = false;
    }

    public virtual void OnRecycle()
    {
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }
}
