using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Rendering.Particles;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Content.Effects;

/// <summary>
/// The house's effects, each added to an object and configured. Directions are the object's local +z unless said
/// otherwise, so the scene aims an effect by turning its object. None plays until <see cref="ParticleEffect.Play"/>
/// (or <see cref="ParticleEffect.PlayOnAwake"/>).
/// </summary>
public static class ParticlePresets
{
    /// <summary>The sink's water jet: a steady narrow spray that arcs down.</summary>
    public static ParticleEffect WaterSpray(SceneObject o) => Add(o, e =>
    {
        e.Looping = true;
        e.EmissionRate = 180f;
        e.MaxParticles = 260;
        e.StartLifetime = new(0.55f, 0.9f);
        e.StartSpeed = new(2.4f, 3.4f);
        e.StartSize = new(0.04f, 0.07f);
        e.SpreadAngle = 10f;
        e.GravityModifier = 1f;
        e.SizeEnd = 2.2f;
        e.StartColor = new Color(0.75f, 0.85f, 1f, 0.75f);
        e.EndColor = new Color(0.85f, 0.92f, 1f, 0f);
    });

    /// <summary>A puff of grey smoke from the muzzle after a shot, drifting up and spreading.</summary>
    public static ParticleEffect Smoke(SceneObject o) => Add(o, e =>
    {
        e.Looping = false;
        e.Duration = 0.3f;
        e.Bursts.Add(new ParticleBurst(0f, 14));
        e.EmissionRate = 25f;
        e.MaxParticles = 40;
        e.StartLifetime = new(1.2f, 2.2f);
        e.StartSpeed = new(0.25f, 0.6f);
        e.StartSize = new(0.05f, 0.1f);
        e.SpreadAngle = 25f;
        e.GravityModifier = -0.015f;
        e.Drag = 1.5f;
        e.SizeEnd = 5f;
        e.FadeIn = 0.08f;
        e.StartColor = new Color(0.62f, 0.62f, 0.6f, 0.38f);
        e.EndColor = new Color(0.5f, 0.5f, 0.5f, 0f);
    });

    /// <summary>A bright, short flash at the muzzle that moves with the gun.</summary>
    public static ParticleEffect MuzzleFlash(SceneObject o) => Add(o, e =>
    {
        OneBurst(e, 12);
        e.StartLifetime = new(0.05f, 0.09f);
        e.StartSpeed = new(1f, 3.5f);
        e.StartSize = new(0.06f, 0.14f);
        e.SpreadAngle = 18f;
        e.SizeEnd = 0.3f;
        e.Blend = BlendMode.Additive;
        e.SimulationSpace = ParticleSimulationSpace.Local;
        e.StartColor = new Color(1f, 0.86f, 0.5f, 1f);
        e.EndColor = new Color(1f, 0.35f, 0.05f, 0f);
    });

    /// <summary>The running generator's exhaust: slow dark smoke rising from the object, upward in its local space.</summary>
    public static ParticleEffect GeneratorSmoke(SceneObject o) => Add(o, e =>
    {
        e.Looping = true;
        e.EmissionRate = 7f;
        e.MaxParticles = 60;
        e.Direction = Vector3.UnitY;
        e.StartLifetime = new(3f, 4.5f);
        e.StartSpeed = new(0.35f, 0.7f);
        e.StartSize = new(0.1f, 0.18f);
        e.SpreadAngle = 14f;
        e.EmitterRadius = 0.03f;
        e.GravityModifier = -0.03f;
        e.Drag = 0.4f;
        e.SizeEnd = 4.5f;
        e.FadeIn = 0.12f;
        e.StartColor = new Color(0.3f, 0.3f, 0.3f, 0.5f);
        e.EndColor = new Color(0.42f, 0.42f, 0.42f, 0f);
    });

    /// <summary>A burst of dark red drops on a hit, falling fast.</summary>
    public static ParticleEffect HitBurst(SceneObject o) => Add(o, e =>
    {
        OneBurst(e, 45);
        e.StartLifetime = new(0.4f, 0.85f);
        e.StartSpeed = new(1.2f, 3.6f);
        e.StartSize = new(0.025f, 0.07f);
        e.SpreadAngle = 65f;
        e.GravityModifier = 1f;
        e.Drag = 0.8f;
        e.SizeEnd = 0.6f;
        e.StartColor = new Color(0.38f, 0.02f, 0.02f, 1f);
        e.EndColor = new Color(0.18f, 0f, 0f, 0f);
    });

    /// <summary>Hot sparks flying off metal, additive, falling.</summary>
    public static ParticleEffect Sparks(SceneObject o) => Add(o, e =>
    {
        OneBurst(e, 28);
        e.StartLifetime = new(0.25f, 0.6f);
        e.StartSpeed = new(2f, 5.5f);
        e.StartSize = new(0.025f, 0.05f);
        e.SpreadAngle = 55f;
        e.GravityModifier = 1.2f;
        e.SizeEnd = 0.5f;
        e.Blend = BlendMode.Additive;
        e.StartColor = new Color(1f, 0.92f, 0.55f, 1f);
        e.EndColor = new Color(1f, 0.3f, 0f, 0f);
    });

    /// <summary>A low cloud of dust kicked up by a heavy door, spreading sideways from the object.</summary>
    public static ParticleEffect Dust(SceneObject o) => Add(o, e =>
    {
        e.Looping = false;
        e.Duration = 0.8f;
        e.Bursts.Add(new ParticleBurst(0f, 10));
        e.EmissionRate = 18f;
        e.MaxParticles = 40;
        e.Direction = Vector3.UnitY;
        e.StartLifetime = new(1.5f, 2.5f);
        e.StartSpeed = new(0.2f, 0.6f);
        e.StartSize = new(0.08f, 0.16f);
        e.SpreadAngle = 80f;
        e.EmitterRadius = 0.3f;
        e.Drag = 1.2f;
        e.SizeEnd = 3f;
        e.FadeIn = 0.15f;
        e.StartColor = new Color(0.55f, 0.5f, 0.42f, 0.3f);
        e.EndColor = new Color(0.5f, 0.46f, 0.4f, 0f);
    });

    /// <summary>A single burst of <paramref name="count"/> at once, then no emission.</summary>
    private static void OneBurst(ParticleEffect e, int count)
    {
        e.Looping = false;
        e.Duration = 0.05f;
        e.EmissionRate = 0f;
        e.Bursts.Add(new ParticleBurst(0f, count));
        e.MaxParticles = count;
    }

    private static ParticleEffect Add(SceneObject o, Action<ParticleEffect> configure)
    {
        var e = o.AddComponent<ParticleEffect>();
        configure(e);
        return e;
    }
}
