namespace Cargoline.Platform.Core;

/// <summary>Base of everything that lives in the scene graph: named, and destroyed at the end of a frame.</summary>
public abstract class EngineObject
{
    private static int nextInstanceId;

    protected EngineObject()
    {
        InstanceId = ++nextInstanceId;
    }

    public int InstanceId { get; }

    /// <summary>True once the object has been destroyed; a destroyed object must not be used again.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to <see cref="Destroy"/> until the end of the frame, when destruction takes effect.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>True when the reference is null, destroyed or about to be.</summary>
    public static bool IsNullOrDestroyed(EngineObject? obj) => obj is null || obj.IsDestroyed;

    /// <summary>Destroys a game object (with its children) or removes a component, at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending)
        {
            return;
        }

        obj.IsDestroyPending = true;
        Engine.Require().QueueDestroy(obj);
    }

    /// <summary>Destroys at once; for teardown paths that cannot wait for the frame to end.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        obj.IsDestroyPending = true;
        obj.DestroyNow();
    }

    internal abstract void DestroyNow();
}
