using System;
using System.Diagnostics;
using static Raylib_cs.Raylib;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>Holds the frame loop to a target rate (none when it is 0 or less) and says how long each frame was.</summary>
internal sealed class FramePacer(int targetFps)
{
    private readonly double period = targetFps > 0 ? 1.0 / targetFps : 0.0;
    private long frameStart;

    /// <summary>How long until the next frame is due; zero when unthrottled or late.</summary>
    public TimeSpan TimeLeft
    {
        get
        {
            double left = period - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
            return left > 0.0 ? TimeSpan.FromSeconds(left) : TimeSpan.Zero;
        }
    }

    /// <summary>Waits until the next frame is due; returns the length of the frame that ends, 0 for the first.</summary>
    public float WaitForNextFrame()
    {
        if (frameStart == 0)
        {
            frameStart = Stopwatch.GetTimestamp();
            return 0f;
        }

        double elapsed = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (elapsed < period)
        {
            WaitTime(period - elapsed);
        }

        long now = Stopwatch.GetTimestamp();
        float length = (float)Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
        frameStart = now;
        return length;
    }
}
