/*
 * Runs the save store against real entries in a temporary directory. The tests put something
 * awkward at the save's name or at its temporary name, then load or save and look at what is left
 * on disk. Together they hold the store to two rules: a damaged save is moved aside and never
 * followed, and a failed write leaves the old entry and no temporary file.
 */
using System;
using System.Diagnostics;
using System.IO;
using Game.GameSystem;

namespace Cargoline.Game.Tests.GameSystem;

public sealed class SaveFileStoreTests : IDisposable
{
    private readonly TempDirectory data = new();
    private readonly SaveFileStore store;

    public SaveFileStoreTests()
    {
        // Field initialisers run before the constructor body, so the directory that SavePath reads
        // is already there.
        store = new SaveFileStore(SavePath, GameDataFixture.DeviceId);
    }

    private string SavePath => Path.Combine(data.Path, GameDataSystem.SaveFileName);

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("fifo")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to a directory")]
    [InlineData("dangling link")]
    [InlineData("empty file")]
    [InlineData("file over 1 MiB")]
    public void A_save_that_is_not_a_regular_file_of_a_saves_size_is_damaged_and_replaced_in_place(string kind)
    {
        // Fifos and /dev/zero belong to Unix, so on Windows the case ends here.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // Created for every kind, though only one links to it, so that the last assertion can show
        // that nothing was written through a link.
        string victim = Path.Combine(data.Path, "victim");
        Directory.CreateDirectory(victim);
        switch (kind)
        {
            // Opening a fifo for reading normally blocks until a writer comes, and /dev/zero never
            // ends, so the store must judge the entry before reading it in full.
            case "fifo":
                MakeFifo(SavePath);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                break;
            case "link to a directory":
                File.CreateSymbolicLink(SavePath, victim);
                break;
            case "dangling link":
                File.CreateSymbolicLink(SavePath, Path.Combine(data.Path, "nothing"));
                break;
            case "empty file":
                File.WriteAllBytes(SavePath, []);
                break;
            default:
                // One byte over the limit is the smallest size that must be refused.
                File.WriteAllBytes(SavePath, new byte[SaveFileStore.MaxFileBytes + 1]);
                break;
        }

        // Damage does not throw: Load moves the entry aside and returns a new record, whose launch
        // count is still 0.
        PersistenceData loaded = store.Load();
        Assert.Equal(0u, loaded.gameLaunchTimes);
        // Path.Exists also accepts fifos and dangling links, for which File.Exists would return
        // false.
        Assert.True(Path.Exists(SavePath + SaveFileStore.CorruptSuffix), "kept aside");

        loaded.coin = 9;
        store.Save(loaded);
        var saved = new FileInfo(SavePath);
        // A null link target shows that the save is now an entry of its own and was not written
        // through the old link.
        Assert.Null(saved.LinkTarget);
        Assert.Equal(9, store.Load().coin);
        Assert.Empty(Directory.GetFileSystemEntries(victim));
    }

    [Fact]
    public void A_failed_write_names_the_file_keeps_the_old_save_and_leaves_no_temporary_file()
    {
        // A directory under the save's own name cannot be replaced by a file, which makes the
        // write fail.
        Directory.CreateDirectory(SavePath);

        SaveFileException error = Assert.Throws<SaveFileException>(() => store.Save(new PersistenceData()));
        Assert.Equal(SavePath, error.FilePath);
        Assert.StartsWith($"The game could not be saved to {SavePath}: ", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(Environment.NewLine, error.Message, StringComparison.Ordinal);
        Assert.False(Path.Exists(SavePath + SaveFileStore.TemporarySuffix));
        Assert.True(Directory.Exists(SavePath));
    }

    [Fact]
    public void A_link_left_at_the_temporary_name_is_replaced_not_written_through()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        string victim = Path.Combine(data.Path, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // Opening this name for writing would follow the link and overwrite the victim, so the
        // store has to replace the link itself.
        File.CreateSymbolicLink(SavePath + SaveFileStore.TemporarySuffix, victim);

        store.Save(new PersistenceData { coin = 3 });

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(3, store.Load().coin);
        Assert.False(Path.Exists(SavePath + SaveFileStore.TemporarySuffix));
    }

    private static void MakeFifo(string path)
    {
        using Process mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        // The exit code is checked so that a fifo that could not be made fails here and does not
        // pass for a missing save.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
