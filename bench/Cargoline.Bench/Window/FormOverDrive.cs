using Cargoline.Drive;
using Cargoline.Platform.Core;
using Cargoline.Viewer;
using Game.UI;

namespace Cargoline.Bench.Window;

/// <summary>Opens a gallery form, with its sample data, as soon as the driven truck stands on the road.</summary>
internal sealed class FormOverDrive : Behaviour
{
    public ProcedureDrive? Drive { get; set; }

    public FormGalleryEntry? Entry { get; set; }

    protected internal override void Update()
    {
        if (Drive?.Head is null || Entry is not { } entry)
        {
            return;
        }

        Entry = null;
        if (entry.OpensAtLaunch)
        {
            if (UIUtility.GetForm(entry.FormType) is { } open)
            {
                entry.Prepare?.Invoke(open);
            }

            return;
        }

        UIUtility.OpenForm(entry.FormType, form => entry.Prepare?.Invoke(form!), null);
    }
}
