using System;

namespace Game.UI;

/// <summary>The form operations that <see cref="UIUtility"/> forwards to the registered UI system.</summary>
public interface IUISystem
{
    void OpenForm(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData);

    /// <summary>
    /// As the three-argument form; <paramref name="onOpenFailure"/> runs when the framework cannot open the form.
    /// A system that never fails to open may leave it to the three-argument form.
    /// </summary>
    void OpenForm(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData, Action? onOpenFailure) =>
        OpenForm(formType, onOpenComplete, userData);

    void OpenFormInQueue(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData);

    void CloseForm(int formType);

    bool IsFormOpened(int formType);

    bool IsFormOpenedOrOpening(int formType);

    GameUIFormLogic? GetForm(int formType);
}
