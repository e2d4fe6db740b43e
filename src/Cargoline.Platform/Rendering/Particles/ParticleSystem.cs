using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.Rendering.Particles;

/// <summary>
/// A CPU particle effect: emits over time and in bursts from a shape, moves particles under gravity and
/// drag, and colours and sizes them over their life. Storage is a fixed pool of <see cref="MaxParticles"/>,
/// so a running effect allocates nothing. Play, Stop, StopAndClear and Clear act on the child systems too
/// unless told otherwise.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public const float Gravity = 9.81f;

    // Reused by the operations that walk the children; they never nest.
    private static readonly List<ParticleSystem> Family = [];

    private Particle[] particles = [];
    private int maxParticles = 100;
    private ParticleRandom random;
    private float cycleTime;
    private float emissionDebt;
    private Vector3 lastEmitterPosition;
    private bool hasLastEmitterPosition;

    public ParticleSystem()
    {
        random = new ParticleRandom(InstanceId);
    }

    /// <summary>Seconds of one emission cycle.</summary>
    [SerializeField]
    public float Duration { get; set; } = 5f;

    /// <summary>Starts a new cycle when one ends; otherwise emission stops after <see cref="Duration"/>.</summary>
    [SerializeField]
    public bool Looping { get; set; } = true;

    /// <summary>Starts playing whenever the system becomes active and enabled.</summary>
    [SerializeField]
    public bool PlayOnAwake { get; set; } = true;

    [SerializeField]
    public bool UseUnscaledTime { get; set; }

    [SerializeField]
    public FloatRange StartLifetime { get; set; } = 2f;

    [SerializeField]
    public FloatRange StartSpeed { get; set; } = 2f;

    [SerializeField]
    public FloatRange StartSize { get; set; } = 0.5f;

    [SerializeField]
    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Degrees.</summary>
    [SerializeField]
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    [SerializeField]
    public FloatRange RotationSpeed { get; set; } = 0f;

    /// <summary>Multiples of Earth's gravity pulling down in world space; negative values lift.</summary>
    [SerializeField]
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    [SerializeField]
    public float Drag { get; set; }

    [SerializeField]
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>The pool size; emission beyond it is dropped. Changing it clears the particles.</summary>
    [SerializeField]
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            int size = Math.Max(0, value);
            if (size == maxParticles)
            {
                return;
            }

            maxParticles = size;
            particles = new Particle[size];
            ParticleCount = 0;
        }
    }

    /// <summary>Particles per second while emitting.</summary>
    [SerializeField]
    public float RateOverTime { get; set; } = 10f;

    [SerializeField]
    public IReadOnlyList<ParticleBurst> Bursts { get; set; } = [];

    [SerializeField]
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    [SerializeField]
    public float ShapeRadius { get; set; } = 0.5f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    [SerializeField]
    public float ShapeAngle { get; set; } = 25f;

    [SerializeField]
    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    /// <summary>Multiplies the start colour over the life; null keeps it.</summary>
    [SerializeField]
    public ParticleGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over the life; null keeps it.</summary>
    [SerializeField]
    public AnimationCurve? SizeOverLifetime { get; set; }

    [SerializeField]
    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>Seconds of flight a streak trails behind its particle.</summary>
    [SerializeField]
    public float StreakSeconds { get; set; } = 0.05f;

    /// <summary>Tints every particle; its texture, if any, replaces the soft round default of billboards.</summary>
    [SerializeField]
    public Material? Material { get; set; }

    /// <summary>Between Play and Stop; a finished non-looping system stops playing once its last particle dies.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playing and still inside its emission time.</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    public void Play(bool withChildren = true) => ForFamily(withChildren, static s => s.PlayOwn());

    /// <summary>Stops emitting; live particles carry on until they die.</summary>
    public void Stop(bool withChildren = true) => ForFamily(withChildren, static s => s.StopOwn());

    /// <summary>Stops emitting and removes every live particle.</summary>
    public void StopAndClear(bool withChildren = true) => ForFamily(withChildren, static s =>
    {
        s.StopOwn();
        s.ClearOwn();
    });

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true) => ForFamily(withChildren, static s => s.ClearOwn());

    /// <summary>True while playing or while any particle lives, here or (by default) in a child system.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (IsPlaying || ParticleCount > 0)
        {
            return true;
        }

        if (!withChildren)
        {
            return false;
        }

        Family.Clear();
        GameObject.GetComponentsInChildren(Family, includeInactive: true);
        bool alive = false;
        foreach (ParticleSystem system in Family)
        {
            alive |= system.IsPlaying || system.ParticleCount > 0;
        }

        Family.Clear();
        return alive;
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        Vector3 here = Transform.Position;
        for (int i = 0; i < count; i++)
        {
            Spawn(here, here, 1f);
        }
    }

    /// <summary>The particle's size now.</summary>
    public float CurrentSize(in Particle particle) =>
        SizeOverLifetime is null ? particle.StartSize : particle.StartSize * SizeOverLifetime.Evaluate(particle.NormalizedAge);

    /// <summary>The particle's colour now, with the material tint.</summary>
    public Color CurrentColor(in Particle particle)
    {
        Color color = particle.StartColor;
        if (ColorOverLifetime is not null)
        {
            color *= ColorOverLifetime.Evaluate(particle.NormalizedAge);
        }

        return Material is null ? color : color * Material.Color;
    }

    /// <summary>The particle's position in world space.</summary>
    public Vector3 WorldPosition(in Particle particle) =>
        SimulationSpace == ParticleSimulationSpace.World ? particle.Position : Transform.TransformPoint(particle.Position);

    /// <summary>The particle's velocity in world space.</summary>
    public Vector3 WorldVelocity(in Particle particle) =>
        SimulationSpace == ParticleSimulationSpace.World ? particle.Velocity : Transform.TransformDirection(particle.Velocity);

    /// <summary>The particle's turn in world space: its spin about its own axis, in the simulation space.</summary>
    public Quaternion WorldSpin(in Particle particle)
    {
        Vector3 axis = VectorMath.Normalized(particle.RotationAxis);
        Quaternion spin = Quaternion.CreateFromAxisAngle(axis == Vector3.Zero ? Vector3.UnitY : axis, particle.Rotation * MathUtil.Deg2Rad);
        return SimulationSpace == ParticleSimulationSpace.Local ? Quaternion.Concatenate(spin, Transform.Rotation) : spin;
    }

    /// <summary>Advances the simulation; the engine calls it every frame after the updates.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        Age(deltaTime);
        if (IsEmitting)
        {
            EmitOverTime(deltaTime);
        }

        if (IsPlaying && !IsEmitting && ParticleCount == 0)
        {
            IsPlaying = false;
        }

        lastEmitterPosition = Transform.Position;
        hasLastEmitterPosition = true;
    }

    protected override void Awake()
    {
        if (particles.Length != maxParticles)
        {
            particles = new Particle[maxParticles];
        }
    }

    protected override void OnEnable()
    {
        RenderRegistry.Add(this);
        hasLastEmitterPosition = false;
        if (PlayOnAwake)
        {
            PlayOwn();
        }
    }

    protected override void OnDisable()
    {
        RenderRegistry.Remove(this);
        StopOwn();
        ClearOwn();
    }

    protected internal override void LateUpdate() =>
        Simulate(UseUnscaledTime ? Core.Time.UnscaledDeltaTime : Core.Time.DeltaTime);

    private void ForFamily(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }

        Family.Clear();
        GameObject.GetComponentsInChildren(Family, includeInactive: true);
        try
        {
            foreach (ParticleSystem system in Family)
            {
                action(system);
            }
        }
        finally
        {
            Family.Clear();
        }
    }

    private void PlayOwn()
    {
        if (IsEmitting)
        {
            return;
        }

        IsPlaying = true;
        IsEmitting = true;
        cycleTime = 0f;
        emissionDebt = 0f;
        hasLastEmitterPosition = false;
    }

    private void StopOwn()
    {
        IsPlaying = false;
        IsEmitting = false;
    }

    private void ClearOwn() => ParticleCount = 0;

    private void Age(float dt)
    {
        Vector3 gravity = new(0f, -Gravity * GravityModifier * dt, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }

        float keep = MathF.Max(0f, 1f - (Drag * dt));
        int i = 0;
        while (i < ParticleCount)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle into the hole; order does not matter.
                particles[i] = particles[ParticleCount - 1];
                ParticleCount--;
                continue;
            }

            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            i++;
        }
    }

    private void EmitOverTime(float dt)
    {
        Vector3 here = Transform.Position;
        Vector3 from = hasLastEmitterPosition ? lastEmitterPosition : here;
        float start = cycleTime;
        float end = start + dt;
        float duration = MathF.Max(Duration, 1e-3f);

        emissionDebt += MathF.Max(0f, RateOverTime) * dt;
        int due = (int)emissionDebt;
        emissionDebt -= due;
        for (int i = 0; i < due; i++)
        {
            // Spread the frame's particles along the emitter's path so a fast emitter leaves a trail, not clumps.
            Spawn(from, here, (i + 1f) / due);
        }

        if (end < duration)
        {
            FireBursts(start, end, from, here);
            cycleTime = end;
            return;
        }

        FireBursts(start, duration, from, here);
        if (Looping)
        {
            cycleTime = end - duration;
            if (cycleTime >= duration)
            {
                cycleTime = 0f;
            }

            FireBursts(0f, cycleTime, from, here);
        }
        else
        {
            cycleTime = duration;
            IsEmitting = false;
        }
    }

    // Bursts whose time lies in [from, to), or exactly at 0 when the cycle starts.
    private void FireBursts(float from, float to, Vector3 emitterFrom, Vector3 emitterTo)
    {
        IReadOnlyList<ParticleBurst> bursts = Bursts;
        for (int b = 0; b < bursts.Count; b++)
        {
            ParticleBurst burst = bursts[b];
            if (burst.Time >= from && burst.Time < to)
            {
                for (int i = 0; i < burst.Count; i++)
                {
                    Spawn(emitterFrom, emitterTo, 1f);
                }
            }
        }
    }

    private void Spawn(Vector3 emitterFrom, Vector3 emitterTo, float along)
    {
        if (ParticleCount >= particles.Length)
        {
            return;
        }

        (Vector3 position, Vector3 direction) = SampleShape();
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position) + ((emitterFrom - emitterTo) * (1f - along));
            direction = Transform.TransformDirection(direction);
        }

        ref Particle p = ref particles[ParticleCount++];
        p.Position = position;
        p.Velocity = direction * StartSpeed.Lerp(random.Next());
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, StartLifetime.Lerp(random.Next()));
        p.StartSize = StartSize.Lerp(random.Next());
        p.StartColor = StartColor.Lerp(random.Next());
        p.Rotation = StartRotation.Lerp(random.Next());
        p.RotationSpeed = RotationSpeed.Lerp(random.Next());
        p.RotationAxis = random.OnUnitSphere();
    }

    private (Vector3 Position, Vector3 Direction) SampleShape()
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            {
                Vector3 offset = random.InUnitSphere();
                Vector3 direction = VectorMath.Normalized(offset);
                return (offset * ShapeRadius, direction == Vector3.Zero ? random.OnUnitSphere() : direction);
            }

            case ParticleShape.Cone:
            {
                Vector2 disc = random.InUnitDisc() * ShapeRadius;
                float cosMax = MathF.Cos(Math.Clamp(ShapeAngle, 0f, 90f) * MathUtil.Deg2Rad);
                float cos = random.Range(cosMax, 1f);
                float sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
                float around = random.Next() * MathF.Tau;
                return (new Vector3(disc.X, disc.Y, 0f), new Vector3(sin * MathF.Cos(around), sin * MathF.Sin(around), cos));
            }

            case ParticleShape.Box:
            {
                Vector3 size = ShapeBoxSize;
                var position = new Vector3(random.Range(-0.5f, 0.5f) * size.X, random.Range(-0.5f, 0.5f) * size.Y, random.Range(-0.5f, 0.5f) * size.Z);
                return (position, Vector3.UnitZ);
            }

            default:
                return (Vector3.Zero, random.OnUnitSphere());
        }
    }
}
