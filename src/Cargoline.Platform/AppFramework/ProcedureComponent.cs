/*
 * Runs one procedure at a time out of a list held in the order added. Start checks that the entry
 * type resolves and calls OnInit on each procedure; the first Update enters the entry procedure,
 * and later ones advance its clock and call OnUpdate. ChangeProcedure swaps the current procedure
 * synchronously, inside the caller's own call. OnDestroy leaves the current procedure, then
 * destroys them all.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework;

/// <summary>
/// The procedure state machine. Procedures are added and the entry procedure chosen before the first frame;
/// the entry procedure is entered in the component's first update, after every start-up callback has run.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class ProcedureComponent : FrameworkComponent
{
    private readonly List<ProcedureBase> procedures = [];
    private Type? entryProcedureType;
    private bool initialised;
    /// <summary>
    /// Set by the first Update, not by Start; until then ChangeProcedure throws.
    /// </summary>
    private bool entered;

    public ProcedureBase? CurrentProcedure { get; private set; }

    /// <summary>Seconds, unscaled, since the current procedure was entered.</summary>
    public float CurrentProcedureTime { get; private set; }

    public IReadOnlyList<ProcedureBase> Procedures => procedures;

    public void AddProcedure(ProcedureBase procedure)
    {
        ArgumentNullException.ThrowIfNull(procedure);
        if (initialised)
        {
            throw new FrameworkException("Procedures must be added before the procedure component starts.");
        }

        // Compares exact types, so a base class and a class derived from it can both be added.
        foreach (ProcedureBase existing in procedures)
        {
            if (existing.GetType() == procedure.GetType())
            {
                throw new FrameworkException($"Procedure '{procedure.GetType().FullName}' is already added.");
            }
        }

        procedures.Add(procedure);
    }

    public void SetEntryProcedure<T>() where T : ProcedureBase => entryProcedureType = typeof(T);

    public bool HasProcedure<T>() where T : ProcedureBase => Find(typeof(T)) is not null;

    public T? GetProcedure<T>() where T : ProcedureBase => (T?)Find(typeof(T));

    /// <summary>Leaves the current procedure and enters the one of type T at once.</summary>
    public void ChangeProcedure<T>() where T : ProcedureBase => ChangeProcedure(typeof(T));

    public void ChangeProcedure(Type procedureType)
    {
        ArgumentNullException.ThrowIfNull(procedureType);
        if (!entered)
        {
            throw new FrameworkException("The procedure state machine has not started yet.");
        }

        // Resolved before OnLeave runs, so an unknown type throws with the current procedure still
        // in place.
        ProcedureBase next = Find(procedureType)
            ?? throw new FrameworkException($"Procedure '{procedureType.FullName}' is not added.");
        CurrentProcedure?.OnLeave(this, isShutdown: false);
        Enter(next);
    }

    protected override void Start()
    {
        if (entryProcedureType is null)
        {
            throw new FrameworkException("The procedure component has no entry procedure.");
        }

        if (Find(entryProcedureType) is null)
        {
            throw new FrameworkException($"Entry procedure '{entryProcedureType.FullName}' is not added.");
        }

        // Set before the loop, so an OnInit that calls AddProcedure gets an exception instead of
        // changing the list while it is enumerated.
        initialised = true;
        foreach (ProcedureBase procedure in procedures)
        {
            procedure.OnInit(this);
        }
    }

    protected internal override void Update()
    {
        if (!initialised)
        {
            return;
        }

        if (!entered)
        {
            // Set before Enter, so the entry procedure's OnEnter may already call ChangeProcedure.
            entered = true;
            Enter(Find(entryProcedureType!)!);
            return;
        }

        if (CurrentProcedure is null)
        {
            return;
        }

        // Advanced before OnUpdate: with unscaled frames of 0.02 s, a procedure entered in the
        // first update reads 0.02 in its first OnUpdate, not 0.
        CurrentProcedureTime += Time.UnscaledDeltaTime;
        CurrentProcedure.OnUpdate(this, Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        if (initialised)
        {
            ProcedureBase? current = CurrentProcedure;
            // Cleared before OnLeave, so during shutdown a procedure sees no current procedure.
            CurrentProcedure = null;
            current?.OnLeave(this, isShutdown: true);
            foreach (ProcedureBase procedure in procedures)
            {
                procedure.OnDestroy(this);
            }
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Both properties are set before OnEnter, so an OnEnter that changes procedure again leaves
    /// this one properly and the later target stays current.
    /// </summary>
    private void Enter(ProcedureBase procedure)
    {
        CurrentProcedure = procedure;
        CurrentProcedureTime = 0f;
        procedure.OnEnter(this);
    }

    private ProcedureBase? Find(Type type)
    {
        foreach (ProcedureBase procedure in procedures)
        {
            // Also matches derived types, and the first one added wins: asking for a base type
            // returns a derived procedure added before it.
            if (type.IsInstanceOfType(procedure))
            {
                return procedure;
            }
        }

        return null;
    }
}
