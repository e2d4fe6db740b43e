using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework.Forms;

/// <summary>
/// The framework's handle of an open form, on the root of its instance: serial id, asset, group, depth in
/// the group, and the logic it drives. The UI component calls these operations in the order
/// <see cref="OnInit"/> (new instances only), <see cref="OnOpen"/>, <see cref="OnDepthChanged"/>, and later
/// <see cref="OnClose"/>. A game's form class derives from it to change a step, typically the open step.
/// </summary>
public class UIForm : Component
{
    public int SerialId { get; private set; }

    /// <summary>The template asset the instance was made from.</summary>
    public string UIFormAssetName { get; private set; } = string.Empty;

    public UIGroup? UIGroup { get; private set; }

    /// <summary>1 for the bottom form of its group, up to the number of forms for the top one.</summary>
    public int DepthInUIGroup { get; private set; }

    public bool PauseCoveredUIForm { get; private set; }

    public UIFormLogic? Logic { get; private set; }

    /// <summary>
    /// Called at every open, before <see cref="OnOpen"/>. A new instance looks up its logic and initialises it
    /// with the open's user data; a reused one keeps the logic from its first life.
    /// </summary>
    /// <exception cref="FrameworkException">A new instance carries no form logic.</exception>
    public virtual void OnInit(int serialId, string uiFormAssetName, UIGroup uiGroup, bool pauseCoveredUIForm, bool isNewInstance, object? userData)
    {
        SerialId = serialId;
        UIFormAssetName = uiFormAssetName;
        UIGroup = uiGroup;
        PauseCoveredUIForm = pauseCoveredUIForm;
        DepthInUIGroup = 0;
        if (!isNewInstance)
        {
            return;
        }

        Logic = GetComponent<UIFormLogic>()
            ?? throw new FrameworkException($"The form '{uiFormAssetName}' has no form logic on its object '{Name}'.");
        Logic.OnInit(userData);
    }

    /// <summary>The open step: hands the open's user data to the logic.</summary>
    public virtual void OnOpen(object? userData) => Logic?.OnOpen(userData);

    public virtual void OnClose(bool isShutdown, object? userData) => Logic?.OnClose(isShutdown, userData);

    /// <summary>Called when the pooled instance is destroyed.</summary>
    public virtual void OnRecycle()
    {
        Logic?.OnRecycle();
        SerialId = 0;
        DepthInUIGroup = 0;
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) => Logic?.OnUpdate(elapseSeconds, realElapseSeconds);

    public virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        DepthInUIGroup = depthInUIGroup;
        Logic?.OnDepthChanged(uiGroupDepth, depthInUIGroup);
    }

    public virtual void OnRefocus(object? userData) => Logic?.OnRefocus(userData);
}
