using Cargoline.Platform.Raylib.Hosting;

namespace Cargoline.Game.Tests;

/// <summary>A fact that needs a display to open a window; it is skipped on a machine without one.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayProbe.FindProblem() is { } problem)
        {
            Skip = problem;
        }
    }
}
