using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// Text drawn in the world on its object's local x-y plane, facing the object's forward: a viewer on the forward
/// side, looking back along −forward, reads it left to right and upright. Drawn unlit, after the scene's meshes,
/// only from the side it faces; the object's scale applies.
/// </summary>
public sealed class Text3D : Component
{
    private string text = "";
    private TextLayoutResult? cached;
    private (string, float, TextAnchor, TextAlignment, bool, float, ITextMetrics) cachedKey;

    public string Text { get => text; set => text = value ?? ""; }

    public Color Color { get; set; } = Color.White;

    /// <summary>World height of one em of the font (the font size) before the object's scale; tag sizes are in the same unit.</summary>
    public float CharacterSize { get; set; } = 0.1f;

    /// <summary>Which point of the text block sits at the object's position.</summary>
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>How lines of different widths line up.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool RichText { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;

    protected internal override void OnEnable() => World.Ui.Register(this);
    protected internal override void OnDisable() => World.Ui.Unregister(this);

    /// <summary>
    /// The laid-out text in the text plane: x along the reading direction, y up, world units before the object's
    /// scale, the anchor point at (0, 0). <see cref="TextToWorld"/> takes a point of it into the world.
    /// </summary>
    public TextLayoutResult GetLayout()
    {
        float size = MathF.Max(1e-4f, float.IsNaN(CharacterSize) ? 0.1f : CharacterSize);
        var metrics = TextMetrics.Current;
        var key = (text, size, Anchor, Alignment, RichText, LineSpacing, metrics);
        if (cached != null && key == cachedKey) return cached;
        var anchor = Alignment switch
        {
            TextAlignment.Left => TextAnchor.UpperLeft,
            TextAlignment.Right => TextAnchor.UpperRight,
            _ => TextAnchor.UpperCenter,
        };
        var settings = new TextSettings(size, anchor, WordWrap: false, RichText, LineSpacing);
        Vector2 block = TextLayout.Layout(text, settings, default, metrics).Size;
        var rect = new Rect(-Anchor.Horizontal() * block.X, -Anchor.Vertical() * block.Y, block.X, block.Y);
        cached = TextLayout.Layout(text, settings, rect, metrics);
        cachedKey = key;
        return cached;
    }

    /// <summary>A point of the text plane in world space.</summary>
    public Vector3 TextToWorld(Vector2 p) => Owner.TransformPoint(new Vector3(-p.X, p.Y, 0f));

    /// <summary>Whether an eye at a world point sees the side the text faces.</summary>
    public bool FacesViewerAt(Vector3 eye) => Vector3.Dot(eye - Owner.Position, Owner.Forward) > 0f;
}
