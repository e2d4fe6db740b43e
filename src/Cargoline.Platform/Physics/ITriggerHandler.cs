namespace Cargoline.Platform.Physics;

/// <summary>Implemented by components that want to know when colliders enter, stay in and leave a trigger of their object.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
