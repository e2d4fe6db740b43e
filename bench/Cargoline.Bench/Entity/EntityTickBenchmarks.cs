/*
 * Times one OnUpdate of an entity logic with its components, called directly rather than through
 * the engine's frame. Setup needs the registry and framework in place first, then takes the truck
 * through OnInit and OnShow before it attaches components. One tick and one engine frame run ahead
 * of the measurement, so first-time work is not timed.
 */
using BenchmarkDotNet.Attributes;
using Cargoline.Platform.Core;
using Game.Entity;
using Game.GameSystem;

namespace Cargoline.Bench.Entity;

/// <summary>One per-frame tick of an entity logic with 15 attached components of mixed priorities.</summary>
[MemoryDiagnoser]
public class EntityTickBenchmarks
{
    private const int ComponentCount = 15;
    private const float Frame = 1f / 60f;

    private Engine engine = null!;
    private BenchTruck truck = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new EngineOptions { Headless = true, DataDirectory = System.IO.Path.GetTempPath() });
        var entry = new GameObject("GameEntry");
        entry.AddComponent<SystemEntry>();
        entry.AddComponent<Framework>();
        truck = new GameObject("Truck").AddComponent<BenchTruck>();
        truck.OnInit(null);
        truck.OnShow(null);
        for (int i = 0; i < ComponentCount; i++)
        {
            // IDs run from 1 to 15 while priorities cycle through 0 to 4, three components each: i
            // = 7 gives ID 8 and priority 2, so components are not added in priority order.
            truck.AddComponent(new CountingComponent(i + 1, i % 5));
        }

        truck.OnUpdate(Frame, Frame);
        engine.RunFrame(Frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Application.NotifyQuitting();
        engine.Dispose();
    }

    [Benchmark]
    public void Tick() => truck.OnUpdate(Frame, Frame);

    private sealed class BenchTruck : GameEntityLogic
    {
    }

    private sealed class CountingComponent(int id, int priority) : SpecificEntityComponentBase<GameEntityLogic>
    {
        private float elapsed;

        public override int ID => id;

        public override int Priority => priority;

        public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds) => elapsed += elapseSeconds;
    }
}
