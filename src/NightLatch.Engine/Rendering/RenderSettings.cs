namespace NightLatch.Engine.Rendering;

/// <summary>Scene-wide look: fog, ambient light and sky. Reset to these defaults when a scene is activated.</summary>
public sealed class RenderSettings
{
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.05f, 0.05f, 0.06f);

    /// <summary>Exponential-squared fog density per unit.</summary>
    public float FogDensity { get; set; } = 0.08f;

    /// <summary>Light every surface gets without any lamp.</summary>
    public Color Ambient { get; set; } = new(0.08f, 0.08f, 0.1f);

    /// <summary>Sky drawn behind everything; null draws the camera's background colour.</summary>
    public Material? Skybox { get; set; }
}
