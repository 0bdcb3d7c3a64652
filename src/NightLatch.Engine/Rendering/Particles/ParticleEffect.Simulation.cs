/*
 * Advances the effect step by step: Update passes the frame time to Simulate, where Step ages,
 * moves and removes particles before RunEmission cuts the time into spans of the emission cycle.
 * EmitSpan turns a span into bursts and a share of the rate, and Emit writes new particles behind
 * the live ones in the shared array. Play resets the cycle fields; Awake seeds the generator,
 * whose state must not be 0, as xorshift would stay there.
 */
using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Rendering.Particles;

public sealed partial class ParticleEffect
{
    private const float GravityAcceleration = 9.81f;

    private float cycleTime, rateCarry;
    private bool cycleStarted;
    private uint rng = 1;

    /// <summary>Emits <paramref name="n"/> particles now (within <see cref="MaxParticles"/>).</summary>
    public void Emit(int n)
    {
        if (n <= 0 || !IsAlive) return;
        EnsureCapacity();
        Vector3 origin;
        Quaternion toWorld;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            origin = Owner.Position;
            toWorld = Owner.Rotation;
        }
        else
        {
            origin = Vector3.Zero;
            toWorld = Quaternion.Identity;
        }
        Vector3 axis = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitZ;
        Quaternion cone = toWorld * FromToZ(axis);
        float cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * Euler.Deg2Rad);
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            ref Particle p = ref particles[count++];
            // A uniform cosine spreads directions evenly over the cone's cap; a uniform angle
            // would crowd them around the axis. At 180 degrees cosSpread is -1, so cosT ranges
            // over the whole sphere.
            float cosT = 1f - Next() * (1f - cosSpread);
            float sinT = MathF.Sqrt(MathF.Max(0f, 1f - cosT * cosT));
            float phi = Next() * MathF.Tau;
            Vector3 local = new(sinT * MathF.Cos(phi), sinT * MathF.Sin(phi), cosT);
            Vector3 dir = Vector3.Transform(local, cone);
            p.Position = origin + (EmitterRadius > 0f ? RandomInSphere() * EmitterRadius : Vector3.Zero);
            p.Velocity = dir * StartSpeed.Lerp(Next());
            p.Age = 0f;
            p.Lifetime = MathF.Max(1e-3f, StartLifetime.Lerp(Next()));
            p.StartSize = StartSize.Lerp(Next());
            p.Variation = Next();
        }
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    /// <summary>One step of <paramref name="dt"/> seconds: age, move and remove particles, then emit.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (count > 0) Step(dt);
        if (emitting) RunEmission(dt);
    }

    private void Step(float dt)
    {
        Vector3 g = new(0f, -GravityAcceleration * GravityModifier, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local && g != Vector3.Zero)
            g = Owner.InverseTransformDirection(g);
        float keep = MathF.Max(0f, 1f - Drag * dt);
        // Runs backwards because removal copies the last live particle into the gap: that one has
        // already been stepped, so it is neither skipped nor aged twice.
        for (int i = count - 1; i >= 0; i--)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + g * dt) * keep;
            p.Position += p.Velocity * dt;
        }
    }

    private void RunEmission(float dt)
    {
        // The floor keeps the loop below finite when Duration is 0 or negative.
        float duration = MathF.Max(Duration, 1e-4f);
        float from = cycleTime;
        float to = cycleTime + dt;
        // With Duration 1, cycleTime 0.9 and dt 0.3, this emits for 0.9 to 1, wraps, and leaves 0
        // to 0.2 for the call after the loop.
        while (to >= duration)
        {
            EmitSpan(from, duration, duration - from);
            if (!Looping)
            {
                emitting = false;
                return;
            }
            to -= duration;
            from = 0f;
            cycleStarted = true;
        }
        EmitSpan(from, to, to - from);
        cycleTime = to;
    }

    /// <summary>Fires the bursts due in [from, to) of the cycle (at a cycle's start, 0 included) and the rate's share.</summary>
    private void EmitSpan(float from, float to, float seconds)
    {
        foreach (var b in Bursts)
        {
            bool due = b.Time >= from && b.Time < to;
            // Bursts at or before 0 go by the flag, so they fire once per cycle, in its first
            // span.
            if (b.Time <= 0f) due = cycleStarted;
            if (due) Emit(b.Count);
        }
        cycleStarted = false;
        // The fraction carries over: rate 10 at steps of 0.25 s gives 2.5, so 2 now, then 3.0 and
        // 3 next time.
        rateCarry += MathF.Max(0f, EmissionRate) * seconds;
        int n = (int)rateCarry;
        rateCarry -= n;
        Emit(n);
    }

    /// <summary>
    /// A changed MaxParticles takes effect here, at the next emission; shrinking drops the
    /// particles past the new end.
    /// </summary>
    private void EnsureCapacity()
    {
        if (particles.Length == maxParticles) return;
        var resized = new Particle[maxParticles];
        count = Math.Min(count, maxParticles);
        Array.Copy(particles, resized, count);
        particles = resized;
    }

    /// <summary>A rotation that turns +z onto <paramref name="dir"/>.</summary>
    private static Quaternion FromToZ(Vector3 dir)
    {
        float d = Vector3.Dot(Vector3.UnitZ, dir);
        // Near either end of z the cross product vanishes and could not be normalized; for the
        // half turn, any axis perpendicular to z will do.
        if (d > 0.99999f) return Quaternion.Identity;
        if (d < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        Vector3 axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }

    private Vector3 RandomInSphere()
    {
        while (true)
        {
            var v = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    /// <summary>xorshift32 in [0, 1).</summary>
    private float Next()
    {
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        // Keeps the top 24 bits, which a float holds exactly, so the largest result is
        // 16777215/16777216 and not 1.
        return (rng >> 8) * (1f / 16777216f);
    }
}
