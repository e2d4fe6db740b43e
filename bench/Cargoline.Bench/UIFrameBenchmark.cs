using System.IO;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cargoline.Bench.Game;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;

namespace Cargoline.Bench;

/// <summary>
/// The UI's share of a frame, headless: laying out the UI showcase canvas (a panel, texts of several sizes,
/// buttons, a toggle, a bar and a twelve-row list), routing a moving pointer, and writing the draw list.
/// </summary>
[MemoryDiagnoser]
public class UIFrameBenchmark
{
    private readonly UIDrawList list = new();
    private Engine? engine;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new EngineOptions { Headless = true, RandomSeed = 1 });
        Screen.SetSize(540, 960);
        string content = BenchDrive.ContentRoot();
        Font.Default = Font.FromFile(Path.Combine(content, "Assets/Game/UI/Font/Quicksand-Bold.ttf"));
        var store = new AssetStore(content);
        store.Load<SceneAsset>("Assets/Game/Scene/Test/UIShowcase.scn").Instantiate(engine.Scenes.CreateScene("UI"));
        for (int i = 0; i < 60; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine?.Dispose();

    [Benchmark]
    public int Frame()
    {
        frame++;
        engine!.Input.SetPointerPosition(new Vector2(270f + (frame % 100), 300f + (frame % 400)));
        engine.RunFrame(1f / 60f);
        CanvasUpdate.BuildDrawList(list);
        return list.Count;
    }
}
