using System.IO;
using System.Text;
using Cargoline.CommandLine;
using Cargoline.Platform.Core;
using Game.GameSystem;

namespace Cargoline.Game.Tests.EndToEnd;

public class HeadlessRunTests
{
    [Fact]
    public void Each_headless_run_loads_and_writes_the_save_file()
    {
        using var data = new TempDirectory();
        CommandLineOptions options = CommandLineParser.Parse(["--headless", "--frames", "300", "--data-dir", data.Path]);

        Assert.Equal(0, GameRunner.Run(options));
        PersistenceData first = ReadSave(data.Path);
        Assert.Equal(1u, first.gameLaunchTimes);
        Assert.Equal(1, first.level);
        Assert.Equal([1], first.unlockedCarIds);

        Assert.Equal(0, GameRunner.Run(options));
        Assert.Equal(2u, ReadSave(data.Path).gameLaunchTimes);
        Assert.True(File.Exists(Path.Combine(data.Path, "logs", "cargoline.log")));
    }

    private static PersistenceData ReadSave(string dataPath)
    {
        byte[] key = Encoding.UTF8.GetBytes(DeviceIdentity.Resolve(dataPath));
        return SaveFileCodec.Decode(File.ReadAllBytes(Path.Combine(dataPath, GameDataSystem.SaveFileName)), key);
    }
}
