using System.Collections.Generic;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.AppFramework.Forms;

/// <summary>
/// A named layer of forms with a depth: a group of higher depth draws above one of lower depth. Within a
/// group the form opened (or refocused) last is on top; its depth in the group is the number of forms, the
/// bottom one's is 1.
/// </summary>
public sealed class UIGroup
{
    private readonly List<UIForm> forms = [];
    private int depth;

    internal UIGroup(string name, int depth, GameObject groupObject)
    {
        Name = name;
        this.depth = depth;
        GroupObject = groupObject;
    }

    public string Name { get; }

    /// <summary>Changing it tells every form of the group its new depth.</summary>
    public int Depth
    {
        get => depth;
        set
        {
            if (depth == value)
            {
                return;
            }

            depth = value;
            Refresh();
        }
    }

    /// <summary>The scene object under which the group's forms live.</summary>
    public GameObject GroupObject { get; }

    public int UIFormCount => forms.Count;

    /// <summary>The form on top, or null.</summary>
    public UIForm? CurrentUIForm => forms.Count > 0 ? forms[^1] : null;

    /// <summary>From the bottom form to the top one.</summary>
    public IReadOnlyList<UIForm> UIForms => forms;

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;

    public UIForm? GetUIForm(int serialId)
    {
        foreach (UIForm form in forms)
        {
            if (form.SerialId == serialId)
            {
                return form;
            }
        }

        return null;
    }

    internal void Add(UIForm form) => forms.Add(form);

    internal void Remove(UIForm form) => forms.Remove(form);

    internal void BringToTop(UIForm form)
    {
        if (forms.Remove(form))
        {
            forms.Add(form);
        }
    }

    /// <summary>Tells each form its depth in the group, 1 at the bottom.</summary>
    internal void Refresh()
    {
        for (int i = 0; i < forms.Count; i++)
        {
            UIForm form = forms[i];
            try
            {
                form.OnDepthChanged(depth, i + 1);
            }
            catch (System.Exception error)
            {
                ErrorReporter.Report(error);
            }
        }
    }
}
