using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.UI;

/// <summary>Fades, disables or makes click-through a whole subtree at once.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of every graphic below.</summary>
    [SerializeField]
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, no selectable below reacts.</summary>
    [SerializeField]
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the graphics below let pointer events through.</summary>
    [SerializeField]
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from applying below this one.</summary>
    [SerializeField]
    public bool IgnoreParentGroups { get; set; }
}
