/*
 * Pooled record that hands the opened form and its type number to handlers.
 */
using Cargoline.Platform.AppFramework;
using Game.UI;

namespace Game.GameEvent;

/// <summary>Fired when a form has finished opening.</summary>
public sealed class OnFormOpenedEventArgs : BaseEventArgs
{
    /// <summary>
    /// May be null, as Create accepts null, so handlers have to check it.
    /// </summary>
    public GameUIFormLogic? openedForm;
    public int openedFormType;

    public override int Id => GameEventID.OnFormOpened;

    public static OnFormOpenedEventArgs Create(GameUIFormLogic? openedForm, int openedFormType)
    {
        OnFormOpenedEventArgs e = ReferencePool.Acquire<OnFormOpenedEventArgs>();
        e.openedForm = openedForm;
        e.openedFormType = openedFormType;
        return e;
    }

    public override void Clear()
    {
        // Lets go of the form, so an idle pooled record does not keep it reachable.
        openedForm = null;
        openedFormType = 0;
    }
}
