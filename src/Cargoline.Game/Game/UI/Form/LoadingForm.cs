using System;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;

namespace Game.UI.Form;

/// <summary>The loading percentage: it counts smoothly up to each new value and hides when loading is done.</summary>
public sealed class LoadingForm : GameUIFormLogic
{
    // "00%" to "100%", made once, so counting up allocates nothing.
    private static readonly string[] PercentTexts = BuildPercentTexts();

    [SerializeField]
    private GameObject? rootObject;

    [SerializeField]
    private Text? progressText;

    // The bar under the percentage, filled as far as the number on display.
    [SerializeField]
    private Image? progressFill;

    private int currentProgress;

    /// <summary>The percentage on display, 0 to 100.</summary>
    public int CurrentProgress => currentProgress;

    public bool IsShowing => rootObject is { ActiveSelf: true };

    public string ProgressText => progressText?.Value ?? string.Empty;

    /// <summary>The text a percentage shows: at least two digits, so 5 shows as "05%".</summary>
    public static string FormatProgress(int progress) => PercentTexts[Math.Clamp(progress, 0, 100)];

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        rootObject?.SetActive(false);
        Show(0, 0.2f);
        Hide();
    }

    /// <summary>Shows the content and moves the percentage to <paramref name="p"/> (clamped to 0..100) over <paramref name="duration"/> seconds.</summary>
    public void Show(int p, float duration)
    {
        if (rootObject is { ActiveSelf: false })
        {
            rootObject.SetActive(true);
        }

        p = Math.Clamp(p, 0, 100);

        // A count still running would overwrite an instant value, so every show stops it first.
        if (progressText is not null)
        {
            Tween.Kill(progressText);
        }

        if (duration <= 0f || progressText is null)
        {
            SetProgress(p);
            return;
        }

        Tween.To(this, static form => ((LoadingForm)form).currentProgress, static (form, value) => ((LoadingForm)form).SetProgress((int)MathF.Round(value)), p, duration)
            .SetTarget(progressText);
    }

    public void Hide()
    {
        if (rootObject is { ActiveSelf: true })
        {
            rootObject.SetActive(false);
        }
    }

    private static string[] BuildPercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++)
        {
            texts[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}%", i);
        }

        return texts;
    }

    private void SetProgress(int p)
    {
        currentProgress = p;
        if (progressText is not null)
        {
            progressText.Value = FormatProgress(p);
        }

        if (progressFill is not null)
        {
            progressFill.FillAmount = p / 100f;
        }
    }
}
