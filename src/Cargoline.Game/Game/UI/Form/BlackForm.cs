using System;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;

namespace Game.UI.Form;

/// <summary>The full-screen black fade over everything, and the full-screen block that swallows every touch while it is on.</summary>
public sealed class BlackForm : GameUIFormLogic
{
    private static readonly Color TransparentBlack = new(0f, 0f, 0f, 0f);

    [SerializeField]
    private Image? blackImage;

    [SerializeField]
    private GameObject? blockObject;

    private readonly Action disableImage;

    public BlackForm()
    {
        disableImage = () =>
        {
            if (blackImage is not null)
            {
                blackImage.Enabled = false;
            }
        };
    }

    public Image? BlackImage => blackImage;

    public bool IsBlocking => blockObject is { ActiveSelf: true };

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (blackImage is not null)
        {
            blackImage.Enabled = false;
        }

        blockObject?.SetActive(false);
    }

    /// <summary>Fades the mask in to opaque black over <paramref name="duration"/> seconds, or at once.</summary>
    public void ShowBlackMask(float duration)
    {
        if (blackImage is null)
        {
            return;
        }

        // A hide still fading must not switch off the mask this show turns on.
        Tween.Kill(blackImage);
        blackImage.Enabled = true;
        if (duration <= 0f)
        {
            blackImage.Color = Color.Black;
            return;
        }

        blackImage.TweenColor(Color.Black, duration);
    }

    /// <summary>Fades the mask out and switches it off; at once (keeping its colour) for no duration.</summary>
    public void HideBlackMask(float duration)
    {
        if (blackImage is null)
        {
            return;
        }

        Tween.Kill(blackImage);
        if (duration <= 0f)
        {
            blackImage.Enabled = false;
            return;
        }

        blackImage.TweenColor(TransparentBlack, duration).OnComplete(disableImage);
    }

    public void EnableBlock(bool isEnable) => blockObject?.SetActive(isEnable);
}
