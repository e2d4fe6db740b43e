namespace Cargoline.Platform.Physics;

/// <summary>A trigger and a collider found overlapping it, with the step that last confirmed it.</summary>
internal sealed class TriggerPair
{
    public Collider Trigger { get; set; } = null!;

    public Collider Other { get; set; } = null!;

    public bool IsNew { get; set; }

    public int Stamp { get; set; }
}
