/*
 * Checks how the viewer turns a name into a scene or template and how it presents the result. The
 * first tests call ViewTarget.Resolve directly against the shipped content. The others pass its
 * result to ProcedureView, start that through LaunchScene in a headless engine and step it at 60
 * frames per second. They then judge the view by the bodies, renderers and main camera they find.
 */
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
    /// <summary>
    /// A short name, a full path and a full path without its extension all come to the same target.
    /// </summary>
    [Theory]
    [InlineData("Test/Showcase", true, "Assets/Game/Scene/Test/Showcase.scn")]
    [InlineData("Assets/Game/Scene/Test/Showcase.scn", true, "Assets/Game/Scene/Test/Showcase.scn")]
    [InlineData("Assets/Game/Scene/Test/Showcase", true, "Assets/Game/Scene/Test/Showcase.scn")]
    public void Names_resolve_inside_the_content_folder(string name, bool isScene, string expected)
    {
        Assert.Equal(new ViewTarget(expected, isScene), ViewTarget.Resolve(name, isScene, ShippedContent.ContentRoot));
    }

    /// <summary>
    /// The first three names lead out of the content folder and are quoted as typed. The last stays
    /// inside, so its message gives the full path that the name was expanded to.
    /// </summary>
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
        // The fixed seed keeps random choices from differing between runs.
        using var engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path, RandomSeed = 3 });
        LaunchScene.Create(engine, new ProcedureView(ViewTarget.Resolve("Test/Showcase", isScene: true, ShippedContent.ContentRoot)));
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;
        // Gives the scene 300 frames, 5 s, to load and its bodies time to come to rest.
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
            // A body that dropped through the ground could also be slow, so the height is checked
            // besides the speed.
            Assert.True(body.Transform.Position.Y > 0f, $"{body.Name} fell through at {body.Transform.Position}");
        }

        Assert.NotNull(Camera.Main?.GetComponent<OrbitCameraController>());
        Application.NotifyQuitting();
    }

    [Theory]
    [InlineData("Cargos/Logs")]
    [InlineData("Traffic/Bus")]
    [InlineData("RoadBlock/CratePile")]
    public void A_template_is_framed_whole_and_its_loose_pieces_hold_still(string template)
    {
        using var data = new TempDirectory();
        using var engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path, RandomSeed = 3 });
        LaunchScene.Create(engine, new ProcedureView(ViewTarget.Resolve(template, isScene: false, ShippedContent.ContentRoot)));
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = ShippedContent.ContentRoot;
        // The orbit controller on the main camera serves as the sign that the template is on view;
        // the limit of 300 frames keeps a failed load from looping forever.
        for (int i = 0; i < 300 && Camera.Main?.GetComponent<OrbitCameraController>() is null; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        // Copies the registry, so that the same renderers are compared after further frames have
        // run.
        var renderers = new List<MeshRenderer>(RenderRegistry.Renderers);
        Assert.True(renderers.Count > 2, $"only {renderers.Count} renderers are shown");
        var placed = new Dictionary<MeshRenderer, System.Numerics.Vector3>();
        foreach (MeshRenderer renderer in renderers)
        {
            placed[renderer] = renderer.Transform.Position;
        }

        // Two seconds are enough for an unsupported piece to fall well beyond the 0.001 allowed
        // below.
        for (int i = 0; i < 120; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        Camera camera = Camera.Main!;
        foreach (MeshRenderer renderer in renderers)
        {
            Assert.True(System.Numerics.Vector3.Distance(placed[renderer], renderer.Transform.Position) < 1e-3f, $"{renderer.Name} moved from {placed[renderer]} to {renderer.Transform.Position}");
            // The ground has to hold still like the rest but need not fit in the picture, so it is
            // left out only after the movement check.
            if (renderer.Name == "Viewer Ground")
            {
                continue;
            }

            Cargoline.Platform.Mathematics.Bounds bounds = renderer.WorldBounds;
            // Tests four corners of the bounds, the ends of two of the box's diagonals.
            foreach (System.Numerics.Vector3 corner in (System.Numerics.Vector3[])[bounds.Min, bounds.Max, new(bounds.Min.X, bounds.Max.Y, bounds.Max.Z), new(bounds.Max.X, bounds.Min.Y, bounds.Min.Z)])
            {
                System.Numerics.Vector3 viewport = camera.WorldToViewportPoint(corner);
                // A positive Z lies in front of the camera, and X and Y between 0 and 1 lie inside
                // the picture.
                Assert.True(viewport.Z > 0f && viewport.X is > 0f and < 1f && viewport.Y is > 0f and < 1f, $"{renderer.Name} reaches out of the picture at {viewport}");
            }
        }

        Application.NotifyQuitting();
    }
}
