using System;
using System.IO;

namespace Cargoline.Platform.AppFramework.Resources;

/// <summary>Rules for asset paths: relative to the content root, '/'-separated, never absolute, never "..".</summary>
public static class AssetPath
{
    /// <summary>The path with '\' turned into '/', or null with the reason when the path is refused.</summary>
    public static string? Normalize(string? assetPath, out string? reason)
    {
        if (string.IsNullOrWhiteSpace(assetPath))
        {
            reason = "the path is empty";
            return null;
        }

        string path = assetPath.Replace('\\', '/');
        if (path.StartsWith('/') || Path.IsPathRooted(assetPath) || (path.Length >= 2 && path[1] == ':'))
        {
            reason = "an absolute path is refused; asset paths are relative to the content root";
            return null;
        }

        foreach (string segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                reason = segment == ".." ? "a \"..\" segment is refused" : "the path has an empty or \".\" segment";
                return null;
            }
        }

        reason = null;
        return path;
    }

    /// <summary>The file of a valid asset path under a content root, checked to stay inside the root.</summary>
    public static string? ToFile(string contentRoot, string normalizedPath)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        string root = Path.GetFullPath(contentRoot);
        string file = Path.GetFullPath(Path.Combine(root, normalizedPath));
        string prefix = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return file.StartsWith(prefix, StringComparison.Ordinal) ? file : null;
    }
}
