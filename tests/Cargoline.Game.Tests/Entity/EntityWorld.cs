/*
 * Builds a small headless world in which the entity tests can spawn things without the full launch
 * scene. The constructor registers the template types, hangs the event, resource, entity and hub
 * objects under one root, runs a frame and then adds the entity system. Tests request entities
 * through the facade and drive time themselves with RunFrames, RunUntil or Show, as nothing
 * advances between calls. Dispose announces the quit before it tears down the engine and removes
 * the content folder.
 */
using System;
using System.Threading.Tasks;
using Cargoline.Game.Tests.Utility;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Entities;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;
using Game.Utility;

namespace Cargoline.Game.Tests.Entity;

/// <summary>
/// The launch objects that spawning needs (events, resources, the game's entity component with its groups, the
/// registry and the hub) over a content folder of test templates, with the entity system registered.
/// </summary>
internal sealed class EntityWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string Truck = "Test/Truck";
    public const string Trailer = "Test/Trailer";
    public const string Broken = "Test/Broken";
    public const string Missing = "Test/Missing";

    /// <summary>
    /// A short path such as "Test/Truck" resolves to "Assets/Game/Entity/Test/Truck.tpl". Each
    /// "type" must match the name of a logic class in the test assembly, and no file is written for
    /// the Missing path, which makes its load fail.
    /// </summary>
    private readonly ContentFolder content = new ContentFolder()
        .With("Assets/Game/Entity/Test/Truck.tpl", """{ "name": "Truck", "components": [{ "type": "TestTruck" }] }""")
        .With("Assets/Game/Entity/Test/Trailer.tpl", """{ "name": "Trailer", "components": [{ "type": "TestTrailer" }] }""")
        .With("Assets/Game/Entity/Test/Broken.tpl", """{ "name": "Broken", "components": [{ "type": "BrokenTruck" }] }""");

    public EntityWorld(bool registerEntitySystem = true)
    {
        Engine = new Engine(new EngineOptions { Headless = true, DataDirectory = System.IO.Path.GetTempPath() });
        // Templates refer to component types by name, so both the game's assembly and this one are
        // registered before anything is loaded from them.
        ContentTypes.Register(typeof(EntityComponentBase).Assembly);
        ContentTypes.Register(typeof(EntityWorld).Assembly);
        var framework = new GameObject("GameFramework");
        new GameObject("Event", framework.Transform).AddComponent<EventComponent>()
            .Install(new EventPool<BaseEventArgs>(EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler));
        ResourceComponent resources = new GameObject("Resource", framework.Transform).AddComponent<ResourceComponent>();
        resources.ContentRoot = content.Root;
        Entities = new GameObject("Entity", framework.Transform).AddComponent<CustomEntityComponent>();
        Entities.Helper = new CustomEntityHelper();
        Entities.InstanceSource = new TemplateInstanceSource(resources);
        // The groups are created after the helper and the instance source have been assigned.
        EntityGroupSetup.CreateGroups(Entities);
        var entry = new GameObject("GameEntry", framework.Transform);
        entry.AddComponent<SystemEntry>();
        entry.AddComponent<Framework>();
        // This frame lets the new components go through their first tick before a system is added
        // to the registry.
        RunFrames(1);
        if (registerEntitySystem)
        {
            SystemEntry.AddSystem(new EntitySystem());
        }
    }

    public Engine Engine { get; }

    public CustomEntityComponent Entities { get; }

    public void RunFrames(int count, float deltaTime = Frame)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.RunFrame(deltaTime);
        }
    }

    /// <summary>Runs frames until the task ends (at most a second of frames).</summary>
    public void RunUntil(Task task)
    {
        // The limit of 60 frames equals one second at the default step. Reaching it raises no
        // error, so callers have to check the task afterwards.
        for (int i = 0; i < 60 && !task.IsCompleted; i++)
        {
            RunFrames(1);
        }
    }

    /// <summary>Shows a car through the facade and returns its logic once shown.</summary>
    public T Show<T>(string path = Truck) where T : GameEntityLogic
    {
        Task<GameEntityLogic?> shown = EntityUtility.ShowEntityAsync(path, EntityGroupName.Car);
        // The frames must run before Result is read, because reading it blocks the very thread
        // that would have to run them.
        RunUntil(shown);
        return Assert.IsAssignableFrom<T>(shown.Result);
    }

    public void Dispose()
    {
        // The quit is announced first, so that entities taken down with the engine see an
        // application that is already quitting.
        Application.NotifyQuitting();
        Engine.Dispose();
        content.Dispose();
    }
}
