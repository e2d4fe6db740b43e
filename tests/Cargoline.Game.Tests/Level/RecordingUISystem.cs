/*
 * Stands in for the UI system under its ID and keeps form types in a list, so a form counts as
 * open from the request until it is closed.
 */
using System;
using System.Collections.Generic;
using Game.GameSystem;
using Game.UI;

namespace Cargoline.Game.Tests.Level;

/// <summary>A UI system that only remembers which forms were asked for.</summary>
internal sealed class RecordingUISystem : SystemBase, IUISystem
{
    /// <summary>
    /// Kept in request order with repeats; CloseForm removes the earliest match.
    /// </summary>
    public List<int> Opened { get; } = [];

    public override int ID => SystemID.UISystem;

    /// <summary>
    /// The completion callback is not invoked, so code that waits for it does not go on.
    /// </summary>
    public void OpenForm(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData) => Opened.Add(formType);

    public void OpenFormInQueue(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData) => Opened.Add(formType);

    public void CloseForm(int formType) => Opened.Remove(formType);

    public bool IsFormOpened(int formType) => Opened.Contains(formType);

    public bool IsFormOpenedOrOpening(int formType) => Opened.Contains(formType);

    public GameUIFormLogic? GetForm(int formType) => null;
}
