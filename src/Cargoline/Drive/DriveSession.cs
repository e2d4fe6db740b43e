using System;
using System.IO;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Game.GameSystem;
using Game.Launch;

namespace Cargoline.Drive;

/// <summary>One headless drive in this process, from a fresh data folder, until the run ends or time is up.</summary>
public static class DriveSession
{
    private const float FrameTime = 1f / 60f;

    /// <param name="settleSeconds">How long the drive goes on after its outcome, for cargo flying and a train still tipping.</param>
    public static DriveResult Run(string contentRoot, DriveSetup setup, PressScript? script, IDrivePilot? pilot, float maxSeconds, float settleSeconds = 2f)
    {
        ArgumentNullException.ThrowIfNull(setup);
        string data = Path.Combine(Path.GetTempPath(), "cargoline-drive-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            WriteSave(data, setup);
            using var engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data, RandomSeed = 11 });
            var drive = new ProcedureDrive(new DriveOptions(setup.Level, script, null, pilot));
            LaunchScene.Create(engine, drive);
            FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = contentRoot;
            int loadFrames = 0;
            while (drive.Recorder is null && loadFrames++ < 1200)
            {
                engine.RunFrame(FrameTime);
            }

            if (drive.Recorder is null)
            {
                throw new InvalidOperationException($"Level {setup.Level} never finished loading; see the log in {data}.");
            }

            int frames = (int)(maxSeconds / FrameTime);
            for (int i = 0; i < frames && DriveOutcome.Of(drive.Recorder) is null; i++)
            {
                engine.RunFrame(FrameTime);
            }

            int settleFrames = (int)(settleSeconds / FrameTime);
            for (int i = 0; i < settleFrames; i++)
            {
                engine.RunFrame(FrameTime);
            }

            var result = new DriveResult(drive.Recorder.BuildReport(), DriveOutcome.Of(drive.Recorder), drive.PilotPlayer?.Script ?? script?.ToString() ?? string.Empty);
            Application.NotifyQuitting();
            return result;
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Writes the save file a drive starts from.</summary>
    public static void WriteSave(string dataDirectory, DriveSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var record = new PersistenceData
        {
            level = setup.Level,
            currentCarId = setup.CarId,
            fuelLevel = setup.FuelLevel,
            powerLevel = setup.PowerLevel,
            containerCarAddition = setup.ContainerCarAddition,
            currentCargoId = setup.CargoId,
            unlockedCarIds = [1, setup.CarId],
        };
        new SaveFileStore(Path.Combine(dataDirectory, GameDataSystem.SaveFileName), DeviceIdentity.Resolve(dataDirectory)).Save(record);
    }
}
