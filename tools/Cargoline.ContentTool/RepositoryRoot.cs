using System;
using System.IO;

namespace Cargoline.ContentTool;

/// <summary>Finds the repository by walking up to the folder that holds the solution file.</summary>
internal static class RepositoryRoot
{
    public const string MarkerFile = "Cargoline.slnx";

    /// <summary>The repository above the working directory, else above the tool itself, else null.</summary>
    public static string? Find() => FindAbove(Directory.GetCurrentDirectory()) ?? FindAbove(AppContext.BaseDirectory);

    public static string? FindAbove(string start)
    {
        for (DirectoryInfo? folder = new(start); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, MarkerFile)))
            {
                return folder.FullName;
            }
        }

        return null;
    }
}
