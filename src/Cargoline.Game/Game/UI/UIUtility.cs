using System;
using Game.GameSystem;

namespace Game.UI;

/// <summary>How the game opens, finds and closes forms; every call does nothing while no UI system is registered.</summary>
public static class UIUtility
{
    public static void OpenForm(int formType, Action<GameUIFormLogic?>? onComplete, object? userData) =>
        GetSystem()?.OpenForm(formType, onComplete, userData);

    public static void OpenForm(int formType, object? userData = null) => GetSystem()?.OpenForm(formType, null, userData);

    public static void OpenFormInQueue(int formType, Action<GameUIFormLogic?>? onComplete, object? userData) =>
        GetSystem()?.OpenFormInQueue(formType, onComplete, userData);

    public static void OpenFormInQueue(int formType, object? userData = null) => GetSystem()?.OpenFormInQueue(formType, null, userData);

    public static void CloseForm(int formType) => GetSystem()?.CloseForm(formType);

    public static bool IsFormOpened(int formType) => GetSystem()?.IsFormOpened(formType) ?? false;

    public static bool IsFormOpenedOrOpening(int formType) => GetSystem()?.IsFormOpenedOrOpening(formType) ?? false;

    public static GameUIFormLogic? GetForm(int formType) => GetSystem()?.GetForm(formType);

    public static T? GetForm<T>(int formType) where T : GameUIFormLogic => GetForm(formType) as T;

    private static IUISystem? GetSystem() => SystemEntry.GetSystem(SystemID.UISystem) as IUISystem;
}
