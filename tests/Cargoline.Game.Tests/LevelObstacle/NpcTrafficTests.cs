/*
 * Checks the life of an oncoming NPC car: idle until its trigger fires, driving along the road
 * towards the start, broken by a hit, and put back by a level reset. An ObstacleWorld supplies the
 * road, the car, the trigger and the road block, and frames are run by hand so that speeds and
 * distances can be worked out in advance. Some tests go through the trigger with a truck, while
 * others call OnPlayerCarEnterTrigger or Break directly to leave the truck out. The car's state is
 * read mostly from which components the entity contains at that moment.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Cargoline.Game.Tests.Car;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Splines;
using Game.Car;
using Game.Entity;
using Game.LevelObstacle;

namespace Cargoline.Game.Tests.LevelObstacle;

public class NpcTrafficTests
{
    [Fact]
    public void An_npc_car_waits_for_its_trigger_however_close_the_truck_stands()
    {
        using var obstacles = new ObstacleWorld();
        CarHead head = obstacles.SpawnTruck();

        // Just short of the car's collision volume, well past the trigger.
        ObstacleWorld.PutHeadAt(head, ObstacleWorld.NpcZ - 6f);
        // The head's 3.5 m body box reaches z = 115.75 and the car's volume begins at 120 - 2.2 =
        // 117.8, so two seconds pass with a gap of about 2 m and no contact.
        obstacles.World.RunSeconds(2f);

        NpcCarEntity npc = obstacles.Npc;
        Assert.True(VectorMath.Approximately(new Vector3(0f, 0f, ObstacleWorld.NpcZ), npc.CachedTransform.Position, 1e-4f));
        Assert.Equal(0f, npc.CurrentSpeed);
        Assert.True(npc.ContainComponent(EntityComponentID.NpcCarIdle));
        Assert.False(npc.ContainComponent(EntityComponentID.NpcCarMovement));

        // Parked on the centre line, facing the truck.
        Assert.True(VectorMath.Approximately(-Vector3.UnitZ, npc.CachedTransform.Forward, 1e-4f));
    }

    [Fact]
    public void The_trigger_starts_its_car_towards_the_truck_along_the_road_up_to_its_top_speed_and_then_switches_off()
    {
        using var obstacles = new ObstacleWorld();
        CarHead head = obstacles.SpawnTruck();
        NpcCarEntity npc = obstacles.Npc;

        ObstacleWorld.PutHeadAt(head, ObstacleWorld.TriggerZ);
        // The trigger needs frames to notice the head, because PutHeadAt only moves it.
        obstacles.World.RunFrames(2);
        Assert.False(obstacles.Trigger.GameObject.ActiveSelf);
        // The truck goes back towards the start so that the car's run is measured without a hit.
        ObstacleWorld.PutHeadAt(head, 12f);

        var speeds = new List<float>();
        var positions = new List<Vector3>();
        // Speed is sampled after each frame. A frame adds 10 / 60 m/s, so the tenth sample,
        // speeds[9], is 100 / 60 = 1.67, which also requires the car to gain speed from the first
        // pass on.
        for (int i = 0; i < 120; i++)
        {
            obstacles.World.RunFrames(1);
            speeds.Add(npc.CurrentSpeed);
            positions.Add(npc.CachedTransform.Position);
        }

        // 10 m/s² up to the 10 m/s top speed: there after a second, and held.
        Assert.Equal(10f / 6f, speeds[9], 2);
        Assert.Equal(10f, speeds[^1]);
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second >= p.First));

        // Towards the start, on the centre line, facing the way it drives; wheels turning.
        Assert.All(positions.Zip(positions.Skip(1)), p => Assert.True(p.Second.Z < p.First.Z));
        Assert.All(positions, p => Assert.InRange(MathF.Abs(p.X), 0f, 1e-3f));
        // About 5 m are covered in the second of acceleration and 10 m in the second at top speed,
        // so roughly 15 m; the range leaves room for the frame steps.
        float driven = ObstacleWorld.NpcZ - positions[^1].Z;
        Assert.InRange(driven, 14f, 15.5f);
        Assert.True(VectorMath.Approximately(-Vector3.UnitZ, npc.CachedTransform.Forward, 1e-4f));
        var wheels = (NpcCarWheelController)npc.GetComponent(EntityComponentID.NpcCarWheelController)!;
        // The 0.4 is the wheelRadius given in ObstacleWorld's scene. About 15 m over a
        // circumference of 2.51 m is six turns, so the expected angle is near 2160 degrees and
        // must add up without wrapping at 360.
        Assert.Equal(driven / (0.4f * 2f * MathF.PI) * 360f, wheels.RotateXAngle, 0);
    }

    [Fact]
    public void A_started_car_follows_the_road_through_a_bend_on_its_centre_line_facing_the_way_it_drives()
    {
        using var obstacles = new ObstacleWorld(road: Roads.Bend(90f, 20f), npcRoadPercent: 0.8);
        NpcCarEntity npc = obstacles.Npc;
        var onRoad = new SplineSample();
        // Started directly, since no truck is spawned here to drive through the trigger.
        npc.OnPlayerCarEnterTrigger();

        double startPercent = 0.8;
        // 540 frames are nine seconds: about 5 m while speeding up and 80 m at 10 m/s, enough to
        // leave the far straight and pass the whole bend.
        for (int i = 0; i < 540; i++)
        {
            obstacles.World.RunFrames(1);
            obstacles.World.Road.Project(npc.CachedTransform.Position, onRoad);
            Assert.InRange(Vector3.Distance(onRoad.Position, npc.CachedTransform.Position), 0f, 1e-2f);
            // The car drives against the road's direction, hence the minus sign. A dot product of
            // 0.999 allows it to be turned by about 2.5 degrees from the road.
            Assert.True(Vector3.Dot(-onRoad.Forward, npc.CachedTransform.Forward) > 0.999f);
        }

        // Through the whole bend: from the far straight back onto the first one.
        Assert.True(onRoad.Percent < startPercent - 0.4, onRoad.Percent.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(npc.CachedTransform.Position.X < 1f);
    }

    /// <summary>
    /// The rows cover both ends and the middle: nothing comes off up to 10 m/s, 25 is halfway
    /// between 10 and 40 and throws half the parts, and 60 throws no more than 40 does.
    /// </summary>
    public static TheoryData<float, int, bool> SpeedTable => new()
    {
        // Closing speed, parts thrown of four, spin given.
        { 5f, 0, false },
        { 10f, 0, false },
        { 25f, 2, true },
        { 40f, 4, true },
        { 60f, 4, true },
    };

    [Theory]
    [MemberData(nameof(SpeedTable))]
    public void A_hit_throws_off_the_share_of_loose_parts_its_closing_speed_gives(float closingSpeed, int thrown, bool spins)
    {
        using var obstacles = new ObstacleWorld();
        NpcCarEntity npc = obstacles.Npc;

        // The first argument is the closing speed, which decides the parts, and the second the
        // truck's speed, which pushes the body. No frame runs after this call, so the velocities
        // below are exactly those Break set, before gravity or contacts change them.
        npc.Break(closingSpeed, 8f);

        var breaker = (NpcCarBreaker)npc.GetComponent(EntityComponentID.NpcCarBreaker)!;
        Assert.Equal(thrown, breaker.DropPartRigidbodies.Count);
        // A thrown part is detached from the car, so counting parts without a parent must agree
        // with the breaker's own list.
        Assert.Equal(thrown, npc.LooseParts!.Count(p => p.Transform.Parent is null));
        Assert.All(breaker.DropPartRigidbodies, body => Assert.True(body.IsActiveAndEnabled && !body.IsKinematic));
        Assert.False(npc.Rigidbody!.IsKinematic);
        Assert.Equal(spins, npc.Rigidbody.AngularVelocity != Vector3.Zero);

        // Parts fly forward, the way the truck drives, and upward, at half the closing speed.
        foreach (Rigidbody part in breaker.DropPartRigidbodies)
        {
            Vector3 v = part.Velocity;
            Assert.Equal(closingSpeed * 0.5f, v.Length(), 3);
            Assert.True(v.Z > 0f && v.Y >= 0f, v.ToString());
            // 45 times the root of two is about 63.6 degrees, the diagonal of 45 degrees to the
            // side and 45 upward; the 0.01 absorbs rounding.
            Assert.True(VectorMath.Angle(Vector3.UnitZ, v) <= 45f * MathF.Sqrt(2f) + 0.01f);
        }

        // The body goes the truck's way at half its speed.
        Assert.Equal(4f, npc.Rigidbody.Velocity.Length(), 3);
        Assert.True(npc.Rigidbody.Velocity.Z > 0f);
        // A broken car is moved by physics alone, so the components that drive it and turn its
        // wheels must be gone.
        Assert.False(npc.ContainComponent(EntityComponentID.NpcCarMovement));
        Assert.False(npc.ContainComponent(EntityComponentID.NpcCarWheelController));
    }

    [Fact]
    public void A_car_driving_into_a_standing_truck_breaks_and_its_body_gets_no_push()
    {
        using var obstacles = new ObstacleWorld();
        CarHead head = obstacles.SpawnTruck();
        NpcCarEntity npc = obstacles.Npc;
        ObstacleWorld.PutHeadAt(head, ObstacleWorld.TriggerZ);
        obstacles.World.RunFrames(2);

        float? speedAtHit = null;
        // The loop stops with the frame in which the car breaks, so the body's velocity is read
        // right after the hit. The limit of 600 frames only keeps a missed hit from running
        // forever; the car needs a few seconds for the 30 m.
        for (int i = 0; i < 600 && speedAtHit is null; i++)
        {
            float speed = npc.CurrentSpeed;
            obstacles.World.RunFrames(1);
            if (npc.IsBroken)
            {
                speedAtHit = speed;
            }
        }

        var breaker = (NpcCarBreaker)npc.GetComponent(EntityComponentID.NpcCarBreaker)!;
        Assert.Equal(0f, breaker.PlayerCarSpeed);
        Assert.Equal(npc.CurrentSpeed, breaker.CollisionSpeed);
        // The truck stands still, so the closing speed is the car's own 10 m/s, which by
        // SpeedTable throws no parts, and half of the truck's zero speed is no push.
        Assert.Equal(10f, breaker.CollisionSpeed);
        Assert.Empty(breaker.DropPartRigidbodies);
        Assert.False(npc.Rigidbody!.IsKinematic);
        // Only the velocity along the ground is checked, as gravity may already pull on the body,
        // which is no longer kinematic.
        Assert.True(new Vector2(npc.Rigidbody.Velocity.X, npc.Rigidbody.Velocity.Z).Length() < 0.5f, npc.Rigidbody.Velocity.ToString());
    }

    [Fact]
    public void A_reset_after_a_break_puts_every_part_back_exactly_and_the_car_idle_at_its_origin()
    {
        using var obstacles = new ObstacleWorld();
        NpcCarEntity npc = obstacles.Npc;
        // Taken before the car starts, as the state the reset has to restore.
        var before = obstacles.Placements();
        int bodies = obstacles.World.Engine.Physics.BodyCount;
        npc.OnPlayerCarEnterTrigger();
        // Driving for half a second moves the car over a metre, so the reset has to undo its own
        // driving as well as the break.
        obstacles.World.RunSeconds(0.5f);

        npc.Break(40f, 10f);
        obstacles.World.RunSeconds(1.5f);
        Assert.All(npc.LooseParts!, p => Assert.Null(p.Transform.Parent));

        obstacles.Manager.OnLevelReset();
        obstacles.World.RunFrames(3);

        // Compared without tolerance, parents included: a part put back almost in place, or under
        // another parent, fails here.
        Assert.Equal(before, obstacles.Placements());
        Assert.True(VectorMath.Approximately(new Vector3(0f, 0f, ObstacleWorld.NpcZ), npc.CachedTransform.Position, 1e-4f));
        Assert.True(npc.Rigidbody!.IsKinematic);
        Assert.True(npc.ContainComponent(EntityComponentID.NpcCarIdle));
        Assert.False(npc.IsBroken);
        Assert.True(obstacles.Trigger.GameObject.ActiveSelf);
        // The scene gives the parts only a collider, so their Rigidbody is added by code; after
        // the reset it still exists but is switched off, which keeps the body count below
        // unchanged.
        Assert.All(npc.LooseParts!, p => Assert.False(p.GetComponent<Rigidbody>()!.Enabled));
        Assert.Equal(bodies, obstacles.World.Engine.Physics.BodyCount);
    }

    [Fact]
    public void The_hit_does_not_slow_the_truck()
    {
        float[] with = DriveThrough(obstaclesOn: true, out bool broken);
        float[] without = DriveThrough(obstaclesOn: false, out _);

        // Without this, a run in which the truck hit nothing would make the comparison below pass
        // for no reason.
        Assert.True(broken);
        // The two runs must match exactly in all 480 frames, not just at the end.
        Assert.Equal(without, with);
    }

    // Full throttle from the start into the oncoming car; the truck's speed frame by frame.
    private static float[] DriveThrough(bool obstaclesOn, out bool broken)
    {
        // Obstacles stand closer than by default so that the truck meets both the block and the
        // oncoming car within the 480 frames, which are eight seconds.
        using var obstacles = new ObstacleWorld(npcZ: 80f, blockZ: 25f, triggerZ: 40f);
        obstacles.Manager.ActiveGroup!.EnableGroup(obstaclesOn);
        CarHead head = obstacles.SpawnTruck();
        obstacles.World.StartDriving(head);
        obstacles.World.Press();
        var properties = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);
        var speeds = new float[480];
        for (int i = 0; i < speeds.Length; i++)
        {
            obstacles.World.RunFrames(1);
            speeds[i] = properties.CurrentSpeed;
        }

        // True only when both were hit, so the comparison covers the road block as well as the
        // car.
        broken = obstacles.Npc.IsBroken && obstacles.Block.IsBroken;
        return speeds;
    }
}
