using System.Collections.Generic;
using Cargoline.Platform.AppFramework.Forms;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;

namespace Game.UI;

/// <summary>
/// Base of every form's logic: it puts the form's canvas in front of the UI camera, drives the static
/// elements listed in its template, and takes its sorting order from its group's depth and its depth in
/// the group. Overrides of the lifecycle call the base first.
/// </summary>
public abstract class GameUIFormLogic : UIFormLogic
{
    [SerializeField]
    private List<StaticUIElement> allStaticElements = [];

    private int selfFormType;
    private Canvas? canvas;

    /// <summary>The id the form was opened under; still the earlier value (0 at first) during the first open handler.</summary>
    public int SelfFormType
    {
        get => selfFormType;
        set => selfFormType = value;
    }

    public Canvas? Canvas => canvas;

    public int SortingOrder => canvas?.SortingOrder ?? 0;

    /// <summary>The elements the template lists, in its order.</summary>
    public IReadOnlyList<StaticUIElement> AllStaticElements => allStaticElements;

    public override void OnInit(object? userData)
    {
        canvas = GetComponent<Canvas>();
        if (canvas is not null)
        {
            canvas.WorldCamera = UIUtility.UICamera;
        }

        base.OnInit(userData);
        foreach (StaticUIElement element in allStaticElements)
        {
            element.ownerForm = this;
            element.OnInit(userData);
        }
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        foreach (StaticUIElement element in allStaticElements)
        {
            element.OnOpen(userData);
        }
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        foreach (StaticUIElement element in allStaticElements)
        {
            element.OnClose();
        }
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        foreach (StaticUIElement element in allStaticElements)
        {
            element.OnUpdate(elapseSeconds, realElapseSeconds);
        }
    }

    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        int sortingOrder = (uiGroupDepth * 1000) + (depthInUIGroup * 100);
        if (canvas is not null)
        {
            canvas.SortingOrder = sortingOrder;
        }

        foreach (StaticUIElement element in allStaticElements)
        {
            element.OnDepthChanged(sortingOrder);
        }
    }

    /// <summary>Closes this form through the UI system.</summary>
    public void CloseSelf() => UIUtility.CloseForm(selfFormType);

    /// <summary>The open step the game's form object calls with the caller's own user data.</summary>
    public void OnCustomOpen(object? userData) => OnOpen(userData);
}
