using System;

namespace Cargoline.Platform.Services;

/// <summary>Reads the wall clock: the date and time the player's calendar shows, not the frame clock.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
}
