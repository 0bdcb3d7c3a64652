namespace NightLatch.Engine.Scene;

/// <summary>
/// The window size in pixels and the internal render size. "Setting the resolution" sets the render size as a
/// fraction of the window; the window itself is never resized by the game, and the fraction survives a resize.
/// </summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1920;
    public int Height { get; private set; } = 1080;

    public const float MinRenderScale = 0.1f;

    /// <summary>Render size over window size, <see cref="MinRenderScale"/> to 1.</summary>
    public float RenderScale { get; private set; } = 1f;

    public int RenderWidth => Math.Max(1, (int)MathF.Round(Width * RenderScale));
    public int RenderHeight => Math.Max(1, (int)MathF.Round(Height * RenderScale));

    public bool Fullscreen { get; set; }

    /// <summary>Frames per second the host aims for; 0 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the OS cursor is shown (false while the view is being looked around with the mouse).</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>
    /// While the cursor is visible, the game draws a pointer of its own: the host hides the OS
    /// cursor over the window without holding it.
    /// </summary>
    public bool CursorDrawnByGame { get; set; }

    public float Aspect => Height <= 0 ? 1f : (float)Width / Height;

    /// <summary>Draws the 3D scene at this size (kept in proportion to the window when it is resized).</summary>
    public void SetResolution(int width, int height)
    {
        SetRenderScale(Math.Min((float)width / Width, (float)height / Height));
    }

    /// <summary>Draws the 3D scene at <paramref name="scale"/> of the window's size on each side (clamped to its range).</summary>
    public void SetRenderScale(float scale) =>
        RenderScale = float.IsFinite(scale) ? Math.Clamp(scale, MinRenderScale, 1f) : 1f;

    /// <summary>The host reports the window size in pixels.</summary>
    public void SetWindowSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
