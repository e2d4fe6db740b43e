using System;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Cargoline.Platform.Physics.Jitter;

/// <summary>
/// Reserves the scratch Jitter2 keeps per thread for the steps run on it: the breadth-first search that splits an
/// island when a contact ends, the tree query stack and the collision solver's workspace. Jitter2 makes them on a
/// thread's first use and grows the search as the thread meets wider splits, so whether a frame allocates would
/// depend on which islands that thread happened to split before (a test runner hands tests whatever threads it
/// has). Reached by field name, as in <see cref="JitterCapacity"/>.
/// </summary>
internal static class JitterThreadScratch
{
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.NonPublic;

    private static readonly Assembly Jitter = typeof(World).Assembly;
    private static readonly FieldInfo LeftSearchQueue = Field("Jitter2.Collision.IslandHelper", "leftSearchQueue");
    private static readonly FieldInfo RightSearchQueue = Field("Jitter2.Collision.IslandHelper", "rightSearchQueue");
    private static readonly FieldInfo VisitedLeft = Field("Jitter2.Collision.IslandHelper", "visitedBodiesLeft");
    private static readonly FieldInfo VisitedRight = Field("Jitter2.Collision.IslandHelper", "visitedBodiesRight");
    private static readonly FieldInfo QueryStack = Field(typeof(DynamicTree).FullName!, "_stack");
    private static readonly FieldInfo CollisionSolver = Field("Jitter2.Collision.NarrowPhase", "_solver");

    private static readonly FieldInfo SolverPolytope = PolytopeOf(CollisionSolver.FieldType);

    [ThreadStatic]
    private static bool reserved;

    /// <summary>Gives the calling thread room to split an island of <paramref name="islandBodies"/> bodies; once per thread.</summary>
    public static void Reserve(int islandBodies)
    {
        if (reserved)
        {
            return;
        }

        reserved = true;
        Queue(LeftSearchQueue, islandBodies);
        Queue(RightSearchQueue, islandBodies);
        List(VisitedLeft, islandBodies);
        List(VisitedRight, islandBodies);
        if (QueryStack.GetValue(null) is null)
        {
            // The size Jitter2 starts it at; a tree is never that deep.
            QueryStack.SetValue(null, new Stack<int>(256));
        }

        // The solver is a struct held per thread, and its polytope makes its buffers at the first deep contact.
        object solver = CollisionSolver.GetValue(null)!;
        object polytope = SolverPolytope.GetValue(solver)!;
        Unsafe.Unbox<ConvexPolytope>(polytope).InitHeap();
        SolverPolytope.SetValue(solver, polytope);
        CollisionSolver.SetValue(null, solver);
    }

    private static void Queue(FieldInfo field, int capacity)
    {
        var queue = (Queue<RigidBody>?)field.GetValue(null) ?? new Queue<RigidBody>(capacity);
        queue.EnsureCapacity(capacity);
        field.SetValue(null, queue);
    }

    private static void List(FieldInfo field, int capacity)
    {
        var list = (List<RigidBody>?)field.GetValue(null) ?? new List<RigidBody>(capacity);
        list.Capacity = Math.Max(list.Capacity, capacity);
        field.SetValue(null, list);
    }

    private static FieldInfo PolytopeOf(Type solver)
    {
        FieldInfo? field = solver.GetField("convexPolytope", BindingFlags.Instance | BindingFlags.NonPublic);
        if (field is null || field.FieldType != typeof(ConvexPolytope))
        {
            throw new MissingFieldException($"Jitter2's {solver.Name}.convexPolytope is gone; the thread scratch reserve needs updating for this Jitter2 release.");
        }

        return field;
    }

    private static FieldInfo Field(string owner, string name)
    {
        FieldInfo? field = Jitter.GetType(owner)?.GetField(name, Static);
        if (field is null || !field.IsDefined(typeof(ThreadStaticAttribute)))
        {
            throw new MissingFieldException($"Jitter2's per-thread {owner}.{name} is gone; the thread scratch reserve needs updating for this Jitter2 release.");
        }

        return field;
    }
}
