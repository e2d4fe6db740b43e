using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.UI;
using Game.Utility;

namespace Game.UI;

/// <summary>
/// On a notched screen, fits its panel between the unsafe bands at the top and bottom of the screen. It acts
/// before its first frame rather than at creation, once its canvas has been scaled to the screen, so that its
/// height in canvas units is known.
/// </summary>
public sealed class RectTransformNotchAdapter : Behaviour
{
    protected override void Start()
    {
        if (!CommonUtility.ScreenHaveNotch || GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        float height = rect.Rect.Height;
        float s = height / Screen.Height;
        Rect safeArea = Screen.SafeArea;
        rect.OffsetMin = new Vector2(0f, safeArea.Y * s);
        rect.OffsetMax = new Vector2(0f, -s * (Screen.Height - safeArea.Height - safeArea.Y));
    }
}
