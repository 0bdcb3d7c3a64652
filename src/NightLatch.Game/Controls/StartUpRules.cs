namespace NightLatch.Game.Controls;

/// <summary>
/// The start-up probe's numbers. It samples windows of <see cref="SampleFrames"/> frames; a window passes when one
/// of its frames ran at <see cref="TargetFps"/> or more; each failed window lowers the render size by 3 %, down to
/// <see cref="FloorFraction"/> of the starting size.
/// </summary>
public static class StartUpRules
{
    public const int SampleFrames = 10;
    public const float TargetFps = 29f;
    public const float Step = 0.97f;
    public const float FogFactor = 0.96f;

    /// <summary>Windows this tall or shorter (pixels) keep their full render size.</summary>
    public const int HeightThreshold = 900;

    /// <summary>The render size never drops below this share of the starting size.</summary>
    public const float FloorFraction = 0.5f;

    /// <summary>A window whose best rate is under this share of <see cref="TargetFps"/> goes straight to the floor.</summary>
    public const float HopelessShare = 0.5f;

    /// <summary>Seconds from the probe's end to the start of the cover's fade.</summary>
    public const float CoverHold = 2f;

    /// <summary>The cover's colour moves toward transparent black by this rate × dt each frame.</summary>
    public const float FadeRate = 5f;

    /// <summary>The rate of a frame of <paramref name="frameSeconds"/>; 0 for a frame without duration.</summary>
    public static float Rate(float frameSeconds) => frameSeconds > 0f ? 1f / frameSeconds : 0f;

    /// <summary>A size in float pixels as the screen takes it: each side truncated toward zero.</summary>
    public static (int width, int height) Pixels(float width, float height) => ((int)width, (int)height);
}
