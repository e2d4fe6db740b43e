/*
 * Builds the folder path from the operating system's convention, without creating the folder;
 * Application uses it as the initial PersistentDataPath.
 */
using System;
using System.IO;

namespace Cargoline.Platform.Core;

/// <summary>The platform's conventional per-user data folder for the game.</summary>
public static class DataDirectory
{
    public const string FolderName = "Cargoline";

    public static string Default()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", FolderName);
        }

        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored like an unset one: "/data" gives /data/Cargoline,
        // while "data" gives .local/share/Cargoline under the home folder.
        string root = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(root, FolderName);
    }
}
