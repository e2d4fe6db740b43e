using System;
using System.Threading.Tasks;
using Cargoline.Platform.Core;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Tasks;
using Cargoline.Platform.UI;
using Cargoline.Platform.UI.Events;
using Game.GameSystem;
using Game.UI.Form;
using Game.Utility;

namespace Game.UI;

/// <summary>
/// How the game opens, finds and closes forms, and reaches the black mask, the full-screen block, the
/// loading progress and the gray material. Every form call does nothing while no UI system is registered.
/// </summary>
public static class UIUtility
{
    public const string GrayMaterialPath = "Shader/UIGray.mat";

    /// <summary>The far clip distance forms are stacked within while no UI camera is registered.</summary>
    public const float DefaultFarClipPlane = 1000f;

    private static Camera? uiCamera;
    private static Material? grayMaterial;

    public static Camera? UICamera => uiCamera is { IsDestroyed: false } ? uiCamera : null;

    public static Material? GrayMaterial => grayMaterial;

    public static void OpenForm(int formType, Action<GameUIFormLogic?>? onComplete, object? userData) =>
        GetSystem()?.OpenForm(formType, onComplete, userData);

    public static void OpenForm(int formType, object? userData = null) => GetSystem()?.OpenForm(formType, null, userData);

    public static void OpenFormInQueue(int formType, Action<GameUIFormLogic?>? onComplete, object? userData) =>
        GetSystem()?.OpenFormInQueue(formType, onComplete, userData);

    public static void OpenFormInQueue(int formType, object? userData = null) => GetSystem()?.OpenFormInQueue(formType, null, userData);

    /// <summary>The form once it has opened, checked once per frame.</summary>
    /// <exception cref="InvalidOperationException">The form could not be opened (the log names the cause), or there is no UI system.</exception>
    public static async Task<GameUIFormLogic?> OpenFormAsync(int formType, object? userData = null)
    {
        IUISystem system = GetSystem() ?? throw new InvalidOperationException($"The form {formType} cannot open: there is no UI system.");
        GameUIFormLogic? opened = null;
        bool failed = false;
        system.OpenForm(formType, form => opened = form, userData, () => failed = true);
        while (opened is null)
        {
            if (failed)
            {
                UIConfig.GetUiAssetNameAndDepth(formType, out string assetName, out _);
                throw new InvalidOperationException($"The form {assetName} ({AssetPathUtility.GetFormAssetPath(assetName)}) could not be opened.");
            }

            await FrameTask.NextFrame();
        }

        return opened;
    }

    /// <summary>The opened form as a <typeparamref name="T"/>, or null when it is another kind.</summary>
    public static async Task<T?> OpenFormAsync<T>(int formType, object? userData = null) where T : GameUIFormLogic =>
        await OpenFormAsync(formType, userData) as T;

    public static void CloseForm(int formType) => GetSystem()?.CloseForm(formType);

    public static bool IsFormOpened(int formType) => GetSystem()?.IsFormOpened(formType) ?? false;

    public static bool IsFormOpenedOrOpening(int formType) => GetSystem()?.IsFormOpenedOrOpening(formType) ?? false;

    public static GameUIFormLogic? GetForm(int formType) => GetSystem()?.GetForm(formType);

    public static T? GetForm<T>(int formType) where T : GameUIFormLogic => GetForm(formType) as T;

    /// <summary>Adds an entry to the target's propagating trigger, which passes the kinds it has no entry for to its parent.</summary>
    public static void AddPropagateEventListener(GameObject target, EventTriggerType eventType, Action<BaseEventData> callback)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(callback);
        PropagateEventTrigger trigger = target.GetComponent<PropagateEventTrigger>() ?? target.AddComponent<PropagateEventTrigger>();
        trigger.AddEntry(eventType).Callback.AddListener(callback);
    }

    /// <summary>Adds an entry of the kind to the target's event trigger (added when it has none), calling <paramref name="callback"/>.</summary>
    public static void AddEventListener(GameObject target, EventTriggerType eventType, Action<BaseEventData> callback)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(callback);
        EventTrigger trigger = target.GetComponent<EventTrigger>() ?? target.AddComponent<EventTrigger>();
        trigger.AddEntry(eventType).Callback.AddListener(callback);
    }

    public static void RemoveAllEventListener(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.GetComponent<EventTrigger>()?.Triggers.Clear();
    }

    public static async Task LoadGrayMaterialAsync() => grayMaterial = await ResourceUtility.LoadAssetAsync<Material>(GrayMaterialPath);

    /// <summary>Draws the graphic gray, or with the default UI material again.</summary>
    public static void SetGray(Graphic? graphic, bool isGray)
    {
        if (graphic is null)
        {
            return;
        }

        graphic.Material = isGray ? grayMaterial : null;
    }

    public static void SetGray(Graphic?[]? graphics, bool isGray)
    {
        if (graphics is null)
        {
            return;
        }

        foreach (Graphic? graphic in graphics)
        {
            SetGray(graphic, isGray);
        }
    }

    public static void ShowBlackMask(float duration) => GetForm<BlackForm>(FormType.BlackForm)?.ShowBlackMask(duration);

    public static void HideBlackMask(float duration) => GetForm<BlackForm>(FormType.BlackForm)?.HideBlackMask(duration);

    /// <summary>Shows the mask and completes <paramref name="duration"/> seconds of wall time later.</summary>
    public static async Task ShowBlackMaskAsync(float duration)
    {
        ShowBlackMask(duration);
        await FrameTask.Delay(duration, ignoreTimeScale: true);
    }

    public static async Task HideBlackMaskAsync(float duration)
    {
        HideBlackMask(duration);
        await FrameTask.Delay(duration, ignoreTimeScale: true);
    }

    public static void EnableFullScreenUIBlock(bool isEnable) => GetForm<BlackForm>(FormType.BlackForm)?.EnableBlock(isEnable);

    public static void ShowLoadingProgress(int progress, float duration) => GetForm<LoadingForm>(FormType.LoadingForm)?.Show(progress, duration);

    public static void HideLoading() => GetForm<LoadingForm>(FormType.LoadingForm)?.Hide();

    /// <exception cref="InvalidOperationException">A UI camera is registered already; the first one stays.</exception>
    public static void SetUiCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (UICamera is not null)
        {
            throw new InvalidOperationException("不能重复设置ui camera,全局使用一个");
        }

        uiCamera = camera;
    }

    /// <summary>Forgets the UI camera when it is the registered one, as its object goes.</summary>
    public static void ForgetUiCamera(Camera camera)
    {
        if (ReferenceEquals(uiCamera, camera))
        {
            uiCamera = null;
        }
    }

    private static IUISystem? GetSystem() => SystemEntry.GetSystem(SystemID.UISystem) as IUISystem;
}
