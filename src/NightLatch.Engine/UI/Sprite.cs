using System.Numerics;
using NightLatch.Engine.Rendering;

namespace NightLatch.Engine.UI;

/// <summary>
/// A picture for an <see cref="Image"/>: a texture, or a sub-rectangle of one, with an optional nine-slice border.
/// </summary>
public sealed class Sprite
{
    /// <param name="rect">The sub-rectangle in texture pixels, measured from the texture's lower-left corner (y up); the whole texture when null.</param>
    /// <param name="border">Nine-slice border in texture pixels: x left, y bottom, z right, w top.</param>
    /// <param name="pixelsPerUnit">Texture pixels per canvas unit at an image's pixels-per-unit multiplier of 1.</param>
    public Sprite(Texture2D texture, Rect? rect = null, Vector4 border = default, float pixelsPerUnit = 100f, string name = "")
    {
        Texture = texture;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
        Name = name.Length > 0 ? name : texture.Name;
    }

    public Texture2D Texture { get; }
    public Rect Rect { get; }
    public Vector4 Border { get; }
    public float PixelsPerUnit { get; }
    public string Name { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The sub-rectangle in texture coordinates (u right, v down from the top row, as a GPU samples them).</summary>
    public UvRect Uv => new(
        Rect.XMin / Texture.Width, 1f - Rect.YMin / Texture.Height,
        Rect.XMax / Texture.Width, 1f - Rect.YMax / Texture.Height);

    /// <summary>
    /// The centre of this sprite cut to <paramref name="aspect"/> (width over height), for an image that must cover
    /// a rectangle of that shape without stretching.
    /// </summary>
    public Sprite Cropped(float aspect)
    {
        float own = Rect.Width / Rect.Height;
        if (!(aspect > 0f) || MathF.Abs(own - aspect) < 1e-4f) return this;
        Rect cut = aspect < own
            ? new Rect(Rect.X + (Rect.Width - Rect.Height * aspect) / 2f, Rect.Y, Rect.Height * aspect, Rect.Height)
            : new Rect(Rect.X, Rect.Y + (Rect.Height - Rect.Width / aspect) / 2f, Rect.Width, Rect.Width / aspect);
        return new Sprite(Texture, cut, default, PixelsPerUnit, Name);
    }

    public override string ToString() => $"Sprite '{Name}'";
}
