namespace Cargoline.Platform.UI;

/// <summary>One of the two axes of the UI plane.</summary>
public enum Axis
{
    Horizontal = 0,
    Vertical = 1,
}
