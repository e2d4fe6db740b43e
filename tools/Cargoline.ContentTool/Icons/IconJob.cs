namespace Cargoline.ContentTool.Icons;

/// <summary>
/// One icon to draw: the template it shows (a path under Assets/Game), the PNG it becomes (a path under
/// Assets/Game, by the game's sprite path rule) and its size in pixels on the reference canvas. A cargo icon shows
/// only the front of the load (<see cref="FrontPiecesOnly"/>), a small heap that reads at its size, and looks at it
/// more from the front, so long pieces (logs, pipes) show their ends instead of a thin stripe.
/// </summary>
internal sealed record IconJob(string TemplatePath, string OutputPath, int Width, int Height, bool FrontPiecesOnly)
{
    /// <summary>Vehicles: front right, from a little above, so they face the right of the picture.</summary>
    public static readonly IconView VehicleView = new(48f, 24f);

    /// <summary>Cargo: more from the front and from higher up.</summary>
    public static readonly IconView CargoView = new(26f, 30f);

    public IconView View => FrontPiecesOnly ? CargoView : VehicleView;
}
