namespace Cargoline.Platform.Physics;

/// <summary>Implemented by components that want to know when a joint on their object breaks.</summary>
public interface IJointBreakHandler
{
    void OnJointBreak(ConfigurableJoint joint);
}
