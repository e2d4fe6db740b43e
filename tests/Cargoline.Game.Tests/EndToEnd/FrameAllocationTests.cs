using System;
using System.IO;
using System.Text.Json.Nodes;
using Cargoline.Drive;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Game.GameSystem;
using Game.Launch;

namespace Cargoline.Game.Tests.EndToEnd;

public sealed class FrameAllocationTests : IDisposable
{
    private const float FrameTime = 1f / 60f;
    private const int ContainerCars = 10;

    private readonly TempDirectory data = new();
    private readonly Engine engine;

    public FrameAllocationTests()
    {
        WriteSave(data.Path, ContainerCars);
        engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path, RandomSeed = 7 });
    }

    public void Dispose()
    {
        Application.NotifyQuitting();
        engine.Dispose();
        data.Dispose();
    }

    // The warm-up drives the train into the level, lets go and waits until it and its cargo have come to rest on the road.
    [Fact]
    public void A_warm_frame_of_a_full_train_allocates_nothing()
    {
        var drive = new ProcedureDrive(new DriveOptions(2, PressScript.Parse("0:down 5:up"), null));
        LaunchScene.Create(engine, drive);
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;
        for (int i = 0; i < 600 && drive.Head is null; i++)
        {
            engine.RunFrame(FrameTime);
        }

        Assert.NotNull(drive.Head);
        for (int i = 0; i < 700; i++)
        {
            engine.RunFrame(FrameTime);
        }

        Assert.Equal(ContainerCars, drive.Recorder!.BuildReport().ContainerCars);
        FrameAllocations.AssertNone(300, _ => engine.RunFrame(FrameTime));
    }

    private static void WriteSave(string dataPath, int cars)
    {
        string settingPath = Path.Combine(ShippedContent.ContentRoot, "Assets", "Game", "Setting", "GameSetting.asset");
        JsonNode setting = JsonNode.Parse(File.ReadAllText(settingPath))!;
        int initial = setting["initialContainerCarCount"]?.GetValue<int>() ?? 0;
        var record = new PersistenceData { containerCarAddition = Math.Max(0, cars - initial) };
        new SaveFileStore(Path.Combine(dataPath, GameDataSystem.SaveFileName), DeviceIdentity.Resolve(dataPath)).Save(record);
    }
}
