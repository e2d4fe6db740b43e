using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;

namespace Cargoline.Platform.Tests.Physics;

/// <summary>What a frame does to the physics does not hang on how long the frame is.</summary>
public class FrameRateTests
{
    public static TheoryData<float[]> FramePatterns => new()
    {
        new[] { 1f / 30f },
        new[] { 1f / 60f },
        new[] { 1f / 144f },
        // What a busy window feeds: short and long frames in turn.
        new[] { 0.008f, 0.025f },
        new[] { 0.0167f, 0.0167f, 0.045f, 0.004f },
    };

    [Theory]
    [MemberData(nameof(FramePatterns))]
    public void A_kinematic_body_moved_at_a_steady_speed_follows_at_that_speed(float[] frames)
    {
        using var engine = new Engine();
        Rigidbody body = PhysicsScene.KinematicBox("Car", Vector3.Zero, Vector3.One);
        engine.RunFrame(frames[0]);

        float worst = 0f;
        for (int frame = 0; Time.GameTime < 3d; frame++)
        {
            body.Transform.Position = new Vector3(5f * (float)Time.GameTime, 0f, 0f);
            engine.RunFrame(frames[frame % frames.Length]);
            if (Time.GameTime > 1d)
            {
                worst = MathF.Max(worst, MathF.Abs(body.Velocity.X - 5f));
            }
        }

        // The share of the pose error closed each step adds a little as frames and steps beat, never a frame ratio.
        Assert.True(worst < 1f, $"the follow velocity strayed {worst} m/s from 5 m/s");
    }

    [Theory]
    [MemberData(nameof(FramePatterns))]
    public void A_force_added_once_a_frame_pushes_as_hard_at_any_frame_rate(float[] frames)
    {
        using var engine = new Engine();
        Rigidbody body = PhysicsScene.DynamicBox("Crate", Vector3.Zero);
        body.UseGravity = false;
        body.Mass = 2f;
        body.GameObject.AddComponent<FramePush>().Force = new Vector3(3f, 0f, 0f);
        engine.RunFrame(frames[0]);
        double start = Time.GameTime;

        for (int frame = 0; Time.GameTime - start < 2d; frame++)
        {
            engine.RunFrame(frames[frame % frames.Length]);
        }

        // 3 N on 2 kg for 2 s, give or take the pushes still waiting for a step.
        Assert.Equal(3f, body.Velocity.X, 0.1f);
    }

    private sealed class FramePush : Behaviour
    {
        public Vector3 Force { get; set; }

        protected internal override void LateUpdate() => GetComponent<Rigidbody>()!.AddForce(Force);
    }
}
