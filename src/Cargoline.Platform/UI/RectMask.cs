using Cargoline.Platform.Core;

namespace Cargoline.Platform.UI;

/// <summary>Clips the graphics below it to its rectangle, for drawing and for pointer events: the viewport of a scroll view.</summary>
public sealed class RectMask : Behaviour
{
}
