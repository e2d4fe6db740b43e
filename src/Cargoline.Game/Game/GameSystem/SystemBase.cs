namespace Game.GameSystem;

/// <summary>
/// A long-lived game service, registered in <see cref="SystemEntry"/> and ticked once per frame while available.
/// Overrides call the base first.
/// </summary>
public abstract class SystemBase
{
    private bool available = true;

    public abstract int ID { get; }

    /// <summary>False once the system has been removed.</summary>
    public bool Available => available;

    public virtual void OnUpdate(float deltaTime)
    {
    }

    public virtual void OnAdd()
    {
    }

    public virtual void OnRemove() => available = false;

    public void RemoveSelf() => SystemEntry.RemoveSystem(ID);
}
