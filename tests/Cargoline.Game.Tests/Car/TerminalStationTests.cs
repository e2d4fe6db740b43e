/*
 * Checks what happens at the terminal station: a stopped truck's cargo flying off piece by piece,
 * the turning container car on show, and the container car that waits in some levels. Each test
 * builds a DrivingWorld, attaches or shows the object under test, steps frames by hand, and then
 * reads transforms, components or game time. Loading takes frames, so the tests wait or run some
 * before they look at loaded cargo or entities.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Cargoline.Platform.Core;
using Game.Car;
using Game.Cargo;
using Game.Entity;
using Game.GameSystem;
using Game.Level;
using Game.Utility;
using Table;

namespace Cargoline.Game.Tests.Car;

public class TerminalStationTests
{
    [Fact]
    public void Cargo_leaves_one_piece_per_interval_front_car_first_in_each_group_s_order()
    {
        using var world = new DrivingWorld(Roads.Straight(), initialContainerCars: 2);
        // Intervals and frames exact in binary, so that the waits add up without drifting by a frame.
        const float frame = 1f / 64f;
        // The six pieces share this time, so one leaves each 0.75 / 6 = 0.125 s, which is exactly
        // 8 frames of 1/64 s.
        world.Setting.cargoUnloadAtTerminalStationDuration = 0.75f;
        CarHead head = world.SpawnTruck();
        // Stopped at the stop point, past the finish line as after braking.
        head.RemoveComponent(EntityComponentID.CarFinishLineDetector);
        head.CachedTransform.Position = world.Level.TerminalStation!.CarStopPoint!.Position;
        // Gives the cargo groups time to load; LoadedCargoGroup is read without a null check just
        // below.
        world.RunFrames(30);
        ContainerCar[] train = [.. DrivingWorld.Get<CarContainerTruckController>(head, EntityComponentID.CarContainerTruckController).AllContainerCars];
        CargoItem[] pieces = [.. train.SelectMany(c => DrivingWorld.Get<ContainerCarCargoLoader>(c, EntityComponentID.ContainerCarCargoLoader).LoadedCargoGroup!.AllCargos!)];
        Assert.Equal(6, pieces.Length);

        head.AddComponent(new CarCargoUnloadAtTerminalStation());
        // No frame has run since the component was added: it takes the pieces out of physics as it
        // attaches, so the start positions read next cannot drift before take-off.
        Assert.All(pieces, p => Assert.True(p.Rigidbody!.IsKinematic && !p.Collider!.Enabled));
        Vector3[] starts = [.. pieces.Select(p => p.Transform.Position)];
        var leftAt = new double?[pieces.Length];
        var landedAt = new Vector3?[pieces.Length];
        Transform area = world.Level.TerminalStation!.CargoUnloadAreaHandler!;
        double start = Time.GameTime;
        double? detachedAt = null;
        // 160 frames are 2.5 s. The last piece leaves at 0.625 s and flies for the same 0.75 s, so
        // it is down at about 1.375 s.
        for (int f = 0; f < 160; f++)
        {
            world.RunFrames(1, frame);
            for (int i = 0; i < pieces.Length; i++)
            {
                if (leftAt[i] is null && Vector3.Distance(starts[i], pieces[i].Transform.Position) > 0.02f)
                {
                    leftAt[i] = Time.GameTime - start;
                }

                // The pieces were kinematic at the start, so the first frame in which one is not
                // marks its landing.
                if (landedAt[i] is null && !pieces[i].Rigidbody!.IsKinematic)
                {
                    landedAt[i] = area.InverseTransformPoint(pieces[i].Transform.Position);
                }
            }

            if (detachedAt is null && !head.ContainComponent(EntityComponentID.CarCargoUnloadAtTerminalStation))
            {
                detachedAt = Time.GameTime - start;
            }
        }

        // Piece i starts its flight i eighths of a second in; it is seen moving at the next tween update.
        for (int i = 0; i < pieces.Length; i++)
        {
            // For piece 3 the window runs from 0.374 to about 0.392 s: its start at 0.375 s, and
            // up to one frame later.
            Assert.InRange(leftAt[i]!.Value, (0.125 * i) - 0.001, (0.125 * i) + frame + 0.001);
        }

        Assert.InRange(detachedAt!.Value, 0.75 - 0.001, 0.75 + frame + 0.001);

        // Each flight lands inside the unload area, where the piece goes back to physics.
        Assert.All(landedAt, local =>
        {
            Assert.NotNull(local);
            Assert.True(MathF.Abs(local.Value.X) <= 0.5f && MathF.Abs(local.Value.Y) <= 0.5f && MathF.Abs(local.Value.Z) <= 0.5f, local.ToString());
        });
    }

    [Fact]
    public void A_train_without_cargo_unloads_nothing_and_the_unloading_ends_at_once()
    {
        using var world = new DrivingWorld(Roads.Straight(), initialContainerCars: 0);
        CarHead head = world.SpawnTruck();

        // With no piece to send, the component removes itself while it is being added; no frame
        // runs before the check.
        head.AddComponent(new CarCargoUnloadAtTerminalStation());

        Assert.False(head.ContainComponent(EntityComponentID.CarCargoUnloadAtTerminalStation));
    }

    [Fact]
    public void The_showpiece_turns_and_bobs_until_it_is_hidden()
    {
        using var world = new DrivingWorld(Roads.Straight());
        var showpiece = (ContainerCarAtTerminal)world.Wait(EntityUtility.ShowEntityAsync("ContainerCarAtTerminal/Test", EntityGroupName.ContainerCarAtTerminal))!;
        Transform body = showpiece.BodyRoot!;
        Quaternion shown = body.LocalRotation;

        var heights = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            world.RunFrames(1);
            heights.Add(body.LocalPosition.Y);
        }

        // Up to its height in a second and back down in the next; a quarter turn each second.
        Assert.Equal(0.5f, heights.Max(), 2);
        // Index 59 is the state after 60 frames, one second in, where the rise ends.
        Assert.Equal(0.5f, heights[59], 2);
        Assert.InRange(heights[^1], 0f, 0.02f);
        // Undoes the pose it was shown in, then applies the present one, which leaves the turn
        // made since: two seconds at 90 degrees each give 180, carrying +Z to -Z.
        Quaternion turned = Quaternion.Concatenate(Quaternion.Inverse(shown), body.LocalRotation);
        Assert.True(Cargoline.Platform.Mathematics.VectorMath.Approximately(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, turned), 0.01f));

        EntityUtility.HideEntity(showpiece);
        world.RunFrames(1);
        // Read one frame after hiding; motion still running would shift the body in the next 30
        // frames and break the exact comparison.
        float hiddenHeight = body.LocalPosition.Y;
        world.RunFrames(30);
        Assert.Equal(hiddenHeight, body.LocalPosition.Y);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_waiting_container_car_shows_in_a_level_that_adds_one_also_past_the_table_s_last_row(int level)
    {
        using var world = new DrivingWorld(Roads.Straight());
        // The flag is set on row 1 alone, and the level 7 case expects a car too, so a level
        // beyond the table must still resolve to a flagged row.
        LevelTable.valueDic[1].IsAddContainerCar = true;
        GameDataSystem data = GameDataSystem.Get()!;
        while (data.CurrentLevel < level)
        {
            data.IncreaseLevel();
        }

        TerminalStation station = world.Level.TerminalStation!;
        // The station came up with the world, before the flag and the level were set. Switching it
        // off and on makes it look at them again, and the frames that follow let the car load.
        station.GameObject.SetActive(false);
        station.GameObject.SetActive(true);
        world.RunFrames(30);

        Assert.NotNull(station.LoadedContainerCarEntity);
    }
}
