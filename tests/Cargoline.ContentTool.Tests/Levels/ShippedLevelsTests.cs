/*
 * Compares the level scenes and scenery templates built from content-src with the files under
 * content, so a design changed without running the levels verb again fails here. The first test
 * rebuilds everything in memory and matches it by asset path, in both directions for scenery. The
 * other two check that the designs cover exactly the level numbers, and that the content checker
 * has nothing against the results. They share only the repository root, and none of them writes to
 * the content folder.
 */
using System;
using System.IO;
using System.Linq;
using Cargoline.ContentTool.Check;
using Cargoline.ContentTool.Levels;

namespace Cargoline.ContentTool.Tests.Levels;

public class ShippedLevelsTests
{
    private static readonly string Root = RepositoryRoot.FindAbove(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository");

    [Fact]
    public void Committed_scenes_and_scenery_templates_match_a_fresh_build()
    {
        string content = Path.Combine(Root, "content");

        var built = LevelsVerb.BuildAll(Path.Combine(Root, "content-src"));

        foreach (BuiltFile file in built)
        {
            string path = Path.Combine(content, file.AssetPath);
            Assert.True(File.Exists(path), $"{file.AssetPath} is not committed; run the content tool's levels verb.");
            Assert.True(File.ReadAllText(path) == file.Text, $"{file.AssetPath} is out of date with its design; run the content tool's levels verb.");
        }

        // The loop above can't see a template whose design is gone, so the folder is also listed
        // and the built paths taken away. Separators become '/' because the paths are compared as
        // plain strings with AssetPath.
        string scenery = Path.Combine(content, "Assets", "Game", "Entity", "Scenery");
        string[] stale = Directory.GetFiles(scenery, "*.tpl", SearchOption.AllDirectories)
            .Select(f => "Assets/Game/" + Path.GetRelativePath(Path.Combine(content, "Assets", "Game"), f).Replace('\\', '/'))
            .Except(built.Select(f => f.AssetPath))
            .ToArray();
        Assert.Empty(stale);
    }

    [Fact]
    public void Every_level_of_the_table_has_a_designed_scene()
    {
        string[] designs = Directory.GetFiles(Path.Combine(Root, "content-src", LevelsVerb.DesignFolder), LevelsVerb.DesignPattern).Select(Path.GetFileNameWithoutExtension).ToArray()!;

        // The two-digit format makes ordinal order equal number order, Level_01 to Level_30, so a
        // missing, extra or misnamed design breaks the sequence.
        Assert.Equal(Enumerable.Range(1, 30).Select(i => $"Level_{i:00}"), designs.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_committed_level_scene_and_scenery_template_passes_the_check()
    {
        CheckReport report = new ContentChecker(Path.Combine(Root, "content")).Run();

        // The checker covers the whole content folder, so its findings are narrowed by path
        // prefix; an error elsewhere doesn't fail this test.
        string[] ours = report.Errors.Where(e => e.StartsWith("Assets/Game/Scene/Level_", StringComparison.Ordinal) || e.StartsWith("Assets/Game/Entity/Scenery/", StringComparison.Ordinal)).ToArray();
        Assert.Empty(ours);
        Assert.DoesNotContain(report.Warnings, w => w.StartsWith("Assets/Game/Scene/Level_", StringComparison.Ordinal));
    }
}
