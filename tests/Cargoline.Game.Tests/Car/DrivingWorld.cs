/*
 * Builds a headless engine with the game's services, static tables and one generated level, so
 * that tests can spawn a truck and drive it by running frames. The constructor does the setup in
 * dependency order: events, resources and entities, then settings and tables, then the game
 * systems, and last the level with its road surface. A test then calls SpawnTruck, usually
 * StartDriving, and Press or Release, and moves time on with RunFrames or RunSeconds. Asynchronous
 * loading makes progress only while frames run, which is why Wait pumps the engine. Tables and the
 * current level are static state, so one world at a time should be in use.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using System.Threading.Tasks;
using Cargoline.Game.Tests.Utility;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Entities;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Splines;
using Game.Car;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;
using Game.Level;
using Game.Procedure;
using Game.Setting;
using Game.Sound;
using Table;

namespace Cargoline.Game.Tests.Car;

/// <summary>
/// A level on a code-built road with a default-layer road surface, the entity service over small car and
/// cargo templates, the save data, the tables' rows and the settings: what a truck needs to be spawned and driven.
/// </summary>
internal sealed class DrivingWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    public const int CarId = 1;
    public const float RoadHalfWidth = 5f;

    private readonly TempDirectory data = new();
    /// <summary>
    /// The folder and file names must agree with the names in the table rows, since the game builds
    /// its asset paths from them: the car name Test leads to Test_Head, Test_Container_First and
    /// Test_Container.
    /// </summary>
    private readonly ContentFolder content = new ContentFolder()
        .With("Assets/Game/Entity/Car/Test_Head.tpl", CarTemplates.Head)
        .With("Assets/Game/Entity/Car/Test_Container_First.tpl", CarTemplates.Container)
        .With("Assets/Game/Entity/Car/Test_Container.tpl", CarTemplates.Container)
        .With("Assets/Game/Entity/Cargos/Crates.tpl", CarTemplates.Crates)
        .With("Assets/Game/Entity/ContainerCarAtTerminal/Test.tpl", CarTemplates.Showpiece)
        .With("Assets/Game/Setting/LevelCarSetting/Test.asset", CarTemplates.CarSetting);

    /// <summary>
    /// The road needs at least three points, because the finish line and the stop point are taken
    /// from its end. Without the ground there is nothing for the axle probes to hit.
    /// </summary>
    public DrivingWorld(IReadOnlyList<Vector3> roadPoints, float[]? rollOverSpeeds = null, int initialContainerCars = 1, bool withGround = true)
    {
        // A fixed seed: unloading flights pick random landing spots, and a test must see the same run every time.
        Engine = new Engine(new EngineOptions { Headless = true, DataDirectory = data.Path, RandomSeed = 1 });
        Application.DeviceUniqueIdentifier = "0123456789abcdef0123456789abcdef";
        ContentTypes.Register(typeof(CarBase).Assembly);
        var framework = new GameObject("GameFramework");
        Events = new GameObject("Event", framework.Transform).AddComponent<EventComponent>();
        // Events may be fired without a subscriber, and one event may have several, so a test can
        // listen beside the game's own handlers.
        Events.Install(new EventPool<BaseEventArgs>(EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler));
        ResourceComponent resources = Resources = new GameObject("Resource", framework.Transform).AddComponent<ResourceComponent>();
        resources.ContentRoot = content.Root;
        CustomEntityComponent entities = Entities = new GameObject("Entity", framework.Transform).AddComponent<CustomEntityComponent>();
        entities.Helper = new CustomEntityHelper();
        entities.InstanceSource = new TemplateInstanceSource(resources);
        EntityGroupSetup.CreateGroups(entities);
        var entry = new GameObject("GameEntry", framework.Transform);
        entry.AddComponent<SystemEntry>();
        entry.AddComponent<Framework>();

        Setting = new GameSetting { initialContainerCarCount = initialContainerCars, roadWidth = RoadHalfWidth * 2f };
        // The loader hands out the prepared object for the game setting's path and null for other
        // paths, so the test's container count and road width are the ones in force.
        Wait(SettingUtility.LoadSettingsAsync(path => Task.FromResult<object?>(path == SettingUtility.GameSettingPath ? Setting : null)));
        FillTables();
        // Runs a frame so that the components added above have started before systems are
        // registered with them; the second single frame does the same for the systems before the
        // level appears.
        RunFrames(1);
        SystemEntry.AddSystem(new EntitySystem());
        SystemEntry.AddSystem(new GameDataSystem());
        SystemEntry.AddSystem(new CoroutineSystem());
        SystemEntry.AddSystem(new SoundSystem());
        SystemEntry.AddSystem(new VibrationSystem());
        RunFrames(1);

        Scene level = Engine.Scenes.CreateScene("TestLevel");
        ContentSerializer.ParseScene(LevelJson(roadPoints, rollOverSpeeds), "Assets/Game/Scene/TestLevel.scn", null).Instantiate(level);
        // Instantiating the scene above is what sets the current level, so this read has to follow
        // it.
        Level = LevelScene.Current ?? throw new InvalidOperationException("The test level has no level scene.");
        Road = Level.RoadSpline!;
        if (withGround)
        {
            LayRoadSurface(Road);
        }

        // Comes last because it needs the level, its table row and the resource service together.
        Wait(Level.LoadLevelCarSettingAsync());
    }

    public Engine Engine { get; }

    public EventComponent Events { get; }

    public CustomEntityComponent Entities { get; }

    public ResourceComponent Resources { get; }

    public GameSetting Setting { get; }

    public LevelScene Level { get; }

    public SplinePath Road { get; }

    public static string LevelJson(IReadOnlyList<Vector3> points, float[]? rollOverSpeeds)
    {
        // The invariant culture keeps the decimal point; a decimal comma would split one number
        // into two JSON array items.
        string Vec(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"[{v.X}, {v.Y}, {v.Z}]");
        string pointList = string.Join(", ", points.Select(p => "{\"position\": " + Vec(p) + "}"));
        // The position in the array is the point index, so the third speed belongs to point 2.
        // Passing null writes a JSON null instead of an empty list.
        string records = rollOverSpeeds is null
            ? "null"
            : "[" + string.Join(", ", rollOverSpeeds.Select((s, i) => string.Create(CultureInfo.InvariantCulture, $"{{\"pointIndex\": {i}, \"rollOverSpeed\": {s}}}"))) + "]";
        // The third point from the end is the finish line and the second from the end the stop
        // point, so one more point of road lies beyond the stop. The distance between the two is
        // the braking distance.
        Vector3 finish = points[^3];
        Vector3 stop = points[^2];
        // With three dollar signs only triple braces are filled in, so the single and double
        // braces of the JSON stay as text. The unload area lies 8 units to the side of the stop
        // point and is 4 wide; on a road along Z its near edge is at 6, clear of the road's half
        // width of 5.
        return $$$"""
        {"objects": [{"name": "Level", "components": [{"type": "LevelScene", "roadSpline": "@Level/Road", "startStation": "@Level/Start",
            "terminalStation": "@Level/Terminal", "pathPointRollOverSpeedRecords": {{{records}}}, "tutorialTriggers": []}],
          "children": [
            {"name": "Road", "components": [{"type": "SplinePath", "points": [{{{pointList}}}]}]},
            {"name": "Start", "components": [{"type": "StartStation"}]},
            {"name": "Terminal", "components": [{"type": "TerminalStation", "finishLinePoint": "@Level/Terminal/FinishLine",
                "carStopPoint": "@Level/Terminal/Stop", "cargoUnloadAreaHandler": "@Level/Terminal/Area"}],
              "children": [
                {"name": "FinishLine", "transform": {"position": {{{Vec(finish)}}}}},
                {"name": "Stop", "transform": {"position": {{{Vec(stop)}}}}},
                {"name": "Area", "transform": {"position": {{{Vec(stop + new Vector3(8f, 0f, 0f))}}}, "scale": [4, 2, 6]}}]}]}]}
        """;
    }

    /// <summary>Spawns the saved truck as the level loading does.</summary>
    public CarHead SpawnTruck() => Wait(TruckSpawner.SpawnTruckAsync(CarId));

    /// <summary>Starts the run: the speed updater arrives, as at the player's first touch.</summary>
    public void StartDriving(CarHead head) => head.AddComponent(new CarSpeedUpdater());

    /// <summary>The head's (or a car's) component under the id, which the test expects to be there.</summary>
    public static T Get<T>(GameEntityLogic entity, int componentId) where T : class =>
        entity.GetComponent(componentId) as T ?? throw new InvalidOperationException($"{entity.Name} has no {typeof(T).Name}.");

    /// <summary>The game's own sound set, with its clips, for code that plays sounds by id.</summary>
    public void LoadShippedSounds()
    {
        string root = Resources.ContentRoot;
        Resources.ContentRoot = Content.ShippedContent.ContentRoot;
        // Loading has to finish before the content root is put back, or later files would be
        // looked up among the test templates.
        Wait(SoundUtility.InitialLoadAsync());
        Resources.ContentRoot = root;
    }

    /// <summary>A walled bay under the terminal's unload area, its floor at the area's bottom, for unloaded cargo to land and tumble in.</summary>
    public void LayUnloadBay()
    {
        Transform area = Level.TerminalStation!.CargoUnloadAreaHandler!;
        Vector3 size = area.LossyScale;
        Vector3 floorTop = area.Position - new Vector3(0f, size.Y * 0.5f, 0f);
        var bay = new GameObject("UnloadBay");
        // The floor is 1 thick and centred 0.5 below the target height, so its upper face lies
        // exactly at the area's bottom.
        Solid(bay, "Floor", floorTop - new Vector3(0f, 0.5f, 0f), new Vector3(size.X + 1f, 1f, size.Z + 1f));
        foreach (float side in (float[])[-1f, 1f])
        {
            // For an area 4 wide the wall's centre is at 2 + 0.7 = 2.7, and with a thickness of
            // 0.4 its inner face is at 2.5, flush with the edge of the 5 wide floor. The extra 1.8
            // of length makes the walls overlap at the corners, leaving no gap for cargo to slip
            // through.
            Solid(bay, "WallX", floorTop + new Vector3(side * ((size.X * 0.5f) + 0.7f), 0.9f, 0f), new Vector3(0.4f, 1.8f, size.Z + 1.8f));
            Solid(bay, "WallZ", floorTop + new Vector3(0f, 0.9f, side * ((size.Z * 0.5f) + 0.7f)), new Vector3(size.X + 1.8f, 1.8f, 0.4f));
        }
    }

    private static void Solid(GameObject parent, string name, Vector3 position, Vector3 size)
    {
        var solid = new GameObject(name, parent.Transform);
        solid.Transform.Position = position;
        solid.AddComponent<BoxCollider>().Size = size;
    }

    public void Press() => Events.Fire(this, OnPlayerTouchDownEventArgs.Create());

    public void Release() => Events.Fire(this, OnPlayerTouchUpEventArgs.Create());

    public void RunFrames(int count, float deltaTime = Frame)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.RunFrame(deltaTime);
        }
    }

    /// <summary>
    /// Rounds because a frame of 1/60 s is not exact in binary, and truncating could lose a frame:
    /// 2.5 s must give 150 frames.
    /// </summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / Frame));

    public T Wait<T>(Task<T> task)
    {
        // The cast selects the non-generic overload; without it this method would call itself
        // without end.
        Wait((Task)task);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Runs at most 300 frames, which is 5 s of game time, and none at all for a task that has
    /// already completed.
    /// </summary>
    public void Wait(Task task)
    {
        for (int i = 0; i < 300 && !task.IsCompleted; i++)
        {
            Engine.RunFrame(Frame);
        }

        // Rethrows the task's own exception, not an AggregateException, so a failed load shows its
        // real cause in the test.
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        // Quitting is announced while the engine still exists, and the folders are deleted only
        // after the engine that uses them is gone.
        Application.NotifyQuitting();
        Engine.Dispose();
        content.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// The tables are static and outlive a world, so they are cleared before filling. The level row
    /// goes into both the dictionary and the list, and the two must hold the same row.
    /// </summary>
    private static void FillTables()
    {
        CarTable.valueDic.Clear();
        CarTable.valueDic[CarId] = new CarTable.Value { Id = CarId, Name = "Test", EntityName = "Test", TerminalEntityName = "Test" };
        CargoTable.valueDic.Clear();
        CargoTable.valueDic[1] = new CargoTable.Value { Id = 1, GroupEntityName = "Crates", UnlockProgress = 50 };
        var level = new LevelTable.Value { Id = 1, Scene = "TestLevel", CarSetting = "Test", PassEngineLevel = 1, PassFuelLevel = 1 };
        LevelTable.valueDic.Clear();
        LevelTable.valueDic[1] = level;
        LevelTable.valueList.Clear();
        LevelTable.valueList.Add(level);
    }

    /// <summary>A flat ribbon under the road on the default layer, which the ground probes and couplings hit.</summary>
    private static void LayRoadSurface(SplinePath road)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        var sample = new SplineSample();
        // Gives one strip for about every half unit of road, rounded up: a road of 100 has 200
        // strips, 201 samples and 402 vertices.
        int steps = (int)Math.Ceiling(road.Length / 0.5);
        for (int i = 0; i <= steps; i++)
        {
            road.Evaluate((double)i / steps, sample);
            // Dropping the height before normalizing keeps the ribbon level from side to side and
            // at its full width even where the road banks.
            Vector3 across = Vector3.Normalize(new Vector3(sample.Right.X, 0f, sample.Right.Z)) * RoadHalfWidth;
            vertices.Add(sample.Position - across);
            vertices.Add(sample.Position + across);
            if (i > 0)
            {
                // Vertices come in left and right pairs, so the previous pair is a and a + 1 and
                // the new one a + 2 and a + 3. This winding makes the cross product of the
                // triangle's edges point upwards; swapping two indices would turn the face over.
                int a = (i - 1) * 2;
                indices.AddRange([a, a + 2, a + 3, a, a + 3, a + 1]);
            }
        }

        new GameObject("RoadSurface").AddComponent<MeshCollider>().SetMesh([.. vertices], [.. indices]);
    }
}
