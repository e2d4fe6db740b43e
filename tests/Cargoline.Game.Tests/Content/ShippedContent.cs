/*
 * Locates the repository's content from wherever the test binaries run, and turns paths relative
 * to Assets/Game into full paths or bytes. The search happens once, in a static initializer.
 */
using System;
using System.IO;

namespace Cargoline.Game.Tests.Content;

/// <summary>The committed content of the repository these tests were built from.</summary>
internal static class ShippedContent
{
    /// <summary>The folder that holds Assets/Game.</summary>
    public static string ContentRoot { get; } = Path.Combine(FindRepository(), "content");

    /// <summary>
    /// Must stay below ContentRoot: static initializers run in textual order, and Path.Combine
    /// throws on null.
    /// </summary>
    public static string AssetDirectory { get; } = Path.Combine(ContentRoot, "Assets", "Game");

    public static string PathOf(string assetPath) => Path.Combine(AssetDirectory, assetPath);

    public static byte[] ReadBytes(string assetPath) => File.ReadAllBytes(PathOf(assetPath));

    private static string FindRepository()
    {
        // Parent is null at the file system's root, which ends the climb.
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Cargoline.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("No Cargoline.slnx above " + AppContext.BaseDirectory);
    }
}
