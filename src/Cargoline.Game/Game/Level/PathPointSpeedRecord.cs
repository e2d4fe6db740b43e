namespace Game.Level;

/// <summary>The authored speeds of one road control point; only the roll-over speed is read at run time.</summary>
public sealed class PathPointSpeedRecord
{
    /// <summary>The control point the record was made for; the record's list position is what counts.</summary>
    public int pointIndex;

    public float carMaxSpeedAtPoint;

    /// <summary>The speed at which the truck rolls over at this point.</summary>
    public float rollOverSpeed;
}
