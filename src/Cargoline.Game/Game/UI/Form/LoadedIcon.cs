using Cargoline.Platform.UI;
using Game.Utility;

namespace Game.UI.Form;

/// <summary>
/// The sprite a form has loaded into one of its icon images: shown with a fade when it arrives, given back
/// when another replaces it or the form closes.
/// </summary>
internal sealed class LoadedIcon(float fadeDuration)
{
    private Sprite? sprite;

    /// <summary>Shows a sprite that arrived for the image; one that arrives after its form has gone is given back at once.</summary>
    public void Arrive(Image? image, Sprite? arrived, bool formAvailable)
    {
        if (arrived is null || !formAvailable)
        {
            ResourceUtility.UnLoadAsset(arrived);
            return;
        }

        ResourceUtility.UnLoadAsset(sprite);
        sprite = arrived;
        if (image is not null)
        {
            image.Sprite = arrived;
            image.TweenAlpha(1f, fadeDuration);
        }
    }

    public void Release()
    {
        ResourceUtility.UnLoadAsset(sprite);
        sprite = null;
    }
}
