using System.Numerics;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.UI.Events;

/// <summary>The graphic hit under a screen point, or none.</summary>
public readonly record struct RaycastResult(Graphic? Graphic, Canvas? Canvas, Vector2 ScreenPosition)
{
    public GameObject? GameObject => Graphic?.GameObject;

    public bool IsValid => Graphic is not null;
}
