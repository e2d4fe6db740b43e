/*
 * Brings the game up in a fixed order once the procedure is entered: fundamental systems, tables,
 * the game data's table references, the loading UI, then the advertisement and reporting systems.
 * OnEnter starts InitGame without waiting for it, so failures are handled inside InitGame: an
 * exception goes to LaunchFailure.Stop and no procedure change follows.
 */
using System;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tasks;
using Game.Advertisement;
using Game.GameSystem;
using Game.Launch;
using Game.ReportEvent;
using Game.UI;
using Game.Utility;

namespace Game.Procedure;

/// <summary>The entry procedure: prepares what lives for the whole run, then hands over to the game.</summary>
public sealed class ProcedureLaunch(Type? nextProcedure = null) : GameProcedureBase
{
    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        Log.Info($"{GameInfo.Title} {Application.Version} started; data in {Application.PersistentDataPath}");
        InitGame().Forget();
    }

    private async Task InitGame()
    {
        try
        {
            await SystemUtility.InitFundamentalSystemsAsync();
            await SystemUtility.LoadTables();
            GameDataSystem.Get()?.RepairTableReferences();
            SystemUtility.InitSdkAsync();
            await SystemUtility.LoadFundamentalUIResource();
            UIUtility.ShowLoadingProgress(40, 0.2f);
            SystemEntry.AddSystem(new AdvertisementSystem(enableBlock: UIUtility.EnableFullScreenUIBlock));
            SystemEntry.AddSystem(new ReportEventSystem());
            // Needs the game data system and the reporting system registered just above; without
            // game data the call throws and the launch stops.
            ReportEventSystem.Get()?.ReportGameLaunch();
        }
        catch (Exception error)
        {
            LaunchFailure.Stop(error);
            return;
        }

        Log.Info("Start-up finished: settings, systems and tables are ready.");
        // Without a next procedure the state machine stays in this one.
        if (nextProcedure is not null)
        {
            owner?.ChangeProcedure(nextProcedure);
        }
    }
}
