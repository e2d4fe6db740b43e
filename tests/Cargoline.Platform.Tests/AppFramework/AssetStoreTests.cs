/*
 * Checks how AssetStore loads assets by path, shares them, and reports failures. Fixture.NewStore
 * supplies a store with test content, and the private loaders at the end take over the .bytes
 * files to count calls or force a fault. A successful load returns the shared object and adds one
 * hold on it, which Release gives back. A failed load throws AssetLoadException, raises LoadFailed
 * and leaves nothing loaded.
 */
using System;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Tests.Serialization;

namespace Cargoline.Platform.Tests.AppFramework;

public class AssetStoreTests
{
    /// <summary>
    /// The InvalidPath rows are refused for the form of the path alone. The row with backslashes
    /// shows that ".." is still found when they are the separators. Each message is only a part of
    /// the full text, since it is matched with Contains.
    /// </summary>
    [Theory]
    [InlineData("", AssetLoadStatus.InvalidPath, "the path is empty")]
    [InlineData("/etc/passwd.asset", AssetLoadStatus.InvalidPath, "an absolute path is refused")]
    [InlineData("C:/x.asset", AssetLoadStatus.InvalidPath, "an absolute path is refused")]
    [InlineData("Assets/../../secret.asset", AssetLoadStatus.InvalidPath, "a \"..\" segment is refused")]
    [InlineData("Assets\\..\\secret.asset", AssetLoadStatus.InvalidPath, "a \"..\" segment is refused")]
    [InlineData("Assets//Test/Settings.asset", AssetLoadStatus.InvalidPath, "empty or \".\" segment")]
    [InlineData("Assets/Test/Missing.asset", AssetLoadStatus.NotFound, "Cannot load asset 'Assets/Test/Missing.asset' as FixtureSettings: the file does not exist")]
    [InlineData("Assets/Test/Settings.unknown", AssetLoadStatus.NoLoader, "no loader reads '.unknown' files")]
    [InlineData("Assets/Test/Crate.tpl", AssetLoadStatus.WrongType, "Cannot load asset 'Assets/Test/Crate.tpl' as FixtureSettings: it is a Template")]
    [InlineData("Assets/Test/Table.bytes", AssetLoadStatus.WrongType, "as FixtureSettings: it is a TextAsset")]
    public void Refused_and_failed_loads_name_the_path_and_type(string path, AssetLoadStatus status, string message)
    {
        AssetStore store = Fixture.NewStore();

        var error = Assert.Throws<AssetLoadException>(() => store.Load<FixtureSettings>(path));

        Assert.Equal(status, error.Status);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        // The error carries the type that was asked for, even when the file holds another.
        Assert.Equal(typeof(FixtureSettings), error.ExpectedType);
    }

    [Fact]
    public void Backslashes_are_read_as_separators()
    {
        Assert.Equal(4.5f, Fixture.NewStore().Load<FixtureSettings>("Assets\\Test\\Settings.asset").RoadWidth);
    }

    [Fact]
    public void An_asset_is_loaded_once_and_dropped_with_its_last_release()
    {
        AssetStore store = Fixture.NewStore();
        var loader = new CountingLoader();
        // Replaces the loader that already reads .bytes files. The extension is given with its dot
        // here and without it in the tests below, and both forms work.
        store.RegisterLoader(".bytes", loader);

        object first = store.Load<TextAsset>("Assets/Test/Table.bytes");
        // Asking for a base type still yields the cached object, and counts as a second hold.
        object second = store.Load<object>("Assets/Test/Table.bytes");
        Assert.Same(first, second);
        Assert.Equal(1, loader.Loads);

        // Both variables refer to one object, so holds are counted per load: two before this call,
        // one after it, none after the next.
        Assert.True(store.Release(first));
        Assert.True(store.IsLoaded("Assets/Test/Table.bytes"));
        Assert.True(store.Release(second));
        Assert.False(store.IsLoaded("Assets/Test/Table.bytes"));
        Assert.Equal(1, loader.Releases);
        // With no hold left, a further release is refused by returning false instead of throwing.
        Assert.False(store.Release(second));

        // A different object and a second loader call prove that the asset really left the store.
        Assert.NotSame(first, store.Load<TextAsset>("Assets/Test/Table.bytes"));
        Assert.Equal(2, loader.Loads);
    }

    [Fact]
    public void A_loader_fault_fails_the_load_with_the_path()
    {
        AssetStore store = Fixture.NewStore();
        store.RegisterLoader("bytes", new ThrowingLoader());

        var error = Assert.Throws<AssetLoadException>(() => store.Load<TextAsset>("Assets/Test/Table.bytes"));

        Assert.Equal(AssetLoadStatus.LoadError, error.Status);
        // The loader's own exception text becomes the reason at the end of the store's message.
        Assert.Equal("Cannot load asset 'Assets/Test/Table.bytes' as TextAsset: bad pixels", error.Message);
        Assert.False(store.IsLoaded("Assets/Test/Table.bytes"));
    }

    [Fact]
    public void Every_failed_load_is_announced_the_failing_dependency_first()
    {
        AssetStore store = Fixture.NewStore();
        store.RegisterLoader("bytes", new DependentLoader());
        var failed = new System.Collections.Generic.List<string>();
        store.LoadFailed += error => failed.Add(error.AssetPath);

        Assert.Throws<AssetLoadException>(() => store.Load<TextAsset>("Assets/Test/Table.bytes"));
        // The dependency is loaded from inside the outer loader's call, so its failure is
        // announced before the outer load fails in turn.
        Assert.Equal(["Assets/Test/Missing.asset", "Assets/Test/Table.bytes"], failed);

        store.Load<FixtureSettings>("Assets/Test/Settings.asset");
        // A load that succeeds announces nothing, so the count stays at two.
        Assert.Equal(2, failed.Count);
    }

    [Fact]
    public void Text_assets_keep_bytes_and_decode_utf8()
    {
        // The first three bytes are the UTF-8 byte order mark; Text drops it, while Bytes keeps
        // all six.
        var asset = new TextAsset("Table/Car.bytes", [0xEF, 0xBB, 0xBF, 0xE8, 0xBD, 0xA6]);

        Assert.Equal("车", asset.Text);
        Assert.Equal(6, asset.Bytes.Length);
        Assert.Equal("Car", asset.Name);
    }

    /// <summary>
    /// Builds a new TextAsset on each call, so two different objects mean two loads.
    /// </summary>
    private sealed class CountingLoader : IAssetLoader
    {
        public int Loads { get; private set; }

        public int Releases { get; private set; }

        public object Load(AssetLoadRequest request)
        {
            Loads++;
            return new TextAsset(request.AssetPath, request.ReadAllBytes());
        }

        public void Release(object asset) => Releases++;
    }

    /// <summary>
    /// Asks the requesting store for a file that does not exist, so one load fails within another.
    /// </summary>
    private sealed class DependentLoader : IAssetLoader
    {
        public object Load(AssetLoadRequest request) => request.Assets.Load("Assets/Test/Missing.asset", typeof(FixtureSettings));
    }

    /// <summary>
    /// Throws a plain exception, which the store has to wrap in an AssetLoadException.
    /// </summary>
    private sealed class ThrowingLoader : IAssetLoader
    {
        public object Load(AssetLoadRequest request) => throw new FormatException("bad pixels");
    }
}
