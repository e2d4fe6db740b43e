/*
 * Tests the procedure component, a state machine that runs one procedure at a time and is driven
 * by engine frames. Build registers two recording procedures that write to one shared list, so the
 * order of calls across both can be checked as a single sequence. The first frame initialises all
 * procedures and enters the entry procedure; updates start with the frame after. The remaining
 * tests cover changes, destruction and misuse.
 */
using System.Collections.Generic;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tests.AppFramework;

public class ProcedureComponentTests
{
    private const float Frame = 1f / 60f;

    private abstract class Recording : ProcedureBase
    {
        /// <summary>
        /// Build replaces this list with the test's own, so both procedures write to the same one.
        /// </summary>
        public List<string> Log { get; set; } = [];

        /// <summary>
        /// Makes the next update ask for a change from inside the procedure, the way a running
        /// procedure would.
        /// </summary>
        public bool ChangeOnUpdate { get; set; }

        protected internal override void OnInit(ProcedureComponent procedureOwner) => Log.Add($"{GetType().Name}.init");

        protected internal override void OnEnter(ProcedureComponent procedureOwner) => Log.Add($"{GetType().Name}.enter");

        protected internal override void OnUpdate(ProcedureComponent procedureOwner, float elapseSeconds, float realElapseSeconds)
        {
            // Scaled time comes first, real time second, both rounded to three decimals.
            Log.Add(System.FormattableString.Invariant($"{GetType().Name}.update {elapseSeconds:0.###} {realElapseSeconds:0.###}"));
            if (ChangeOnUpdate)
            {
                procedureOwner.ChangeProcedure<Second>();
            }
        }

        protected internal override void OnLeave(ProcedureComponent procedureOwner, bool isShutdown) => Log.Add($"{GetType().Name}.leave {isShutdown}");

        protected internal override void OnDestroy(ProcedureComponent procedureOwner) => Log.Add($"{GetType().Name}.destroy");
    }

    private sealed class First : Recording
    {
    }

    private sealed class Second : Recording
    {
    }

    /// <summary>
    /// Tests use this type where a procedure is needed that Build has not registered.
    /// </summary>
    private sealed class Unused : ProcedureBase
    {
    }

    /// <summary>
    /// xUnit creates a new class instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>
    /// Registers and selects but runs no frame, so the component returned has not started yet.
    /// </summary>
    private ProcedureComponent Build(out First first, out Second second)
    {
        ProcedureComponent component = new GameObject("Procedure").AddComponent<ProcedureComponent>();
        first = new First { Log = log };
        second = new Second { Log = log };
        component.AddProcedure(first);
        component.AddProcedure(second);
        component.SetEntryProcedure<First>();
        return component;
    }

    [Fact]
    public void The_entry_procedure_is_entered_in_the_first_update_and_updated_from_the_next()
    {
        using var engine = new Engine();
        ProcedureComponent component = Build(out First first, out _);

        engine.RunFrame(Frame);
        Assert.Same(first, component.CurrentProcedure);
        // Half speed separates the two times: a frame of 0.1 s gives 0.05 scaled and 0.1 real
        // seconds.
        Time.TimeScale = 0.5f;
        engine.RunFrame(0.1f);

        Assert.Equal(["First.init", "Second.init", "First.enter", "First.update 0.05 0.1"], log);
        // The procedure's time counts real seconds: the 0.1 of the second frame, not the scaled
        // 0.05.
        Assert.Equal(0.1f, component.CurrentProcedureTime, 4);
    }

    [Fact]
    public void Changing_procedure_leaves_the_current_one_and_enters_the_next_at_once()
    {
        using var engine = new Engine();
        ProcedureComponent component = Build(out First first, out Second second);
        engine.RunFrame(Frame);
        first.ChangeOnUpdate = true;
        // Removes the init and enter entries of the first frame.
        log.Clear();

        engine.RunFrame(Frame);

        Assert.Same(second, component.CurrentProcedure);
        // The change completes inside the update that asked for it, and Second gets no update in
        // that same frame. The frame time 1/60 is written as 0.017.
        Assert.Equal(["First.update 0.017 0.017", "First.leave False", "Second.enter"], log);
        Assert.True(component.HasProcedure<Second>());
        Assert.Same(second, component.GetProcedure<Second>());
    }

    [Fact]
    public void Destroying_the_component_leaves_the_current_procedure_as_a_shutdown()
    {
        using var engine = new Engine();
        ProcedureComponent component = Build(out _, out _);
        engine.RunFrame(Frame);
        log.Clear();

        EngineObject.DestroyImmediate(component.GameObject);

        // Only the current procedure is left, with the shutdown flag set; then both are destroyed
        // in the order they were added.
        Assert.Equal(["First.leave True", "First.destroy", "Second.destroy"], log);
        Assert.Null(component.CurrentProcedure);
    }

    [Fact]
    public void Changing_before_the_start_or_to_an_unknown_procedure_is_a_framework_error()
    {
        using var engine = new Engine();
        ProcedureComponent component = Build(out _, out _);
        // No frame has run, so there is no current procedure to leave.
        Assert.Throws<FrameworkException>(() => component.ChangeProcedure<Second>());
        // A second instance of a registered type is refused, because procedures are looked up by
        // type.
        Assert.Throws<FrameworkException>(() => component.AddProcedure(new First()));

        engine.RunFrame(Frame);

        Assert.Throws<FrameworkException>(() => component.ChangeProcedure<Unused>());
        // Unused is not registered, so this refusal comes from the component having started, not
        // from a duplicate.
        Assert.Throws<FrameworkException>(() => component.AddProcedure(new Unused()));
    }

    [Fact]
    public void A_missing_entry_procedure_is_reported_and_nothing_is_entered()
    {
        using var engine = new Engine();
        var reported = new List<System.Exception>();
        ErrorReporter.Reported += reported.Add;
        ProcedureComponent component = new GameObject("Procedure").AddComponent<ProcedureComponent>();
        // One procedure is registered, but no entry is chosen.
        component.AddProcedure(new Unused());

        engine.RunFrame(Frame);
        // The second frame shows that the error is reported once and not repeated every frame.
        engine.RunFrame(Frame);

        Assert.IsType<FrameworkException>(Assert.Single(reported));
        Assert.Null(component.CurrentProcedure);
    }
}
