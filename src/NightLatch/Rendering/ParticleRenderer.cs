using NightLatch.Engine.Scene;

namespace NightLatch.Rendering;

/// <summary>Draws the world's particle effects as camera-facing billboards inside the 3D pass.</summary>
internal sealed class ParticleRenderer
{
    /// <summary>Called inside BeginMode3D, after opaque meshes.</summary>
    public void Draw(World world, Raylib_cs.Camera3D camera) { }

    public void Unload() { }
}
