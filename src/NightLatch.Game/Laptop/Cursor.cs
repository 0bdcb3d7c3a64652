using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Laptop;

/// <summary>On elements over the desktop (the windows): presses, drags and releases still move the laptop's cursor.</summary>
public sealed class Cursor : Behaviour
{
    public NotebookController? notebook;

    protected override void OnPointerDown(PointerEvent e) => notebook?.Pressed(e.Position);
    protected override void OnDrag(PointerEvent e) => notebook?.Dragged(e.Position);
    protected override void OnPointerUp(PointerEvent e) => notebook?.Released();
}
