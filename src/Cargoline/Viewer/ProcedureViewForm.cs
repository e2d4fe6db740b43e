using System;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Tasks;
using Game.Car;
using Game.GameSystem;
using Game.Launch;
using Game.Procedure;
using Game.Sound;
using Game.UI;
using Game.Utility;

namespace Cargoline.Viewer;

/// <summary>After start-up, shows one form with sample data, over the first level with the saved truck where the form sits over play.</summary>
public sealed class ProcedureViewForm(FormGalleryEntry entry) : GameProcedureBase
{
    public const int BackdropLevel = 1;

    /// <summary>The form on show, once it has opened.</summary>
    public GameUIFormLogic? Form { get; private set; }

    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        ShowAsync().Forget();
    }

    private async Task ShowAsync()
    {
        try
        {
            await ShowFormAsync();
        }
        catch (Exception error)
        {
            LaunchFailure.Stop(error);
        }
    }

    private async Task ShowFormAsync()
    {
        if (entry.OverLevel)
        {
            await LoadBackdropAsync();
        }

        UIUtility.HideLoading();
        foreach (int companion in entry.Companions)
        {
            _ = await UIUtility.OpenFormAsync(companion) ?? throw new GameLogicException($"The form {companion} under {entry.Name} did not open.");
        }

        GameUIFormLogic form = entry.OpensAtLaunch
            ? UIUtility.GetForm(entry.FormType) ?? throw new GameLogicException($"The form {entry.Name} did not open at start-up.")
            : await UIUtility.OpenFormAsync(entry.FormType, entry.OpenData?.Invoke()) ?? throw new GameLogicException($"The form {entry.Name} did not open.");
        entry.Prepare?.Invoke(form);
        Form = form;
        Log.Info($"Showing form {entry.Name}.");
    }

    private static async Task LoadBackdropAsync()
    {
        var levelLoader = new LevelLoader();
        await levelLoader.LoadSceneAsync(BackdropLevel);
        await SoundUtility.InitialLoadAsync();
        // The start screen's truck panel counts down to the next truck, as in the game.
        if (UnlockCarSystem.Get() is null)
        {
            SystemEntry.AddSystem(new UnlockCarSystem());
        }

        levelLoader.EnableCameraMovement();
        CarHead head = await LevelLoader.SpawnTruckAsync(GameDataSystem.Get()?.CurrentCarId ?? 1);
        levelLoader.FollowWithCamera(head);
    }
}
