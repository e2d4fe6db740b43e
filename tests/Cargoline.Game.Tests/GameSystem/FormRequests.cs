/*
 * Stands in for the UI system by appending both kinds of open call to Requests in call order, with
 * Queued telling them apart. No form is created: onOpenComplete is never invoked and the queries
 * answer as if nothing were open, so code waiting for a form gets no further.
 */
using System;
using System.Collections.Generic;
using Game.GameSystem;
using Game.UI;

namespace Cargoline.Game.Tests.GameSystem;

/// <summary>A UI system that keeps every form asked for with its open data.</summary>
internal sealed class FormRequests : SystemBase, IUISystem
{
    public List<(int Form, object? Data, bool Queued)> Requests { get; } = [];

    public override int ID => SystemID.UISystem;

    public void OpenForm(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData) => Requests.Add((formType, userData, false));

    public void OpenFormInQueue(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData) => Requests.Add((formType, userData, true));

    public void CloseForm(int formType)
    {
    }

    public bool IsFormOpened(int formType) => false;

    public bool IsFormOpenedOrOpening(int formType) => false;

    public GameUIFormLogic? GetForm(int formType) => null;
}
