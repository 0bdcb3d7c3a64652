namespace NightLatch.Engine.Rendering;

public enum BlendMode { Opaque, Alpha, Additive }

/// <summary>
/// How a surface looks: a colour (alpha below 1 draws it see-through), an optional texture tiled by
/// <see cref="Tiling"/>, and an emission added after lighting. Shared between renderers; changing it changes all.
/// </summary>
public sealed class Material
{
    public Material(Color color, Texture2D? texture = null, string name = "")
    {
        Color = color;
        Texture = texture;
        Name = name;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    public Texture2D? Texture { get; set; }

    /// <summary>Texture repeats per unit of the mesh's texture coordinates.</summary>
    public System.Numerics.Vector2 Tiling { get; set; } = System.Numerics.Vector2.One;

    /// <summary>Light the surface gives off itself, added after lighting (lamps, screens).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn at full colour without lights or fog (sky, glowing signs).</summary>
    public bool Unlit { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    /// <summary>Both faces drawn (leaves, cloth, planes seen from behind).</summary>
    public bool DoubleSided { get; set; }

    public bool IsTransparent => Blend != BlendMode.Opaque || Color.A < 0.999f;
}
