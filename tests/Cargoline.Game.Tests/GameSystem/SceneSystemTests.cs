/*
 * Tests loading and unloading levels through the scene system, in callback and awaited form, on a
 * headless engine with event, resource and scene components. The constructor builds that object
 * tree over a content folder holding one level, and each test that needs the scene system adds it
 * itself. Loads and unloads advance only as frames run, so a test starts the work, steps some
 * frames and then checks callbacks, loaded scenes and errors.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Cargoline.Game.Tests.Utility;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.AppFramework.Scenes;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tasks;
using Game.GameEvent;
using Game.GameSystem;
using Game.Utility;

namespace Cargoline.Game.Tests.GameSystem;

public sealed class SceneSystemTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const string Level = "Assets/Game/Scene/Level01.scn";

    /// <summary>
    /// The two root objects are there to be recognised by name once the level has loaded.
    /// </summary>
    private readonly ContentFolder content = new ContentFolder().With(Level, """{"objects": [{"name": "Road"}, {"name": "Station"}]}""");
    private readonly Engine engine = new(new EngineOptions { Headless = true, DataDirectory = Path.GetTempPath() });
    private readonly SceneComponent scenes;

    /// <summary>
    /// The event pool accepts events without a handler and several handlers for one id. The
    /// registry is on the same object as the hub, and one frame runs so that each test starts with
    /// a tree that has already been through an update.
    /// </summary>
    public SceneSystemTests()
    {
        var framework = new GameObject("GameFramework");
        new GameObject("Event", framework.Transform).AddComponent<EventComponent>()
            .Install(new EventPool<BaseEventArgs>(EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler));
        new GameObject("Resource", framework.Transform).AddComponent<ResourceComponent>().ContentRoot = content.Root;
        scenes = new GameObject("Scene", framework.Transform).AddComponent<SceneComponent>();
        var entry = new GameObject("GameEntry", framework.Transform);
        entry.AddComponent<SystemEntry>();
        entry.AddComponent<Framework>();
        RunFrames(1);
    }

    public void Dispose()
    {
        // Quitting is announced before the engine is disposed, and the content folder goes last
        // because the engine's resources are read from it.
        Application.NotifyQuitting();
        engine.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_level_loads_additively_with_progress_and_its_callback_record_returns_to_the_pool()
    {
        SystemEntry.AddSystem(new SceneSystem());
        // The pool is static and may already have records in use, so the test compares with this
        // starting count and not with zero.
        int recordsInUse = ReferencePool.GetUsingCount(typeof(LoadSceneCallbacks));
        var progress = new List<float>();
        int completed = 0;

        SceneSystem.Get()!.LoadScene("Level01", () => completed++, progress.Add);
        // The record is taken during the LoadScene call, before any frame; it must be back in the
        // pool once the load has completed, or each load would leak one.
        Assert.Equal(recordsInUse + 1, ReferencePool.GetUsingCount(typeof(LoadSceneCallbacks)));
        RunFrames(4);

        Assert.Equal(1, completed);
        Assert.Equal([0.5f, 1f], progress);
        Assert.Equal(["Road", "Station"], scenes.GetScene(Level)!.RootObjects.Select(r => r.Name));
        // Additive loading keeps the engine's first scene, which together with the level makes
        // two.
        Assert.Equal(2, engine.Scenes.LoadedScenes.Count);
        Assert.Equal(recordsInUse, ReferencePool.GetUsingCount(typeof(LoadSceneCallbacks)));
    }

    [Fact]
    public void Awaited_load_and_unload_complete_and_the_unload_destroys_the_objects()
    {
        SystemEntry.AddSystem(new SceneSystem());
        var steps = new List<string>();
        var reported = new List<float>();
        async Task Run()
        {
            await SceneUtility.LoadSceneAsync("Level01", new ListProgress(reported));
            steps.Add("loaded " + scenes.SceneIsLoaded(Level));
            await SceneUtility.UnloadSceneAsync("Level01");
            steps.Add("unloaded " + scenes.SceneIsLoaded(Level));
        }

        // Not awaited, because the steps inside can go on only while this method runs the frames
        // below; waiting here would stall both.
        Run().Forget();
        RunFrames(10);

        Assert.Equal(["loaded True", "unloaded False"], steps);
        Assert.Equal([0.5f, 1f], reported);
        // Only the engine's first scene is left.
        Assert.Single(engine.Scenes.LoadedScenes);
    }

    [Fact]
    public void The_callback_forms_unload_with_and_without_a_callback()
    {
        SystemEntry.AddSystem(new SceneSystem());
        // Both callbacks may be null.
        SceneUtility.LoadScene("Level01", null, null);
        RunFrames(4);
        bool unloaded = false;

        SceneSystem.Get()!.UnloadScene("Level01", () => unloaded = true);
        RunFrames(3);
        Assert.True(unloaded);

        SceneUtility.LoadScene("Level01", null, null);
        RunFrames(4);
        SceneUtility.UnloadScene("Level01");
        RunFrames(3);
        Assert.False(scenes.SceneIsLoaded(Level));
    }

    /// <summary>
    /// A load fails on the missing file. Both unloads are refused because the scene is not loaded,
    /// so a name without a file gets the same message as an existing level.
    /// </summary>
    [Theory]
    [InlineData("load", "Nowhere", "Cannot load asset 'Assets/Game/Scene/Nowhere.scn' as SceneAsset: the file does not exist")]
    [InlineData("unload", "Level01", "Cannot unload scene 'Assets/Game/Scene/Level01.scn': it is not loaded.")]
    [InlineData("unload", "Nowhere", "Cannot unload scene 'Assets/Game/Scene/Nowhere.scn': it is not loaded.")]
    public void Awaited_loads_and_refused_unloads_end_with_the_error_naming_the_path(string kind, string scene, string message)
    {
        SystemEntry.AddSystem(new SceneSystem());
        Exception? error = null;
        async Task Run()
        {
            try
            {
                await (kind == "load" ? SceneUtility.LoadSceneAsync(scene, null) : SceneUtility.UnloadSceneAsync(scene));
            }
            catch (FrameworkException e)
            {
                // Only a FrameworkException is kept; with any other outcome error stays null and
                // the final assertion fails.
                error = e;
            }
        }

        Run().Forget();
        RunFrames(5);

        Assert.StartsWith(message, error!.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_scene_system_unloading_completes_at_once_and_loading_fails()
    {
        // No scene system has been added here. The awaited unload then counts as done, the awaited
        // load returns a failed task, and the callback load returns without calling back.
        Task unload = SceneUtility.UnloadSceneAsync("Level01");
        Task load = SceneUtility.LoadSceneAsync("Level01", null);
        SceneUtility.LoadScene("Level01", () => throw new InvalidOperationException("not called"), null);
        RunFrames(3);

        Assert.True(unload.IsCompletedSuccessfully);
        // Task.Exception is an AggregateException, so the real error is its inner one.
        Assert.Contains("'Assets/Game/Scene/Level01.scn': no scene system is registered", load.Exception!.InnerException!.Message, StringComparison.Ordinal);
        Assert.False(scenes.SceneIsLoaded(Level));
    }

    [Fact]
    public void Removing_the_system_unsubscribes_its_handlers()
    {
        EventComponent events = FrameworkComponents.Get<EventComponent>()!;
        int[] ids =
        [
            LoadSceneSuccessEventArgs.EventId, LoadSceneFailureEventArgs.EventId, LoadSceneUpdateEventArgs.EventId,
            UnloadSceneSuccessEventArgs.EventId, UnloadSceneFailureEventArgs.EventId,
        ];
        SystemEntry.AddSystem(new SceneSystem());
        RunFrames(1);
        Assert.All(ids, id => Assert.Equal(1, events.Count(id)));

        // The counts drop from 1 to 0 with no frame in between, so the handlers are unsubscribed
        // during the removal call itself.
        SystemEntry.RemoveSystem(SystemID.SceneSystem);

        Assert.All(ids, id => Assert.Equal(0, events.Count(id)));
    }

    private void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            engine.RunFrame(Frame);
        }
    }

    /// <summary>
    /// Records within the Report call. Progress&lt;float&gt; would post each report to a
    /// synchronisation context or the thread pool, so values could arrive late or out of order.
    /// </summary>
    private sealed class ListProgress(List<float> values) : IProgress<float>
    {
        public void Report(float value) => values.Add(value);
    }
}
