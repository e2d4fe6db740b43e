using System;
using System.IO;

namespace Cargoline.Bench.Game;

/// <summary>A data folder of its own for one benchmark pass, removed again when the pass ends unless it is kept for its log.</summary>
internal sealed class BenchDataDirectory : IDisposable
{
    private bool kept;

    public BenchDataDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cargoline-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>Leaves the folder in place, for a pass that failed and whose log says why.</summary>
    public void Keep() => kept = true;

    public void Dispose()
    {
        if (!kept && Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
