using System;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>
/// Where a window frame's time went: the engine frame (game code and the physics steps in it), handing the 3D
/// passes and the overlays to OpenGL, and presenting: waiting for a frame to be drawn and shown, the frame before
/// when it was left drawing during this frame's engine work, or this frame when there was time to spare. A software
/// rasterizer does most of its drawing after the frame is handed over, so fill-rate costs show under
/// <see cref="Present"/>, less what the engine frame hid.
/// </summary>
public readonly record struct WindowFramePhases(TimeSpan Engine, TimeSpan Physics, TimeSpan Scene, TimeSpan Overlays, TimeSpan Present);
