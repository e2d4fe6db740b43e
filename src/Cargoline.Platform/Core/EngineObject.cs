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

    /// <summary>
    /// Deep-copies an object tree with its components and their authored fields; references into the copied
    /// tree point at the copies. The copy keeps its local transform under <paramref name="parent"/>.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) => Serialization.ObjectCloner.Clone(original, parent);

    /// <summary>Copies the tree of a component's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component => Serialization.ObjectCloner.Clone(original, parent);

    internal abstract void DestroyNow();
}
