/*
 * Runs the launch scene in a headless engine and checks what it sets up and tears down: the
 * framework hub, the event bus, the system registry and the log. The constructor creates the scene
 * but runs no frame, so each test starts with a frame of its own, which fills the hub. The hub,
 * the registry and the log are reached through static members, so the teardown in Dispose matters
 * to the tests that follow.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Cargoline.Game.Tests.GameSystem;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Game.GameEvent;
using Game.GameSystem;
using Game.Launch;
using Game.Procedure;
using Game.Utility;

namespace Cargoline.Game.Tests.Launch;

public sealed class LaunchSceneTests : IDisposable
{
    private readonly TempDirectory data = new();
    private readonly Engine engine;
    private readonly List<string> log = [];

    public LaunchSceneTests()
    {
        engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path });
        LaunchScene.Create(engine);
    }

    /// <summary>
    /// Quitting is announced while the engine still exists, and the directory goes last because the
    /// engine was given it as its data directory.
    /// </summary>
    public void Dispose()
    {
        Application.NotifyQuitting();
        engine.Dispose();
        data.Dispose();
    }

    [Fact]
    public void The_first_frame_fills_the_hub_and_enters_the_launch_procedure()
    {
        engine.RunFrame(RegistryFixture.Frame);

        Assert.NotNull(Framework.BaseComponent);
        Assert.NotNull(Framework.EventComponent);
        Assert.IsType<ProcedureLaunch>(Framework.ProcedureComponent?.CurrentProcedure);
        Assert.True(Log.IsUsingFrameworkLog);
        // Writes out buffered lines first, so that the file read next holds them.
        FrameworkLog.Flush();
        Assert.Contains("started", File.ReadAllText(FrameworkLog.LogFilePath), StringComparison.Ordinal);
    }

    /// <summary>
    /// Handlers and system write to one shared list, so its order is the order of the frame. The
    /// touch-up event is fired from inside the touch-down handler and still has to arrive before
    /// the system's update.
    /// </summary>
    [Fact]
    public void Queued_events_are_delivered_before_the_registry_ticks_in_the_same_frame()
    {
        engine.RunFrame(RegistryFixture.Frame);
        EventComponent events = Framework.EventComponent!;
        var system = new RecordingSystem(SystemID.PlayerControlReportSystem, "report", log);
        SystemEntry.AddSystem(system);
        events.Subscribe(GameEventID.OnPlayerTouchDown, (_, _) =>
        {
            log.Add("touch down");
            events.Fire(this, OnPlayerTouchUpEventArgs.Create());
        });
        events.Subscribe(GameEventID.OnPlayerTouchUp, (_, _) => log.Add("touch up"));
        // Takes the new system through its first frame, whose entries are then cleared, so that
        // the list holds the measured frame alone.
        engine.RunFrame(RegistryFixture.Frame);
        log.Clear();

        events.Fire(this, OnPlayerTouchDownEventArgs.Create());
        engine.RunFrame(RegistryFixture.Frame);

        Assert.Equal(["touch down", "touch up", "report.update"], log);
        Assert.Equal(0, events.EventCount);
    }

    [Fact]
    public void Game_log_lines_reach_the_framework_log_with_their_prefixes()
    {
        engine.RunFrame(RegistryFixture.Frame);

        Log.Info(42);
        Log.LogAdvertisement("rewarded loaded");
        Log.EventReport("zalu_launch");
        Log.Error("broken");

        // There is no explicit flush, so the info lines too must have reached the file by the time
        // Log.Error returns.
        string text = File.ReadAllText(FrameworkLog.LogFilePath);
        Assert.Contains("[INFO] 42", text, StringComparison.Ordinal);
        Assert.Contains("[INFO] ADVERTISEMENT: rewarded loaded", text, StringComparison.Ordinal);
        Assert.Contains("[INFO] REPORT EVENT: zalu_launch", text, StringComparison.Ordinal);
        Assert.Contains("[ERROR] broken", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Unloading_the_launch_scene_shuts_the_event_bus_and_the_hub_down()
    {
        engine.RunFrame(RegistryFixture.Frame);
        // Kept in a local because the hub's own reference is null after the unload. The
        // subscription below makes the later handler count of 0 mean something.
        EventComponent events = Framework.EventComponent!;
        events.Subscribe(GameEventID.OnFuelRunOut, (_, _) => log.Add("fuel"));

        // Dispose announces quitting once more, so the announcement has to bear being made twice.
        Application.NotifyQuitting();
        engine.Scenes.UnloadScene(engine.Scenes.ActiveScene);

        Assert.Equal(0, events.EventHandlerCount);
        Assert.Null(Framework.EventComponent);
        Assert.False(Log.IsUsingFrameworkLog);
        Assert.Null(SystemEntry.GetSystem(SystemID.SceneSystem));
    }
}
