using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Cameras;
using Cargoline.Platform.Core;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Tasks;
using Game.Car;
using Game.GameSystem;
using Game.Level;
using Game.Procedure;
using Game.Sound;
using Game.UI;
using Game.Utility;
using Table;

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
        if (entry.OverLevel)
        {
            await LoadBackdropAsync();
        }

        UIUtility.HideLoading();
        GameUIFormLogic form = entry.OpensAtLaunch
            ? UIUtility.GetForm(entry.FormType) ?? throw new GameLogicException($"The form {entry.Name} did not open at start-up.")
            : await UIUtility.OpenFormAsync(entry.FormType) ?? throw new GameLogicException($"The form {entry.Name} did not open.");
        entry.Prepare?.Invoke(form);
        Form = form;
        Log.Info($"Showing form {entry.Name}.");
    }

    private static async Task LoadBackdropAsync()
    {
        LevelTable.Value row = LevelRows.ForLevel(BackdropLevel);
        await SceneUtility.LoadSceneAsync(row.Scene, null);
        LevelScene level = LevelScene.Current ?? throw new GameLogicException($"Scene {row.Scene} has no level scene.");
        await level.LoadLevelCarSettingAsync(BackdropLevel);
        await SoundUtility.InitialLoadAsync();
        CarHead head = await TruckSpawner.SpawnTruckAsync(GameDataSystem.Get()?.CurrentCarId ?? 1);
        var cameraObject = new GameObject("Gallery Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        FollowCameraController follow = cameraObject.AddComponent<FollowCameraController>();
        follow.Target = head.CachedTransform;
        follow.Snap();
    }
}
