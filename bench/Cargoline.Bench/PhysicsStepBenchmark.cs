using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;

namespace Cargoline.Bench;

/// <summary>
/// One 0.02 s physics step with 200 dynamic 0.6 m boxes in a settled pile of four layers on a static floor. Sleeping
/// is off for the awake case, so every step solves the whole pile; the sleeping case is the same pile once it rests.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private Engine engine = null!;

    [Params(false, true)]
    public bool Sleeping { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new EngineOptions { Headless = true, RandomSeed = 1 });
        engine.Physics.AllowSleeping = Sleeping;
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        for (int i = 0; i < 200; i++)
        {
            var box = new GameObject("Box" + i);
            box.Transform.Position = new Vector3(((i % 10) - 4.5f) * 0.7f, 0.31f + ((i / 50) * 0.62f), (((i / 10) % 5) - 2f) * 0.7f);
            box.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
            box.AddComponent<Rigidbody>();
        }

        for (int i = 0; i < 300; i++)
        {
            engine.RunFrame(0.02f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void Step()
    {
        engine.Physics.Simulate(Time.FixedDeltaTime);
        engine.Physics.DeliverNotices();
    }
}
