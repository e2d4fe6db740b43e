/*
 * Runs UI forms from request through open, update and close. OpenUIForm records a request in
 * loading, then either queues it in ready for the next Update (a reused instance or an early
 * error) or starts an asset load whose callback finishes it. Both routes end in Open or Fail,
 * which fire the result event. Whoever removes a request from loading owns its outcome, so a
 * closed or already finished request is ignored. Closed instances stay inactive in pool until a
 * request for the same asset takes them. A group must exist before a form is requested in it.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.AppFramework.Forms;

/// <summary>
/// The framework's forms: UI groups with depths, forms opened from template assets ("…/UI/Form/*.tpl") into a
/// group and closed by serial id, with open-success, open-failure and close events on the event component.
/// An open completes on a later frame, never inside <see cref="OpenUIForm"/>: a closed instance of the same
/// asset is reused at the next update (without a second <see cref="UIForm.OnInit"/>), a new one is loaded
/// through the resource component and made by <see cref="Helper"/>. Open forms are updated once per frame.
/// </summary>
[ExecutionOrder(-850)]
public class UIComponent : FrameworkComponent
{
    private readonly Dictionary<string, UIGroup> groups = new(StringComparer.Ordinal);
    /// <summary>
    /// The same groups as the dictionary, in the order they were added, which is also the order
    /// Update visits them.
    /// </summary>
    private readonly List<UIGroup> groupList = [];
    private readonly Dictionary<int, UIForm> open = [];
    private readonly Dictionary<int, Request> loading = [];
    /// <summary>
    /// Holds instances that are open or reserved as well as parked ones; InUse tells them apart.
    /// </summary>
    private readonly List<Pooled> pool = [];
    /// <summary>
    /// Snapshot of the forms for one update pass, so OnUpdate may open or close forms without
    /// disturbing the loop.
    /// </summary>
    private readonly List<UIForm> updateBuffer = [];
    /// <summary>
    /// Swapped with readyBatch at delivery, so one list can be filled while the other is read.
    /// </summary>
    private List<Request> ready = [];
    private List<Request> readyBatch = [];
    private int serial;
    /// <summary>
    /// Read by the load callbacks, which may still arrive after this component is destroyed.
    /// </summary>
    private bool shutDown;

    /// <summary>Makes, places and destroys form instances; a game sets its own subclass before opening forms.</summary>
    public UIFormHelper Helper { get; set; } = new();

    public int UIGroupCount => groupList.Count;

    /// <summary>
    /// A live view of the list, not a copy.
    /// </summary>
    public IReadOnlyList<UIGroup> UIGroups => groupList;

    public int UIFormCount => open.Count;

    public bool HasUIGroup(string uiGroupName) => groups.ContainsKey(uiGroupName);

    public UIGroup? GetUIGroup(string uiGroupName) => groups.GetValueOrDefault(uiGroupName);

    /// <summary>Creates a group with its scene object under this component's object; false when the name is taken.</summary>
    public bool AddUIGroup(string uiGroupName, int depth = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(uiGroupName);
        if (groups.ContainsKey(uiGroupName))
        {
            return false;
        }

        var groupObject = new GameObject("UI Group - " + uiGroupName, Transform);
        var group = new UIGroup(uiGroupName, depth, groupObject);
        groups.Add(uiGroupName, group);
        groupList.Add(group);
        return true;
    }

    public bool HasUIForm(int serialId) => open.ContainsKey(serialId);

    public UIForm? GetUIForm(int serialId) => open.GetValueOrDefault(serialId);

    /// <summary>An open form of an asset, or null.</summary>
    public UIForm? GetUIForm(string uiFormAssetName)
    {
        // When several forms of the asset are open, the dictionary's enumeration decides which one
        // is returned.
        foreach (UIForm form in open.Values)
        {
            if (form.UIFormAssetName == uiFormAssetName)
            {
                return form;
            }
        }

        return null;
    }

    /// <summary>True from the request until the form opens, its open fails or it is closed.</summary>
    public bool IsLoadingUIForm(int serialId) => loading.ContainsKey(serialId);

    /// <summary>
    /// Asks for a form of the template <paramref name="uiFormAssetName"/> in the group and returns its serial id.
    /// The result is an open-success or an open-failure event on a later frame, carrying <paramref name="userData"/>.
    /// </summary>
    /// <param name="priority">Accepted for the callers' sake; opens complete in the order their instances arrive.</param>
    public int OpenUIForm(string uiFormAssetName, string uiGroupName, int priority = 0, bool pauseCoveredUIForm = false, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(uiFormAssetName);
        ArgumentException.ThrowIfNullOrEmpty(uiGroupName);
        _ = priority;
        int serialId = ++serial;
        var request = new Request(serialId, uiFormAssetName, uiGroupName, pauseCoveredUIForm, userData, Time.RealtimeSinceStartup)
        {
            Group = groups.GetValueOrDefault(uiGroupName),
        };
        // Registered before the outcome is known, so IsLoadingUIForm and CloseUIForm work with the
        // id as soon as the caller has it.
        loading.Add(serialId, request);
        if (request.Group is null)
        {
            // Reported through an event rather than thrown, so the caller has the serial id before
            // the failure arrives.
            Defer(request, new FrameworkException($"The form '{uiFormAssetName}' cannot be opened: there is no UI group '{uiGroupName}'."));
            return serialId;
        }

        // Reserves the instance at once, so a second request for the asset before the next update
        // cannot take the same one.
        request.Reused = TakePooled(uiFormAssetName);
        if (request.Reused is not null)
        {
            ready.Add(request);
            return serialId;
        }

        if (FrameworkComponents.Get<ResourceComponent>() is not { } resources)
        {
            Defer(request, new FrameworkException($"The form '{uiFormAssetName}' cannot be opened: there is no resource component."));
            return serialId;
        }

        resources.LoadAsset(
            uiFormAssetName,
            typeof(Template),
            new LoadAssetCallbacks((_, asset, _, _) => OnAssetLoaded(request, asset), (_, error, _) => OnAssetFailed(request, error)));
        return serialId;
    }

    /// <summary>Closes an open form, or drops a form still being opened (it will not open).</summary>
    /// <exception cref="FrameworkException">No form with the serial id is open or opening.</exception>
    public void CloseUIForm(int serialId, object? userData = null)
    {
        if (loading.Remove(serialId, out Request? request))
        {
            // The request may still sit in ready or have a load under way; both routes check this
            // flag. No event is fired for a dropped request.
            request.Cancelled = true;
            if (request.Reused is { } reserved)
            {
                // Gives the reserved instance back, so a later request can take it.
                reserved.InUse = false;
            }

            return;
        }

        if (!open.TryGetValue(serialId, out UIForm? form))
        {
            throw new FrameworkException($"There is no form with serial id '{serialId}' to close.");
        }

        CloseUIForm(form, userData);
    }

    public void CloseUIForm(UIForm uiForm, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiForm);
        // Removed before OnClose runs, so the form already counts as closed there and a nested
        // close of it throws instead of recursing.
        if (!open.Remove(uiForm.SerialId))
        {
            throw new FrameworkException($"The form '{uiForm.UIFormAssetName}' ({uiForm.SerialId}) is not open.");
        }

        UIGroup group = uiForm.UIGroup!;
        int serialId = uiForm.SerialId;
        string assetName = uiForm.UIFormAssetName;
        group.Remove(uiForm);
        try
        {
            uiForm.OnClose(isShutdown: false, userData);
        }
        finally
        {
            // Runs even when OnClose throws: the instance is parked and the remaining forms are
            // renumbered. The exception then goes on to the caller and no close event is fired.
            Park(uiForm);
            group.Refresh();
        }

        Fire(CloseUIFormCompleteEventArgs.Create(serialId, assetName, group, userData));
    }

    /// <summary>Brings an open form to the top of its group.</summary>
    public void RefocusUIForm(UIForm uiForm, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiForm);
        if (uiForm.UIGroup is not { } group || !open.ContainsKey(uiForm.SerialId))
        {
            throw new FrameworkException($"The form '{uiForm.UIFormAssetName}' is not open.");
        }

        // OnRefocus runs after the move but before Refresh, so the form still has its old depth
        // there. With A, B, C from the bottom, refocusing A gives B 1, C 2 and A 3.
        group.BringToTop(uiForm);
        uiForm.OnRefocus(userData);
        group.Refresh();
    }

    public void CloseAllLoadedUIForms(object? userData = null)
    {
        // Iterates over a copy because CloseUIForm removes from open. Requests still in loading
        // are left alone.
        foreach (UIForm form in new List<UIForm>(open.Values))
        {
            CloseUIForm(form, userData);
        }
    }

    protected internal override void Update()
    {
        // Comes before the snapshot, so a reused form opened here gets its first OnUpdate in the
        // same frame.
        DeliverReady();
        float elapse = Time.DeltaTime;
        float realElapse = Time.UnscaledDeltaTime;
        foreach (UIGroup group in groupList)
        {
            updateBuffer.AddRange(group.UIForms);
        }

        foreach (UIForm form in updateBuffer)
        {
            // Skips a form that another form's OnUpdate closed earlier in this pass.
            if (!open.ContainsKey(form.SerialId))
            {
                continue;
            }

            try
            {
                form.OnUpdate(elapse, realElapse);
            }
            catch (Exception error)
            {
                // Reported rather than rethrown, so one failing form does not stop the others from
                // updating.
                ErrorReporter.Report(error);
            }
        }

        updateBuffer.Clear();
    }

    protected override void OnDestroy()
    {
        // Set first, so a load that finishes from here on opens nothing and fires nothing.
        shutDown = true;
        foreach (Request request in loading.Values)
        {
            request.Cancelled = true;
        }

        loading.Clear();
        ready.Clear();
        foreach (UIForm form in open.Values)
        {
            try
            {
                // Forms are told of the shutdown directly; they are not parked and no close event
                // is fired.
                form.OnClose(isShutdown: true, userData: null);
            }
            catch (Exception error)
            {
                ErrorReporter.Report(error);
            }
        }

        open.Clear();
        base.OnDestroy();
    }

    private void Fire(BaseEventArgs e)
    {
        if (FrameworkComponents.Get<EventComponent>() is { IsInstalled: true } events)
        {
            events.Fire(this, e);
        }
        else
        {
            // With no dispatcher to take the event, it goes straight back to the reference pool.
            ReferencePool.Release(e);
        }
    }

    private Pooled? TakePooled(string assetName)
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited; the newest
        // free instance is found first.
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            Pooled pooled = pool[i];
            if (pooled.InUse || pooled.AssetName != assetName)
            {
                continue;
            }

            // The object may have been destroyed elsewhere while parked. Such an entry is dropped
            // when a request for its asset comes across it.
            if (pooled.Form.IsDestroyed || pooled.Form.GameObject.IsDestroyPending)
            {
                pool.RemoveAt(i);
                continue;
            }

            pooled.InUse = true;
            return pooled;
        }

        return null;
    }

    private void Park(UIForm form)
    {
        foreach (Pooled pooled in pool)
        {
            if (pooled.Form == form)
            {
                pooled.InUse = false;
            }
        }

        // The base form logic already hides the object in OnClose; this covers forms whose own
        // close step leaves it active.
        if (!form.IsDestroyed && form.GameObject.ActiveSelf)
        {
            form.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Queues a failure known at request time, so that DeliverReady reports it at the next update.
    /// </summary>
    private void Defer(Request request, Exception error)
    {
        request.Error = error;
        ready.Add(request);
    }

    private void DeliverReady()
    {
        if (ready.Count == 0)
        {
            return;
        }

        (ready, readyBatch) = (readyBatch, ready);
        // Requests made by code that runs during this loop land in the other list after the swap,
        // so they wait for the next update and leave this enumeration intact.
        foreach (Request request in readyBatch)
        {
            if (request.Cancelled || !loading.Remove(request.SerialId))
            {
                continue;
            }

            if (request.Error is not null)
            {
                Fail(request, request.Error);
            }
            else
            {
                Open(request, request.Reused!, isNewInstance: false);
            }
        }

        readyBatch.Clear();
    }

    private void OnAssetLoaded(Request request, object asset)
    {
        // A request closed while its asset was loading ends here, before any instance is made.
        if (shutDown || request.Cancelled || !loading.Remove(request.SerialId))
        {
            return;
        }

        object instance;
        try
        {
            instance = Helper.InstantiateUIForm(asset);
        }
        catch (Exception error) when (error is ContentException or FrameworkException)
        {
            Fail(request, new FrameworkException($"The form '{request.AssetName}' cannot be opened: {error.Message}", error));
            return;
        }

        UIForm? form = Helper.CreateUIForm(instance, request.Group!, request.UserData);
        if (form is null)
        {
            // The instance is not in the pool yet, so nothing else would destroy it.
            Helper.ReleaseUIForm(instance);
            Fail(request, new FrameworkException($"The form '{request.AssetName}' cannot be opened: the form helper made no form of its instance."));
            return;
        }

        // Marked in use from the start, because the form opens right away.
        var pooled = new Pooled(request.AssetName, form) { InUse = true };
        pool.Add(pooled);
        Open(request, pooled, isNewInstance: true);
    }

    private void OnAssetFailed(Request request, Exception error)
    {
        if (shutDown || request.Cancelled || !loading.Remove(request.SerialId))
        {
            return;
        }

        Fail(request, error);
    }

    private void Open(Request request, Pooled pooled, bool isNewInstance)
    {
        UIForm form = pooled.Form;
        UIGroup group = request.Group!;
        try
        {
            form.OnInit(request.SerialId, request.AssetName, group, request.PauseCovered, isNewInstance, request.UserData);
            // Listed in the group and in open before OnOpen, so the form can be found by its
            // serial id while it opens.
            group.Add(form);
            open.Add(request.SerialId, form);
            form.OnOpen(request.UserData);
        }
        catch (Exception error)
        {
            // Undoes whatever was reached; removing an entry that was not added does nothing, as
            // when OnInit throws. A reused instance is also destroyed rather than parked, so a
            // form that failed halfway is not offered again.
            open.Remove(request.SerialId);
            group.Remove(form);
            pool.Remove(pooled);
            Helper.ReleaseUIForm(form.GameObject);
            group.Refresh();
            Fail(request, new FrameworkException($"The form '{request.AssetName}' failed to open: {error.Message}", error));
            return;
        }

        // Gives the new form its depth after OnOpen and before the success event. As third form in
        // a group of depth 2 it gets depth 3, which the base logic turns into sorting order 2 ×
        // 1000 + 3 × 100 = 2300.
        group.Refresh();
        Fire(OpenUIFormSuccessEventArgs.Create(form, (float)(Time.RealtimeSinceStartup - request.StartTime), request.UserData));
    }

    /// <summary>
    /// Expects the request to be out of loading already, so handlers no longer see it as loading.
    /// </summary>
    private void Fail(Request request, Exception error)
    {
        FrameworkLog.Warning($"Form {request.SerialId} ('{request.AssetName}') was not opened: {error.Message}");
        Fire(OpenUIFormFailureEventArgs.Create(request.SerialId, request.AssetName, request.GroupName, error, request.UserData));
    }

    private sealed class Request(int serialId, string assetName, string groupName, bool pauseCovered, object? userData, double startTime)
    {
        public int SerialId { get; } = serialId;

        public string AssetName { get; } = assetName;

        public string GroupName { get; } = groupName;

        public bool PauseCovered { get; } = pauseCovered;

        public object? UserData { get; } = userData;

        public double StartTime { get; } = startTime;

        /// <summary>
        /// Null when the name matched no group; such a request carries an Error and so does not
        /// reach Open.
        /// </summary>
        public UIGroup? Group { get; init; }

        /// <summary>
        /// The reserved pool entry, or null when the asset has to be loaded or the request failed
        /// early.
        /// </summary>
        public Pooled? Reused { get; set; }

        public Exception? Error { get; set; }

        public bool Cancelled { get; set; }
    }

    private sealed class Pooled(string assetName, UIForm form)
    {
        public string AssetName { get; } = assetName;

        public UIForm Form { get; } = form;

        /// <summary>
        /// True from reservation or creation until the form is closed or its request is dropped.
        /// </summary>
        public bool InUse { get; set; }
    }
}
