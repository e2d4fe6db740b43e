using System;
using System.Collections.Generic;
using System.IO;
using Table;

namespace Cargoline.ContentTool.Icons;

/// <summary>
/// The icons the forms load, from the built car and cargo tables: for each car its head ("CarHeadIcon/" + HeadIcon)
/// and its container car ("ContainerCarIcon/" + ContainerIcon), for each cargo kind its load ("Cargo/" + Icon).
/// Sizes are those the forms draw them at on the reference canvas.
/// </summary>
internal static class IconCatalog
{
    public const int HeadWidth = 360;
    public const int HeadHeight = 240;
    public const int ContainerWidth = 600;
    public const int ContainerHeight = 400;
    public const int CargoSize = 160;

    public static IReadOnlyList<IconJob> Jobs(string assetDirectory)
    {
        CarTable.Parse(TableBytes(assetDirectory, "Car"));
        CargoTable.Parse(TableBytes(assetDirectory, "Cargo"));
        var jobs = new Dictionary<string, IconJob>(StringComparer.Ordinal);
        foreach (CarTable.Value car in CarTable.valueList)
        {
            Add(jobs, new IconJob($"Entity/Car/{car.EntityName}_Head.tpl", SpritePath("CarHeadIcon/" + car.HeadIcon), HeadWidth, HeadHeight, false), $"car {car.Id}");
            Add(jobs, new IconJob($"Entity/Car/{car.EntityName}_Container.tpl", SpritePath("ContainerCarIcon/" + car.ContainerIcon), ContainerWidth, ContainerHeight, false), $"car {car.Id}");
        }

        foreach (CargoTable.Value cargo in CargoTable.valueList)
        {
            Add(jobs, new IconJob($"Entity/Cargos/{cargo.GroupEntityName}.tpl", SpritePath("Cargo/" + cargo.Icon), CargoSize, CargoSize, true), $"cargo {cargo.Id}");
        }

        return [.. jobs.Values];
    }

    /// <summary>The file under Assets/Game that the game's sprite path rule gives for a sprite name.</summary>
    public static string SpritePath(string name) => "UI/Sprites/" + name + ".png";

    private static void Add(Dictionary<string, IconJob> jobs, IconJob job, string row)
    {
        if (jobs.TryGetValue(job.OutputPath, out IconJob? earlier) && earlier != job)
        {
            throw new ContentException($"{job.OutputPath}: {row} wants it drawn from {job.TemplatePath}, but an earlier row from {earlier.TemplatePath}");
        }

        jobs[job.OutputPath] = job;
    }

    private static byte[] TableBytes(string assetDirectory, string name)
    {
        string file = Path.Combine(assetDirectory, "Table", name + ".bytes");
        return File.Exists(file) ? File.ReadAllBytes(file) : throw new ContentException($"{file}: missing (run the content tool's tables verb)");
    }
}
