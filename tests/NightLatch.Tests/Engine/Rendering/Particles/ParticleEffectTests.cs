/*
 * Runs particle effects in a headless host and checks emission, expiry, motion and appearance. The
 * Effect helper configures the component while the scene is being built; a test then calls Play
 * and advances time with Step or RunFor, because particles appear and age only as the host runs.
 * The appearance test needs no time at all and evaluates a particle made by hand.
 */
using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;

namespace NightLatch.Tests.Engine.Rendering.Particles;

public class ParticleEffectTests
{
    /// <summary>
    /// The component is created inside the build callback and handed out through the captured
    /// variable. This relies on Host running that callback before it returns.
    /// </summary>
    private static (HeadlessHost host, ParticleEffect effect) Effect(Action<ParticleEffect> configure)
    {
        ParticleEffect? e = null;
        var host = TestWorlds.Host((0, w =>
        {
            e = w.Create("Effect").AddComponent<ParticleEffect>();
            configure(e);
        }));
        return (host, e!);
    }

    [Fact]
    public void BurstEmitsItsCountAndParticlesExpireAtTheirLifetime()
    {
        var (host, e) = Effect(p =>
        {
            p.Looping = false;
            p.Duration = 0.1f;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 25));
            p.MaxParticles = 100;
            p.StartLifetime = 0.5f;
        });
        e.Play();
        host.Step();
        Assert.Equal(25, e.ParticleCount);
        // Emission ended after 0.1 s, but the particles live for 0.5 s. A non-looping effect
        // counts as playing until the last of them is gone.
        host.RunFor(0.3);
        Assert.False(e.IsEmitting);
        Assert.True(e.IsPlaying);
        Assert.Equal(25, e.ParticleCount);
        // Brings the total past 0.3 + 0.25 = 0.55 s, beyond the lifetime of 0.5 s.
        host.RunFor(0.25);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);

        // Played again, the burst comes again.
        e.Play();
        host.Step();
        Assert.Equal(25, e.ParticleCount);
    }

    [Fact]
    public void ContinuousRateEmitsPerSecondAndStopEndsEmissionButNotTheLiving()
    {
        var (host, e) = Effect(p =>
        {
            p.EmissionRate = 30f;
            p.StartLifetime = 10f;
            p.MaxParticles = 1000;
        });
        e.Play();
        host.RunFor(1.0);
        // 30 per second over one second, give or take one for where the frame boundaries fall.
        Assert.InRange(e.ParticleCount, 29, 31);
        e.Stop();
        // After Stop the effect no longer counts as playing, although its particles live on;
        // IsRunning is what still reports them. This differs from an effect that runs out by
        // itself.
        Assert.False(e.IsPlaying);
        Assert.False(e.IsEmitting);
        int n = e.ParticleCount;
        host.RunFor(0.5);
        // The lifetime of 10 s is far from over, so any change in the count would come from Stop.
        Assert.Equal(n, e.ParticleCount);
        Assert.True(e.IsRunning);
        e.Clear();
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void LoopingBurstsRepeatEachCycleWithinMaxParticles()
    {
        var (host, e) = Effect(p =>
        {
            p.Duration = 0.5f;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 4));
            p.StartLifetime = 10f;
            p.MaxParticles = 10;
        });
        e.Play();
        host.RunFor(1.2); // cycles start at 0, 0.5 and 1.0
        // Three bursts of 4 would make 12, and none expires within 10 s, so the limit of 10 cuts
        // the last burst short.
        Assert.Equal(10, e.ParticleCount);
    }

    [Fact]
    public void GravityPullsWorldParticlesDownAndTheyStayBehindTheirObject()
    {
        var (host, e) = Effect(p =>
        {
            p.Looping = false;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
            p.StartSpeed = 0f;
            p.StartLifetime = 5f;
            p.GravityModifier = 1f;
        });
        e.Play();
        // The particle has to be emitted before the object moves, otherwise it would start at the
        // new place.
        host.Step();
        e.Owner.Position = new Vector3(10, 0, 0);
        host.RunFor(1.0);
        var p0 = e.Particles[0];
        // Particle positions are in the effect's simulation space and need this matrix before they
        // can be compared with world coordinates. An X of 10 would mean the particle had followed
        // its object.
        var world = Vector3.Transform(p0.Position, e.SimulationToWorld);
        Assert.Equal(0f, world.X, 3);
        Assert.InRange(world.Y, -5.5f, -4.3f); // about g t² / 2
    }

    [Fact]
    public void SpreadKeepsEveryParticleInsideItsConeAroundTheObjectsAim()
    {
        var (host, e) = Effect(p =>
        {
            p.Looping = false;
            p.EmissionRate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 200));
            // Room for the whole burst, so that all 200 directions are checked.
            p.MaxParticles = 200;
            p.SpreadAngle = 20f;
            p.StartSpeed = 1f;
            p.Direction = Vector3.UnitY;
        });
        e.Owner.Rotation = Euler.FromEuler(0, 90, 0); // local up stays world up
        e.Play();
        host.Step();
        foreach (var p in e.Particles)
            Assert.InRange(Euler.Angle(p.Velocity, Vector3.UnitY), 0f, 20.01f);
    }

    [Fact]
    public void SizeAndColourFollowTheLifetime()
    {
        var (_, e) = Effect(p =>
        {
            p.SizeStart = 1f;
            p.SizeEnd = 3f;
            p.StartColor = new NightLatch.Engine.Rendering.Color(1, 0, 0, 1);
            p.EndColor = new NightLatch.Engine.Rendering.Color(0, 0, 1, 0);
            p.FadeIn = 0.5f;
        });
        // A quarter of the lifetime has passed. Size is 2 × (1 + (3 - 1) × 0.25) = 3, and red
        // falls from 1 to 0.75. Alpha also falls to 0.75 and is then halved by the fade-in.
        var particle = new Particle { Age = 0.25f, Lifetime = 1f, StartSize = 2f };
        e.Appearance(particle, out float size, out var colour);
        Assert.Equal(3f, size, 4);
        Assert.Equal(0.75f, colour.R, 4);
        Assert.Equal(0.375f, colour.A, 4); // 0.75 × 0.25 / 0.5
    }
}
