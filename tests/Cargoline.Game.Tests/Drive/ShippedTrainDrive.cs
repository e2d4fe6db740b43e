/*
 * Sets up a headless engine on the shipped content for tests that want to step a drive frame by
 * frame. The constructor writes a save that yields the wanted train, starts the launch scene and
 * runs frames until the drive has a Head. From there the caller advances time with RunFrame and
 * finally disposes, which quits the application before the engine and the data directory go.
 */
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

namespace Cargoline.Game.Tests.Drive;

/// <summary>A headless drive of a shipped level with a train of a given length, loaded until its truck stands ready.</summary>
internal sealed class ShippedTrainDrive : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly TempDirectory data = new();

    public ShippedTrainDrive(int level, int containerCars, string pressScript)
    {
        // The save must be in the directory before the engine starts on it, since the train's
        // length is read from there.
        WriteSave(data.Path, containerCars);
        Engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path, RandomSeed = 7 });
        Drive = new ProcedureDrive(new DriveOptions(level, PressScript.Parse(pressScript), null));
        LaunchScene.Create(Engine, Drive);
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;
        // Waits at most 600 frames, ten seconds of game time, so Head can still be null
        // afterwards.
        for (int i = 0; i < 600 && Drive.Head is null; i++)
        {
            RunFrame();
        }
    }

    public Engine Engine { get; }

    public ProcedureDrive Drive { get; }

    public void RunFrame() => Engine.RunFrame(FrameTime);

    public void Dispose()
    {
        Application.NotifyQuitting();
        Engine.Dispose();
        data.Dispose();
    }

    // The train's length comes from the save: the setting's first cars plus the save's addition.
    private static void WriteSave(string dataPath, int cars)
    {
        string settingPath = Path.Combine(ShippedContent.ContentRoot, "Assets", "Game", "Setting", "GameSetting.asset");
        JsonNode setting = JsonNode.Parse(File.ReadAllText(settingPath))!;
        int initial = setting["initialContainerCarCount"]?.GetValue<int>() ?? 0;
        // With 3 cars in the setting, asking for 8 saves an addition of 5. Asking for 2 saves 0,
        // so the train cannot be shorter than the setting's count.
        var record = new PersistenceData { containerCarAddition = Math.Max(0, cars - initial) };
        new SaveFileStore(Path.Combine(dataPath, GameDataSystem.SaveFileName), DeviceIdentity.Resolve(dataPath)).Save(record);
    }
}
