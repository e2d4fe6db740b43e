using System;
using System.IO;
using System.Text.Json.Nodes;
using Cargoline.Drive;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Game.Launch;

namespace Cargoline.Bench.Game;

/// <summary>What a benchmark needs to drive a level: the repository's content and a data folder whose save has the wanted train.</summary>
internal static class BenchDrive
{
    public static string ContentRoot() => Path.Combine(FindRepository(), "content");

    /// <summary>The press script as given, or for "proof" the completing proof of <paramref name="level"/> that verify wrote.</summary>
    public static string PressScript(string text, int level)
    {
        if (text != "proof")
        {
            return text;
        }

        string path = Path.Combine(FindRepository(), "content-src", "levels", "proofs.json");
        JsonArray rows = JsonNode.Parse(File.ReadAllText(path))?["levels"]?.AsArray()
            ?? throw new InvalidDataException($"{path} has no \"levels\" list.");
        foreach (JsonNode? row in rows)
        {
            if (row?["level"]?.GetValue<int>() == level)
            {
                return row["complete"]?.GetValue<string>() ?? throw new InvalidDataException($"{path} has no completing proof for level {level}.");
            }
        }

        throw new InvalidDataException($"{path} has no proofs for level {level}.");
    }

    /// <summary>Launches the game on <paramref name="engine"/> straight into a drive of <paramref name="level"/>, reading <paramref name="content"/>.</summary>
    public static ProcedureDrive Launch(Engine engine, int level, PressScript script, string content)
    {
        var drive = new ProcedureDrive(new DriveOptions(level, script, null));
        LaunchScene.Create(engine, drive);
        FrameworkComponents.Get<ResourceComponent>()!.ContentRoot = content;
        return drive;
    }

    /// <summary>A fresh data folder whose save tows <paramref name="cars"/> container cars.</summary>
    public static BenchDataDirectory NewDataDirectory(string content, int cars)
    {
        var data = new BenchDataDirectory();
        try
        {
            JsonNode setting = JsonNode.Parse(File.ReadAllText(Path.Combine(content, "Assets", "Game", "Setting", "GameSetting.asset")))!;
            int initial = setting["initialContainerCarCount"]?.GetValue<int>() ?? 0;
            DriveSession.WriteSave(data.Path, new DriveSetup(1, ContainerCarAddition: Math.Max(0, cars - initial)));
            return data;
        }
        catch
        {
            data.Dispose();
            throw;
        }
    }

    // The repository above the benchmark's build, or else above the working folder (for a copied build).
    private static string FindRepository() =>
        FindAbove(AppContext.BaseDirectory) ?? FindAbove(Environment.CurrentDirectory)
        ?? throw new DirectoryNotFoundException($"No Cargoline.slnx above {AppContext.BaseDirectory} or {Environment.CurrentDirectory}");

    private static string? FindAbove(string start)
    {
        for (DirectoryInfo? folder = new(start); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Cargoline.slnx")))
            {
                return folder.FullName;
            }
        }

        return null;
    }
}
