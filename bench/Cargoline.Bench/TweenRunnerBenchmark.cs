/*
 * Measures one update of the engine's tween runner under a constant load. Setup starts 60 number,
 * 20 colour, 80 box, 20 path and 20 rotation tweens, 200 in all, and runs 50 updates before
 * measuring. Frame200Tweens then advances the same set by one more frame per call, so state
 * carries over from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Tweening;

namespace Cargoline.Bench;

/// <summary>One frame of the tween runner with 200 running tweens of every kind.</summary>
[MemoryDiagnoser]
public class TweenRunnerBenchmark
{
    private const float Frame = 1f / 60f;

    private readonly float[] numbers = new float[60];
    private readonly Color[] colours = new Color[20];
    private Engine? engine;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new EngineOptions { Headless = true, RandomSeed = 1 });
        for (int i = 0; i < numbers.Length; i++)
        {
            // A for loop has one variable shared by its closures; without this copy, both lambdas
            // would later index with the final i, 60, and run off the array.
            int index = i;
            // Durations run from 0.5 to 1.09 s, so the tweens do not turn round together. The loop
            // count of -1 keeps them running, which the constant load depends on.
            Tween.To(() => numbers[index], v => numbers[index] = v, 10f, 0.5f + (i * 0.01f)).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutCubic);
        }

        for (int i = 0; i < colours.Length; i++)
        {
            int index = i;
            Tween.To(() => colours[index], c => colours[index] = c, Color.Red, 0.4f).SetLoops(-1, LoopType.Yoyo);
        }

        for (int i = 0; i < 40; i++)
        {
            var box = new GameObject($"box {i}");
            // Two tweens per box, position and scale, so these 40 objects account for 80 of the
            // 200.
            box.Transform.TweenLocalPosition(new Vector3(i, 2f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo);
            box.Transform.TweenLocalScale(1.5f, 0.3f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
        }

        for (int i = 0; i < 20; i++)
        {
            var coin = new GameObject($"coin {i}");
            Vector3[] points = [new(0f, 4f, 0f), new(4f, 8f, i), new(8f, 0f, 0f)];
            coin.Transform.TweenPath(points, 1.15f).SetEase(Ease.InOutCubic).SetLoops(-1);
        }

        for (int i = 0; i < 20; i++)
        {
            var piece = new GameObject($"piece {i}");
            piece.Transform.TweenRotation(Rotation.Euler(i * 17f, i * 31f, i * 7f), 0.9f).SetLoops(-1, LoopType.Yoyo);
        }

        // 50 frames of 1/60 s are about 0.83 s, longer than the shortest tweens, so some have
        // already passed a loop end before timing starts.
        for (int i = 0; i < 50; i++)
        {
            engine.Tweens.Update(Frame, Frame);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine?.Dispose();

    [Benchmark]
    public int Frame200Tweens()
    {
        engine!.Tweens.Update(Frame, Frame);
        return engine.Tweens.ActiveCount;
    }
}
