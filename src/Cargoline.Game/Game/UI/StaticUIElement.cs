using Cargoline.Platform.AppFramework.Forms;
using Cargoline.Platform.Core;

namespace Game.UI;

/// <summary>A part of a form's template that lives and dies with its form: the form calls it at each step of its own lifecycle.</summary>
public abstract class StaticUIElement : Behaviour
{
    /// <summary>The form logic that owns the element, set when the form initialises.</summary>
    public UIFormLogic? ownerForm;

    public virtual void OnInit(object? userData)
    {
    }

    public virtual void OnOpen(object? userData)
    {
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual void OnClose()
    {
    }

    public virtual void OnDepthChanged(int sortingOrder)
    {
    }

    public virtual void OnCanvasScalarMatchChanged()
    {
    }
}
