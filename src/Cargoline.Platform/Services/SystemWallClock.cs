using System;

namespace Cargoline.Platform.Services;

/// <summary>The operating system's clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
