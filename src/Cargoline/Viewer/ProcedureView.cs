using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Cameras;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;
using Game.GameSystem;
using Game.Launch;
using Game.Level;
using Game.Procedure;
using Game.UI;

namespace Cargoline.Viewer;

/// <summary>After start-up, shows one scene or template with an orbit camera, for content work.</summary>
public sealed class ProcedureView(ViewTarget target) : GameProcedureBase
{
    // What the camera frames: the shown template without the ground put under it, or the whole scene.
    private Bounds? framed;

    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        UIUtility.HideLoading();
        try
        {
            Show();
        }
        catch (Exception error) when (error is AssetLoadException or ContentException)
        {
            LaunchFailure.Stop(error);
        }

        if (RenderRegistry.Sun is null)
        {
            var sun = new GameObject("Viewer Sun");
            sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);
            sun.AddComponent<Light>();
        }

        // A level brings its own cameras; the viewer's orbit camera takes their place.
        var shownCameras = new List<Camera>(RenderRegistry.Cameras);
        foreach (Camera shown in shownCameras)
        {
            shown.Enabled = false;
        }

        var cameraObject = new GameObject("Viewer Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraAdapter>();
        cameraObject.AddComponent<OrbitCameraController>().Frame(framed ?? OrbitCameraController.VisibleBounds());
    }

    private void Show()
    {
        AssetStore store = (Framework.ResourceComponent ?? throw new InvalidOperationException("The viewer needs the resource component.")).Store;
        if (target.IsScene)
        {
            SceneManager scenes = Engine.Require().Scenes;
            Scene scene = scenes.CreateScene(target.AssetPath);
            store.Load<SceneAsset>(target.AssetPath).Instantiate(scene);
        }
        else
        {
            GameObject shown = store.Load<Template>(target.AssetPath).Instantiate();
            shown.Transform.Position = Vector3.Zero;
            HoldStill(shown);
            framed = OrbitCameraController.VisibleBounds();
            PlaceGround(framed.Value);
        }
    }

    // A template is shown as built: loose cargo and parts stay where they were placed instead of falling away.
    private static void HoldStill(GameObject shown)
    {
        var bodies = new List<Rigidbody>();
        shown.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (Rigidbody body in bodies)
        {
            body.IsKinematic = true;
        }
    }

    // Something to stand on, for the shadows to fall on and to judge a model's height by.
    private static void PlaceGround(Bounds shown)
    {
        const float thickness = 0.2f;
        float size = MathF.Max(20f, MathF.Max(shown.Size.X, shown.Size.Z) * 3f);
        var ground = new GameObject("Viewer Ground") { Layer = 0 };
        ground.Transform.Position = new Vector3(shown.Center.X, MathF.Min(0f, shown.Min.Y) - (thickness * 0.5f), shown.Center.Z);
        MeshRenderer renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(new Vector3(size, thickness, size));
        renderer.Material = new Material(new Color(0.55f, 0.6f, 0.52f), "Viewer Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, thickness, size);
    }
}
