using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Physics.Jitter;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cargoline.Platform.Physics;

/// <summary>
/// The engine's rigid-body world on Jitter2: keeps bodies, colliders and joints in step with the scene, runs the
/// fixed steps (on one thread or several, with the same results: the solver's deterministic mode, and contact
/// records put in key order), and delivers contact, trigger and joint notices after each.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    // Contact pairs the world is ready for without allocating: a full train thrown over with all its cargo.
    internal const int PairCapacity = 1024;

    // Per body: a car's colliders, the arbiters of a piece buried in a pile, a car's couplings, and the island a
    // whole train and its cargo form once they touch. Ground meshes under a pile take half the pairs.
    private const int BodyShapeCapacity = 32;
    internal const int BodyContactCapacity = 32;
    private const int BodyJointCapacity = 8;
    private const int IslandCapacity = 192;

    // Bodies, and colliders changed in one frame (a train's fences and cargo all switch when it tips over).
    private const int BodyCapacity = 256;

    private readonly World world;
    private readonly LayerCollisionMatrix layers = new();
    private readonly CollisionFilter filter;
    private readonly Dictionary<ulong, Collider> shapeOwners = [];
    private readonly ContactTracker contacts;
    private readonly TriggerTracker triggers = new(PairCapacity / 4);
    private readonly PhysicsQueries queries;
    private readonly DeferredSolverQueues? deferredQueues;
    private readonly NoticeDispatcher dispatcher = new();
    private readonly List<Rigidbody> bodies = new(BodyCapacity);
    private readonly List<ContactNotice> collisionNotices = new(PairCapacity);
    private readonly List<ContactNotice> triggerNotices = new(PairCapacity / 4);
    private bool multiThreaded;

    internal PhysicsWorld()
    {
        filter = new CollisionFilter(layers);
        world = new World
        {
            Gravity = JitterMath.ToJ(DefaultGravity),
            AllowDeactivation = true,

            // The regular solver's order varies from one process to the next, even single-threaded.
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = filter,
            NarrowPhaseFilter = new TriangleEdgeCollisionFilter(),
        };
        contacts = new ContactTracker(world, shapeOwners, PairCapacity);
        queries = new PhysicsQueries(world.DynamicTree);
        Colliders = new ColliderSync(world, bodies, shapeOwners, contacts, triggers, BodyCapacity);
        Joints = new JointSet(world, BodyCapacity / 8);
        WorldWarmUp.Fill(world, 192, PairCapacity, IslandCapacity);
        JitterCapacity.ReserveSleepingIslands(world, BodyCapacity);
        ArbiterLockEvents.Create(world);
        deferredQueues = DeferredSolverQueues.Of(world, PairCapacity);
        JitterThreadScratch.Reserve(BodyCapacity);
        deferredQueues?.Reserve();
    }

    public Vector3 Gravity
    {
        get => JitterMath.ToNumerics(world.Gravity);
        set => world.Gravity = JitterMath.ToJ(value);
    }

    /// <summary>Whether resting bodies may sleep; on by default.</summary>
    public bool AllowSleeping
    {
        get => world.AllowDeactivation;
        set => world.AllowDeactivation = value;
    }

    /// <summary>Threads a multithreaded step runs on, the calling one included.</summary>
    public static int WorkerThreads => JitterWorkers.Count;

    /// <summary>Whether a step runs on Jitter2's worker threads as well as the calling one; the results are the same either way.</summary>
    public bool MultiThreaded
    {
        get => multiThreaded;
        set
        {
            if (value)
            {
                JitterWorkers.Size();
            }

            multiThreaded = value;
        }
    }

    /// <summary>Whether queries report trigger colliders when they do not say; true by default.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>When on, every query first takes transform moves into the world (statics, placements, explicit moves of dynamic bodies).</summary>
    public bool AutoSyncTransforms { get; set; }

    public int BodyCount => bodies.Count;

    public int ContactPairCount => contacts.PairCount;

    internal ColliderSync Colliders { get; }

    internal JointSet Joints { get; }

    /// <summary>A hash of every body's position and orientation bits, in the order the bodies joined: equal runs give equal hashes.</summary>
    public ulong PoseHash()
    {
        const ulong prime = 1099511628211;
        ulong hash = 14695981039346656037;
        foreach (Rigidbody body in bodies)
        {
            RigidBody? jitterBody = body.Body;
            if (jitterBody is null)
            {
                continue;
            }

            JVector p = jitterBody.Position;
            JQuaternion q = jitterBody.Orientation;
            foreach (float value in (ReadOnlySpan<float>)[(float)p.X, (float)p.Y, (float)p.Z, (float)q.X, (float)q.Y, (float)q.Z, (float)q.W])
            {
                hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * prime;
            }
        }

        return hash;
    }

    /// <summary>Counts the contact and candidate pairs of the last step by layer pair.</summary>
    public void TakeCensus(ContactCensus census)
    {
        ArgumentNullException.ThrowIfNull(census);
        census.Take(world, shapeOwners, filter);
    }

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore) => layers.Ignore(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => layers.IsIgnored(layerA, layerB);

    /// <summary>Takes transform moves into the world now, without simulating.</summary>
    public void SyncTransforms()
    {
        Colliders.Resolve();
        Colliders.SyncPoses();
        foreach (Rigidbody body in bodies)
        {
            body.SyncFromTransform();
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggerInteraction)
    {
        PrepareQuery();
        return queries.Raycast(origin, direction, out hit, maxDistance, layerMask, HitsTriggers(triggerInteraction));
    }

    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask, QueryTriggerInteraction triggerInteraction)
    {
        PrepareQuery();
        return queries.OverlapSphere(center, radius, results, layerMask, HitsTriggers(triggerInteraction));
    }

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Collider[] results, int layerMask, QueryTriggerInteraction triggerInteraction)
    {
        PrepareQuery();
        return queries.OverlapBox(center, halfExtents, orientation, results, layerMask, HitsTriggers(triggerInteraction));
    }

    public void Dispose()
    {
        if (!world.IsDisposed)
        {
            world.Dispose();
        }
    }

    /// <summary>Moves the world on by a step and gathers what touched, without calling any behaviour.</summary>
    internal void Simulate(float deltaTime)
    {
        // Once per thread: a world may be stepped from a thread other than the one that made it.
        JitterThreadScratch.Reserve(BodyCapacity);
        deferredQueues?.Reserve();
        Colliders.Resolve();
        Colliders.SyncPoses();
        foreach (Rigidbody body in bodies)
        {
            body.BeforeStep(deltaTime);
        }

        Joints.BuildPending();
        // Jitter2's regular thread model sends its workers back to wait when the step ends, so between steps they
        // leave the processors to the frame's drawing and to other programs.
        world.Step(deltaTime, MultiThreaded);

        foreach (Rigidbody body in bodies)
        {
            body.AfterStep();
        }

        Joints.CheckBreaks(deltaTime);
        collisionNotices.Clear();
        triggerNotices.Clear();
        contacts.Collect(collisionNotices);
        triggers.Collect(world.DynamicTree, layers, triggerNotices);
    }

    /// <summary>Hands the last step's joint breaks, contacts and trigger overlaps to the behaviours.</summary>
    internal void DeliverNotices()
    {
        dispatcher.DeliverBreaks(Joints.Broken);
        Joints.ClearBroken();
        dispatcher.DeliverCollisions(collisionNotices);
        dispatcher.DeliverTriggers(triggerNotices);
    }

    internal void Add(Rigidbody body)
    {
        RigidBody? jitterBody = body.ParkedBody;
        body.ParkedBody = null;
        bool parked = jitterBody is not null;
        if (jitterBody is null)
        {
            jitterBody = world.CreateRigidBody();
            JitterCapacity.Reserve(jitterBody, BodyShapeCapacity, BodyContactCapacity, BodyJointCapacity, IslandCapacity);
            jitterBody.BeginCollide += contacts.BeginHandlerFor(jitterBody);
        }

        body.Attach(jitterBody);
        if (parked)
        {
            BodyParking.Unpark(jitterBody);
        }

        bodies.Add(body);
        Colliders.AdoptBelow(body);
        Joints.OnBodyAdded();
    }

    internal void Remove(Rigidbody body)
    {
        if (body.Body is null)
        {
            return;
        }

        Joints.OnBodyRemoved(body);
        Colliders.Release(body);
        bodies.Remove(body);
        RigidBody parked = body.Detach();
        BodyParking.Park(parked);
        body.ParkedBody = parked;
    }

    /// <summary>Lets the world drop the body a destroyed rigid body kept parked.</summary>
    internal void Forget(Rigidbody body)
    {
        if (body.ParkedBody is { } parked && !world.IsDisposed)
        {
            world.Remove(parked);
        }

        body.ParkedBody = null;
    }

    private bool HitsTriggers(QueryTriggerInteraction interaction) => interaction switch
    {
        QueryTriggerInteraction.Collide => true,
        QueryTriggerInteraction.Ignore => false,
        _ => QueriesHitTriggers,
    };

    private void PrepareQuery()
    {
        if (AutoSyncTransforms)
        {
            SyncTransforms();
        }
        else
        {
            Colliders.Resolve();
        }
    }
}
