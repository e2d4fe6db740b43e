using System;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Text.Json.Nodes;
using Cargoline.Drive;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Game.Car;
using Game.Entity;
using Game.GameSystem;
using Game.Launch;

namespace Cargoline.Game.Tests.Car;

/// <summary>A train standing ready stops rewriting its poses; the first press sets every car moving again, still coupled.</summary>
public sealed class RestingTrainTests : IDisposable
{
    private const float FrameTime = 1f / 60f;
    private const int ContainerCars = 4;

    private readonly TempDirectory data = new();
    private readonly Engine engine;

    public RestingTrainTests()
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

    [Fact]
    public void A_standing_train_keeps_its_poses_until_the_first_press()
    {
        var drive = new ProcedureDrive(new DriveOptions(2, PressScript.Parse("3:down"), null));
        LaunchScene.Create(engine, drive);
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;
        for (int i = 0; i < 600 && drive.Head is null; i++)
        {
            engine.RunFrame(FrameTime);
        }

        CarHead head = Assert.IsType<CarHead>(drive.Head);
        var train = (CarContainerTruckController)head.GetComponent(EntityComponentID.CarContainerTruckController)!;
        Assert.Equal(ContainerCars, train.AllContainerCars.Count);
        Transform[] cars = [head.CachedTransform, .. train.AllContainerCars.Select(c => c.CachedTransform)];

        // Settled well before the press at 3 s.
        Run(60);
        int[] stamps = Stamps(cars);
        Vector3[] positions = cars.Select(c => c.Position).ToArray();
        Run(60);
        Assert.Equal(stamps, Stamps(cars));
        Assert.Equal(positions, cars.Select(c => c.Position).ToArray());

        Run(180);
        for (int i = 0; i < cars.Length; i++)
        {
            Assert.True(Vector3.Distance(positions[i], cars[i].Position) > 1f, $"car {i} still stands at {cars[i].Position} after the press");
        }

        for (int i = 0; i < train.AllContainerCars.Count; i++)
        {
            CarBase front = i == 0 ? head : train.AllContainerCars[i - 1];
            float gap = Vector3.Distance(front.RearHook!.Position, train.AllContainerCars[i].FrontHook!.Position);
            Assert.True(gap < 0.01f, $"car {i} hangs {gap} m behind the car ahead");
        }
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            engine.RunFrame(FrameTime);
        }
    }

    private static int[] Stamps(Transform[] cars) => cars.Select(c => c.PoseStamp).ToArray();

    private static void WriteSave(string dataPath, int cars)
    {
        string settingPath = Path.Combine(ShippedContent.ContentRoot, "Assets", "Game", "Setting", "GameSetting.asset");
        JsonNode setting = JsonNode.Parse(File.ReadAllText(settingPath))!;
        int initial = setting["initialContainerCarCount"]?.GetValue<int>() ?? 0;
        var record = new PersistenceData { containerCarAddition = Math.Max(0, cars - initial) };
        new SaveFileStore(Path.Combine(dataPath, GameDataSystem.SaveFileName), DeviceIdentity.Resolve(dataPath)).Save(record);
    }
}
