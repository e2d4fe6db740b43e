/*
 * Starts the built game through GameProcess and checks how it ends: exit status, lines on the
 * console and the save left behind. The signal tests start a run far too long to end by itself,
 * wait for a known output line, send the signal and then read the save. The others use
 * GameProcess.Run on a setup that must fail. In these tests status 0 is a normal close, 2 a
 * problem with an option's path, and 1 a missing display or damaged content.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;
using System.Text;
using System.Threading;
using Cargoline.Platform.Core;
using Game.GameSystem;
using Game.Utility;

namespace Cargoline.Game.Tests.EndToEnd;

/// <summary>How the game process ends: its status, what the console shows and what it leaves on disk.</summary>
public sealed class ProcessExitTests : IDisposable
{
    private const string Started = "Start-up finished";

    /// <summary>
    /// xUnit creates a new instance for each test, so every test has its own folder. The two
    /// signals of the first test share one.
    /// </summary>
    private readonly TempDirectory data = new();

    public void Dispose() => data.Dispose();

    [LinuxFact]
    public void A_termination_signal_is_a_normal_close_that_saves_the_play_time()
    {
        // A signal the test runner was started ignoring (nohup ignores SIGHUP) reaches the game ignored too, and
        // the game rightly leaves it so; SIGTERM is always tried.
        foreach (PosixSignal signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Where(s => s == PosixSignal.SIGTERM || !IgnoredHere(s)))
        {
            // The frame count is far beyond what the test waits for, so only the signal can end
            // the run.
            using var game = GameProcess.Start(["--headless", "--frames", "100000000", "--data-dir", data.Path]);
            game.WaitForOutput(Started);

            // The first level loads before play time counts; headless, its second of game time passes in a fraction of that.
            Thread.Sleep(1000);
            // Taken before the signal is sent, so a save written by the quit carries a later time.
            // An older save, such as the one from the previous signal, fails the check.
            double signalled = CommonUtility.UtcNow;
            game.Signal(signal);

            Assert.Equal(0, game.WaitForExit());
            PersistenceData save = ReadSave();
            Assert.True(save.totalGameTime > 0, $"{signal}: no play time saved");
            Assert.True(save.lastLeaveGameUtcTime >= signalled - 0.001, $"{signal}: the save is older than the signal; the quit did not save");
        }
    }

    [LinuxFact]
    public void A_report_that_cannot_be_written_at_quit_is_one_line_with_status_2_after_the_save()
    {
        string report = Path.Combine(data.Path, "report.json");
        using var game = GameProcess.Start(["--level", "1", "--drive", "--headless", "--frames", "100000000", "--data-dir", data.Path, "--report", report]);
        game.WaitForOutput("Driving level 1");
        // The folder takes the report's path only once the drive is under way, so the path turns
        // out unusable at quit and not at the start.
        Directory.CreateDirectory(report);
        double signalled = CommonUtility.UtcNow;
        game.Signal(PosixSignal.SIGTERM);

        Assert.Equal(2, game.WaitForExit());
        string line = Assert.Single(game.Errors);
        Assert.Equal($"cargoline: Option '--report': cannot write '{report}': it is a folder.", line);
        // The failed report must not cost the player the save, which still has to be newer than
        // the signal.
        Assert.True(ReadSave().lastLeaveGameUtcTime >= signalled - 0.001);
    }

    [Fact]
    public void An_unusable_data_directory_is_one_line_with_status_2_before_anything_starts()
    {
        string file = Path.Combine(data.Path, "save-here");
        File.WriteAllText(file, "a file");

        (int status, GameProcess game) = GameProcess.Run(["--headless", "--frames", "10", "--data-dir", file]);

        using (game)
        {
            Assert.Equal(2, status);
            Assert.Equal($"cargoline: Option '--data-dir': cannot use '{file}': it is a file, not a folder.", Assert.Single(game.Errors));
            // Empty standard output shows that the folder was refused before the game printed
            // anything.
            Assert.Empty(game.Output);
        }
    }

    [LinuxFact]
    public void Without_a_display_the_window_run_says_how_to_run_instead()
    {
        // Null removes both variables from the child, so it finds neither an X11 nor a Wayland
        // display, even when the test runner has one.
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        (int status, GameProcess game) = GameProcess.Run(["--frames", "10", "--data-dir", data.Path], noDisplay);

        using (game)
        {
            Assert.Equal(1, status);
            string line = Assert.Single(game.Errors);
            Assert.Contains("--headless", line, StringComparison.Ordinal);
            Assert.Contains("xvfb-run -a", line, StringComparison.Ordinal);
            Assert.Empty(game.Output);
        }
    }

    [Fact]
    public void A_damaged_content_file_is_one_line_on_the_console_naming_it()
    {
        using var content = new TempDirectory();
        string scene = Path.Combine(content.Path, "Assets", "Game", "Scene");
        Directory.CreateDirectory(scene);
        // These folders get the game as far as loading the level. Scene is not copied, since its
        // only file is the broken one written below.
        foreach (string folder in new[] { "Setting", "Table", "UI", "Shader" })
        {
            CopyFolder(Path.Combine(Content.ShippedContent.AssetDirectory, folder), Path.Combine(content.Path, "Assets", "Game", folder));
        }

        // Neither the array nor the object is closed, so the scene cannot be parsed.
        File.WriteAllText(Path.Combine(scene, "Level_01.scn"), "{ \"objects\": [");

        (int status, GameProcess game) = GameProcess.Run(["--level", "1", "--drive", "--headless", "--frames", "300", "--data-dir", data.Path, "--content", content.Path]);

        using (game)
        {
            Assert.Equal(1, status);
            string line = Assert.Single(game.Errors);
            Assert.Contains("The game stopped: Cannot load asset 'Assets/Game/Scene/Level_01.scn'", line, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Rebuilds the tree from its files, so empty folders are left out. File.Copy does not
    /// overwrite, so the target must not hold these files yet.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Call only after the game has exited, when its last save has been written.
    /// </summary>
    private PersistenceData ReadSave()
    {
        byte[] key = Encoding.UTF8.GetBytes(DeviceIdentity.Resolve(data.Path));
        return SaveFileCodec.Decode(File.ReadAllBytes(Path.Combine(data.Path, GameDataSystem.SaveFileName)), key);
    }

    // The signals this process ignores, from the kernel's mask; a child started from it inherits them.
    private static bool IgnoredHere(PosixSignal signal)
    {
        // Any signal other than SIGHUP and SIGINT is taken as 15, SIGTERM.
        int number = signal == PosixSignal.SIGHUP ? 1 : signal == PosixSignal.SIGINT ? 2 : 15;
        string mask = File.ReadAllLines("/proc/self/status").First(line => line.StartsWith("SigIgn:", StringComparison.Ordinal))["SigIgn:".Length..].Trim();
        // Signal n is bit n - 1 of the hexadecimal mask. With a mask ending in 1001, bits 0 and 12
        // are set: SIGHUP (1) is ignored, while SIGINT (2), at bit 1, is not.
        return ((ulong.Parse(mask, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture) >> (number - 1)) & 1) == 1;
    }
}
