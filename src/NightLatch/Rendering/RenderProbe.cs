namespace NightLatch.Rendering;

/// <summary>
/// Switches that take one part of the frame's work away, so the bench can measure what each part costs by the
/// difference. All off in the game.
/// </summary>
internal static class RenderProbe
{
    /// <summary>No light per pixel: ambient and baked lamps only.</summary>
    public static bool NoPixelLights;

    /// <summary>Every surface sampled from a 1 x 1 white texture.</summary>
    public static bool NoTextures;

    /// <summary>Fog on whatever the scene says.</summary>
    public static bool ForceFog;

    /// <summary>Every surface in its flat colour: no lighting, no fog (what is left is rasterizing and sampling).</summary>
    public static bool Flat;

    /// <summary>No HUD.</summary>
    public static bool NoHud;

    public static void Reset() => NoPixelLights = NoTextures = ForceFog = Flat = NoHud = false;
}
