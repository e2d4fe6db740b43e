/*
 * Checks the life of a ParticleSystem: emission by rate and by bursts, stopping, the particle cap,
 * motion, emitter shapes, and registration for drawing. Each test creates an Engine before it
 * creates systems with Make. Time then moves in steps of a sixtieth of a second, either through
 * the engine with Run or for one system with Simulate. Because emission happens in whole frames,
 * counts that fall near a frame boundary are checked as ranges, while bursts are checked exactly.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Rendering.Particles;

namespace Cargoline.Platform.Tests.Rendering.Particles;

public class ParticleSystemTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Builds a system that emits 60 particles a second, each living one second, so the expected
    /// counts follow directly from the time run.
    /// </summary>
    private static ParticleSystem Make(string name = "fx", Transform? parent = null, bool playOnAwake = true)
    {
        var go = new GameObject(name, parent);
        // The object is inactive while the component is added and set up. Activation is what
        // starts a system with PlayOnAwake, so the flag and the rate must be in place before then.
        go.SetActive(false);
        ParticleSystem system = go.AddComponent<ParticleSystem>();
        system.PlayOnAwake = playOnAwake;
        system.RateOverTime = 60f;
        system.StartLifetime = 1f;
        go.SetActive(true);
        return system;
    }

    private static void Run(Engine engine, float seconds)
    {
        // Rounds to whole frames, since a plain cast could lose one to float error: 0.5 s is 30
        // frames and 0.25 s is 15.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            engine.RunFrame(Frame);
        }
    }

    [Fact]
    public void Emits_at_its_rate_and_particles_die_at_their_lifetime()
    {
        using var engine = new Engine();
        ParticleSystem system = Make();
        Run(engine, 0.5f);
        // 60 a second for half a second is 30, give or take one at the frame boundary.
        Assert.InRange(system.ParticleCount, 29, 31);
        Run(engine, 2f);

        // A steady state: one second of emission is alive at any time.
        Assert.InRange(system.ParticleCount, 58, 61);
        foreach (Particle p in system.Particles)
        {
            Assert.InRange(p.Age, 0f, 1f);
        }
    }

    [Fact]
    public void Stop_lets_particles_live_out_and_stop_and_clear_removes_them()
    {
        using var engine = new Engine();
        ParticleSystem system = Make();
        Run(engine, 0.5f);
        int live = system.ParticleCount;
        system.Stop();
        Assert.False(system.IsPlaying);
        // Playing and alive are separate: a stopped system no longer emits but stays alive until
        // its last particle has died.
        Assert.True(system.IsAlive());
        Run(engine, 0.3f);
        Assert.InRange(system.ParticleCount, 1, live);
        // Together with the 0.3 s before, 1.3 s have passed since the stop, more than the lifetime
        // of even the newest particle.
        Run(engine, 1f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());

        system.Play();
        Run(engine, 0.5f);
        Assert.True(system.ParticleCount > 0);
        system.StopAndClear();
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());
        // Runs on after clearing to show that emission has ended as well; a system that was merely
        // emptied would fill up again.
        Run(engine, 0.5f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Operations_reach_child_systems_unless_told_otherwise()
    {
        using var engine = new Engine();
        ParticleSystem parent = Make("parent", playOnAwake: false);
        ParticleSystem child = Make("child", parent.Transform, playOnAwake: false);
        ParticleSystem grandchild = Make("grandchild", child.Transform, playOnAwake: false);

        parent.Play();
        Assert.True(child.IsPlaying);
        Assert.True(grandchild.IsPlaying);
        Run(engine, 0.2f);

        // Stops the parent alone. The next Stop is therefore called on a system that has already
        // stopped, and must still pass down two levels to the grandchild.
        parent.Stop(withChildren: false);
        Assert.False(parent.IsPlaying);
        Assert.True(child.IsPlaying);

        parent.Stop();
        Assert.False(grandchild.IsPlaying);
        // Emission ran for 0.2 s and particles live for one second, so a plain stop leaves them in
        // place; StopAndClear below empties the whole tree.
        Assert.True(grandchild.ParticleCount > 0);
        Assert.True(parent.IsAlive());
        Assert.True(parent.IsAlive(withChildren: true));

        parent.StopAndClear();
        Assert.Equal(0, child.ParticleCount);
        Assert.Equal(0, grandchild.ParticleCount);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void Play_on_awake_starts_on_activation_and_can_be_turned_off()
    {
        using var engine = new Engine();
        ParticleSystem automatic = Make("auto");
        ParticleSystem manual = Make("manual", playOnAwake: false);
        Assert.True(automatic.IsPlaying);
        Assert.False(manual.IsPlaying);

        // Deactivating the object also stops the system. PlayOnAwake is then cleared while it is
        // inactive, so the second activation finds the flag off and leaves it stopped.
        automatic.GameObject.SetActive(false);
        Assert.False(automatic.IsPlaying);
        automatic.PlayOnAwake = false;
        automatic.GameObject.SetActive(true);
        Assert.False(automatic.IsPlaying);
        Run(engine, 0.2f);
        Assert.Equal(0, automatic.ParticleCount);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_a_one_shot_system_finishes()
    {
        using var engine = new Engine();
        ParticleSystem system = Make(playOnAwake: false);
        system.RateOverTime = 0f;
        system.Duration = 0.5f;
        system.Looping = false;
        system.StartLifetime = 0.3f;
        // The bursts are 0.25 s apart and particles live 0.3 s, so for a short while both bursts
        // are alive together: 12 + 5 = 17.
        system.Bursts = [new ParticleBurst(0f, 12), new ParticleBurst(0.25f, 5)];
        system.Play();
        engine.RunFrame(Frame);
        Assert.Equal(12, system.ParticleCount);
        // One frame plus 15 makes about 0.267 s: past the second burst, and before the first one
        // dies at 0.3 s.
        Run(engine, 0.25f);
        Assert.Equal(17, system.ParticleCount);
        // 34 frames are about 0.567 s, past the duration of 0.5 s, so a system that does not loop
        // has ended its emission.
        Run(engine, 0.3f);
        Assert.False(system.IsEmitting);
        Run(engine, 0.3f);
        Assert.Equal(0, system.ParticleCount);
        // Without a call to Stop, the system leaves the playing state once its time is over and
        // its last particle is gone.
        Assert.False(system.IsPlaying);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts()
    {
        using var engine = new Engine();
        ParticleSystem system = Make(playOnAwake: false);
        system.RateOverTime = 0f;
        system.Duration = 0.5f;
        system.StartLifetime = 10f;
        system.Bursts = [new ParticleBurst(0f, 3)];
        system.Play();
        Run(engine, 1.2f);
        // Cycles start at 0, 0.5 and 1 s, so three bursts of 3 fall within 1.2 s. The lifetime of
        // 10 s keeps all nine alive to be counted.
        Assert.Equal(9, system.ParticleCount);
    }

    [Fact]
    public void The_pool_caps_live_particles_and_reuses_slots_without_allocating()
    {
        using var engine = new Engine();
        ParticleSystem system = Make();
        system.MaxParticles = 20;
        system.Play();
        // 200 a second living 0.2 s would keep 40 alive, twice the cap of 20, so the pool stays
        // full and new particles must wait for slots to free up.
        system.RateOverTime = 200f;
        system.StartLifetime = 0.2f;
        Run(engine, 1f);
        Assert.Equal(20, system.ParticleCount);

        // Runs 120 steps before measuring, so that work done once at the start is not counted as
        // an allocation per frame.
        for (int i = 0; i < 120; i++)
        {
            system.Simulate(Frame);
        }

        FrameAllocations.AssertNone(120, _ => system.Simulate(Frame));
        Assert.Equal(20, system.ParticleCount);
    }

    [Fact]
    public void Gravity_drag_and_over_lifetime_curves_shape_each_particle()
    {
        using var engine = new Engine();
        ParticleSystem system = Make(playOnAwake: false);
        system.Shape = ParticleShape.Point;
        system.StartSpeed = 0f;
        system.GravityModifier = 1f;
        system.StartSize = 2f;
        system.StartLifetime = 10f;
        system.StartColor = new Color(1f, 0.5f, 0.5f);
        system.SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 1f, -1f, -1f), new Keyframe(1f, 0f, -1f, -1f));
        system.ColorOverLifetime = ParticleGradient.FadeOut(Color.White);
        system.Emit(1);
        // Sixty steps make one second, a tenth of the lifetime of 10 s. Emit and Simulate work
        // here without Play having been called.
        for (int i = 0; i < 60; i++)
        {
            system.Simulate(Frame);
        }

        Particle p = system.Particles[0];
        Assert.Equal(-ParticleSystem.Gravity, p.Velocity.Y, 2);
        // Falling for one second covers half of Gravity. The band of ten percent allows for moving
        // in steps rather than along the exact parabola.
        Assert.InRange(p.Position.Y, -ParticleSystem.Gravity * 0.55f, -ParticleSystem.Gravity * 0.45f);
        // The curve is at 0.9 after a tenth of the life, and 0.9 × 2 = 1.8. Below, the gradient
        // multiplies the start colour in the same way: green stays 0.5 and alpha falls to 0.9.
        Assert.Equal(1.8f, system.CurrentSize(p), 3);
        Color color = system.CurrentColor(p);
        Assert.Equal(0.5f, color.G, 3);
        Assert.Equal(0.9f, color.A, 3);
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_emitter_and_local_ones_follow_it()
    {
        using var engine = new Engine();
        ParticleSystem world = Make("world", playOnAwake: false);
        ParticleSystem local = Make("local", playOnAwake: false);
        foreach (ParticleSystem system in new[] { world, local })
        {
            system.StartSpeed = 0f;
            system.StartLifetime = 10f;
            system.Shape = ParticleShape.Point;
        }

        // Only this system's space is set; the other relies on local space being the default.
        world.SimulationSpace = ParticleSimulationSpace.World;
        world.Emit(1);
        local.Emit(1);
        // Both emitters move after emitting and no frame runs in between, so the two results
        // differ just by how WorldPosition treats the stored position.
        world.Transform.Position = new Vector3(10f, 0f, 0f);
        local.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.True(VectorMath.Approximately(Vector3.Zero, world.WorldPosition(world.Particles[0])));
        Assert.True(VectorMath.Approximately(new Vector3(10f, 0f, 0f), local.WorldPosition(local.Particles[0])));
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Box)]
    [InlineData(ParticleShape.Point)]
    public void Shapes_place_and_aim_particles_where_they_say(ParticleShape shape)
    {
        using var engine = new Engine();
        ParticleSystem system = Make(playOnAwake: false);
        // Raises the cap to match the 300 emitted, enough random samples to probe the limits of
        // each shape.
        system.MaxParticles = 300;
        system.Shape = shape;
        system.ShapeRadius = 2f;
        system.ShapeAngle = 20f;
        system.ShapeBoxSize = new Vector3(1f, 2f, 3f);
        system.StartSpeed = 1f;
        system.Emit(300);
        foreach (Particle p in system.Particles)
        {
            // The start speed of 1 gives each particle a velocity that can be normalized.
            Vector3 direction = Vector3.Normalize(p.Velocity);
            switch (shape)
            {
                case ParticleShape.Sphere:
                    Assert.True(p.Position.Length() <= 2f + 1e-4f);
                    // A dot product that is not negative means the particle flies outwards from
                    // the centre; the small tolerance covers float error.
                    Assert.True(Vector3.Dot(direction, p.Position) >= -1e-4f);
                    break;
                case ParticleShape.Cone:
                    // Particles start on a flat disc of radius 2 at z = 0 and fly within 20
                    // degrees of forward, so the angle is measured from the axis and is not the
                    // full opening.
                    Assert.Equal(0f, p.Position.Z, 4);
                    Assert.True(new Vector2(p.Position.X, p.Position.Y).Length() <= 2f + 1e-4f);
                    Assert.True(VectorMath.Angle(direction, Vector3.UnitZ) <= 20f + 0.01f);
                    break;
                case ParticleShape.Box:
                    // The box size is given as full sides, so (1, 2, 3) allows 0.5, 1 and 1.5 each
                    // way from the centre.
                    Assert.True(MathF.Abs(p.Position.X) <= 0.5f && MathF.Abs(p.Position.Y) <= 1f && MathF.Abs(p.Position.Z) <= 1.5f);
                    Assert.True(VectorMath.Approximately(direction, Vector3.UnitZ));
                    break;
                default:
                    Assert.Equal(Vector3.Zero, p.Position);
                    break;
            }
        }
    }

    [Fact]
    public void Systems_register_for_drawing_while_live()
    {
        using var engine = new Engine();
        ParticleSystem system = Make();
        Assert.Contains(system, RenderRegistry.ParticleSystems);
        // Disabling the component is enough to take it off the drawing list; its object stays
        // active.
        system.Enabled = false;
        Assert.DoesNotContain(system, RenderRegistry.ParticleSystems);
    }
}
