using System;
using System.Collections.Generic;
using System.IO;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Game.GameEvent;
using Game.GameSystem;
using Game.Launch;
using Game.Procedure;

namespace Cargoline.Game.Tests.GameSystem;

/// <summary>A launch scene over a temporary data directory, with a fixed device key and an event log.</summary>
internal sealed class GameDataFixture : IDisposable
{
    public const string DeviceId = "0123456789abcdef0123456789abcdef";

    private readonly TempDirectory data;
    private readonly bool ownsData;
    private Engine? engine;

    public GameDataFixture(TempDirectory? sharedData = null)
    {
        ownsData = sharedData is null;
        data = sharedData ?? new TempDirectory();
    }

    public string DataPath => data.Path;

    public string SavePath => Path.Combine(data.Path, GameDataSystem.SaveFileName);

    public List<string> Events { get; } = [];

    public Engine Engine => engine ?? throw new InvalidOperationException("The fixture is stopped.");

    /// <summary>Starts the game as a launch does; the launch registers the save data system, then hands over to <paramref name="afterLaunch"/>.</summary>
    public GameDataSystem Launch(GameProcedureBase? afterLaunch = null)
    {
        Start(afterLaunch);
        for (int i = 0; i < 30 && GameDataSystem.Get() is null; i++)
        {
            Frame();
        }

        // One more frame moves the new system from the waiting list into the ticked map.
        Frame();
        return GameDataSystem.Get() ?? throw new InvalidOperationException("The launch registered no save data system.");
    }

    public void Frame(float seconds = 1f / 60f) => Engine.RunFrame(seconds);

    /// <summary>Starts the game and runs frames until the whole start-up has finished: tables loaded, analytics registered.</summary>
    public GameDataSystem LaunchFully(GameProcedureBase? afterLaunch = null)
    {
        GameDataSystem data = Launch(afterLaunch);
        for (int i = 0; i < 120 && global::Game.ReportEvent.ReportEventSystem.Get() is null; i++)
        {
            Frame();
        }

        Frame();
        return global::Game.ReportEvent.ReportEventSystem.Get() is null ? throw new InvalidOperationException("The launch never finished.") : data;
    }

    /// <summary>Quits the running engine as a closing window does, leaving the data directory in place.</summary>
    public void Stop()
    {
        try
        {
            Application.NotifyQuitting();
        }
        finally
        {
            engine?.Dispose();
            engine = null;
        }
    }

    public void Restart()
    {
        Stop();
        Events.Clear();
    }

    public void Dispose()
    {
        Stop();
        if (ownsData)
        {
            data.Dispose();
        }
    }

    private void Start(GameProcedureBase? afterLaunch)
    {
        engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path });
        Application.DeviceUniqueIdentifier = DeviceId;
        LaunchScene.Create(engine, afterLaunch);
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = Content.ShippedContent.ContentRoot;
        engine.RunFrame(1f / 60f);
        EventComponent events = Framework.EventComponent!;
        events.Subscribe(GameEventID.OnCoinCountChanged, (_, e) => Events.Add($"coin {((OnCoinCountChangedEventArgs)e).CurrentCoinCount}"));
        events.Subscribe(GameEventID.OnPropertyUpgrade, (_, e) =>
        {
            var upgrade = (OnPropertyUpgradeEventArgs)e;
            Events.Add($"upgrade {upgrade.PropertyType} {upgrade.Level}");
        });
        events.Subscribe(GameEventID.OnSoundStatusChanged, (_, e) => Events.Add($"sound {((OnSoundStatusChangedEventArgs)e).IsEnabled}"));
        events.Subscribe(GameEventID.OnNewCarUnlocked, (_, e) => Events.Add($"unlocked {((OnNewCarUnlockedEventArgs)e).UnlockedCarId}"));
        events.Subscribe(GameEventID.OnGameFocusChanged, (_, e) => Events.Add($"focus {((OnGameFocusChangedEventArgs)e).IsFocused}"));
    }
}
