/*
 * Measures the global event bus in a headless engine. Setup builds the launch scene, runs one
 * frame and only then takes the event component and subscribes two handlers to one event. One
 * benchmark fires and then updates the bus, the other uses FireNow. Both return the total the
 * handlers change.
 */
using BenchmarkDotNet.Attributes;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Game.GameEvent;
using Game.GameSystem;
using Game.Launch;

namespace Cargoline.Bench.Core;

/// <summary>One game event fired on the global bus and delivered to two handlers.</summary>
[MemoryDiagnoser]
public class EventBenchmarks
{
    private Engine engine = null!;
    private EventComponent events = null!;
    private int total;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new EngineOptions { Headless = true, DataDirectory = System.IO.Path.GetTempPath() });
        LaunchScene.Create(engine);
        engine.RunFrame(1f / 60f);
        events = Framework.EventComponent!;
        events.Subscribe(GameEventID.OnCoinCountChanged, OnCoinCountChanged);
        events.Subscribe(GameEventID.OnCoinCountChanged, OnCoinCountChangedAgain);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Application.NotifyQuitting();
        engine.Dispose();
    }

    [Benchmark]
    public int FireAndDeliver()
    {
        events.Fire(this, OnCoinCountChangedEventArgs.Create(3));
        // Update belongs to the timed body, so delivery that waits for it is counted together with
        // the Fire before it.
        events.Update();
        return total;
    }

    [Benchmark]
    public int FireNow()
    {
        events.FireNow(this, OnCoinCountChangedEventArgs.Create(3));
        return total;
    }

    private void OnCoinCountChanged(object? sender, BaseEventArgs e) => total += ((OnCoinCountChangedEventArgs)e).CurrentCoinCount;

    private void OnCoinCountChangedAgain(object? sender, BaseEventArgs e) => total -= 1;
}
