using Cargoline.Autoplay;
using Cargoline.Drive;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Game.Car;
using Game.Entity;
using Game.Launch;
using Game.Procedure;

namespace Cargoline.Game.Tests.Autoplay;

/// <summary>The autoplayer in the real game headless, on the shipped content.</summary>
public class AutoPlayerFrameTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Driving_under_the_autoplayer_allocates_nothing_once_warm()
    {
        using var data = new TempDirectory();

        // A level past the tutorials and without traffic, so nothing but the drive and the autoplayer runs in the measured frames.
        DriveSession.WriteSave(data.Path, new DriveSetup(5));
        var engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path, RandomSeed = 1 });
        try
        {
            Drive(engine);
        }
        finally
        {
            Application.NotifyQuitting();
            engine.Dispose();
        }
    }

    private static void Drive(Engine engine)
    {
        var procedure = new ProcedureGame();
        LaunchScene.Create(engine, procedure);
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;
        new GameObject("Autoplayer").AddComponent<AutoPlayer>().Play(procedure, seed: 1);
        for (int i = 0; i < 1200 && procedure.CurrentGameStatus != GameStatus.Playing; i++)
        {
            engine.RunFrame(Frame);
        }

        Assert.Equal(GameStatus.Playing, procedure.CurrentGameStatus);
        for (int i = 0; i < 240; i++)
        {
            engine.RunFrame(Frame);
        }

        int pressesBefore = Presses(procedure);
        FrameAllocations.AssertNone(600, _ => engine.RunFrame(Frame));

        // The window saw the autoplayer let go and press again, not just hold on.
        Assert.Equal(GameStatus.Playing, procedure.CurrentGameStatus);
        Assert.True(Presses(procedure) > pressesBefore, "no press in the measured frames");
    }

    private static int Presses(ProcedureGame procedure) =>
        procedure.CurrentCarHead?.GetComponent(EntityComponentID.PlayerControlRecorder) is PlayerControlRecorder recorder ? recorder.ValidTouchDownTimes : 0;

}
