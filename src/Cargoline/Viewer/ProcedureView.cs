using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Cameras;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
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
        cameraObject.AddComponent<OrbitCameraController>().Frame(OrbitCameraController.VisibleBounds());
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
        }
    }
}
