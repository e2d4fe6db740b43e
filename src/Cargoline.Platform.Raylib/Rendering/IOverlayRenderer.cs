namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>
/// Draws on top of the 3D cameras, such as the UI. The host calls each overlay in order of
/// <see cref="Order"/> inside the play column, with raylib's 2D drawing set up in column pixels:
/// origin at the column's top-left corner, y down.
/// </summary>
public interface IOverlayRenderer
{
    int Order { get; }

    /// <summary>Returns true when it drew anything.</summary>
    bool Render(in OverlayFrame frame);
}
