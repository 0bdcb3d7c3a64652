using System.Numerics;
using System.Runtime.CompilerServices;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Rendering.Particles;

/// <summary>
/// A particle effect: bursts and continuous emission from a cone around <see cref="Direction"/> (local, +z by
/// default), particles that fall by gravity, slow by drag, grow or shrink and change colour over their lifetime,
/// drawn by the renderer as camera-facing sprites. Simulated in this behaviour's frame work with scaled time, so it
/// stands still at time scale 0; particles live in fixed storage of <see cref="MaxParticles"/>, so simulation
/// allocates nothing per frame. Random draws come from the effect's own seeded generator: what it looks like does
/// not disturb the game's random sequence.
/// </summary>
public sealed partial class ParticleEffect : Behaviour
{
    private static readonly ConditionalWeakTable<World, List<ParticleEffect>> active = new();

    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private int maxParticles = 100;
    private bool emitting, stopped = true;

    // ---- emission ----

    /// <summary>Emission restarts each <see cref="Duration"/> seconds; otherwise it ends after one.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Live particles at most; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = Math.Clamp(value, 0, 100_000);
    }

    /// <summary>Starts emitting when the effect becomes enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; }

    // ---- each particle at emission ----

    public FloatRange StartLifetime { get; set; } = new(1f, 1f);
    public FloatRange StartSpeed { get; set; } = new(1f, 1f);
    public FloatRange StartSize { get; set; } = new(0.1f, 0.1f);

    /// <summary>Emission direction in the effect's local space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitZ;

    /// <summary>Half-angle of the emission cone in degrees (0 a line, 180 every direction).</summary>
    public float SpreadAngle { get; set; } = 15f;

    /// <summary>Particles start anywhere within this radius of the effect's position.</summary>
    public float EmitterRadius { get; set; }

    // ---- over the lifetime ----

    /// <summary>Multiplier of 9.81 units/s² downward; negative rises (warm smoke).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of the speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Size multiplier at birth and at death, interpolated over the lifetime.</summary>
    public float SizeStart { get; set; } = 1f;

    public float SizeEnd { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Fraction of the lifetime over which a particle fades in from transparent (0: born opaque).</summary>
    public float FadeIn { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    /// <summary>Seed of the effect's generator; 0 takes one from the object.</summary>
    public int Seed { get; set; }

    // ---- state ----

    /// <summary>Played and not stopped, and either still emitting or with particles alive.</summary>
    public bool IsPlaying => !stopped && (emitting || count > 0);

    public bool IsEmitting => emitting;

    /// <summary>Emitting or with particles alive (also after <see cref="Stop"/>, until the last one dies).</summary>
    public bool IsRunning => emitting || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, in the simulation space; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>The enabled effects on active objects of a world, for the renderer.</summary>
    public static IReadOnlyList<ParticleEffect> ActiveIn(World world) => active.GetOrCreateValue(world);

    /// <summary>Starts an emission cycle (bursts at its start fire on the next step); an effect that emits goes on unchanged.</summary>
    public void Play()
    {
        stopped = false;
        if (emitting) return;
        emitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
        cycleStarted = true;
    }

    /// <summary>Ends emission; the particles alive live out their lifetime.</summary>
    public void Stop()
    {
        emitting = false;
        stopped = true;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>World matrix that takes particle positions to world space.</summary>
    public Matrix4x4 SimulationToWorld =>
        SimulationSpace == ParticleSimulationSpace.Local && IsAlive ? Owner.WorldMatrix : Matrix4x4.Identity;

    /// <summary>A particle's size and colour at its present age.</summary>
    public void Appearance(in Particle p, out float size, out Color color)
    {
        float t = Math.Clamp(p.NormalizedAge, 0f, 1f);
        size = p.StartSize * (SizeStart + (SizeEnd - SizeStart) * t);
        color = Color.Lerp(StartColor, EndColor, t);
        if (FadeIn > 0f && t < FadeIn) color = color.WithAlpha(color.A * t / FadeIn);
    }

    protected internal override void Awake()
    {
        rng = (uint)(Seed != 0 ? Seed : Owner.Id * 7919 + 1) | 1u;
    }

    protected internal override void OnEnable()
    {
        var list = active.GetOrCreateValue(World);
        if (!list.Contains(this)) list.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        if (active.TryGetValue(World, out var list)) list.Remove(this);
    }
}
