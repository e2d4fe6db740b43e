using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Game.Entity;

namespace Game.Car;

/// <summary>
/// Drags the car's physical proxy body along with it at the car's own velocity, so that what it touches is
/// pushed as if by the truck. The tick comes once a frame, so the velocity is the frame's move over the game time
/// it took, not over the physics step: that would scale it with the frame rate.
/// </summary>
public sealed class CarPhysicShapeUpdater : SpecificEntityComponentBase<CarBase>
{
    private Vector3 lastPosition;
    private double lastTime;
    private int syncedPoseStamp;
    private bool synced;

    public override int ID => EntityComponentID.CarPhysicShapeUpdater;

    public override bool NeedFixedUpdate => true;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        Rigidbody? proxy = specificOwner!.PhysicShapeRigidbody;
        if (proxy is null)
        {
            RemoveSelf();
            return;
        }

        // While driving the proxy lives at the scene root.
        proxy.GameObject.SetActive(true);
        proxy.Transform.SetParent(null, worldPositionStays: true);
        lastPosition = proxy.Position;
        lastTime = Time.GameTime;
        synced = false;
    }

    public override void OnEntityFixedUpdate(float elapseSeconds, float realElapseSeconds)
    {
        Rigidbody? proxy = specificOwner?.PhysicShapeRigidbody;
        if (proxy is null)
        {
            return;
        }

        Transform owner = OwnerTransform;
        int stamp = owner.PoseStamp;
        if (synced && stamp == syncedPoseStamp)
        {
            // A car standing still: the proxy is already there, and a standing proxy lets what rests on it sleep.
            if (proxy.Velocity != Vector3.Zero)
            {
                proxy.Velocity = Vector3.Zero;
            }

            lastTime = Time.GameTime;
            return;
        }

        Vector3 position = owner.Position;
        proxy.SetPositionAndRotation(position, owner.Rotation);
        float elapsed = (float)(Time.GameTime - lastTime);
        if (elapsed > 0f)
        {
            proxy.Velocity = (position - lastPosition) / elapsed;
        }

        lastPosition = position;
        lastTime = Time.GameTime;
        synced = true;
        syncedPoseStamp = owner.PoseStamp;
    }

    public override void OnComponentDetach()
    {
        // The owner is still set here: detaching clears it only afterwards.
        Rigidbody? proxy = specificOwner?.PhysicShapeRigidbody;
        base.OnComponentDetach();
        if (proxy is null)
        {
            return;
        }

        proxy.GameObject.SetActive(false);
        proxy.Transform.SetParent(specificOwner!.CachedTransform, worldPositionStays: false);
        proxy.Transform.LocalPosition = Vector3.Zero;
        proxy.Transform.LocalRotation = Quaternion.Identity;
        proxy.Transform.LocalScale = Vector3.One;
    }
}
