using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Serialization;

namespace Game.LevelObstacle;

/// <summary>
/// One break-part group of a road block: a root piece with its own body, kinematic while intact, and the small
/// pieces attached directly under it. It remembers the authored placements so that a reset restores them exactly.
/// </summary>
[Serializable]
public sealed class BreakPartInfo
{
    [SerializeField]
    private GameObject? rootPart;

    [SerializeField]
    private Rigidbody? rootRigidbody;

    [SerializeField]
    private List<GameObject>? breakParts;

    private Vector3 originRootLocalPosition;
    private Quaternion originRootLocalRotation = Quaternion.Identity;
    private List<Vector3>? originPartLocalPositions;
    private List<Quaternion>? originPartLocalRotations;
    private List<Rigidbody>? createdRigidbodies;

    public GameObject? RootPart => rootPart;

    public Rigidbody? RootRigidbody => rootRigidbody;

    public IReadOnlyList<GameObject>? BreakParts => breakParts;

    /// <summary>Bodies switched on for knocked-off pieces since the last reset.</summary>
    public IReadOnlyList<Rigidbody>? CreatedRigidbodies => createdRigidbodies;

    public Vector3 OriginRootLocalPosition => originRootLocalPosition;

    public Quaternion OriginRootLocalRotation => originRootLocalRotation;

    public void Init()
    {
        if (rootPart is not null)
        {
            originRootLocalPosition = rootPart.Transform.LocalPosition;
            originRootLocalRotation = rootPart.Transform.LocalRotation;
        }

        if (breakParts is null)
        {
            return;
        }

        originPartLocalPositions = new List<Vector3>(breakParts.Count);
        originPartLocalRotations = new List<Quaternion>(breakParts.Count);
        createdRigidbodies = new List<Rigidbody>(breakParts.Count);
        foreach (GameObject part in breakParts)
        {
            originPartLocalPositions.Add(part.Transform.LocalPosition);
            originPartLocalRotations.Add(part.Transform.LocalRotation);
        }

        LoosePartBodies.Prepare(breakParts);
    }

    /// <summary>Knocks the piece off: it keeps its place in the world and flies as a body of its own.</summary>
    public Rigidbody? KnockOff(GameObject part)
    {
        Rigidbody? body = LoosePartBodies.Release(part);
        if (body is null)
        {
            return null;
        }

        part.Transform.SetParent(null, worldPositionStays: true);
        createdRigidbodies?.Add(body);
        return body;
    }

    /// <summary>Puts every piece back in its authored place under the root and switches off every body added since.</summary>
    public void Reset()
    {
        if (rootRigidbody is not null && !rootRigidbody.IsDestroyed)
        {
            rootRigidbody.IsKinematic = true;
            rootRigidbody.Sleep();
        }

        if (rootPart is not null && !rootPart.IsDestroyed)
        {
            // The body jumps back with the piece (a reset is no motion); the local placement is set last, so that
            // it is the recorded one to the bit and not its round trip through world space.
            Transform t = rootPart.Transform;
            t.SetLocalPositionAndRotation(originRootLocalPosition, originRootLocalRotation);
            if (rootRigidbody is not null && !rootRigidbody.IsDestroyed)
            {
                rootRigidbody.SetPositionAndRotation(t.Position, t.Rotation);
                t.SetLocalPositionAndRotation(originRootLocalPosition, originRootLocalRotation);
            }
        }

        if (breakParts is null || rootPart is null)
        {
            return;
        }

        Transform root = rootPart.Transform;
        for (int i = 0; i < breakParts.Count; i++)
        {
            GameObject part = breakParts[i];
            if (part is null || part.IsDestroyed)
            {
                continue;
            }

            Transform t = part.Transform;
            t.SetParent(root, worldPositionStays: false);
            t.SetLocalPositionAndRotation(originPartLocalPositions![i], originPartLocalRotations![i]);
            t.LocalScale = Vector3.One;
        }

        foreach (Rigidbody body in createdRigidbodies!)
        {
            LoosePartBodies.Remove(body);
        }

        createdRigidbodies.Clear();
    }
}
