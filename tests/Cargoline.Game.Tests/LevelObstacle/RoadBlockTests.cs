/*
 * Breaks a road block in a small physics world and checks the flying pieces, the truck's effect on
 * pieces left lying, and the return to the starting state. Each test builds its own ObstacleWorld,
 * then either calls Break directly with a speed and a truck position, or brings a truck or the
 * trigger volume into place and runs frames so that the block's own detector and breaker do the
 * work. Velocities are read straight after a direct Break, before a physics step can change them.
 * The last test plays whole rounds of reset and breaking to count allocated bytes.
 */
using System;
using System.Linq;
using System.Numerics;
using Cargoline.Game.Tests.Car;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Game.Car;
using Game.Entity;
using Game.LevelObstacle;

namespace Cargoline.Game.Tests.LevelObstacle;

public class RoadBlockTests
{
    /// <summary>
    /// The row at 10 is also the edge for spin: the test expects none at 10 and some at 25.
    /// </summary>
    public static TheoryData<float, int> SpeedTable => new()
    {
        // Truck speed, small pieces knocked off of the group's four.
        { 0f, 0 },
        { 10f, 0 },
        { 25f, 2 },
        { 40f, 4 },
    };

    [Theory]
    [MemberData(nameof(SpeedTable))]
    public void A_hit_knocks_off_the_share_of_pieces_its_speed_gives_and_releases_every_root(float speed, int knocked)
    {
        using var obstacles = new ObstacleWorld();
        RoadBlockEntity block = obstacles.Block;
        // Three metres short of the block and one metre up; the pieces' flight directions are
        // measured from this point.
        var truckAt = new Vector3(0f, 1f, ObstacleWorld.BlockZ - 3f);

        block.Break(speed, truckAt);

        // Both counts must agree: a knocked-off piece gets a body of its own and also leaves its
        // parent, while the others stay attached to the root.
        Assert.Equal(knocked, obstacles.PieceGroup.CreatedRigidbodies!.Count);
        Assert.Equal(knocked, obstacles.PieceGroup.BreakParts!.Count(p => p.Transform.Parent is null));
        // With the detector gone a broken block no longer looks for the truck; the reset test
        // expects it back.
        Assert.False(block.ContainComponent(EntityComponentID.RoadBlockPlayerCarDetector));
        foreach (BreakPartInfo group in block.BreakPartInfos!)
        {
            Rigidbody root = group.RootRigidbody!;
            Assert.False(root.IsKinematic);

            // Thrown along the road at the truck's speed, spinning with the hit's strength; left where it stood by a standing truck.
            Assert.Equal(speed, root.Velocity.Length(), 3);
            Assert.True(speed == 0f || root.Velocity.Z > 0f, root.Velocity.ToString());
            // Zero spin is demanded at 0 and 10, and a spin other than zero at 25 and 40.
            Assert.Equal(speed > 10f, root.AngularVelocity != Vector3.Zero);
        }

        // Pieces fly away from the truck and upward, at half its speed.
        foreach (Rigidbody piece in obstacles.PieceGroup.CreatedRigidbodies)
        {
            Vector3 away = Vector3.Normalize(piece.Transform.Position - truckAt);
            // A speed of 25 gives 12.5 and 40 gives 20. In the rows at 0 and 10 no piece comes
            // loose, so this loop has nothing to check and no zero velocity is normalized.
            Assert.Equal(speed * 0.5f, piece.Velocity.Length(), 3);
            // A dot product above 0.4 lets a piece leave up to about 66 degrees off the straight
            // line from the truck, which leaves room for scatter and lift.
            Assert.True(Vector3.Dot(away, Vector3.Normalize(piece.Velocity)) > 0.4f);
            Assert.True(piece.Velocity.Y >= 0f);
        }
    }

    [Fact]
    public void A_truck_standing_in_the_trigger_breaks_the_block()
    {
        using var obstacles = new ObstacleWorld();
        CarHead head = obstacles.SpawnTruck();

        // The head is put into the trigger without being driven, so the recorded collision speed
        // has to be 0 and the block must still break.
        ObstacleWorld.PutHeadAt(head, ObstacleWorld.BlockZ);
        obstacles.World.RunFrames(2);

        Assert.True(obstacles.Block.IsBroken);
        var breaker = (RoadBlockBreaker)obstacles.Block.GetComponent(EntityComponentID.RoadBlockBreaker)!;
        Assert.Equal(0f, breaker.CollisionSpeed);
        // The roots are released even by a hit of zero speed, which knocks off no small pieces.
        Assert.All(obstacles.Block.BreakPartInfos!, g => Assert.False(g.RootRigidbody!.IsKinematic));
    }

    [Fact]
    public void A_container_car_entering_the_trigger_stands_for_its_head()
    {
        using var obstacles = new ObstacleWorld();
        CarHead head = obstacles.SpawnTruck();
        ContainerCar trailer = DrivingWorld.Get<CarContainerTruckController>(head, EntityComponentID.CarContainerTruckController).AllContainerCars[0];
        var motion = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);
        Collider trailerBody = trailer.CachedTransform.Find("Body")!.GameObject.GetComponent<BoxCollider>()!;
        // The lookup is checked by itself first, so that a later failure points at the trigger
        // handling.
        Assert.Same(head, TrainHeadLookup.Find(trailerBody));

        // Only the trailer reaches into the trigger; the head stands well past it.
        Transform trigger = obstacles.Block.TriggerVolume!;
        // The trigger is carried to the trailer instead of driving the truck to the block. It is
        // thin along the road, 1 against 6 across, so that the head stays outside it.
        trigger.Position = trailer.CachedTransform.Position + new Vector3(0f, 1f, 0f);
        trigger.LocalScale = new Vector3(6f, 2f, 1f);
        // Only the head's properties hold this speed, so reading 7 back from the breaker shows
        // that it went from the trailer to its head.
        motion.CurrentSpeed = 7f;
        obstacles.World.RunFrames(2);

        var breaker = (RoadBlockBreaker)obstacles.Block.GetComponent(EntityComponentID.RoadBlockBreaker)!;
        Assert.Equal(7f, breaker.CollisionSpeed);
        // The recorded point is the head's position, although it was the trailer that touched the
        // trigger.
        Assert.InRange(Vector3.Distance(head.CachedTransform.Position, breaker.CollisionPoint), 0f, 0.5f);
    }

    [Fact]
    public void A_broken_piece_lying_in_the_trucks_path_is_thrown_clear_instead_of_shoved_along()
    {
        // The traffic stays parked far down the road, out of the way.
        using var obstacles = new ObstacleWorld(npcZ: 190f, blockZ: 20f, triggerZ: 185f);
        CarHead head = obstacles.SpawnTruck();
        obstacles.World.StartDriving(head);
        obstacles.World.Press();
        Transform truck = head.CachedTransform;
        // The block stands at 20, so reaching 30 takes the truck through it and breaks it by
        // driving.
        DriveTo(obstacles, truck, 30f);
        Assert.True(obstacles.Block.IsBroken);

        // A root piece come to rest on the road, square in the head's lane a few metres ahead.
        Rigidbody piece = obstacles.BareGroup.RootRigidbody!;
        piece.SetPositionAndRotation(truck.Position + new Vector3(0.2f, 0.5f, 8f), Quaternion.Identity);
        // The piece still carries the throw from the break; without clearing it, it could leave
        // the lane by itself and prove nothing.
        piece.Velocity = Vector3.Zero;
        piece.AngularVelocity = Vector3.Zero;
        DriveTo(obstacles, truck, 60f);

        Vector3 offset = piece.Position - truck.Position;
        // Only a piece both within 2 m sideways and still in front fails; one thrown aside, or
        // passed by the truck, is clear.
        Assert.False(MathF.Abs(offset.X) < 2f && offset.Z > 0f, $"The piece rides ahead of the truck at {offset}");
    }

    [Fact]
    public void A_standing_truck_leaves_the_pieces_before_it_where_they_lie()
    {
        using var obstacles = new ObstacleWorld(npcZ: 190f, triggerZ: 185f);
        CarHead head = obstacles.SpawnTruck();
        ObstacleWorld.PutHeadAt(head, ObstacleWorld.BlockZ);
        obstacles.World.RunFrames(2);
        Assert.True(obstacles.Block.IsBroken);

        Rigidbody piece = obstacles.BareGroup.RootRigidbody!;
        Vector3 ahead = head.CachedTransform.Position + new Vector3(0.2f, 0.5f, 3f);
        piece.SetPositionAndRotation(ahead, Quaternion.Identity);
        // Only the linear velocity is cleared, since a hit at zero speed gives the roots no spin.
        piece.Velocity = Vector3.Zero;
        obstacles.World.RunSeconds(1f);

        Assert.True(Vector3.Distance(ahead, piece.Position) < 0.5f, $"{ahead} -> {piece.Position}");
    }

    /// <summary>
    /// Runs one frame at a time until the truck reaches z. The caller must have started the drive
    /// and pressed already; the limit of 3600 frames makes a stuck truck fail the test instead of
    /// hanging it.
    /// </summary>
    private static void DriveTo(ObstacleWorld obstacles, Transform truck, float z)
    {
        for (int frame = 0; truck.Position.Z < z; frame++)
        {
            Assert.True(frame < 3600, $"The truck never got to {z}: {truck.Position}");
            obstacles.World.RunFrames(1);
        }
    }

    [Fact]
    public void A_reset_puts_every_piece_back_with_unit_scale_and_leaves_no_added_body()
    {
        using var obstacles = new ObstacleWorld();
        var before = obstacles.Placements();
        int bodies = obstacles.World.Engine.Physics.BodyCount;
        obstacles.Block.Break(40f, new Vector3(0f, 1f, ObstacleWorld.BlockZ - 3f));
        obstacles.World.RunSeconds(1.5f);
        // Shows that the break really added bodies, so that the equal count after the reset means
        // something.
        Assert.Equal(bodies + ObstacleWorld.LoosePartCount, obstacles.World.Engine.Physics.BodyCount);
        // The scale is spoiled by hand so that the reset has to restore it along with the
        // placement.
        obstacles.PieceGroup.BreakParts![0].Transform.LocalScale = new Vector3(2f, 2f, 2f);

        obstacles.Manager.OnLevelReset();
        obstacles.World.RunFrames(3);

        Assert.Equal(before, obstacles.Placements());
        Assert.Equal(bodies, obstacles.World.Engine.Physics.BodyCount);
        Assert.Empty(obstacles.PieceGroup.CreatedRigidbodies!);
        // The bodies stay on the pieces as disabled components and are not removed from them.
        Assert.All(obstacles.PieceGroup.BreakParts!, p => Assert.False(p.GetComponent<Rigidbody>()!.Enabled));
        Assert.All(obstacles.Block.BreakPartInfos!, g => Assert.True(g.RootRigidbody!.IsKinematic));
        Assert.True(obstacles.Block.ContainComponent(EntityComponentID.RoadBlockPlayerCarDetector));
        Assert.False(obstacles.Block.IsBroken);

        // The block stands where it was: a ray down onto the bare root finds it in place.
        Vector3 bare = obstacles.BareGroup.RootPart!.Transform.Position;
        Assert.True(Cargoline.Platform.Physics.Physics.Raycast(bare + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit, 10f));
        Assert.Same(obstacles.BareGroup.RootPart.Transform, hit.Collider.Transform);
    }

    [Fact]
    public void Traffic_driving_and_breaking_up_allocates_nothing_once_warm()
    {
        // On a flat box of ground: a box tumbling over many triangles of a mesh at once can make Jitter2 grow a
        // scratch list inside its step now and then, which is the physics library's and not what is measured here.
        using var obstacles = new ObstacleWorld(meshGround: false);

        // The reset between rounds is level loading and is not measured; the play after it is.
        long Round()
        {
            obstacles.Manager.OnLevelReset();
            obstacles.World.RunFrames(10);
            // Counts this thread's allocations only. The ten frames before it let the work that
            // follows a reset finish outside the measurement.
            long start = GC.GetAllocatedBytesForCurrentThread();
            obstacles.Npc.OnPlayerCarEnterTrigger();
            obstacles.World.RunFrames(10);
            obstacles.Npc.Break(40f, 10f);
            obstacles.Block.Break(40f, new Vector3(0f, 1f, ObstacleWorld.BlockZ - 3f));
            obstacles.World.RunFrames(40);
            return GC.GetAllocatedBytesForCurrentThread() - start;
        }

        // The first rounds are thrown away: they pay for compiling methods and for growing lists
        // and pools to their full size.
        for (int i = 0; i < 4; i++)
        {
            Round();
        }

        // Adds up four rounds, so a single allocation in one of them fails the test.
        long allocated = 0;
        for (int i = 0; i < 4; i++)
        {
            allocated += Round();
        }

        Assert.Equal(0, allocated);
    }
}
