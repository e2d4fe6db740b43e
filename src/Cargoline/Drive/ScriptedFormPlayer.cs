using Cargoline.Platform.Core;
using Cargoline.Platform.UI;
using Cargoline.Platform.UI.Events;
using Game.GameEvent;
using Game.GameSystem;
using Game.UI;
using Game.UI.Form;

namespace Cargoline.Drive;

/// <summary>
/// With a press script in the game, does what the script cannot, as a player would: taps a tutorial away (a
/// press and release, which leaves the script's own press as it was) and collects each run's plain reward once
/// the evaluation's collect button has popped in. A tutorial stops game time, and with it the script's clock.
/// </summary>
public sealed class ScriptedFormPlayer : Behaviour
{
    private readonly PointerEventData click = new();
    private EvaluationForm? collected;

    protected override void Update()
    {
        if (UIUtility.IsFormOpened(FormType.TapAndHoldTutorialForm))
        {
            Framework.EventComponent?.Fire(this, OnPlayerTouchDownEventArgs.Create());
            Framework.EventComponent?.Fire(this, OnPlayerTouchUpEventArgs.Create());
        }

        if (UIUtility.GetForm<ReleaseTapTutorialForm>(FormType.ReleaseTapTutorialForm) is { Available: true, CloseButton: { } close } && IsShown(close))
        {
            ExecuteEvents.Execute(close.GameObject, click, EventTriggerType.PointerClick);
        }

        EvaluationForm? evaluation = UIUtility.GetForm<EvaluationForm>(FormType.EvaluationForm);
        if (evaluation is not { Available: true })
        {
            collected = null;
            return;
        }

        if (evaluation != collected && evaluation.NormalRewardButton is { } collect && IsShown(collect))
        {
            collected = evaluation;
            ExecuteEvents.Execute(collect.GameObject, click, EventTriggerType.PointerClick);
        }
    }

    // A button a player can press: usable and popped in to its full size.
    private static bool IsShown(Button button) => button.Interactable && button.Transform.LossyScale.X > 0.999f;
}
