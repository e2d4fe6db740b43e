/*
 * Runs the content tool's command line in process and checks the exit code together with what
 * lands on the output and error writers. Tests go through Run, which builds a fresh default
 * dispatcher and hands it the two StringWriters. Tests that convert tables first call WriteSources
 * to lay out a small source tree in a temporary folder, then look at the content folder for the
 * result. xUnit makes a new instance of the class for each test case, so the folder and the
 * writers start empty every time and Dispose clears them up afterwards.
 */
using System;
using System.IO;

namespace Cargoline.ContentTool.Tests;

public sealed class VerbDispatcherTests : IDisposable
{
    private readonly TempDirectory temp = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose()
    {
        temp.Dispose();
        output.Dispose();
        error.Dispose();
    }

    [Fact]
    public void Help_lists_the_verbs_and_options()
    {
        int code = Run("--help");

        Assert.Equal(VerbDispatcher.Success, code);
        Assert.Contains("tables", output.ToString());
        Assert.Contains("--content DIR", output.ToString());
        Assert.Contains("--source DIR", output.ToString());
    }

    [Fact]
    public void A_verb_shows_its_own_help()
    {
        Assert.Equal(VerbDispatcher.Success, Run("tables", "--help"));
        Assert.StartsWith("usage: Cargoline.ContentTool tables", output.ToString());
    }

    /// <summary>
    /// The message is matched as a prefix because the error text goes on to point at --help. In the
    /// '--source', '--content', 'x' case the next option's name is not swallowed as the folder, so
    /// '--source' counts as having no value. The last case gives both folders, which leaves the
    /// stray 'extra' as its only fault.
    /// </summary>
    [Theory]
    [InlineData(new[] { "fly" }, "Unknown verb 'fly'. Verbs: tables, levels, check, sounds, models, sprites, icons, forms, verify, analytics, drive.")]
    [InlineData(new[] { "tables", "--fast" }, "Unknown option '--fast'.")]
    [InlineData(new[] { "tables", "--content" }, "Option '--content' needs a folder.")]
    [InlineData(new[] { "tables", "--source", "--content", "x" }, "Option '--source' needs a folder.")]
    [InlineData(new[] { "tables", "--source", "" }, "Option '--source' needs a folder, not an empty one.")]
    [InlineData(new[] { "verify", "--jobs", "0" }, "Option '--jobs' needs a whole number of 1 or more.")]
    [InlineData(new[] { "verify", "--jobs", "four" }, "Option '--jobs' needs a whole number of 1 or more.")]
    [InlineData(new[] { "verify", "--jobs" }, "Option '--jobs' needs a whole number of 1 or more.")]
    [InlineData(new[] { "tables", "extra", "--content", "c", "--source", "s" }, "The tables verb takes no arguments, not 'extra'.")]
    public void Bad_command_lines_are_usage_errors(string[] args, string message)
    {
        int code = Run(args);

        Assert.Equal(VerbDispatcher.UsageError, code);
        Assert.StartsWith(message, error.ToString());
        Assert.Contains("--help", error.ToString());
    }

    [Fact]
    public void No_verb_shows_the_help_and_fails()
    {
        // The help goes to the output writer as it does for --help, and only the exit code tells
        // the two apart.
        Assert.Equal(VerbDispatcher.UsageError, Run());
        Assert.Contains("verbs:", output.ToString());
    }

    [Fact]
    public void Tables_writes_the_three_files_into_the_content_folder()
    {
        string source = WriteSources(cargoRows: "1\tCrates\tCrates\t50\n2\tLogs\tLogs\t25\n");
        string content = Path.Combine(temp.Path, "out");

        int code = Run("tables", "--source", source, "--content", content);

        Assert.Equal(VerbDispatcher.Success, code);
        foreach (string name in new[] { "Level", "Cargo", "Car" })
        {
            Assert.True(File.Exists(Path.Combine(content, "Assets", "Game", "Table", name + ".bytes")), name);
        }

        // Reading the file back with the game's own table class shows that the bytes can be
        // parsed, not just that a file exists. Parse fills the static valueList, which must then
        // hold the two rows given above.
        Table.CargoTable.Parse(File.ReadAllBytes(Path.Combine(content, "Assets", "Game", "Table", "Cargo.bytes")));
        Assert.Equal(2, Table.CargoTable.valueList.Count);
        Assert.Contains("tables/Cargo.tsv -> Assets/Game/Table/Cargo.bytes (2 rows", output.ToString());
    }

    [Fact]
    public void A_bad_source_writes_nothing_and_names_the_fault()
    {
        string source = WriteSources(cargoRows: "1\tCrates\tCrates\tlots\n");
        string content = Path.Combine(temp.Path, "out");

        int code = Run("tables", "--source", source, "--content", content);

        Assert.Equal(VerbDispatcher.ContentError, code);
        // An exact match, so one fault gives exactly one line and nothing else reaches the error
        // writer.
        Assert.Equal("tables/Cargo.tsv:2: column 4 (UnlockProgress): 'lots' is not a whole number." + Environment.NewLine, error.ToString());
        // Level.tsv is valid here, yet not even the Table folder may exist: a fault in one table
        // must keep the good ones from being written too.
        Assert.False(Directory.Exists(Path.Combine(content, "Assets", "Game", "Table")));
    }

    [Fact]
    public void A_missing_source_is_a_content_error()
    {
        // The source folder exists but is empty, so the error comes from the first table looked
        // for, Level, and not from the folder.
        string source = Path.Combine(temp.Path, "empty");
        Directory.CreateDirectory(source);

        int code = Run("tables", "--source", source, "--content", Path.Combine(temp.Path, "out"));

        Assert.Equal(VerbDispatcher.ContentError, code);
        Assert.StartsWith("tables/Level.tsv: not found in ", error.ToString());
    }

    [Fact]
    public void The_repository_is_found_from_a_folder_inside_it()
    {
        // The search starts two folders below the marker file, so it has to climb through b and a
        // before it reaches the folder that holds it.
        string nested = Path.Combine(temp.Path, "a", "b");
        Directory.CreateDirectory(nested);
        File.WriteAllText(Path.Combine(temp.Path, RepositoryRoot.MarkerFile), "<Solution />");

        Assert.Equal(Path.GetFullPath(temp.Path), RepositoryRoot.FindAbove(nested));
    }

    /// <summary>
    /// The writers are shared by all calls within one test, so a second Run would add its text
    /// after that of the first.
    /// </summary>
    private int Run(params string[] args) => VerbDispatcher.CreateDefault().Run(args, output, error);

    /// <summary>
    /// Writes one valid Level row and one valid Car row, so that a test's outcome depends only on
    /// its cargo rows. Those need four tab-separated columns and a line break after each row. The
    /// folder returned is the parent of 'tables', since the tool looks for 'tables/Level.tsv' and
    /// the like beneath its source folder.
    /// </summary>
    private string WriteSources(string cargoRows)
    {
        string tables = Path.Combine(temp.Path, "src", "tables");
        Directory.CreateDirectory(tables);
        File.WriteAllText(Path.Combine(tables, "Level.tsv"),
            "Id\tScene\tCarSetting\tPassFuelLevel\tPassEngineLevel\tIsAddContainerCar\tRewardCoinCoefficientAddition\tRewardCoinLevelPercentCoefficient\tObstacleGroupId\n" +
            "1\tLevel_01\tLevel_01\t1\t1\tfalse\t0.2\t0.8\t0\n");
        File.WriteAllText(Path.Combine(tables, "Cargo.tsv"), "Id\tGroupEntityName\tIcon\tUnlockProgress\n" + cargoRows);
        File.WriteAllText(Path.Combine(tables, "Car.tsv"),
            "Id\tName\tEntityName\tTerminalEntityName\tHeadIcon\tContainerIcon\tEnergyProperty\tBalanceProperty\n" +
            "1\tRookie\tTruck_01\tTruck_01\tTruck_01\tTruck_01\t0.3\t0.35\n");
        return Path.Combine(temp.Path, "src");
    }
}
