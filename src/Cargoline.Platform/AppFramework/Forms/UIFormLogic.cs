using Cargoline.Platform.Core;
using Cargoline.Platform.UI;

namespace Cargoline.Platform.AppFramework.Forms;

/// <summary>
/// The behaviour of a form's instance: initialised once, then opened and closed in turn, updated while
/// open and told its depth. A game's form base derives from it; overrides call the base operation first.
/// The base keeps the available flag (open), the visible flag (the object's active flag), the cached
/// transform and the owning <see cref="UIForm"/>, and puts the form's canvas at a sorting order of
/// group depth × 1000 + depth in group × 100, so later and higher forms draw on top.
/// </summary>
public abstract class UIFormLogic : Behaviour
{
    private Transform? cachedTransform;
    private bool visible;

    /// <summary>The framework form this logic belongs to, set at initialisation.</summary>
    public UIForm? UIForm { get; private set; }

    public Transform CachedTransform => cachedTransform ??= Transform;

    /// <summary>True while the form is open.</summary>
    public bool Available { get; protected set; }

    /// <summary>Open and shown. Visibility is the object's own active flag.</summary>
    public bool Visible
    {
        get => Available && visible;
        set
        {
            visible = value;
            if (GameObject.ActiveSelf != value)
            {
                GameObject.SetActive(value);
            }
        }
    }

    /// <summary>True once <see cref="OnInit"/> has run.</summary>
    protected bool IsInitialised { get; private set; }

    public virtual void OnInit(object? userData)
    {
        cachedTransform ??= Transform;
        UIForm = GetComponent<UIForm>();
        IsInitialised = true;
    }

    public virtual void OnOpen(object? userData)
    {
        Available = true;
        Visible = true;
    }

    public virtual void OnClose(bool isShutdown, object? userData)
    {
        Visible = false;
        Available = false;
    }

    public virtual void OnRecycle()
    {
    }

    public virtual void OnRefocus(object? userData)
    {
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = (uiGroupDepth * 1000) + (depthInUIGroup * 100);
        }
    }
}
