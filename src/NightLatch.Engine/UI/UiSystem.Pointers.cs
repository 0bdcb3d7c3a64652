using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;

namespace NightLatch.Engine.UI;

public sealed partial class UiSystem
{
    private readonly Dictionary<int, PointerState> pointers = new();

    // What a pointer went down on: the objects that take its release (and press), its drags and its click.
    private sealed class PointerState
    {
        public bool OverUi;
        public SceneObject? Press, Drag, Click;
        public Vector2 PressPosition;
    }

    /// <summary>
    /// Raised in the input phase for each event of a pointer whose press hit no element that catches touches: the
    /// press, its moves and its release. The game's look may take those. Moves of a pointer that is not down (a
    /// hovering mouse) are not raised.
    /// </summary>
    public event Action<PointerEvent>? UnhandledPointer;

    /// <summary>Whether a pointer is down on an element now.</summary>
    public bool IsPointerOverUi(int pointerId) => pointers.TryGetValue(pointerId, out var s) && s.OverUi;

    /// <summary>
    /// Input phase. A press goes to the top-most graphic under it that catches touches; the nearest object from
    /// there up its parents whose behaviours handle a press gets <c>OnPointerDown</c> (and later the release), the
    /// nearest drag handler gets every move as <c>OnDrag</c> wherever the pointer goes, and the nearest click handler
    /// gets <c>OnPointerClick</c> after the release when the release is over an element with that same handler.
    /// Pointers are followed apart by id. Returns false for a pointer pressed on nothing.
    /// </summary>
    protected internal override bool HandlePointer(PointerEvent e)
    {
        bool down = pointers.ContainsKey(e.PointerId);
        bool handled = e.Phase switch
        {
            PointerPhase.Down => Press(e, Raycast(e.Position)?.Owner),
            PointerPhase.Move => Move(e),
            _ => Release(e, releaseOver: null, useRaycast: true),
        };
        if (handled) e.Used = true;
        else if (down || e.Phase == PointerPhase.Down) UnhandledPointer?.Invoke(e);
        return handled;
    }

    /// <summary>
    /// Presses an element as a pointer would at its centre, whatever covers it (a key bound to a HUD control).
    /// Nothing happens for an inactive element or one whose UI group lets touches through. Release with
    /// <see cref="ReleaseElement"/> and the same id; keep the id apart from real pointers' ids.
    /// </summary>
    public bool PressElement(SceneObject element, int pointerId)
    {
        if (!element.IsAlive || !element.ActiveInHierarchy || !UiGroup.BlocksAt(element)) return false;
        var rt = element.GetComponent<RectTransform>();
        Vector2 at = rt?.ScreenRect.Center ?? Vector2.Zero;
        return Press(new PointerEvent { PointerId = pointerId, Phase = PointerPhase.Down, Position = at, PressPosition = at }, element);
    }

    /// <summary>Releases a pointer pressed by <see cref="PressElement"/> over its element, so a click follows.</summary>
    public bool ReleaseElement(int pointerId)
    {
        if (!pointers.TryGetValue(pointerId, out var s)) return false;
        var e = new PointerEvent { PointerId = pointerId, Phase = PointerPhase.Up, Position = s.PressPosition, PressPosition = s.PressPosition };
        return Release(e, s.Click ?? s.Press, useRaycast: false);
    }

    private bool Press(PointerEvent e, SceneObject? hit)
    {
        if (pointers.ContainsKey(e.PointerId))
        {
            // A press without the previous release: the old one ends without a click.
            Release(new PointerEvent { PointerId = e.PointerId, Phase = PointerPhase.Up, Position = e.Position, PressPosition = pointers[e.PointerId].PressPosition },
                releaseOver: null, useRaycast: false);
        }
        var s = new PointerState { OverUi = hit != null, PressPosition = e.Position };
        pointers[e.PointerId] = s;
        if (hit == null) return false;
        s.Click = PointerHandlers.Find(hit, PointerMethod.Click);
        s.Press = PointerHandlers.Find(hit, PointerMethod.Down) ?? s.Click;
        s.Drag = PointerHandlers.Find(hit, PointerMethod.Drag);
        PointerHandlers.Deliver(s.Press, PointerMethod.Down, e);
        return true;
    }

    private bool Move(PointerEvent e)
    {
        if (!pointers.TryGetValue(e.PointerId, out var s) || !s.OverUi) return false;
        PointerHandlers.Deliver(s.Drag, PointerMethod.Drag, e);
        return true;
    }

    private bool Release(PointerEvent e, SceneObject? releaseOver, bool useRaycast)
    {
        if (!pointers.Remove(e.PointerId, out var s) || !s.OverUi) return false;
        PointerHandlers.Deliver(s.Press, PointerMethod.Up, e);
        if (s.Click != null)
        {
            SceneObject? over = useRaycast ? Raycast(e.Position)?.Owner : releaseOver;
            if (over != null && PointerHandlers.Find(over, PointerMethod.Click) == s.Click)
                PointerHandlers.Deliver(s.Click, PointerMethod.Click, e);
        }
        return true;
    }
}
