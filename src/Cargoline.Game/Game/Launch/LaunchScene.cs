using System;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Entities;
using Cargoline.Platform.AppFramework.Forms;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.AppFramework.Scenes;
using Cargoline.Platform.Core;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;
using Game.Level;
using Game.Procedure;
using Game.UI;
using Game.Utility;

namespace Game.Launch;

/// <summary>
/// Builds the objects of the launch scene, which stays loaded for the whole run: the framework components,
/// the system registry, the hub and the UI camera.
/// </summary>
public static class LaunchScene
{
    public const string FrameworkObjectName = "GameFramework";
    public const string EntryObjectName = "GameEntry";
    public const string UICameraObjectName = "UICamera";

    /// <summary>Above every scene camera, so that any of them counts as the main camera before it.</summary>
    public const float UICameraDepth = 100f;

    /// <summary>
    /// Creates the launch objects in the engine's active scene; the entry procedure runs in the first frame and,
    /// once start-up has finished, hands over to <paramref name="afterLaunch"/> when there is one.
    /// </summary>
    public static GameObject Create(Engine engine, GameProcedureBase? afterLaunch = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ContentTypes.Register(typeof(LaunchScene).Assembly);
        var framework = new GameObject(FrameworkObjectName);
        new GameObject("Base", framework.Transform).AddComponent<BaseComponent>();
        new GameObject("Event", framework.Transform).AddComponent<EventComponent>()
            .Install(new EventPool<BaseEventArgs>(EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler));
        ResourceComponent resources = new GameObject("Resource", framework.Transform).AddComponent<ResourceComponent>();
        new GameObject("Scene", framework.Transform).AddComponent<SceneComponent>();
        CustomEntityComponent entities = new GameObject("Entity", framework.Transform).AddComponent<CustomEntityComponent>();
        entities.Helper = new CustomEntityHelper();
        entities.InstanceSource = new TemplateInstanceSource(resources);
        new GameObject("UI", framework.Transform).AddComponent<UIComponent>().Helper = new CustomUIFormHelper();
        ProcedureComponent procedures = new GameObject("Procedure", framework.Transform).AddComponent<ProcedureComponent>();
        procedures.AddProcedure(new ProcedureLaunch(afterLaunch?.GetType()));
        if (afterLaunch is not null)
        {
            procedures.AddProcedure(afterLaunch);
        }

        procedures.SetEntryProcedure<ProcedureLaunch>();

        var entry = new GameObject(EntryObjectName, framework.Transform);
        entry.AddComponent<SystemEntry>();
        entry.AddComponent<Framework>();
        CreateUICamera(framework.Transform);
        return framework;
    }

    // The UI camera draws nothing of the scene (it sees only the UI layer, which holds no meshes). It gives the
    // depth range the forms are stacked in, and while no level camera is up (the loading screen at start-up) its
    // portrait column is where the forms lay out, so a wide window shows them as in play.
    private static void CreateUICamera(Transform parent)
    {
        var cameraObject = new GameObject(UICameraObjectName, parent) { Layer = GameLayer.UI };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.CullingMask = GameLayerMask.UI;
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.FarClipPlane = UIUtility.DefaultFarClipPlane;
        camera.Depth = UICameraDepth;
        cameraObject.AddComponent<CameraAdapter>();
        cameraObject.AddComponent<UICameraRegister>();
    }
}
