using System;
using System.Collections.Generic;
using System.Linq;
using Cargoline.CommandLine;
using Game.UI;
using Game.UI.Form;
using Game.Utility;

namespace Cargoline.Viewer;

/// <summary>The forms <c>--view-form</c> can show, each with sample open data.</summary>
public static class FormGallery
{
    public static IReadOnlyList<FormGalleryEntry> Entries { get; } =
    [
        new(nameof(FormType.LoadingForm), FormType.LoadingForm, OverLevel: false, OpensAtLaunch: true, form => ((LoadingForm)form).Show(65, 0f)),
        new(nameof(FormType.BlackForm), FormType.BlackForm, OverLevel: true, OpensAtLaunch: true, ShowHalfMask),
        new(nameof(FormType.SettingForm), FormType.SettingForm, OverLevel: true, OpensAtLaunch: false),
        new(nameof(FormType.AppRateForm), FormType.AppRateForm, OverLevel: true, OpensAtLaunch: false, form => ((AppRateForm)form).SetActiveStarCount(4)),
    ];

    public static string Names => string.Join(", ", Entries.Select(entry => entry.Name));

    /// <exception cref="CommandLineException">No form of that name is in the gallery.</exception>
    public static FormGalleryEntry Find(string name) =>
        Entries.FirstOrDefault(entry => string.Equals(entry.Name, name, StringComparison.OrdinalIgnoreCase))
        ?? throw new CommandLineException($"Option '--view-form': there is no form '{name}' in the gallery (forms: {Names}).");

    // The mask is a plain black screen when it is fully on; half on, it shows what it covers.
    private static void ShowHalfMask(GameUIFormLogic form)
    {
        var black = (BlackForm)form;
        black.ShowBlackMask(0f);
        black.BlackImage.SetAlpha(0.7f);
    }
}
