namespace NightLatch.Engine.Rendering.Particles;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>In the effect's own space: they move along with its object (a muzzle flash on a moving gun).</summary>
    Local,

    /// <summary>In world space: emitted particles stay behind when the object moves (smoke, spray).</summary>
    World,
}
