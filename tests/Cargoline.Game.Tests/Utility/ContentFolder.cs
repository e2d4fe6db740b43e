/*
 * Writes test assets below a temporary directory, with chainable calls so that a field initialiser
 * can fill it.
 */
using System;
using System.IO;

namespace Cargoline.Game.Tests.Utility;

/// <summary>A throw-away content root with files written by the test.</summary>
internal sealed class ContentFolder : IDisposable
{
    private readonly TempDirectory directory = new();

    public string Root => directory.Path;

    public ContentFolder With(string assetPath, string text)
    {
        string file = Path.Combine(Root, assetPath);
        // WriteAllText does not create missing folders, so nested asset paths need theirs first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public void Dispose() => directory.Dispose();
}
