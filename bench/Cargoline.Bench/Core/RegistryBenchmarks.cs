/*
 * Times SystemEntry.Update alone, outside the engine's frame. Setup puts the registry and the
 * framework on one object, registers a small counting system under nine IDs and runs one frame, so
 * first-frame work falls before the timing. Tick then calls the registry directly, and Cleanup
 * announces quitting before it disposes the engine.
 */
using BenchmarkDotNet.Attributes;
using Cargoline.Platform.Core;
using Game.GameSystem;

namespace Cargoline.Bench.Core;

/// <summary>One registry tick over the nine systems registered at start-up.</summary>
[MemoryDiagnoser]
public class RegistryBenchmarks
{
    private Engine engine = null!;
    private SystemEntry registry = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new EngineOptions { Headless = true, DataDirectory = System.IO.Path.GetTempPath() });
        var entry = new GameObject("GameEntry");
        registry = entry.AddComponent<SystemEntry>();
        entry.AddComponent<Framework>();
        int[] ids =
        [
            SystemID.SceneSystem, SystemID.EntitySystem, SystemID.UISystem, SystemID.GameDataSystem, SystemID.CoroutineSystem,
            SystemID.SoundSystem, SystemID.VibrationSystem, SystemID.AdvertisementSystem, SystemID.ReportEventSystem,
        ];
        foreach (int id in ids)
        {
            SystemEntry.AddSystem(new CountingSystem(id));
        }

        engine.RunFrame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Application.NotifyQuitting();
        engine.Dispose();
    }

    [Benchmark]
    public void Tick() => registry.Update();

    /// <summary>
    /// Does next to nothing beyond the base update, so the measured time is mainly the registry's
    /// own cost.
    /// </summary>
    private sealed class CountingSystem(int id) : SystemBase
    {
        private float elapsed;

        public override int ID => id;

        public override void OnUpdate(float deltaTime)
        {
            base.OnUpdate(deltaTime);
            elapsed += deltaTime;
        }
    }
}
