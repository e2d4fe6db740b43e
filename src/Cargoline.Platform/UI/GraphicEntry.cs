using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.UI;

/// <summary>A graphic as a canvas's layout found it: with the alpha, clipping and raycast blocking of its parents.</summary>
internal readonly record struct GraphicEntry(Graphic Graphic, float Alpha, Rect Clip, bool HasClip, bool BlocksRaycasts);
