using System;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tasks;
using Game.Car;
using Game.GameSystem;
using Game.Launch;
using Game.LevelObstacle;
using Game.Procedure;
using Game.Sound;
using Game.UI;
using Game.Utility;

namespace Cargoline.Drive;

/// <summary>
/// After start-up, loads one level and the saved truck the way level loading does, and lets the throttle
/// (or a press script) drive it: the run components arrive with the first press, and a truck stopped at the
/// terminal unloads its cargo into the station. No forms.
/// </summary>
public sealed class ProcedureDrive(DriveOptions options) : GameProcedureBase, IGameProcedure
{
    private readonly LevelLoader levelLoader = new();
    private CarHead? head;
    private DriveRun? run;

    public CarHead? Head => head;

    public DriveRecorder? Recorder { get; private set; }

    public PilotPlayer? PilotPlayer { get; private set; }

    public GameStatus CurrentGameStatus => run?.Status ?? GameStatus.Loading;

    public CarHead? CurrentCarHead => head;

    /// <summary>A drive keeps the truck it started with; the new one is saved for the next.</summary>
    public void ChangeCar(int carId) => GameDataSystem.Get()?.ChangeCurrentCarId(carId);

    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        LoadAsync().Forget();
    }

    protected override void OnLeave(ProcedureComponent procedureOwner, bool isShutdown)
    {
        run?.Dispose();
        run = null;
        base.OnLeave(procedureOwner, isShutdown);
    }

    private async Task LoadAsync()
    {
        try
        {
            await LoadLevelAndTruckAsync();
        }
        catch (Exception error)
        {
            LaunchFailure.Stop(error);
        }
    }

    private async Task LoadLevelAndTruckAsync()
    {
        await levelLoader.LoadSceneAsync(options.Level);
        await SoundUtility.InitialLoadAsync();
        levelLoader.EnableCameraMovement();
        int carId = GameDataSystem.Get()?.CurrentCarId ?? 1;
        head = await LevelLoader.SpawnTruckAsync(carId);
        levelLoader.FollowWithCamera(head);
        LevelObstacleManager.Current?.RefreshObstacleInLevel(options.Level);

        var driver = new GameObject("Drive");
        Recorder = driver.AddComponent<DriveRecorder>();
        Recorder.Head = head;
        Recorder.StartTime = Time.GameTime;
        Recorder.ReportPath = options.ReportPath;
        if (options.Pilot is not null)
        {
            PilotPlayer = driver.AddComponent<PilotPlayer>();
            PilotPlayer.Pilot = options.Pilot;
            PilotPlayer.Head = head;
            PilotPlayer.StartTime = Time.GameTime;
        }
        else if (options.Script is not null)
        {
            PressScriptPlayer player = driver.AddComponent<PressScriptPlayer>();
            player.Script = options.Script;
            player.StartTime = Time.GameTime;
        }
        else
        {
            driver.AddComponent<ThrottleEvents>();
        }

        run = new DriveRun(head, options.Level);
        driver.AddComponent<DriveAnalytics>().Watch(Recorder, run);
        UIUtility.HideLoading();
        Log.Info($"Driving level {options.Level} ({levelLoader.CurrentSceneName}) with car {carId}.");
    }
}
