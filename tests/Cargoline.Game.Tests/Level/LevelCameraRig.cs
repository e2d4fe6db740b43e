/*
 * Builds an engine, an event bus and a camera scene written as JSON text, and hands tests the
 * controller with short ways to read and drive it. The constructor runs in a fixed order: engine,
 * content types, event component and hub, one frame, then the scene, whose controller is picked up
 * from a static property. Tests then move the target or the dollies, call Run, and read LiveIndex.
 * Dispose has to run, because the hub's event component is static too.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Cameras;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Game.GameEvent;
using Game.GameSystem;
using Game.Level;

namespace Cargoline.Game.Tests.Level;

/// <summary>
/// A level's camera rig as scenes author it: a main camera with brain, distance smoother and adapter, a
/// straight 100 m track along +Z, and one cut-in camera per given position, all behind the event component.
/// </summary>
internal sealed class LevelCameraRig : IDisposable
{
    /// <summary>
    /// Seconds per frame; the scene's default blend of 0.5 s therefore takes five frames.
    /// </summary>
    public const float Frame = 0.1f;

    public LevelCameraRig(params float[] cutInPositions)
    {
        Engine = new Engine(new EngineOptions { Headless = true, RandomSeed = 1 });
        ContentTypes.Register(typeof(LevelCameraController).Assembly);
        var framework = new GameObject("GameFramework");
        Events = new GameObject("Event", framework.Transform).AddComponent<EventComponent>();
        // AllowNoHandler lets a test fire an event that nothing subscribes to.
        Events.Install(new EventPool<BaseEventArgs>(EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler));
        new GameObject("GameEntry", framework.Transform).AddComponent<Framework>();
        // Runs the hub for one frame before the scene is instantiated, so the event bus is up when
        // the controller is created.
        Run(1);

        Scene scene = Engine.Scenes.CreateScene("CameraTest");
        ContentSerializer.ParseScene(SceneJson(cutInPositions), "Assets/Game/Scene/CameraTest.scn", null).Instantiate(scene);
        Controller = LevelCameraController.Current ?? throw new InvalidOperationException("The rig has no level camera controller.");
        Target = new GameObject("Truck").Transform;
    }

    public Engine Engine { get; }

    public EventComponent Events { get; }

    public LevelCameraController Controller { get; }

    public Transform Target { get; }

    public CameraBrain Brain => Controller.CameraBrain!;

    /// <summary>
    /// Read from the controller's configuration at each call, so an index here is the index of the
    /// cut-in entry.
    /// </summary>
    public IReadOnlyList<VirtualCamera> Cameras => Controller.CameraCutInConfigs!.Select(c => c.virtualCamera!).ToList();

    /// <summary>
    /// Gives -1 when the active camera is missing or is not one of the cut-in cameras.
    /// </summary>
    public int LiveIndex => Cameras.ToList().IndexOf(Controller.ActiveFollowCamera!);

    public static string SceneJson(float[] cutInPositions, string blends = "")
    {
        var configs = string.Join(",", cutInPositions.Select((p, i) => Invariant($$"""{ "virtualCamera": "@Cameras/Cut{{i}}", "cutInPosition": {{p}} }""")));
        var cameras = string.Join(",", cutInPositions.Select((_, i) => Invariant($$"""
            { "name": "Cut{{i}}", "components": [
                { "type": "VirtualCamera", "fieldOfView": {{50 + i}} },
                { "type": "TrackedDolly", "path": "@Cameras/Track", "pathOffset": [{{i * 2}}, 10, -8], "autoPositioning": true, "searchRadius": 15, "xDamping": 0.5, "yDamping": 0.6, "zDamping": 0.7 } ] }
            """)));
        // Eleven points 10 m apart, from z = 0 to z = 100, make track position and z the same
        // number.
        string points = string.Join(",", Enumerable.Range(0, 11).Select(i => Invariant($$"""{ "position": [0, 0, {{i * 10}}] }""")));
        return $$"""
            { "name": "CameraTest", "objects": [ { "name": "Cameras",
              "components": [ { "type": "LevelCameraController", "mainCamera": "@Cameras/Main", "cameraBrain": "@Cameras/Main",
                                "smoothPath": "@Cameras/Track", "cameraCutInConfigs": [ {{configs}} ] } ],
              "children": [
                { "name": "Main", "tag": "MainCamera", "components": [
                    { "type": "Camera" },
                    { "type": "CameraBrain", "defaultBlendStyle": "EaseInOut", "defaultBlendDuration": 0.5{{blends}} },
                    { "type": "SmoothCamera", "brain": "@Cameras/Main" },
                    { "type": "CameraAdapter" } ] },
                { "name": "Track", "components": [ { "type": "SplinePath", "points": [ {{points}} ] } ] }
                {{(cameras.Length > 0 ? "," : "")}} {{cameras}} ] } ] }
            """;
    }

    /// <summary>Puts every cut-in camera's dolly at the track position, as cameras riding one track after the truck are.</summary>
    public void SetTrackPosition(float position)
    {
        foreach (VirtualCamera camera in Cameras)
        {
            camera.Body!.PathPosition = position;
        }
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.RunFrame(Frame);
        }
    }

    public void Wait(Task task, int maxFrames = 100)
    {
        for (int i = 0; i < maxFrames && !task.IsCompleted; i++)
        {
            Run(1);
        }

        // Rethrows the task's own exception, not an AggregateException, so a test can assert its
        // exact type.
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Engine.Dispose();
        // Clears the static reference, so that a later test does not find the event component of a
        // disposed engine.
        Framework.EventComponent = null;
    }

    /// <summary>
    /// Keeps the decimal point whatever the machine's culture: 19.9 must not turn into "19,9",
    /// which would break the JSON.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
