/*
 * Tests loading and unloading scenes through SceneComponent, watched through the events it raises.
 * Record subscribes to the five load and unload events and turns each into a line of text, so a
 * test can compare outcomes, their order and the user data of the request. Load and unload
 * requests only start the work; RunFrames then advances the engine until the events have arrived.
 * Record has to be called before the frames run, or the events go unheard, and the last test
 * leaves it out for that reason.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Scenes;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tests.Serialization;

namespace Cargoline.Platform.Tests.AppFramework;

public class SceneComponentTests
{
    private const float Frame = 1f / 60f;
    private const string Everything = "Assets/Test/Everything.scn";

    [Fact]
    public void A_scene_loads_additively_into_its_own_scene_with_progress_then_success()
    {
        using var engine = new Engine();
        (_, SceneComponent scenes) = Fixture.NewFramework();
        var log = Record(scenes);
        // Taken before the load, so the test can show that an additive load neither removes this
        // scene nor makes another one active.
        Scene main = engine.Scenes.ActiveScene;

        scenes.LoadScene(Everything, 0, "request");
        Assert.True(scenes.SceneIsLoading(Everything));
        RunFrames(engine, 3);

        // The whole log is compared, so an extra, missing or late progress event fails the test as
        // well.
        Assert.Equal(["update 0.5 request", "update 1 request", "success request"], log);
        Assert.True(scenes.SceneIsLoaded(Everything));
        Scene loaded = scenes.GetScene(Everything)!;
        Assert.Contains(loaded, engine.Scenes.LoadedScenes);
        Assert.Contains(main, engine.Scenes.LoadedScenes);
        Assert.Same(main, engine.Scenes.ActiveScene);
        Assert.Equal(4, loaded.RootObjects.Count);
        Assert.Equal([Everything], scenes.LoadedSceneAssetNames);
    }

    [Fact]
    public void Unloading_destroys_the_scene_objects_and_reports_success()
    {
        using var engine = new Engine();
        (_, SceneComponent scenes) = Fixture.NewFramework();
        var log = Record(scenes);
        scenes.LoadScene(Everything);
        RunFrames(engine, 3);
        // The object is fetched while the scene is still loaded; after the unload it can no longer
        // be found through the scene, yet its IsDestroyed flag must be checked.
        GameObject holder = scenes.GetScene(Everything)!.RootObjects.Single(r => r.Name == "Holder");
        // Drops the lines from loading, so that the exact comparison below sees only the unload.
        log.Clear();

        scenes.UnloadScene(Everything, "bye");
        Assert.True(scenes.SceneIsUnloading(Everything));
        RunFrames(engine, 2);

        Assert.Equal(["unloaded bye"], log);
        Assert.True(holder.IsDestroyed);
        Assert.False(scenes.SceneIsLoaded(Everything));
        Assert.Null(engine.Scenes.GetScene(Everything));

        // Loading the same path again shows that the unload left no state behind that would refuse
        // it.
        scenes.LoadScene(Everything);
        RunFrames(engine, 3);
        Assert.True(scenes.SceneIsLoaded(Everything));
    }

    /// <summary>
    /// One path has no file, while the other names an existing file that holds a Template and not a
    /// scene.
    /// </summary>
    [Theory]
    [InlineData("Assets/Test/Nowhere.scn", "Cannot load asset 'Assets/Test/Nowhere.scn' as SceneAsset: the file does not exist")]
    [InlineData("Assets/Test/Crate.tpl", "Cannot load asset 'Assets/Test/Crate.tpl' as SceneAsset: it is a Template")]
    public void A_scene_that_cannot_load_fails_with_its_path(string path, string message)
    {
        using var engine = new Engine();
        (_, SceneComponent scenes) = Fixture.NewFramework();
        var log = Record(scenes);

        scenes.LoadScene(path, 0, "request");
        RunFrames(engine, 3);

        // "failure request" is 7 + 1 + 7 = 15 characters, so the slice cuts off the error message
        // that follows. Comparing the full list also rules out any progress or success line.
        Assert.Equal(["failure request"], log.Select(l => l[..15]).ToList());
        Assert.Contains(message, log[0], StringComparison.Ordinal);
        Assert.False(scenes.SceneIsLoading(path));
        // The one scene left is the one the engine had before the request.
        Assert.Single(engine.Scenes.LoadedScenes);
    }

    [Fact]
    public void A_second_load_of_a_loading_scene_is_refused_and_the_first_still_loads()
    {
        using var engine = new Engine();
        (_, SceneComponent scenes) = Fixture.NewFramework();
        var log = Record(scenes);

        scenes.LoadScene(Everything, 0, "first");
        // No frame has run since the first request, so that load is still pending when the second
        // arrives.
        scenes.LoadScene(Everything, 0, "second");
        RunFrames(engine, 3);

        // The user data tells the two requests apart: "second" must fail while "first" succeeds.
        // Progress lines may stand between them, so each line is looked up by itself.
        Assert.Contains($"failure second Cannot load scene '{Everything}': it is being loaded.", log);
        Assert.Contains("success first", log);
    }

    /// <summary>
    /// With false the scene was never requested; with true its load is pending, because no frame
    /// runs between the load and the unload.
    /// </summary>
    [Theory]
    [InlineData(false, "it is not loaded")]
    [InlineData(true, "it is still being loaded")]
    public void An_unload_the_framework_refuses_fails_with_the_path(bool startLoading, string why)
    {
        using var engine = new Engine();
        (_, SceneComponent scenes) = Fixture.NewFramework();
        var log = Record(scenes);
        if (startLoading)
        {
            scenes.LoadScene(Everything);
        }

        scenes.UnloadScene(Everything, "u");
        RunFrames(engine, 2);

        Assert.Contains($"unload failure u Cannot unload scene '{Everything}': {why}.", log);
    }

    [Fact]
    public void A_scene_with_a_faulty_value_fails_and_leaves_nothing_behind()
    {
        using var engine = new Engine();
        (_, SceneComponent scenes) = Fixture.NewFramework();
        var log = Record(scenes);

        scenes.LoadScene("Assets/Test/Faulty/Dangling.scn");
        RunFrames(engine, 3);

        // The message must lead to the faulty value: the scene path, then the place inside it
        // (first object, first component, stopPoint), then the name that could not be resolved.
        Assert.Contains("Assets/Test/Faulty/Dangling.scn: $.objects[0].components[0].stopPoint: dangling reference '@Nowhere'", log.Single(l => l.StartsWith("failure", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.DoesNotContain(log, l => l.StartsWith("success", StringComparison.Ordinal));
        // Nothing of the half-built scene may stay among the loaded scenes, and the path must no
        // longer count as loading.
        Assert.Single(engine.Scenes.LoadedScenes);
        Assert.False(scenes.SceneIsLoading("Assets/Test/Faulty/Dangling.scn"));
    }

    [Fact]
    public void A_failure_no_handler_hears_goes_to_the_error_report()
    {
        using var engine = new Engine();
        (_, SceneComponent scenes) = Fixture.NewFramework();
        var reported = new List<Exception>();
        ErrorReporter.Reported += reported.Add;

        // Record is not called here, so no handler listens for the failure events of this load or
        // of the unload below. Each must reach ErrorReporter, which makes two reports.
        scenes.LoadScene("Assets/Test/Nowhere.scn");
        scenes.UnloadScene("Assets/Test/Nowhere.scn");
        RunFrames(engine, 2);

        Assert.Equal(2, reported.Count);
        Assert.All(reported, e => Assert.Contains("'Assets/Test/Nowhere.scn'", e.Message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Needs the framework to exist already, since it looks up the registered EventComponent. The
    /// returned list is live and grows as events arrive. A progress of 0.5 with user data "request"
    /// becomes "update 0.5 request"; null user data prints as nothing.
    /// </summary>
    private static List<string> Record(SceneComponent scenes)
    {
        var log = new List<string>();
        EventComponent events = FrameworkComponents.Get<EventComponent>()!;
        // The text is built inside the handler and the args are not kept, because a dispatcher
        // such as TestEventDispatcher releases them to the pool once the handlers return.
        events.Subscribe(LoadSceneUpdateEventArgs.EventId, (sender, e) => Add(sender, $"update {((LoadSceneUpdateEventArgs)e).Progress} {((LoadSceneUpdateEventArgs)e).UserData}"));
        events.Subscribe(LoadSceneSuccessEventArgs.EventId, (sender, e) => Add(sender, $"success {((LoadSceneSuccessEventArgs)e).UserData}"));
        events.Subscribe(LoadSceneFailureEventArgs.EventId, (sender, e) => Add(sender, $"failure {((LoadSceneFailureEventArgs)e).UserData} {((LoadSceneFailureEventArgs)e).ErrorMessage}"));
        events.Subscribe(UnloadSceneSuccessEventArgs.EventId, (sender, e) => Add(sender, $"unloaded {((UnloadSceneSuccessEventArgs)e).UserData}"));
        events.Subscribe(UnloadSceneFailureEventArgs.EventId, (sender, e) => Add(sender, $"unload failure {((UnloadSceneFailureEventArgs)e).UserData} {((UnloadSceneFailureEventArgs)e).ErrorMessage}"));
        return log;

        // Checks for every event that the component under test is its sender before the line is
        // added.
        void Add(object? sender, string line)
        {
            Assert.Same(scenes, sender);
            log.Add(line);
        }
    }

    private static void RunFrames(Engine engine, int count)
    {
        for (int i = 0; i < count; i++)
        {
            engine.RunFrame(Frame);
        }
    }
}
