using System;
using System.Collections.Generic;
using Game.GameSystem;
using Game.UI;
using Game.UI.Form;

namespace Cargoline.Game.Tests.Procedure;

/// <summary>
/// A UI system in place of the forms: it keeps every open request by form id, closes the new-trailer form at
/// once, answers the evaluation form as the test says (the normal reward by default), and fails every other open.
/// </summary>
internal sealed class ScriptedForms : SystemBase, IUISystem
{
    public List<int> Requests { get; } = [];

    public List<EvaluationFormOpenParameter> Evaluations { get; } = [];

    /// <summary>What the player does on the evaluation form.</summary>
    public Action<EvaluationFormOpenParameter> OnEvaluation { get; set; } = p => p.TryCredit(p.rewardCoinCount, false);

    public override int ID => SystemID.UISystem;

    public void OpenForm(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData) => OpenForm(formType, onOpenComplete, userData, null);

    public void OpenForm(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData, Action? onOpenFailure)
    {
        Requests.Add(formType);
        switch (userData)
        {
            case EvaluationFormOpenParameter evaluation:
                Evaluations.Add(evaluation);
                OnEvaluation(evaluation);
                break;
            case NewTrailerFormOpenParameter trailer:
                onOpenFailure?.Invoke();
                trailer.onClose?.Invoke();
                return;
        }

        onOpenFailure?.Invoke();
    }

    public void OpenFormInQueue(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData) => Requests.Add(formType);

    public void CloseForm(int formType)
    {
    }

    public bool IsFormOpened(int formType) => false;

    public bool IsFormOpenedOrOpening(int formType) => false;

    public GameUIFormLogic? GetForm(int formType) => null;
}
