using System;
using System.Collections.Generic;
using Cargoline.CommandLine;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Cameras;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Rendering;
using Cargoline.Viewer;
using Game.Launch;

namespace Cargoline.Game.Tests.Viewer;

public class ViewerTests
{
    [Theory]
    [InlineData("Test/Showcase", true, "Assets/Game/Scene/Test/Showcase.scn")]
    [InlineData("Assets/Game/Scene/Test/Showcase.scn", true, "Assets/Game/Scene/Test/Showcase.scn")]
    [InlineData("Assets/Game/Scene/Test/Showcase", true, "Assets/Game/Scene/Test/Showcase.scn")]
    public void Names_resolve_inside_the_content_folder(string name, bool isScene, string expected)
    {
        Assert.Equal(new ViewTarget(expected, isScene), ViewTarget.Resolve(name, isScene, ShippedContent.ContentRoot));
    }

    [Theory]
    [InlineData("/etc/passwd", "not '/etc/passwd'")]
    [InlineData("../../secret", "not '../../secret'")]
    [InlineData("Test/../../../x", "not 'Test/../../../x'")]
    [InlineData("Nowhere", "there is no Assets/Game/Scene/Nowhere.scn")]
    public void Paths_outside_or_missing_are_refused(string name, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => ViewTarget.Resolve(name, isScene: true, ShippedContent.ContentRoot));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_showcase_settles_under_an_orbit_camera()
    {
        using var data = new TempDirectory();
        using var engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path, RandomSeed = 3 });
        LaunchScene.Create(engine, new ProcedureView(ViewTarget.Resolve("Test/Showcase", isScene: true, ShippedContent.ContentRoot)));
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;
        for (int i = 0; i < 300; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        Scene scene = engine.Scenes.GetScene("Assets/Game/Scene/Test/Showcase.scn")!;
        var bodies = new List<Rigidbody>();
        scene.FindComponents(bodies);
        Assert.Equal(6, bodies.Count);
        foreach (Rigidbody body in bodies)
        {
            Assert.True(body.Velocity.Length() < 0.2f, $"{body.Name} still moves at {body.Velocity}");
            Assert.True(body.Transform.Position.Y > 0f, $"{body.Name} fell through at {body.Transform.Position}");
        }

        Assert.NotNull(Camera.Main?.GetComponent<OrbitCameraController>());
        Application.NotifyQuitting();
    }
}
