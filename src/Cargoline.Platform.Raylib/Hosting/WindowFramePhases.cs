using System;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>
/// Where a window frame's time went: the engine frame (game code and the physics steps in it), handing the 3D
/// passes and the overlays to OpenGL, and presenting. A software rasterizer does most of its drawing when the
/// frame is presented, so fill-rate costs show under <see cref="Present"/>.
/// </summary>
public readonly record struct WindowFramePhases(TimeSpan Engine, TimeSpan Physics, TimeSpan Scene, TimeSpan Overlays, TimeSpan Present);
