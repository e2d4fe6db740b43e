using System;
using System.Collections.Generic;
using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Cargoline.Platform.Physics.Jitter;

/// <summary>
/// Reserves room in the sets Jitter2 keeps per body, per island and per world. Jitter2 starts them empty and
/// grows them as contacts come, so a pile-up (a train thrown over with all its cargo) would allocate on every
/// frame it plays. Jitter2 offers no capacity setting, so the sets are reached by field name; a release that renames
/// them fails here, at the first body, naming the field.
/// </summary>
internal static class JitterCapacity
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly FieldInfo BodyContacts = Field(typeof(RigidBody), "InternalContacts", typeof(HashSet<Arbiter>));
    private static readonly FieldInfo BodyConnections = Field(typeof(RigidBody), "InternalConnections", typeof(List<RigidBody>));
    private static readonly FieldInfo BodyShapes = Field(typeof(RigidBody), "InternalShapes", typeof(List<RigidBodyShape>));
    private static readonly FieldInfo BodyConstraints = Field(typeof(RigidBody), "InternalConstraints", typeof(HashSet<Constraint>));
    private static readonly FieldInfo IslandBodies = Field(typeof(Island), "InternalBodies", typeof(HashSet<RigidBody>));
    private static readonly FieldInfo IslandsFallingAsleep = Field(typeof(World), "inactivateIslands", typeof(Stack<(Island, bool)>));

    /// <summary>
    /// Room for <paramref name="shapes"/> shapes, <paramref name="contacts"/> arbiters and as many connections,
    /// <paramref name="constraints"/> constraints, and for the body's island to grow to <paramref name="islandBodies"/>.
    /// </summary>
    public static void Reserve(RigidBody body, int shapes, int contacts, int constraints, int islandBodies)
    {
        List<RigidBodyShape> bodyShapes = (List<RigidBodyShape>)BodyShapes.GetValue(body)!;
        bodyShapes.Capacity = Math.Max(bodyShapes.Capacity, shapes);
        ((HashSet<Arbiter>)BodyContacts.GetValue(body)!).EnsureCapacity(contacts);
        List<RigidBody> connections = (List<RigidBody>)BodyConnections.GetValue(body)!;
        connections.Capacity = Math.Max(connections.Capacity, contacts);
        ((HashSet<Constraint>)BodyConstraints.GetValue(body)!).EnsureCapacity(constraints);
        ((HashSet<RigidBody>)IslandBodies.GetValue(body.Island)!).EnsureCapacity(islandBodies);
    }

    /// <summary>
    /// Room for <paramref name="islands"/> islands to fall asleep in one step, as a level's resting traffic, road
    /// blocks and loose pieces all do about a second after it loads.
    /// </summary>
    public static void ReserveSleepingIslands(World world, int islands) =>
        ((Stack<(Island, bool)>)IslandsFallingAsleep.GetValue(world)!).EnsureCapacity(islands);

    private static FieldInfo Field(Type owner, string name, Type type)
    {
        FieldInfo? field = owner.GetField(name, Instance);
        if (field is null || field.FieldType != type)
        {
            throw new MissingFieldException($"Jitter2's {owner.Name}.{name} ({type.Name}) is gone; the capacity reserve needs updating for this Jitter2 release.");
        }

        return field;
    }
}
