using System;
using System.Diagnostics;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Tasks;
using Game.Car;
using Game.GameEvent;
using Game.GameSystem;
using Game.Launch;
using Game.Level;
using Game.LevelObstacle;
using Game.ReportEvent;
using Game.Setting;
using Game.Sound;
using Game.UI;
using Game.Utility;

namespace Game.Procedure;

/// <summary>
/// The procedure the game stays in once started: it loads a level and its truck, waits on the start screen,
/// plays the run the first touch starts, evaluates how it ended, and loads the next level or the same one again.
/// This file is the loading side; the run and its evaluations follow in ProcedureGame.Run.cs.
/// </summary>
public sealed partial class ProcedureGame : GameProcedureBase, IGameProcedure, IRunEvaluation
{
    /// <summary>The last level whose presses are recorded for analytics.</summary>
    public const int LastPlayerControlReportLevel = 6;

    private const float BlackMaskFadeSeconds = 0.3f;
    private const float LoadingStepSeconds = 0.2f;

    private static readonly GameSetting DefaultSetting = new();

    private readonly LevelLoader levelLoader = new();
    private readonly BackKey backKey = new();
    private readonly EventHandler<BaseEventArgs> onPlayerTouchDown;
    private CarHead? currentCarHead;
    private GameStatus currentGameStatus = GameStatus.Unknown;
    private int? tryingCarId;

    public ProcedureGame() => onPlayerTouchDown = OnPlayerTouchDown;

    public CarHead? CurrentCarHead => currentCarHead;

    public GameStatus CurrentGameStatus => currentGameStatus;

    /// <summary>The truck on trial for this attempt, or null while the player's own is in use.</summary>
    public int? TryingCarId => tryingCarId;

    /// <summary>The truck in use: the one on trial, else the player's own.</summary>
    public int CurrentCarId => tryingCarId ?? Data.CurrentCarId;

    /// <summary>The level scene now loaded; empty before the first load.</summary>
    public string CurrentSceneName => levelLoader.CurrentSceneName;

    private static GameDataSystem Data =>
        GameDataSystem.Get() ?? throw new GameLogicException("ProcedureGame needs GameDataSystem, which start-up registers.");

    private static GameSetting Setting => SettingUtility.GameSetting ?? DefaultSetting;

    /// <summary>Stores a new status and announces it; the same status again announces nothing.</summary>
    public void ChangeCurrentGameStatus(GameStatus newStatus)
    {
        if (newStatus == currentGameStatus)
        {
            return;
        }

        currentGameStatus = newStatus;
        Framework.EventComponent?.Fire(this, OnGameStatuesChangedEventArgs.Create(newStatus));
    }

    /// <summary>Switches the player's truck for good; only on the start screen.</summary>
    public void ChangeCar(int carId) => ChangeCarAsync(carId, false).Forget();

    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        EnterLoadAsync().Forget();
        SystemEntry.AddSystem(new UnlockCarSystem());
        SystemEntry.AddSystem(new OfflineEarningSystem());
        Framework.EventComponent?.Subscribe(GameEventID.OnPlayerTouchDown, onPlayerTouchDown);
    }

    protected override void OnUpdate(ProcedureComponent procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        backKey.Update(currentGameStatus);
    }

    protected override void OnLeave(ProcedureComponent procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        Framework.EventComponent?.Unsubscribe(GameEventID.OnPlayerTouchDown, onPlayerTouchDown);
    }

    // The first load is the end of start-up: when it cannot finish, the game stops with the cause named rather
    // than leaving the player on the loading screen.
    private async Task EnterLoadAsync()
    {
        try
        {
            await FirstLoadAsync();
        }
        catch (Exception error)
        {
            LaunchFailure.Stop(error);
        }
    }

    private async Task FirstLoadAsync()
    {
        var stopwatch = Stopwatch.StartNew();
        ChangeCurrentGameStatus(GameStatus.Loading);
        await levelLoader.LoadSceneAsync(Data.CurrentLevel);
        await SoundUtility.InitialLoadAsync();
        UIUtility.ShowLoadingProgress(60, LoadingStepSeconds);
        levelLoader.EnableCameraMovement();
        await OpenFormAndWaitAsync(FormType.CoinForm);
        await OpenFormAndWaitAsync(FormType.ControlForm);
        await LoadTruckAsync(Data.CurrentCarId);
        UIUtility.ShowLoadingProgress(80, LoadingStepSeconds);
        levelLoader.FollowWithCamera(currentCarHead!);
        LevelObstacleManager.Current?.RefreshObstacleInLevel(Data.CurrentLevel);
        StartOutcomeChecks();
        await OpenFormAndWaitAsync(Data.CurrentLevel == 1 ? FormType.FirstLevelMainForm : FormType.MainForm);
        ChangeCurrentGameStatus(GameStatus.Ready);
        Log.Info($"Level {Data.CurrentLevel} is ready to play ({CurrentSceneName}, car {CurrentCarId}).");
        UIUtility.ShowLoadingProgress(100, LoadingStepSeconds);
        ReportEventSystem.Get()?.ReportLoginLoadingTime(stopwatch.ElapsedMilliseconds, Data.CurrentLevel);
        UpdatePlayerControlReportSystemStatus();
        await UIUtility.ShowBlackMaskAsync(BlackMaskFadeSeconds);
        UIUtility.HideLoading();
        await UIUtility.HideBlackMaskAsync(BlackMaskFadeSeconds);
        TryShowAppRateForm();
    }

    /// <summary>
    /// After an evaluation, behind the black mask: the next level (after a completed run) or the same one again,
    /// the player's own truck at the start, and the start screen.
    /// </summary>
    public async Task ReloadLevel(bool loadNextLevel)
    {
        Stopwatch? stopwatch = loadNextLevel ? Stopwatch.StartNew() : null;
        ChangeCurrentGameStatus(GameStatus.Loading);
        tryingCarId = null;
        levelLoader.EnableCameraMovement();
        HideCurrentHead();
        if (loadNextLevel)
        {
            Data.ClearLevelUpgradeCount();
            UIUtility.ShowLoadingProgress(0, 0f);
            UIUtility.HideBlackMask(BlackMaskFadeSeconds);
            await levelLoader.LoadSceneAsync(Data.CurrentLevel);
            UIUtility.ShowLoadingProgress(50, LoadingStepSeconds);
            LevelObstacleManager.Current?.RefreshObstacleInLevel(Data.CurrentLevel);
        }
        else
        {
            LevelScene.Current?.OnLevelReset();
            LevelObstacleManager.Current?.OnLevelReset();
        }

        int carId = Data.CurrentCarId;
        CarHead head = await LoadHeadAsync(carId);
        if (loadNextLevel)
        {
            UIUtility.ShowLoadingProgress(80, LoadingStepSeconds);
        }

        await TruckSpawner.LoadContainerCarAsync(carId, head);

        // The touch pad opens while the cameras settle at the start of their tracks; touches wait for Ready anyway.
        Task cameraReset = levelLoader.ResetCameraAsync();
        await OpenFormAndWaitAsync(FormType.ControlForm);
        await cameraReset;
        levelLoader.FollowWithCamera(head);
        if (loadNextLevel)
        {
            UIUtility.ShowLoadingProgress(100, LoadingStepSeconds);
        }

        ChangeCurrentGameStatus(GameStatus.Ready);
        Log.Info($"Level {Data.CurrentLevel} is ready to play ({CurrentSceneName}, car {CurrentCarId}).");
        if (loadNextLevel)
        {
            await UIUtility.ShowBlackMaskAsync(BlackMaskFadeSeconds);
            UIUtility.HideLoading();
        }

        StartOutcomeChecks();
        UpdatePlayerControlReportSystemStatus();
        await UIUtility.HideBlackMaskAsync(BlackMaskFadeSeconds);
        await OpenFormAndWaitAsync(FormType.MainForm);
        if (stopwatch is not null)
        {
            ReportEventSystem.Get()?.ReportLevelLoadingTime(stopwatch.ElapsedMilliseconds, Data.CurrentLevel);
        }

        TryShowAppRateForm();
    }

    /// <summary>
    /// Exchanges the truck on the start screen, for good or as a one-attempt trial. Nothing happens outside Ready.
    /// An exchange that fails is logged and puts the previous truck back, and the game is Ready again.
    /// </summary>
    public async Task ChangeCarAsync(int carId, bool justTry)
    {
        if (currentGameStatus != GameStatus.Ready)
        {
            return;
        }

        currentGameStatus = GameStatus.Loading;
        int previousCarId = CurrentCarId;
        int previousOwnCarId = Data.CurrentCarId;
        int? previousTryingCarId = tryingCarId;
        try
        {
            HideCurrentHead();
            if (justTry)
            {
                tryingCarId = carId;
            }
            else
            {
                Data.ChangeCurrentCarId(carId);
                tryingCarId = null;
            }

            await LoadTruckAsync(carId);
        }
        catch (Exception error)
        {
            Log.Error($"The truck could not be changed to car {carId}; car {previousCarId} stays. {error.Message}");
            Data.ChangeCurrentCarId(previousOwnCarId);
            tryingCarId = previousTryingCarId;
            await RestoreTruckAsync(previousCarId);
            currentGameStatus = GameStatus.Ready;
            return;
        }

        levelLoader.FollowWithCamera(currentCarHead!);
        currentGameStatus = GameStatus.Ready;
        Framework.EventComponent?.Fire(this, OnChangeCarEventArgs.Create(carId, justTry));
    }

    /// <summary>Player-control recording covers levels 1 to 6: the system is added up to level 6 and removed beyond.</summary>
    public static void UpdatePlayerControlReportSystemStatus() => UpdatePlayerControlReportSystemStatus(Data.CurrentLevel);

    /// <summary>Adds the player-control recording for a level up to 6 and removes it beyond.</summary>
    public static void UpdatePlayerControlReportSystemStatus(int level)
    {
        bool registered = SystemEntry.ContainSystem(SystemID.PlayerControlReportSystem);
        if (level <= LastPlayerControlReportLevel && !registered)
        {
            SystemEntry.AddSystem(new PlayerControlReportSystem());
        }
        else if (level > LastPlayerControlReportLevel && registered)
        {
            SystemEntry.RemoveSystem(SystemID.PlayerControlReportSystem);
        }
    }

    /// <summary>Queues the app-rating form once the player has reached its level, until it has been shown.</summary>
    public static void TryShowAppRateForm()
    {
        GameDataSystem data = Data;
        if (!data.IsAppRateFormShowed && data.CurrentLevel >= Setting.AppRateFormShowLevel)
        {
            UIUtility.OpenFormInQueue(FormType.AppRateForm);
        }
    }

    // Waits for the form to open; a form that cannot open (the form system logs why) is passed over, so a
    // missing form does not hold the level back.
    private static async Task<GameUIFormLogic?> OpenFormAndWaitAsync(int formType, object? userData = null)
    {
        try
        {
            return await UIUtility.OpenFormAsync(formType, userData);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private async Task LoadTruckAsync(int carId)
    {
        CarHead head = await LoadHeadAsync(carId);
        await TruckSpawner.LoadContainerCarAsync(carId, head);
    }

    private async Task<CarHead> LoadHeadAsync(int carId)
    {
        CarHead head = await TruckSpawner.LoadHeadCarAsync(carId) ?? throw new GameLogicException("The head template of car " + carId + " is not a truck head.");
        currentCarHead = head;
        TruckSpawner.PlaceHead(head);
        return head;
    }

    private async Task RestoreTruckAsync(int carId)
    {
        try
        {
            HideCurrentHead();
            await LoadTruckAsync(carId);
            levelLoader.FollowWithCamera(currentCarHead!);
        }
        catch (Exception error)
        {
            HideCurrentHead();
            Log.Error($"Car {carId} could not be put back at the start either. {error.Message}");
        }
    }

    private void HideCurrentHead()
    {
        if (currentCarHead is not null)
        {
            EntityUtility.HideEntity(currentCarHead);
            currentCarHead = null;
        }
    }

    // Each attempt gets its own check; one left behind by an attempt that ended without an outcome goes first.
    private static void StartOutcomeChecks()
    {
        if (SystemEntry.ContainSystem(SystemID.GameFinishCheckSystem))
        {
            SystemEntry.RemoveSystem(SystemID.GameFinishCheckSystem);
        }

        SystemEntry.AddSystem(new GameFinishCheckSystem());
    }
}
