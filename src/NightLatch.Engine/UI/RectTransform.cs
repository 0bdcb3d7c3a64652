using System.Numerics;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// The rectangle of a UI element, laid out inside its parent's rectangle. Canvas units throughout, except where a
/// member says pixels. The element's scene object carries the placement: its local position is the pivot's offset
/// from the parent's pivot (what the game moves, e.g. a panel by 1000 units), its local scale and its rotation about
/// z apply around the pivot, and its world position is the pivot in screen pixels (y up), because a root canvas
/// sits at the window's centre scaled by the canvas scale.
/// <para>
/// <see cref="AnchoredPosition"/> is kept when the parent's size, the anchors or the pivot change (a window resize
/// moves an element anchored to the right edge with that edge), and when the element is reparented without keeping
/// its world placement (<c>SetParent(parent, keepWorld: false)</c>).
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);

    // The parent-dependent part of the local position, last written into it.
    private Vector2 appliedAnchorOffset;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle (0 to 1 on each axis).</summary>
    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }

    /// <summary>The point of this rectangle (fractions of its size) that sits at the position and that scale and rotation turn about.</summary>
    public Vector2 Pivot { get => pivot; set => pivot = value; }

    /// <summary>The size minus the anchors' span of the parent: with equal anchors, the size itself.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => sizeDelta = value; }

    /// <summary>The pivot's offset from the anchors' reference point (the anchors' span interpolated by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            var p = Owner.LocalPosition;
            return new Vector2(p.X, p.Y) - appliedAnchorOffset;
        }
        set
        {
            Sync();
            var p = Owner.LocalPosition;
            Owner.LocalPosition = new Vector3(value + appliedAnchorOffset, p.Z);
        }
    }

    /// <summary>The pivot's offset from the parent's pivot, in the parent's units (the scene object's local position).</summary>
    public Vector3 LocalPosition
    {
        get { Sync(); return Owner.LocalPosition; }
        set { Sync(); Owner.LocalPosition = value; }
    }

    public Vector3 LocalScale { get => Owner.LocalScale; set => Owner.LocalScale = value; }
    public Quaternion LocalRotation { get => Owner.LocalRotation; set => Owner.LocalRotation = value; }

    /// <summary>The pivot in screen pixels, y up.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            Sync();
            var p = Owner.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            Sync();
            Owner.Position = new Vector3(value, Owner.Position.Z);
        }
    }

    /// <summary>Width and height in this element's own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (RootCanvasHere is { } canvas) return canvas.Size;
            var parent = ParentRect;
            Vector2 parentSize = parent?.Size ?? Vector2.Zero;
            return parentSize * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>Makes <see cref="Size"/> the given size by changing <see cref="SizeDelta"/>.</summary>
    public void SetSize(Vector2 size)
    {
        Vector2 parentSize = ParentRect?.Size ?? Vector2.Zero;
        sizeDelta = size - parentSize * (anchorMax - anchorMin);
    }

    /// <summary>Fills the parent, less <paramref name="inset"/> units on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-2f * inset);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle in own units relative to the pivot (its lower-left corner is −pivot × size).</summary>
    public Rect LocalRect
    {
        get
        {
            Vector2 s = Size;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The screen-pixel bounds of the rectangle (after scale and rotation).</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            Vector2 min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            Vector2 max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Corners in screen pixels: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        Sync();
        Rect r = LocalRect;
        corners[0] = LocalToScreen(new Vector2(r.XMin, r.YMin));
        corners[1] = LocalToScreen(new Vector2(r.XMin, r.YMax));
        corners[2] = LocalToScreen(new Vector2(r.XMax, r.YMax));
        corners[3] = LocalToScreen(new Vector2(r.XMax, r.YMin));
    }

    /// <summary>Whether a screen point (pixels, y up) lies on the rectangle, edges included.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        Sync();
        return LocalRect.Contains(ScreenToLocal(screenPoint));
    }

    /// <summary>A screen point (pixels, y up) in own units relative to the pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        Sync();
        Vector3 l = Owner.InverseTransformPoint(new Vector3(screenPoint, Owner.Position.Z));
        return new Vector2(l.X, l.Y);
    }

    /// <summary>A point in own units relative to the pivot, in screen pixels (y up).</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        Vector3 w = Owner.TransformPoint(new Vector3(local, 0f));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The canvas this element is drawn on (the outermost one above it), or null.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (var o = Owner; o != null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    internal RectTransform? ParentRect => Owner.Parent?.GetComponent<RectTransform>();

    private Canvas? RootCanvasHere => Owner.GetComponent<Canvas>() is { IsRoot: true } c ? c : null;

    /// <summary>Brings the local position up to date with the parent's rectangle, ancestors first.</summary>
    internal void Sync()
    {
        ParentRect?.Sync();
        SyncSelf();
    }

    /// <summary>Like <see cref="Sync"/> for a caller that has synced the ancestors already (a top-down walk).</summary>
    internal void SyncSelf()
    {
        if (RootCanvasHere is { } canvas)
        {
            canvas.FitToScreen();
            appliedAnchorOffset = Vector2.Zero;
            return;
        }
        Vector2 offset = AnchorOffset();
        if (offset == appliedAnchorOffset) return;
        Owner.LocalPosition += new Vector3(offset - appliedAnchorOffset, 0f);
        appliedAnchorOffset = offset;
    }

    // The anchors' reference point relative to the parent's pivot, in the parent's units.
    private Vector2 AnchorOffset()
    {
        var parent = ParentRect;
        if (parent == null) return Vector2.Zero;
        Vector2 reference = anchorMin + (anchorMax - anchorMin) * pivot;
        return parent.Size * (reference - parent.pivot);
    }

    /// <summary>The element's rectangle of a scene object, added when missing.</summary>
    public static RectTransform Of(SceneObject o) => o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();
}
