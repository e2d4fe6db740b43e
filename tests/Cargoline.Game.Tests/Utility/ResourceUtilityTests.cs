/*
 * Tests loading through ResourceUtility, by callback and by await, against a real resource
 * component and a temporary content folder. A load only starts when it is requested; its result
 * arrives while the engine runs frames, so each test requests, steps frames and then looks.
 * Request ids are static state of ResourceUtility and are reset for each test. Whether an asset is
 * still held is read from the component's store.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tasks;
using Game.Utility;

namespace Cargoline.Game.Tests.Utility;

public sealed class ResourceUtilityTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const string Table = "Table/Car.bytes";

    private readonly ContentFolder content = new ContentFolder().With("Assets/Game/" + Table, "cars");
    private readonly Engine engine = new();
    private readonly ResourceComponent resources;

    public ResourceUtilityTests()
    {
        var framework = new GameObject("Framework");
        // The component is added while its object is inactive, so ContentRoot is already set when
        // activation starts it.
        framework.SetActive(false);
        resources = framework.AddComponent<ResourceComponent>();
        resources.ContentRoot = content.Root;
        framework.SetActive(true);
        // Ids carry on across tests otherwise, and the expected values below count from 0.
        ResourceUtility.Reset();
    }

    public void Dispose()
    {
        // The engine goes first, so that it is no longer running when the folder its resources
        // read from is disposed.
        engine.Dispose();
        content.Dispose();
    }

    [Fact]
    public void Request_ids_start_at_zero_grow_by_one_and_minus_one_means_nothing_started()
    {
        var delivered = new List<string>();

        int first = ResourceUtility.LoadAsset<TextAsset>(Table, a => delivered.Add("first " + a!.Text));
        // A null callback starts nothing and uses up no id: the next request gets 1, not 2.
        int none = ResourceUtility.LoadAsset<TextAsset>(Table, null);
        int second = ResourceUtility.LoadAsset<TextAsset>(Table, a => delivered.Add("second " + a!.Text));
        int failing = ResourceUtility.LoadAsset<TextAsset>("Table/Missing.bytes", _ => delivered.Add("missing"));
        // Nothing is delivered inside the LoadAsset call itself, even for a file that is there.
        Assert.Empty(delivered);
        RunFrames(1);

        Assert.Equal((0, -1, 1, 2), (first, none, second, failing));
        Assert.Equal(["first cars", "second cars"], delivered);
        Assert.Equal(3, ResourceUtility.LoadAsset<TextAsset>(Table, _ => { }));
        // The missing file took id 2 and called nothing, and its id is still listed after the
        // frame. Id 3 is listed because no frame has run since it was requested.
        Assert.Equal([2, 3], ResourceUtility.LoadingResourceIds.Order());
    }

    [Fact]
    public void Sprites_load_by_the_sprite_path_rule_and_a_stopped_sprite_request_calls_nothing()
    {
        // The temporary folder holds no images, so this test reads the shipped content instead.
        resources.ContentRoot = Content.ShippedContent.ContentRoot;
        var delivered = new List<Cargoline.Platform.UI.Sprite?>();

        int coin = ResourceUtility.LoadSprite("Icon/Coin", delivered.Add);
        int none = ResourceUtility.LoadSprite("Icon/Coin", null);
        int stopped = ResourceUtility.LoadSprite("Button/Green", delivered.Add);
        ResourceUtility.TryStopLoadingResource(stopped);
        RunFrames(1);

        Assert.Equal((0, -1, 1), (coin, none, stopped));
        Cargoline.Platform.UI.Sprite sprite = Assert.Single(delivered)!;
        Assert.Equal("Coin", sprite.Name);
        Assert.Equal(new System.Numerics.Vector2(128f, 128f), sprite.Size);
        Assert.Equal(typeof(Cargoline.Platform.UI.Sprite), ResourceUtility.SpriteType);
        // Stopping a request also means that its sprite does not stay loaded, which a missing
        // callback alone would not show.
        Assert.False(resources.Store.IsLoaded("Assets/Game/UI/Sprites/Button/Green.png"));
    }

    [Fact]
    public void A_stopped_request_calls_nothing_and_its_asset_is_unloaded_on_arrival()
    {
        bool called = false;
        int id = ResourceUtility.LoadAsset<TextAsset>(Table, _ => called = true);

        ResourceUtility.TryStopLoadingResource(id);
        // An id that was not handed out is ignored.
        ResourceUtility.TryStopLoadingResource(42);
        RunFrames(1);

        Assert.False(called);
        Assert.False(resources.Store.IsLoaded("Assets/Game/" + Table));
        Assert.Empty(ResourceUtility.LoadingResourceIds);
    }

    [Fact]
    public void Awaited_loads_resume_with_the_asset()
    {
        TextAsset? table = null;
        async Task Run() => table = await ResourceUtility.LoadAssetAsync<TextAsset>(Table);

        // Run goes as far as its first await and returns; Forget lets it continue unobserved, and
        // the frames below bring it to its end.
        Run().Forget();
        RunFrames(2);

        Assert.Equal("cars", table!.Text);
    }

    [Theory]
    [InlineData("Table/Missing.bytes", "Cannot load asset 'Assets/Game/Table/Missing.bytes' as TextAsset: the file does not exist")]
    [InlineData("Setting/GameSetting.txt", "Cannot load asset 'Assets/Game/Setting/GameSetting.txt' as TextAsset: the file does not exist")]
    [InlineData("../secret.bytes", "Cannot load asset 'Assets/Game/../secret.bytes' as TextAsset: a \"..\" segment is refused")]
    public void Awaited_loads_of_a_missing_path_end_with_the_error_instead_of_waiting(string path, string message)
    {
        Exception? error = null;
        async Task Run()
        {
            // Nobody awaits Run, so the exception is caught here and kept for the assertion. If
            // the load just went on waiting, error would stay null and the test would fail.
            try
            {
                await ResourceUtility.LoadAssetAsync<TextAsset>(path);
            }
            catch (AssetLoadException e)
            {
                error = e;
            }
        }

        Run().Forget();
        RunFrames(3);

        Assert.StartsWith(message, error!.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_awaited_load_of_the_wrong_type_ends_with_the_error_naming_the_type()
    {
        // The file exists and is readable, but its .scn extension makes it a SceneAsset, so the
        // request for text fails on type, not on absence.
        content.With("Assets/Game/Scene/Level.scn", """{"objects": []}""");
        Exception? error = null;
        async Task Run()
        {
            try
            {
                await ResourceUtility.LoadAssetAsync<TextAsset>("Scene/Level.scn");
            }
            catch (AssetLoadException e)
            {
                error = e;
            }
        }

        Run().Forget();
        RunFrames(3);

        Assert.Equal("Cannot load asset 'Assets/Game/Scene/Level.scn' as TextAsset: it is a SceneAsset", error!.Message);
    }

    /// <summary>
    /// The false case is the control: the same steps without the cancel must deliver the asset and
    /// keep it loaded.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cancelled_await_unloads_the_asset_and_completes_with_null(bool cancel)
    {
        using var source = new CancellationTokenSource();
        TextAsset? table = null;
        bool done = false;
        async Task Run()
        {
            table = await ResourceUtility.LoadAssetAsync<TextAsset>(Table, source.Token);
            done = true;
        }

        Run().Forget();
        // Run has already made its request here, so the cancel hits a load in progress and not one
        // that has yet to start.
        if (cancel)
        {
            source.Cancel();
        }

        RunFrames(2);

        // Set after the await, so it also proves that cancelling returns normally instead of
        // throwing.
        Assert.True(done);
        Assert.Equal(cancel, table is null);
        Assert.Equal(!cancel, resources.Store.IsLoaded("Assets/Game/" + Table));
    }

    [Fact]
    public void Unloading_null_or_without_a_resource_component_does_nothing()
    {
        ResourceUtility.UnLoadAsset(null);
        // Loaded straight from the store, so the asset is known to be held before the unload is
        // tried.
        var asset = resources.Store.Load<TextAsset>("Assets/Game/" + Table);
        // Destroyed at once, not at the end of a frame, so the next call already finds no
        // component. The asset then stays loaded, as the store reached through the kept reference
        // shows.
        EngineObject.DestroyImmediate(resources.GameObject);

        ResourceUtility.UnLoadAsset(asset);

        Assert.True(resources.Store.IsLoaded("Assets/Game/" + Table));
    }

    private void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            engine.RunFrame(Frame);
        }
    }
}
