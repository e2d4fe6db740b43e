using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Game.Utility;

namespace Game.Procedure;

/// <summary>The entry procedure: the game has started.</summary>
public sealed class ProcedureLaunch : GameProcedureBase
{
    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        Log.Info($"{GameInfo.Title} {Application.Version} started; data in {Application.PersistentDataPath}");
    }
}
