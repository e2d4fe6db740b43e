using System;
using System.IO;
using System.Text.Json.Nodes;
using Cargoline.Drive;

namespace Cargoline.Bench.Game;

/// <summary>What a benchmark needs to drive a level: the repository's content and a data folder whose save has the wanted train.</summary>
internal static class BenchDrive
{
    public static string ContentRoot() => Path.Combine(FindRepository(), "content");

    /// <summary>A fresh data folder whose save tows <paramref name="cars"/> container cars.</summary>
    public static string NewDataDirectory(string content, int cars)
    {
        string data = Path.Combine(Path.GetTempPath(), "cargoline-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        JsonNode setting = JsonNode.Parse(File.ReadAllText(Path.Combine(content, "Assets", "Game", "Setting", "GameSetting.asset")))!;
        int initial = setting["initialContainerCarCount"]?.GetValue<int>() ?? 0;
        DriveSession.WriteSave(data, new DriveSetup(1, ContainerCarAddition: Math.Max(0, cars - initial)));
        return data;
    }

    private static string FindRepository()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Cargoline.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("No Cargoline.slnx above " + AppContext.BaseDirectory);
    }
}
