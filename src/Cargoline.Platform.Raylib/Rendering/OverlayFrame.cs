namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>The play column an overlay draws into.</summary>
/// <param name="Width">Column width in pixels.</param>
/// <param name="Height">Column height in pixels.</param>
/// <param name="ColumnX">Left edge of the column in window pixels.</param>
/// <param name="ColumnY">Top edge of the column in window pixels.</param>
public readonly record struct OverlayFrame(int Width, int Height, int ColumnX, int ColumnY);
