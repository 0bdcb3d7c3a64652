using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// The root of a HUD drawn over the 3D view (screen-space overlay). The canvas is laid out in canvas units on a
/// 1920 × 1080 reference that scales with the window height: one unit is <see cref="ScaleFactor"/> pixels, the
/// canvas is always 1080 units tall and (window width / scale) units wide. Canvases draw in <see cref="SortOrder"/>
/// order (then creation order); a higher order draws later, on top, and is hit first. It takes no input itself.
/// A canvas below another UI element is an ordinary element of its parent's canvas.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Height of the reference layout in canvas units.</summary>
    public const float ReferenceHeight = 1080f;

    /// <summary>Width of the reference layout in canvas units.</summary>
    public const float ReferenceWidth = 1920f;

    public int SortOrder { get; set; }

    /// <summary>Pixels per canvas unit: window height / 1080.</summary>
    public float ScaleFactor => UiSystem.ScaleFactorFor(World.Screen.Height);

    /// <summary>The canvas's extent in canvas units.</summary>
    public Vector2 Size => new(World.Screen.Width / ScaleFactor, ReferenceHeight);

    /// <summary>True when no UI element lies above this canvas, so it covers the window.</summary>
    public bool IsRoot => Owner.Parent?.GetComponentInParent<RectTransform>() == null;

    /// <summary>Screen pixels (y up) to canvas units measured from the canvas's lower-left corner.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPx) => screenPx / ScaleFactor;

    /// <summary>Canvas units from the lower-left corner to screen pixels (y up).</summary>
    public Vector2 CanvasToScreen(Vector2 units) => units * ScaleFactor;

    protected internal override void OnEnable() => World.Ui.Register(this);
    protected internal override void OnDisable() => World.Ui.Unregister(this);

    /// <summary>Places a root canvas's object over the window: centred, scaled by <see cref="ScaleFactor"/>.</summary>
    internal void FitToScreen()
    {
        var o = Owner;
        float s = ScaleFactor;
        var center = new Vector3(World.Screen.Width * 0.5f, World.Screen.Height * 0.5f, 0f);
        if (o.Position != center) o.Position = center;
        if (o.Rotation != Quaternion.Identity) o.Rotation = Quaternion.Identity;
        Vector3 parentScale = o.Parent?.LossyScale ?? Vector3.One;
        var scale = new Vector3(s / parentScale.X, s / parentScale.Y, 1f / parentScale.Z);
        if (o.LocalScale != scale) o.LocalScale = scale;
    }
}
