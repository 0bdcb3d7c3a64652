using NightLatch.Engine.Scene;

namespace NightLatch.Engine.Rendering;

public enum LightType { Point, Spot, Directional }

/// <summary>A light at its object's position; a spot shines along the object's forward (+z).</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance in units at which the light has faded out.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot, degrees.</summary>
    public float SpotAngle { get; set; } = 60f;

    /// <summary>
    /// Static meshes carry this light in their vertices (<see cref="LightBaker"/>), so it lights only moving meshes
    /// per pixel. Its colour and intensity still change the baked light at once; moving it does not.
    /// </summary>
    public bool Baked { get; set; }
}
