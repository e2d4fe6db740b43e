using System;

namespace Cargoline.Platform.Physics;

/// <summary>The rigid-body world of the engine.</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld()
    {
    }

    internal void Step(float deltaTime)
    {
        _ = deltaTime;
    }

    public void Dispose()
    {
    }
}
