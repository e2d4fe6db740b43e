using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;

namespace Cargoline.Platform.Tests.Physics;

/// <summary>Loose crates in a fenced container car that follows the road, the way the game's trains carry cargo.</summary>
public class CargoCarTests
{
    private const float FloorTop = 0.2f;
    private const float InnerHalfWidth = 0.9f;
    private const float InnerHalfLength = 1.95f;

    /// <summary>Moves its object along a road of straights and 90° curves every frame, at a steady speed.</summary>
    private sealed class RoadMover : Behaviour
    {
        private readonly List<(float Length, float Radius, float Turn)> segments =
        [
            (15f, 0f, 0f),
            (16f * MathF.PI / 2f, 16f, 1f),
            (10f, 0f, 0f),
            (12f * MathF.PI / 2f, 12f, -1f),
            (15f, 0f, 0f),
        ];

        private Vector3 segmentStart;
        private float segmentHeading;
        private int segment;
        private float travelled;

        public float Speed { get; set; }

        public float TopSpeed { get; set; }

        public float Acceleration { get; set; }

        public bool Finished => segment >= segments.Count;

        /// <summary>+1 in a right curve, −1 in a left one, 0 on a straight.</summary>
        public float Curve => Finished ? 0f : segments[segment].Turn;

        protected internal override void Update()
        {
            Speed = MathF.Min(TopSpeed, Speed + (Acceleration * Time.DeltaTime));
            travelled += Speed * Time.DeltaTime;
            while (!Finished && travelled >= segments[segment].Length)
            {
                Place(segments[segment].Length, out segmentStart, out segmentHeading);
                travelled -= segments[segment].Length;
                segment++;
            }

            if (Finished)
            {
                return;
            }

            Place(travelled, out Vector3 position, out float heading);
            Transform.SetPositionAndRotation(position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading));
        }

        // Heading is the yaw in radians; a positive yaw turns right.
        private void Place(float distance, out Vector3 position, out float heading)
        {
            (float _, float radius, float turn) = segments[segment];
            Vector3 forward = new(MathF.Sin(segmentHeading), 0f, MathF.Cos(segmentHeading));
            if (radius == 0f)
            {
                position = segmentStart + (forward * distance);
                heading = segmentHeading;
                return;
            }

            Vector3 right = new(forward.Z, 0f, -forward.X);
            Vector3 center = segmentStart + (right * (radius * turn));
            float angle = distance / radius * turn;
            heading = segmentHeading + angle;
            Vector3 fromCenter = -right * (radius * turn);
            position = center + Vector3.Transform(fromCenter, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
        }
    }

    /// <summary>Pushes the cargo towards the outside of a curve once a frame, as the game's cargo handler does.</summary>
    private sealed class CurvePush : Behaviour
    {
        public RoadMover Road { get; set; } = null!;

        public List<Rigidbody> Cargo { get; } = [];

        public float Force { get; set; }

        protected internal override void LateUpdate()
        {
            if (Road.Curve == 0f)
            {
                return;
            }

            Vector3 outwards = -Road.Transform.Right * Road.Curve;
            foreach (Rigidbody crate in Cargo)
            {
                crate.AddForce(outwards * Force);
            }
        }
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(14f)]
    public void TwelveCratesStayInsideTheFencesThroughBothCurves(float speed)
    {
        using var engine = new Engine();
        var car = new GameObject("ContainerCar");
        Rigidbody carBody = car.AddComponent<Rigidbody>();
        carBody.IsKinematic = true;
        PhysicsScene.Box("Floor", new Vector3(0f, FloorTop / 2f, 0f), new Vector3(2.4f, FloorTop, 4.5f), car.Transform);
        var fences = new GameObject("Fences", car.Transform);
        PhysicsScene.Box("Left", new Vector3(-1.05f, 0.6f, 0f), new Vector3(0.3f, 0.8f, 4.5f), fences.Transform);
        PhysicsScene.Box("Right", new Vector3(1.05f, 0.6f, 0f), new Vector3(0.3f, 0.8f, 4.5f), fences.Transform);
        PhysicsScene.Box("Front", new Vector3(0f, 0.6f, 2.1f), new Vector3(2.4f, 0.8f, 0.3f), fences.Transform);
        PhysicsScene.Box("Back", new Vector3(0f, 0.6f, -2.1f), new Vector3(2.4f, 0.8f, 0.3f), fences.Transform);
        RoadMover road = car.AddComponent<RoadMover>();

        var crates = new List<Rigidbody>();
        for (int i = 0; i < 12; i++)
        {
            var position = new Vector3(i % 2 == 0 ? -0.45f : 0.45f, FloorTop + 0.31f, -1.625f + ((i / 2) * 0.65f));
            crates.Add(PhysicsScene.DynamicBox("Crate" + i, position, 0.6f, layer: 9));
        }

        CurvePush push = new GameObject("Push").AddComponent<CurvePush>();
        push.Road = road;
        push.Cargo.AddRange(crates);

        // Settle, then drive; the push is the game's full-curve push at this speed (100 × speed / 30, on 1 kg crates).
        PhysicsScene.Run(engine, 1f);
        road.TopSpeed = speed;
        road.Acceleration = 5f;
        push.Force = 100f * speed / 30f;
        int worstLost = 0;
        float worstLag = 0f;
        string firstLoss = string.Empty;
        int frames = 0;
        while (!road.Finished)
        {
            engine.RunFrame(PhysicsScene.Frame);
            worstLost = Math.Max(worstLost, crates.FindAll(c => !Inside(carBody, c.Position)).Count);
            foreach (Rigidbody c in crates)
            {
                if (!Inside(carBody, c.Position) && firstLoss.Length == 0)
                {
                    firstLoss = $"frame {frames} {c.Name} {Vector3.Transform(c.Position - carBody.Position, Quaternion.Inverse(carBody.Rotation))} v {c.Velocity} curve {road.Curve} speed {road.Speed}";
                }
            }

            worstLag = MathF.Max(worstLag, Vector3.Distance(car.Transform.Position, carBody.Position));

            Assert.True(++frames < 2000);
        }

        Assert.True(worstLost == 0, firstLoss);

        // After a frame the transform is ahead of the body by at most the frame plus the step not yet simulated.
        Assert.True(worstLag < speed * (PhysicsScene.Frame + Time.FixedDeltaTime), $"lag {worstLag}");
    }

    // Measured against the car's body, not its transform, which runs up to a frame and a step ahead.
    private static bool Inside(Rigidbody car, Vector3 world)
    {
        Vector3 local = Vector3.Transform(world - car.Position, Quaternion.Inverse(car.Rotation));
        return MathF.Abs(local.X) < InnerHalfWidth && MathF.Abs(local.Z) < InnerHalfLength && local.Y > 0f && local.Y < 1.5f;
    }
}
