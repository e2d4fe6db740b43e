/*
 * Creates the boxes, ramp and bodies that the physics tests share, and steps an engine through
 * whole frames of 1/60 s. The body helpers build on Box: they add a Rigidbody to the object that
 * already holds the collider. An Engine has to be running before the objects are made, as the
 * tests do by creating it first.
 */
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;

namespace Cargoline.Platform.Tests.Physics;

/// <summary>Builds small physics scenes for the tests.</summary>
internal static class PhysicsScene
{
    public const float Frame = 1f / 60f;

    /// <summary>A 10 × 10 m ramp rising 2 m from z = −5 to z = 5, facing up.</summary>
    public static MeshCollider Ramp(int layer = 0)
    {
        var ramp = new GameObject("Ramp") { Layer = layer };
        MeshCollider mesh = ramp.AddComponent<MeshCollider>();
        // The corner order makes both triangles face up; rays pass through the back, so reversing
        // it would hide the ramp from rays cast from above.
        mesh.SetMesh(
            [new Vector3(-5f, 0f, -5f), new Vector3(-5f, 2f, 5f), new Vector3(5f, 2f, 5f), new Vector3(5f, 0f, -5f)],
            [0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    /// <summary>
    /// The slope is 2 m over 10 m, so z = 2.5 gives 1.5. It holds for z from −5 to 5.
    /// </summary>
    public static float RampHeight(float z) => (z + 5f) * 0.2f;

    /// <summary>
    /// The position is in world space without a parent and local to the parent with one.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, Transform? parent = null, int layer = 0)
    {
        var box = new GameObject(name, parent) { Layer = layer };
        if (parent is null)
        {
            box.Transform.Position = position;
        }
        else
        {
            box.Transform.LocalPosition = position;
        }

        BoxCollider collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    public static Rigidbody DynamicBox(string name, Vector3 position, float size = 1f, int layer = 0)
    {
        BoxCollider collider = Box(name, position, new Vector3(size), layer: layer);
        return collider.GameObject.AddComponent<Rigidbody>();
    }

    public static Rigidbody KinematicBox(string name, Vector3 position, Vector3 size)
    {
        BoxCollider collider = Box(name, position, size);
        Rigidbody body = collider.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return body;
    }

    /// <summary>
    /// Rounds instead of truncating, since a float quotient just under a whole number would lose a
    /// frame; 0.5 s gives 30.
    /// </summary>
    public static int Frames(float seconds) => (int)System.MathF.Round(seconds / Frame);

    public static void Run(Engine engine, float seconds)
    {
        int frames = Frames(seconds);
        for (int i = 0; i < frames; i++)
        {
            engine.RunFrame(Frame);
        }
    }
}
