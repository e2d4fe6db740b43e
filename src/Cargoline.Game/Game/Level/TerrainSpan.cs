namespace Game.Level;

/// <summary>A run of ground cells in one row of a terrain grid, from column <c>from</c> to <c>to</c> inclusive.</summary>
public sealed class TerrainSpan
{
    public int row;

    public int from;

    public int to;
}
