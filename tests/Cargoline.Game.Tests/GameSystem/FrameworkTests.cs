/*
 * Tests how the static Framework hub registers entity logics for late and fixed ticks, and how it
 * finds framework components at start. CreateEntity builds a TickLogic tied to an Entity, the test
 * registers it in one or both maps, and running frames makes it write each tick with its times to
 * Log. The last two tests cover the component lookup, the switch of the game log and the quitting
 * flag.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Game.Entity;
using Game.GameSystem;
using Game.Utility;

namespace Cargoline.Game.Tests.GameSystem;

public class FrameworkTests
{
    private sealed class TickLogic : GameEntityLogic
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// A list shared by several logics to show the order between them; it stays null where only
        /// the own log matters.
        /// </summary>
        public List<string>? Order { get; set; }

        /// <summary>
        /// Invariant formatting with at most four decimals keeps the expected text independent of
        /// culture and float noise, so 1/60 reads 0.0167.
        /// </summary>
        public override void OnLateUpdate(float elapseSeconds, float realElapseSeconds) =>
            Log.Add(FormattableString.Invariant($"late {elapseSeconds:0.####} {realElapseSeconds:0.####}"));

        public override void OnFixedUpdate(float elapseSeconds, float realElapseSeconds)
        {
            Log.Add(FormattableString.Invariant($"fixed {elapseSeconds:0.####} {realElapseSeconds:0.####}"));
            Order?.Add(Name);
        }
    }

    /// <summary>
    /// Both OnInit calls are part of the setup: a logic without an initialised Entity is ignored by
    /// the hub, as a test below shows.
    /// </summary>
    private static TickLogic CreateEntity(string name, int id)
    {
        var gameObject = new GameObject(name);
        TickLogic logic = gameObject.AddComponent<TickLogic>();
        gameObject.AddComponent<Cargoline.Platform.AppFramework.Entities.Entity>().OnInit(id, name, null!, isNewInstance: false, userData: null);
        logic.OnInit(null);
        return logic;
    }

    /// <summary>
    /// The expected messages contain the entity name, so the tests using them must create an entity
    /// named Truck.
    /// </summary>
    public static TheoryData<string, string> TwiceAdded => new()
    {
        { "late", "重复添加entityTruck 到late update列表" },
        { "fixed", "重复添加entityTruck 到fixed update列表" },
    };

    public static TheoryData<string, string> MissingRemoved => new()
    {
        { "late", "移除不在late update列表中的entityTruck" },
        { "fixed", "移除不在fixed update列表中的entityTruck" },
    };

    /// <summary>
    /// Any map name other than "late" selects the fixed map; Remove follows the same rule.
    /// </summary>
    private static void Add(string map, GameEntityLogic logic)
    {
        if (map == "late")
        {
            Framework.AddLateUpdateEntity(logic);
        }
        else
        {
            Framework.AddFixedUpdateEntity(logic);
        }
    }

    private static void Remove(string map, GameEntityLogic logic)
    {
        if (map == "late")
        {
            Framework.RemoveLateUpdateEntity(logic);
        }
        else
        {
            Framework.RemoveFixedUpdateEntity(logic);
        }
    }

    [Theory]
    [MemberData(nameof(TwiceAdded))]
    public void Adding_an_entity_twice_raises_the_duplicate_message(string map, string message)
    {
        using var fixture = new RegistryFixture();
        TickLogic logic = CreateEntity("Truck", 7);
        Add(map, logic);

        var error = Assert.Throws<InvalidOperationException>(() => Add(map, logic));

        Assert.Equal(message, error.Message);
        // The failed second add must leave the first registration intact, so one frame gives
        // exactly one tick.
        fixture.RunFrames(1);
        Assert.Single(logic.Log);
    }

    [Theory]
    [MemberData(nameof(MissingRemoved))]
    public void Removing_an_entity_that_is_not_registered_raises_the_missing_message(string map, string message)
    {
        using var fixture = new RegistryFixture();
        TickLogic logic = CreateEntity("Truck", 7);

        var error = Assert.Throws<InvalidOperationException>(() => Remove(map, logic));

        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("late")]
    [InlineData("fixed")]
    public void An_entity_logic_without_an_entity_is_ignored(string map)
    {
        using var fixture = new RegistryFixture();
        TickLogic logic = new GameObject("ScenePlaced").AddComponent<TickLogic>();

        // Each call is made twice because a logic with an entity would raise the duplicate or
        // missing message here.
        Add(map, logic);
        Add(map, logic);
        Remove(map, logic);
        Remove(map, logic);
        fixture.RunFrames(1);

        Assert.Empty(logic.Log);
    }

    /// <summary>
    /// At half time scale the late tick gets scaled and real time: 0.0167 and 0.0333 for a 1/30
    /// frame, 0.0042 and 0.0083 for 1/120. The fixed tick gets 0.02 for both values in either case,
    /// untouched by frame length or scale.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 120f)]
    public void The_late_tick_comes_before_the_fixed_tick_which_gets_the_fixed_step(float frame)
    {
        using var fixture = new RegistryFixture();
        TickLogic logic = CreateEntity("Truck", 1);
        // The fixed map is filled first, so the late tick coming first cannot be due to the order
        // of registration.
        Framework.AddFixedUpdateEntity(logic);
        Framework.AddLateUpdateEntity(logic);
        Time.TimeScale = 0.5f;

        fixture.RunFrames(1, frame);

        string late = FormattableString.Invariant($"late {frame * 0.5f:0.####} {frame:0.####}");
        Assert.Equal([late, "fixed 0.02 0.02"], logic.Log);
    }

    [Fact]
    public void Entities_tick_in_registration_order_and_a_removed_one_no_longer_ticks()
    {
        using var fixture = new RegistryFixture();
        var order = new List<string>();
        TickLogic first = CreateEntity("First", 1);
        TickLogic second = CreateEntity("Second", 2);
        first.Order = order;
        second.Order = order;
        // Registering the second entity first rules out creation order and id order. Frame one
        // adds Second and First, and frame two adds only First.
        Framework.AddFixedUpdateEntity(second);
        Framework.AddFixedUpdateEntity(first);
        fixture.RunFrames(1);
        Framework.RemoveFixedUpdateEntity(second);
        fixture.RunFrames(1);

        Assert.Equal(["Second", "First", "First"], order);
    }

    [Fact]
    public void While_the_game_is_paused_no_fixed_step_tick_is_delivered()
    {
        using var fixture = new RegistryFixture();
        TickLogic logic = CreateEntity("Truck", 1);
        Framework.AddFixedUpdateEntity(logic);
        Framework.AddLateUpdateEntity(logic);
        // With time stopped, the late tick still arrives with zero scaled time and the real 0.02,
        // while a whole fixed step's worth of real time per frame brings no fixed tick.
        Time.TimeScale = 0f;

        fixture.RunFrames(2, 0.02f);

        Assert.Equal(["late 0 0.02", "late 0 0.02"], logic.Log);
    }

    [Fact]
    public void The_hub_finds_the_framework_components_and_switches_the_game_log_over()
    {
        using var data = new TempDirectory();
        using var engine = new Engine(new EngineOptions { DataDirectory = data.Path });
        var framework = new GameObject("GameFramework");
        BaseComponent baseComponent = framework.AddComponent<BaseComponent>();
        ProcedureComponent procedures = framework.AddComponent<ProcedureComponent>();
        procedures.AddProcedure(new global::Game.Procedure.ProcedureLaunch());
        procedures.SetEntryProcedure<global::Game.Procedure.ProcedureLaunch>();
        new GameObject("GameEntry").AddComponent<Framework>();
        // Adding the components alone does not switch the log; that happens during the frame
        // below, by which time the base component must exist. EventComponent stays null because
        // none was added.
        Assert.False(Log.IsUsingFrameworkLog);

        engine.RunFrame(RegistryFixture.Frame);

        Assert.Same(baseComponent, Framework.BaseComponent);
        Assert.Same(procedures, Framework.ProcedureComponent);
        Assert.Null(Framework.EventComponent);
        Assert.True(Log.IsUsingFrameworkLog);
        Application.NotifyQuitting();
        Assert.True(Framework.IsApplicationQuitting);
    }

    [Fact]
    public void Without_the_base_component_the_game_log_stays_on_the_console()
    {
        using var fixture = new RegistryFixture();

        fixture.RunFrames(1);

        Assert.False(Log.IsUsingFrameworkLog);
        // The flag is static and the test above leaves it true, so it must not carry over into a
        // newly started game.
        Assert.False(Framework.IsApplicationQuitting);
    }
}
