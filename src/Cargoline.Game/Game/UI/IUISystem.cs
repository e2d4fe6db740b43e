using System;

namespace Game.UI;

/// <summary>The form operations that <see cref="UIUtility"/> forwards to the registered UI system.</summary>
public interface IUISystem
{
    void OpenForm(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData);

    void OpenFormInQueue(int formType, Action<GameUIFormLogic?>? onOpenComplete, object? userData);

    void CloseForm(int formType);

    bool IsFormOpened(int formType);

    bool IsFormOpenedOrOpening(int formType);

    GameUIFormLogic? GetForm(int formType);
}
