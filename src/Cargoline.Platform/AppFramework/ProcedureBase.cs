namespace Cargoline.Platform.AppFramework;

/// <summary>A state of the procedure state machine: initialised once, then entered, updated and left.</summary>
public abstract class ProcedureBase
{
    /// <summary>Called once, when the procedure component starts, before any procedure is entered.</summary>
    protected internal virtual void OnInit(ProcedureComponent procedureOwner)
    {
    }

    protected internal virtual void OnEnter(ProcedureComponent procedureOwner)
    {
    }

    /// <summary>Called once per frame while this is the current procedure.</summary>
    protected internal virtual void OnUpdate(ProcedureComponent procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Called when another procedure takes over, or with <paramref name="isShutdown"/> when the framework stops.</summary>
    protected internal virtual void OnLeave(ProcedureComponent procedureOwner, bool isShutdown)
    {
    }

    protected internal virtual void OnDestroy(ProcedureComponent procedureOwner)
    {
    }
}
