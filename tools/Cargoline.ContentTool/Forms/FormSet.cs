using System.Collections.Generic;
using System.IO;
using Cargoline.ContentTool.Models;

namespace Cargoline.ContentTool.Forms;

/// <summary>Every form template the layout sources describe, by asset path under Assets/Game.</summary>
internal static class FormSet
{
    public const string SourceFolder = "ui/forms";
    public const string TemplateFolder = "UI/Form";

    /// <exception cref="ContentException">A source is broken; the message names the file and the element.</exception>
    public static SortedDictionary<string, string> Build(string sourceDirectory, string assetDirectory)
    {
        string folder = Path.Combine(sourceDirectory, SourceFolder);
        if (!Directory.Exists(folder))
        {
            throw new ContentException($"There is no folder of form layouts at {folder}.");
        }

        var catalog = SpriteCatalog.Read(assetDirectory);
        var files = new SortedDictionary<string, string>(System.StringComparer.Ordinal);
        foreach (string file in Directory.GetFiles(folder, "*.json"))
        {
            TemplateNode root = FormLayout.Read(file, catalog);
            files.Add($"{TemplateFolder}/{root.Name}.tpl", TemplateJsonWriter.Write(root.ToJson()));
        }

        return files;
    }
}
