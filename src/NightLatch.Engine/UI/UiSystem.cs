using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

/// <summary>
/// The HUD canvases: layout on the 1920 × 1080 reference scaled with the window height, drawing order and pointer
/// routing. The world hands it every pointer event in the input phase (before physics and behaviours); layout is
/// brought up to date there, after the frame's work and whenever an element's position is read.
/// </summary>
public sealed partial class UiSystem : EngineSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Text3D> worldTexts = new();
    private readonly List<UiDrawItem> drawList = new();
    private readonly List<UiDrawItem> hitList = new();

    internal UiSystem(World world) : base(world) { }

    /// <summary>Pixels per canvas unit for a window height.</summary>
    public static float ScaleFactorFor(int screenHeight) => Math.Max(1, screenHeight) / Canvas.ReferenceHeight;

    /// <summary>Pixels per canvas unit for the current window.</summary>
    public float ScaleFactor => ScaleFactorFor(World.Screen.Height);

    /// <summary>The canvas extent in canvas units for the current window (1080 tall).</summary>
    public Vector2 CanvasSize => new(World.Screen.Width / ScaleFactor, Canvas.ReferenceHeight);

    /// <summary>Screen pixels (y up) to canvas units from the window's lower-left corner.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPx) => screenPx / ScaleFactor;

    /// <summary>Canvas units from the window's lower-left corner to screen pixels (y up).</summary>
    public Vector2 CanvasToScreen(Vector2 units) => units * ScaleFactor;

    /// <summary>The 3D texts to draw: enabled, on active objects.</summary>
    public IReadOnlyList<Text3D> WorldTexts => worldTexts;

    internal void Register(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Unregister(Canvas c) => canvases.Remove(c);
    internal void Register(Text3D t) { if (!worldTexts.Contains(t)) worldTexts.Add(t); }
    internal void Unregister(Text3D t) => worldTexts.Remove(t);

    /// <summary>
    /// Every graphic of the active root canvases in drawing order (canvases by sort order, then creation; within a
    /// canvas depth-first, parent before children). The list is rebuilt on each call and reused.
    /// </summary>
    public IReadOnlyList<UiDrawItem> GetDrawList()
    {
        Collect(drawList);
        return drawList;
    }

    protected internal override void LateUpdate(float dt, float unscaledDt) => Collect(drawList);

    private void Collect(List<UiDrawItem> list)
    {
        list.Clear();
        var roots = rootScratch;
        roots.Clear();
        foreach (var c in canvases)
            if (c.IsAlive && c.IsActiveAndEnabled && c.IsRoot) roots.Add(c);
        roots.Sort(CanvasOrder);
        foreach (var c in roots) Walk(c.Owner, 1f, true, list);
    }

    // Reused every frame so collecting the draw list allocates nothing.
    private readonly List<Canvas> rootScratch = new();

    // A cached delegate: sorting through an IComparer would wrap it in a new delegate on every call.
    private static readonly Comparison<Canvas> CanvasOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Owner.Id.CompareTo(b.Owner.Id);

    private static void Walk(SceneObject o, float alpha, bool blocks, List<UiDrawItem> list)
    {
        if (!o.ActiveSelf || !o.IsAlive) return;
        var rt = o.GetComponent<RectTransform>();
        rt?.SyncSelf();
        foreach (var c in o.Components)
        {
            if (c is UiGroup { Enabled: true, IsDestroyPending: false } g)
            {
                alpha *= Math.Clamp(g.Alpha, 0f, 1f);
                blocks &= g.BlocksRaycasts;
            }
            else if (c is Canvas { Enabled: false }) return;
        }
        if (rt != null)
        {
            Matrix4x4 m = o.WorldMatrix;
            Outline? outline = null;
            foreach (var c in o.Components)
                if (c is Outline { Enabled: true, IsDestroyPending: false } ol) outline = ol;
            foreach (var c in o.Components)
            {
                if (c is not Graphic { Enabled: true, IsDestroyPending: false } gr) continue;
                Color col = gr.Color * gr.CanvasTint;
                if (outline != null) AddOutline(gr, outline, col.A * alpha, m, list);
                list.Add(new UiDrawItem(gr, col.WithAlpha(col.A * alpha), blocks && gr.RaycastTarget, m));
            }
        }
        foreach (var child in o.Children) Walk(child, alpha, blocks, list);
    }

    private static void AddOutline(Graphic gr, Outline outline, float alpha, Matrix4x4 m, List<UiDrawItem> list)
    {
        Color col = outline.EffectColor;
        col = col.WithAlpha(col.A * alpha);
        Vector2 d = outline.EffectDistance;
        for (int i = 0; i < 4; i++)
        {
            var offset = new Vector3(i % 2 == 0 ? d.X : -d.X, i < 2 ? d.Y : -d.Y, 0f);
            list.Add(new UiDrawItem(gr, col, false, Matrix4x4.CreateTranslation(offset) * m));
        }
    }

    /// <summary>The top-most graphic under a screen point (pixels, y up) that catches touches, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var list = hitList;
        Collect(list);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var item = list[i];
            if (item.CatchesTouches && item.Graphic.RectTransform.Contains(screenPoint)) return item.Graphic;
        }
        return null;
    }
}
