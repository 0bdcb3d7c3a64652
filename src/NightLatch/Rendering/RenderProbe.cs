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

    /// <summary>Each phase of a frame timed on its own, the GPU waited for at its end (which itself costs a little).</summary>
    public static bool TimePhases;

    /// <summary>The phases <see cref="PhaseMs"/> holds, in frame order.</summary>
    public static readonly string[] PhaseNames = ["update", "scene", "effects", "upscale", "hud", "present"];

    /// <summary>Milliseconds of each phase of the last frame while <see cref="TimePhases"/> is on.</summary>
    public static readonly double[] PhaseMs = new double[PhaseNames.Length];

    public const int Update = 0, Scene = 1, Effects = 2, Upscale = 3, Hud = 4, Present = 5;

    private static long phaseStart;

    public static void StartFrame()
    {
        if (!TimePhases) return;
        Array.Clear(PhaseMs);
        phaseStart = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    /// <summary>Ends <paramref name="phase"/>: waits for the GPU and adds the time since the last mark to it.</summary>
    public static void Mark(int phase)
    {
        if (!TimePhases) return;
        GlFinish.Now();
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        PhaseMs[phase] += (now - phaseStart) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        phaseStart = now;
    }

    public static void Reset()
    {
        NoPixelLights = NoTextures = ForceFog = Flat = NoHud = TimePhases = false;
    }
}
