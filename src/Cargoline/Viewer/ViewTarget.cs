using System;
using System.IO;
using Cargoline.CommandLine;

namespace Cargoline.Viewer;

/// <summary>A scene or template to look at, by its asset path under the content folder.</summary>
public sealed record ViewTarget(string AssetPath, bool IsScene)
{
    /// <summary>
    /// Resolves a name given on the command line: a path under the content folder ("Assets/Game/Scene/Level_01.scn"),
    /// or short forms under the scene or entity folders ("Level_01", "Car/Truck_01_Head"). Absolute paths and ".."
    /// segments are refused, so the viewer cannot be pointed outside the content folder.
    /// </summary>
    public static ViewTarget Resolve(string name, bool isScene, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(name);
        string option = isScene ? "--view-scene" : "--view-template";
        string normal = name.Replace('\\', '/');
        if (Path.IsPathRooted(name) || normal.StartsWith('/') || Array.Exists(normal.Split('/'), part => part == ".."))
        {
            throw new CommandLineException($"Option '{option}' takes a path inside the content folder, not '{name}'.");
        }

        string extension = isScene ? ".scn" : ".tpl";
        string path = normal.StartsWith("Assets/", StringComparison.Ordinal)
            ? normal
            : (isScene ? "Assets/Game/Scene/" : "Assets/Game/Entity/") + normal;
        if (!path.EndsWith(extension, StringComparison.Ordinal))
        {
            path += extension;
        }

        if (!File.Exists(Path.Combine(contentRoot, path)))
        {
            throw new CommandLineException($"Option '{option}': there is no {path} in {contentRoot}.");
        }

        return new ViewTarget(path, isScene);
    }
}
