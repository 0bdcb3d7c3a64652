using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Rendering;

/// <summary>A scene's initial fog, ambient light and sky, applied to the world when the scene wakes.</summary>
public sealed class EnvironmentSettings : Component
{
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.05f, 0.05f, 0.06f);
    public float FogDensity { get; set; } = 0.08f;
    public Color Ambient { get; set; } = new(0.08f, 0.08f, 0.1f);
    public Material? Skybox { get; set; }

    protected internal override void Awake()
    {
        var r = World.Render;
        r.Fog = Fog;
        r.FogColor = FogColor;
        r.FogDensity = FogDensity;
        r.Ambient = Ambient;
        r.Skybox = Skybox;
    }
}
