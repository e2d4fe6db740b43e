/*
 * Tests how ResourceComponent loads, awaits, shares and unloads assets while an Engine runs. Each
 * test creates the Engine, gets the component from Fixture.NewFramework, makes its requests and
 * then calls RunFrame, because results are delivered during a frame and not inside the request.
 * Outcomes are captured in locals by the callbacks and checked after the frames have run. A failed
 * load goes to the failure callback, to the awaiting caller as an exception, or to ErrorReporter
 * when the caller gave no failure callback.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tasks;
using Cargoline.Platform.Tests.Serialization;

namespace Cargoline.Platform.Tests.AppFramework;

public class ResourceComponentTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_load_completes_on_a_later_frame_with_the_asset_and_user_data()
    {
        using var engine = new Engine();
        (ResourceComponent resources, _) = Fixture.NewFramework();
        // A list rather than a single variable, so that Assert.Single also catches a callback that
        // runs twice.
        var delivered = new List<(string Path, object Asset, object? UserData, int Frame)>();
        // One frame runs before the request and one after it, which is why the delivery is
        // expected at frame count 2.
        engine.RunFrame(Frame);

        resources.LoadAsset("Assets/Test/Settings.asset", typeof(FixtureSettings), new LoadAssetCallbacks((p, a, _, u) => delivered.Add((p, a, u, Time.FrameCount))), "mine");
        Assert.Empty(delivered);
        engine.RunFrame(Frame);

        (string path, object asset, object? userData, int frame) = Assert.Single(delivered);
        Assert.Equal(("Assets/Test/Settings.asset", "mine", 2), (path, userData, frame));
        Assert.Equal(4.5f, Assert.IsType<FixtureSettings>(asset).RoadWidth);
        Assert.Same(resources, FrameworkComponents.Get<ResourceComponent>());
    }

    /// <summary>
    /// Covers three separate refusals: a file that is absent, a file that holds another type than
    /// the one asked for, and a path with a ".." segment.
    /// </summary>
    [Theory]
    [InlineData("Assets/Test/Missing.tpl", "Cannot load asset 'Assets/Test/Missing.tpl' as Template: the file does not exist")]
    [InlineData("Assets/Test/Settings.asset", "Cannot load asset 'Assets/Test/Settings.asset' as Template: it is a FixtureSettings")]
    [InlineData("../Content/Assets/Test/Crate.tpl", "Cannot load asset '../Content/Assets/Test/Crate.tpl' as Template: a \"..\" segment is refused")]
    public void A_failed_load_calls_the_failure_callback_naming_path_and_type(string path, string message)
    {
        using var engine = new Engine();
        (ResourceComponent resources, _) = Fixture.NewFramework();
        AssetLoadException? failure = null;
        bool succeeded = false;

        // Both callbacks are given, so the test can also show that a failure does not run the
        // success callback.
        resources.LoadAsset(path, typeof(Template), new LoadAssetCallbacks((_, _, _, _) => succeeded = true, (_, e, _) => failure = e));
        engine.RunFrame(Frame);

        Assert.False(succeeded);
        // Only the start of the message is fixed; the loader may add detail after it.
        Assert.StartsWith(message, failure!.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failure_without_a_failure_callback_goes_to_the_error_report()
    {
        using var engine = new Engine();
        (ResourceComponent resources, _) = Fixture.NewFramework();
        var reported = new List<Exception>();
        ErrorReporter.Reported += reported.Add;

        // Only a success callback is passed, so ErrorReporter is the one place where this failure
        // can be seen.
        resources.LoadAsset("Assets/Test/Missing.asset", typeof(object), new LoadAssetCallbacks((_, _, _, _) => { }));
        engine.RunFrame(Frame);

        Assert.Contains("Assets/Test/Missing.asset", Assert.Single(reported).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Awaited_loads_resume_with_the_asset_or_end_with_the_error()
    {
        using var engine = new Engine();
        (ResourceComponent resources, _) = Fixture.NewFramework();
        TextAsset? table = null;
        Exception? error = null;
        // The second load is requested only after the first await has resumed, so the two loads
        // cannot finish from a single batch of requests.
        async Task Run()
        {
            table = await resources.LoadAssetAsync<TextAsset>("Assets/Test/Table.bytes");
            try
            {
                await resources.LoadAssetAsync<TextAsset>("Assets/Test/Gone.bytes");
            }
            catch (AssetLoadException e)
            {
                error = e;
            }
        }

        // The task is started without being awaited, because the loop below must run the frames on
        // which its awaits resume.
        Run().Forget();
        for (int i = 0; i < 4; i++)
        {
            engine.RunFrame(Frame);
        }

        // Had either load not finished within the four frames, table or error would still be null
        // and the test would fail.
        Assert.Equal("row\n", table!.Text);
        Assert.Contains("'Assets/Test/Gone.bytes' as TextAsset", error!.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Unloading_the_last_holder_drops_the_asset_from_the_cache()
    {
        using var engine = new Engine();
        (ResourceComponent resources, _) = Fixture.NewFramework();
        var assets = new List<object>();
        var callbacks = new LoadAssetCallbacks((_, a, _, _) => assets.Add(a));
        resources.LoadAsset("Assets/Test/Table.bytes", typeof(TextAsset), callbacks);
        // Both requests for the same path are made before a frame runs. They must yield one shared
        // instance that is held twice, so the first unload keeps it in the store and the second
        // removes it.
        resources.LoadAsset("Assets/Test/Table.bytes", typeof(TextAsset), callbacks);
        engine.RunFrame(Frame);

        Assert.Same(assets[0], assets[1]);
        resources.UnloadAsset(assets[0]);
        Assert.True(resources.Store.IsLoaded("Assets/Test/Table.bytes"));
        resources.UnloadAsset(assets[1]);
        Assert.False(resources.Store.IsLoaded("Assets/Test/Table.bytes"));
    }

    [Fact]
    public void Resource_initialisation_completes_on_a_later_frame()
    {
        using var engine = new Engine();
        (ResourceComponent resources, _) = Fixture.NewFramework();
        // No frame count is negative, so -1 means that the callback has not run yet.
        int doneAt = -1;

        engine.RunFrame(Frame);
        resources.InitResources(() => doneAt = Time.FrameCount);
        Assert.Equal(-1, doneAt);
        engine.RunFrame(Frame);

        Assert.Equal(2, doneAt);
    }
}
