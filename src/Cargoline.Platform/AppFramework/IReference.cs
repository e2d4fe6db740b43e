namespace Cargoline.Platform.AppFramework;

/// <summary>A short-lived object recycled through <see cref="ReferencePool"/>.</summary>
public interface IReference
{
    /// <summary>Resets the object when it goes back to the pool.</summary>
    void Clear();
}
