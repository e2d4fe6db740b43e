namespace Cargoline.Platform.Physics;

/// <summary>
/// Implemented by components that want contact notices for the colliders of their object (or of the rigidbody on
/// their object). Delivered after the physics step; the <see cref="Collision"/> record is reused, so copy what you keep.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision)
    {
    }

    void OnCollisionStay(Collision collision)
    {
    }

    void OnCollisionExit(Collision collision)
    {
    }
}
