/*
 * Rebuilds the form templates in memory from their layout sources and compares them with the
 * committed ones, in both directions. Nothing is written to disk; a mismatch is cured by running
 * the forms verb and committing its result.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Cargoline.ContentTool.Forms;

namespace Cargoline.ContentTool.Tests.Forms;

public class ShippedFormsTests
{
    private static readonly string Repository = RepositoryRoot.FindAbove(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository");
    private static readonly string AssetDirectory = Path.Combine(Repository, "content", "Assets", "Game");
    private static readonly string SourceDirectory = Path.Combine(Repository, "content-src");

    [Fact]
    public void Committed_form_templates_match_their_layout_sources()
    {
        SortedDictionary<string, string> built = FormSet.Build(SourceDirectory, AssetDirectory);

        // A missing template counts as stale too, and is tested first so that ReadAllText is not
        // called on it. The comparison is of exact text, so a difference in white space alone is
        // enough.
        string[] stale = [.. built.Where(file => !File.Exists(Path.Combine(AssetDirectory, file.Key)) || File.ReadAllText(Path.Combine(AssetDirectory, file.Key)) != file.Value)
            .Select(file => file.Key)];

        Assert.True(stale.Length == 0, $"out of date with content-src/ui/forms (run the content tool's forms verb): {string.Join(", ", stale)}");
        // The paths are joined with "/" to match the keys of the built set on any platform.
        string[] orphans = [.. Directory.GetFiles(Path.Combine(AssetDirectory, FormSet.TemplateFolder), "*.tpl")
            .Select(file => FormSet.TemplateFolder + "/" + Path.GetFileName(file))
            .Where(path => !built.ContainsKey(path))];
        Assert.Empty(orphans);
    }
}
