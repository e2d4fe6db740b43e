namespace Cargoline.Drive;

/// <summary>A cut-in camera of the level that went live at a drive time; a value, so recording one allocates nothing.</summary>
public readonly record struct LiveCameraChange(string Camera, double Time);
