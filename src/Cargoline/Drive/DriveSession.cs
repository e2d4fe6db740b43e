using System;
using System.IO;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Hosting;
using Game.GameSystem;
using Game.Launch;

namespace Cargoline.Drive;

/// <summary>One headless drive in this process, from a fresh data folder, until the run ends or time is up.</summary>
public static class DriveSession
{
    /// <summary>Seed of the game's random numbers in every drive, so that a drive repeats exactly.</summary>
    public const int RandomSeed = 11;

    private const int MaxLoadFrames = 1200;

    /// <param name="settleSeconds">How long the drive goes on after its outcome, for cargo flying and a train still tipping.</param>
    /// <param name="frameTimes">How long each frame is; null runs 1/60 s frames.</param>
    /// <param name="multiThreadedPhysics">Whether physics steps on worker threads too; null leaves it to the engine.</param>
    public static DriveResult Run(string contentRoot, DriveSetup setup, PressScript? script, IDrivePilot? pilot, float maxSeconds, float settleSeconds = 2f, FrameTimes? frameTimes = null, bool? multiThreadedPhysics = null)
    {
        ArgumentNullException.ThrowIfNull(setup);
        FrameTimes times = frameTimes ?? FrameTimes.Default;
        string data = Path.Combine(Path.GetTempPath(), "cargoline-drive-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            WriteSave(data, setup);
            using var engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data, RandomSeed = RandomSeed, MultiThreadedPhysics = multiThreadedPhysics });
            var drive = new ProcedureDrive(new DriveOptions(setup.Level, script, null, pilot));
            LaunchScene.Create(engine, drive);
            FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = contentRoot;
            long frame = 0;
            while (drive.Recorder is null && frame < MaxLoadFrames)
            {
                engine.RunFrame(times.Of(frame++));
            }

            if (drive.Recorder is null)
            {
                throw new InvalidOperationException($"Level {setup.Level} never finished loading; see the log in {data}.");
            }

            // The rhythm starts with the drive, so a start-up that takes a frame more or less drives the same frames.
            frame = 0;
            double driven = 0;
            while (driven < maxSeconds && DriveOutcome.Of(drive.Recorder) is null)
            {
                driven += RunFrame(engine, times, ref frame);
            }

            double settled = 0;
            while (settled < settleSeconds)
            {
                settled += RunFrame(engine, times, ref frame);
            }

            var result = new DriveResult(drive.Recorder.BuildReport(), DriveOutcome.Of(drive.Recorder), drive.PilotPlayer?.Script ?? script?.ToString() ?? string.Empty)
            {
                PoseHash = engine.Physics.PoseHash(),
            };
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

    private static float RunFrame(Engine engine, FrameTimes times, ref long frame)
    {
        float seconds = times.Of(frame++);
        engine.RunFrame(seconds);
        return seconds;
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
