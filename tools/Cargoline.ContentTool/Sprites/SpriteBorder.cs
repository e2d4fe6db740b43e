namespace Cargoline.ContentTool.Sprites;

/// <summary>The nine-slice border of a stretchable sprite, in pixels from each edge: corners keep their size, edges stretch one way, the middle both.</summary>
internal readonly record struct SpriteBorder(int Left, int Bottom, int Right, int Top)
{
    public bool IsEmpty => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
