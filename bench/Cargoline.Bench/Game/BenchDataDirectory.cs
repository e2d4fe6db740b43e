using System;
using System.IO;

namespace Cargoline.Bench.Game;

/// <summary>A data folder of its own for one benchmark pass, removed again when the pass ends.</summary>
internal sealed class BenchDataDirectory : IDisposable
{
    public BenchDataDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cargoline-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
