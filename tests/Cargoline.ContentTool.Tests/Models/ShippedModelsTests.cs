/*
 * Holds the committed vehicle and cargo models against what ModelSet.Build makes in memory, a
 * sorted map from paths below Assets/Game to file text. One test looks for built files that are
 * missing or different on disk, another for files on disk that the build no longer makes. The rest
 * check that building is repeatable, which the text comparison relies on, and that the truck
 * catalog is varied enough.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Cargoline.ContentTool.Models;

namespace Cargoline.ContentTool.Tests.Models;

public class ShippedModelsTests
{
    private static readonly string AssetDirectory = Path.Combine(
        RepositoryRoot.FindAbove(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository"), "content", "Assets", "Game");

    [Fact]
    public void Committed_models_match_a_fresh_build()
    {
        SortedDictionary<string, string> built = ModelSet.Build();

        // The existence check comes first because ReadAllText throws on a missing file; this way a
        // missing file is listed as stale along with the changed ones.
        string[] stale = [.. built.Where(file => !File.Exists(Path.Combine(AssetDirectory, file.Key)) || File.ReadAllText(Path.Combine(AssetDirectory, file.Key)) != file.Value)
            .Select(file => file.Key)];

        Assert.True(stale.Length == 0, $"out of date with the model descriptions (run the content tool's models verb): {string.Join(", ", stale.Take(5))}");
    }

    [Theory]
    [InlineData("Mesh/Vehicles", "*.mesh")]
    [InlineData("Mesh/Cargos", "*.mesh")]
    [InlineData("Entity/Car", "Truck_*.tpl")]
    [InlineData("Entity/Cargos", "*.tpl")]
    [InlineData("Entity/ContainerCarAtTerminal", "*.tpl")]
    public void No_committed_model_file_is_left_over_from_an_older_build(string folder, string pattern)
    {
        SortedDictionary<string, string> built = ModelSet.Build();

        // The listing isn't recursive, and each path is rebuilt with '/' so that it can equal a
        // key of the build. The pattern limits the claim to files the build owns, such as
        // Truck_*.tpl in Entity/Car.
        string[] orphans = [.. Directory.GetFiles(Path.Combine(AssetDirectory, folder), pattern)
            .Select(file => folder + "/" + Path.GetFileName(file))
            .Where(path => !built.ContainsKey(path))];

        Assert.Empty(orphans);
    }

    [Fact]
    public void Two_builds_give_the_same_files()
    {
        Assert.Equal(ModelSet.Build(), ModelSet.Build());
    }

    [Fact]
    public void Every_truck_model_has_its_own_palette_and_there_are_at_least_three_silhouettes()
    {
        Assert.Equal(10, TruckCatalog.All.Select(model => model.Palette).Distinct().Count());
        Assert.True(TruckCatalog.All.Select(model => model.Style).Distinct().Count() >= 3);
        // Equal counts before and after Distinct mean that no two models share an entity name.
        Assert.Equal(TruckCatalog.All.Count, TruckCatalog.All.Select(model => model.EntityName).Distinct().Count());
    }
}
