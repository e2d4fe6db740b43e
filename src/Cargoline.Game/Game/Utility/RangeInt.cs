namespace Game.Utility;

/// <summary>An integer range; both ends included.</summary>
public struct RangeInt
{
    public int min;
    public int max;

    public RangeInt(int min, int max)
    {
        this.min = min;
        this.max = max;
    }

    public override readonly string ToString() => $"[{min}, {max}]";
}
