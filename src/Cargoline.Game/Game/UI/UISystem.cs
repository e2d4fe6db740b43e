using System;
using System.Collections.Generic;
using System.Globalization;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Forms;
using Cargoline.Platform.Tasks;
using Game.GameEvent;
using Game.GameSystem;
using Game.Utility;

namespace Game.UI;

/// <summary>
/// Opens and closes the forms through the framework's UI component, remembers which are opening and open,
/// shows the forms of the open queue one after another, and stacks the open forms in front of the UI camera.
/// </summary>
public sealed class UISystem : SystemBase, IUISystem
{
    private const int OpenPriority = 2;

    private readonly HashSet<int> openingFormTypeSet = [];
    private readonly Dictionary<int, GameUIFormLogic> openedUiFormDic = [];
    private readonly Queue<WaitingOpenFormInfo> waitingOpenFormInfoQueue = new();
    private readonly List<GameUIFormLogic> cacheFormList = [];
    private readonly HashSet<int> closeOnArrivalFormTypeSet = [];
    private readonly Comparison<GameUIFormLogic> bySortingOrder = static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder);

    public UISystem()
    {
        EventComponent events = RequireEvents();
        events.Subscribe(OpenUIFormSuccessEventArgs.EventId, OnOpenUiFormSuccess);
        events.Subscribe(OpenUIFormFailureEventArgs.EventId, OnOpenUiFormFailure);
    }

    public override int ID => SystemID.UISystem;

    public static UISystem? Get() => SystemEntry.GetSystem(SystemID.UISystem) as UISystem;

    public override void OnRemove()
    {
        base.OnRemove();
        EventComponent events = RequireEvents();
        events.Unsubscribe(OpenUIFormSuccessEventArgs.EventId, OnOpenUiFormSuccess);
        events.Unsubscribe(OpenUIFormFailureEventArgs.EventId, OnOpenUiFormFailure);
    }

    /// <exception cref="InvalidOperationException">The form is open or opening, or its id is unknown.</exception>
    public void OpenForm(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData) => OpenForm(formType, onOpenComplete, userData, null);

    /// <inheritdoc cref="OpenForm(int, Action{GameUIFormLogic}, object)"/>
    public void OpenForm(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData, Action? onOpenFailure)
    {
        if (IsFormOpenedOrOpening(formType))
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "重复打开UI界面： {0}", formType));
        }

        if (!UIConfig.GetUiAssetNameAndDepth(formType, out string assetName, out int depth))
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "无法打开UI: {0}", formType));
        }

        UIComponent uiComponent = Framework.UiComponent
            ?? throw new InvalidOperationException($"The form {assetName} cannot open: there is no UI component.");
        openingFormTypeSet.Add(formType);
        var request = ReferencePool.Acquire<OpenFormData>();
        request.formType = formType;
        request.openUserData = userData;
        request.onComplete = onOpenComplete;
        request.onFailure = onOpenFailure;
        uiComponent.OpenUIForm(AssetPathUtility.GetFormAssetPath(assetName), depth.ToString(CultureInfo.InvariantCulture), OpenPriority, userData: request);
    }

    /// <summary>Queues the form; it opens at once only when nothing else is queued, else when the forms before it have closed.</summary>
    public void OpenFormInQueue(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData)
    {
        waitingOpenFormInfoQueue.Enqueue(new WaitingOpenFormInfo(formType, onOpenComplete, userData));
        if (waitingOpenFormInfoQueue.Count == 1)
        {
            OpenForm(formType, onOpenComplete, userData);
        }
    }

    /// <summary>Closes an open form and moves the queue on; a form still opening closes as soon as it arrives.</summary>
    public void CloseForm(int formType)
    {
        if (openingFormTypeSet.Contains(formType))
        {
            closeOnArrivalFormTypeSet.Add(formType);
            return;
        }

        if (openedUiFormDic.Remove(formType, out GameUIFormLogic? form))
        {
            if (form.UIForm is { } uiForm && Framework.UiComponent is { } uiComponent && uiComponent.HasUIForm(uiForm.SerialId))
            {
                uiComponent.CloseUIForm(uiForm);
            }

            SortOpenedFormZPosition();
            Framework.EventComponent?.Fire(this, OnFormClosedEventArgs.Create(formType));
        }

        AdvanceQueue(formType);
    }

    public bool IsFormOpened(int formType) => openedUiFormDic.ContainsKey(formType);

    public bool IsFormOpenedOrOpening(int formType) => openingFormTypeSet.Contains(formType) || openedUiFormDic.ContainsKey(formType);

    public GameUIFormLogic? GetForm(int formType) => openedUiFormDic.GetValueOrDefault(formType);

    public T? GetForm<T>(int formType) where T : GameUIFormLogic => GetForm(formType) as T;

    private static EventComponent RequireEvents() =>
        Framework.EventComponent ?? throw new InvalidOperationException("The UI system needs the framework's event component.");

    // The head leaves the queue when a form of its id has gone; the next one opens at once, or once the
    // same form has fully left when it is queued again. A head that is already up stays as it is when another
    // form closes: opening it again would fail and break off whatever closed that form.
    private void AdvanceQueue(int formType)
    {
        if (waitingOpenFormInfoQueue.Count > 0 && waitingOpenFormInfoQueue.Peek().formType == formType)
        {
            waitingOpenFormInfoQueue.Dequeue();
        }

        if (waitingOpenFormInfoQueue.Count == 0)
        {
            return;
        }

        WaitingOpenFormInfo next = waitingOpenFormInfoQueue.Peek();
        if (next.formType != formType && IsFormOpenedOrOpening(next.formType))
        {
            return;
        }

        if (next.formType == formType)
        {
            OpenSameFormAgainAsync(next.formType, next.onOpenCallback, next.userData).Forget();
        }
        else
        {
            OpenForm(next.formType, next.onOpenCallback, next.userData);
        }
    }

    private async Task OpenSameFormAgainAsync(int formType, Action<GameUIFormLogic?>? openedCallback, object? userData)
    {
        while (IsFormOpenedOrOpening(formType))
        {
            await FrameTask.NextFrame();
        }

        await FrameTask.NextFrame();
        OpenForm(formType, openedCallback, userData);
    }

    private void OnOpenUiFormSuccess(object? sender, BaseEventArgs e)
    {
        if (e is not OpenUIFormSuccessEventArgs { UserData: OpenFormData request } success)
        {
            return;
        }

        int formType = request.formType;
        openingFormTypeSet.Remove(formType);
        UIForm uiForm = success.UIForm!;
        if (uiForm.Logic is not GameUIFormLogic form)
        {
            throw new InvalidOperationException("打开面板 " + uiForm.GameObject.Name + " 无法获取到GameUIFormLogic类型");
        }

        openedUiFormDic[formType] = form;
        SortOpenedFormZPosition();
        form.SelfFormType = formType;
        request.onComplete?.Invoke(form);
        Framework.EventComponent?.Fire(this, OnFormOpenedEventArgs.Create(form, formType));
        ReferencePool.Release(request);
        if (closeOnArrivalFormTypeSet.Remove(formType))
        {
            CloseForm(formType);
        }
    }

    // A failed open would leave the queue waiting for a close that never comes, so the queue moves on.
    private void OnOpenUiFormFailure(object? sender, BaseEventArgs e)
    {
        if (e is not OpenUIFormFailureEventArgs { UserData: OpenFormData request } failure)
        {
            return;
        }

        int formType = request.formType;
        openingFormTypeSet.Remove(formType);
        closeOnArrivalFormTypeSet.Remove(formType);
        Log.Error($"The form {formType} ({failure.UIFormAssetName}) could not be opened: {failure.ErrorMessage}");
        request.onFailure?.Invoke();
        ReferencePool.Release(request);
        AdvanceQueue(formType);
    }

    // The lowest sorting order lies farthest from the UI camera, the highest nearest.
    private void SortOpenedFormZPosition()
    {
        cacheFormList.Clear();
        foreach (GameUIFormLogic form in openedUiFormDic.Values)
        {
            cacheFormList.Add(form);
        }

        if (cacheFormList.Count == 0)
        {
            return;
        }

        cacheFormList.Sort(bySortingOrder);
        float far = (UIUtility.UICamera?.FarClipPlane ?? UIUtility.DefaultFarClipPlane) - 1f;
        float step = far / cacheFormList.Count;
        for (int i = 0; i < cacheFormList.Count; i++)
        {
            if (cacheFormList[i].Canvas is { } canvas)
            {
                canvas.PlaneDistance = far - (step * i);
            }
        }

        cacheFormList.Clear();
    }

    /// <summary>A form waiting in the open queue.</summary>
    public sealed class WaitingOpenFormInfo(int formType, Action<GameUIFormLogic?>? onOpenCallback, object? userData)
    {
        public readonly int formType = formType;
        public readonly Action<GameUIFormLogic?>? onOpenCallback = onOpenCallback;
        public readonly object? userData = userData;
    }
}
