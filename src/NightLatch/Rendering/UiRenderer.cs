using NightLatch.Engine.Scene;

namespace NightLatch.Rendering;

/// <summary>Draws the world's HUD canvases over the 3D view, and the world's 3D texts inside the 3D pass.</summary>
internal sealed class UiRenderer
{
    public UiRenderer(Raylib_cs.Font font) => Font = font;

    public Raylib_cs.Font Font { get; }

    /// <summary>Called inside BeginMode3D, after the scene's meshes.</summary>
    public void DrawWorldText(World world, Raylib_cs.Camera3D camera) { }

    /// <summary>Called after the 3D pass, in window pixels.</summary>
    public void Draw(World world, int windowWidth, int windowHeight) { }
}
