using System.Numerics;

namespace NightLatch.Engine.UI;

/// <summary>
/// A picture on a UI element: its sprite (or plain colour without one) tinted by <see cref="Graphic.Color"/>,
/// stretched, nine-sliced or filled. Catches touches by default.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;
    private float pixelsPerUnitMultiplier = 1f;
    private FillOrigin? fillOrigin;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; unless set, the left edge, the bottom edge or the top (radial) for the method.</summary>
    public FillOrigin FillOrigin
    {
        get => fillOrigin ?? FillMethod switch
        {
            FillMethod.Horizontal => FillOrigin.Left,
            FillMethod.Vertical => FillOrigin.Bottom,
            _ => FillOrigin.Top,
        };
        set => fillOrigin = value;
    }

    /// <summary>Share of a filled image drawn, clamped to 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radial fills turn clockwise on screen unless false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Whether a sliced image draws its middle cell.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>
    /// Divides a sliced sprite's border: 1 draws the border at the sprite's own scale (large rounded corners),
    /// larger values shrink the corners toward sharp ones. At least 0.01.
    /// </summary>
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        set => pixelsPerUnitMultiplier = float.IsNaN(value) ? 1f : Math.Max(0.01f, value);
    }

    /// <summary>The triangles that draw this image, in its element's units relative to the pivot.</summary>
    public void GetGeometry(List<UiVertex> output)
    {
        Rect rect = RectTransform.LocalRect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        UvRect uv = Sprite?.Uv ?? UvRect.Full;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { HasBorder: true } s:
            {
                float unitsPerPixel = 100f / s.PixelsPerUnit / pixelsPerUnitMultiplier;
                Vector4 borderUv = new(s.Border.X / s.Rect.Width, s.Border.Y / s.Rect.Height,
                    s.Border.Z / s.Rect.Width, s.Border.W / s.Rect.Height);
                ImageGeometry.Sliced(rect, uv, s.Border * unitsPerPixel, borderUv, FillCenter, output);
                break;
            }
            case ImageType.Filled:
                ImageGeometry.Filled(rect, uv, FillMethod, FillOrigin, fillAmount, FillClockwise, output);
                break;
            default:
                ImageGeometry.Simple(rect, uv, output);
                break;
        }
    }
}
