using Cargoline.Platform.AppFramework;

namespace Game.Procedure;

/// <summary>Base of the game's procedures: remembers the state machine that owns it, to change procedure through it.</summary>
public abstract class GameProcedureBase : ProcedureBase
{
    protected ProcedureComponent? owner;

    protected override void OnInit(ProcedureComponent procedureOwner)
    {
        base.OnInit(procedureOwner);
        owner = procedureOwner;
    }
}
