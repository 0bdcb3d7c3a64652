using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Tests.Engine.UI;

/// <summary>A headless window of a given size with one root canvas; elements are placed in canvas units.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Host = TestWorlds.Host();
        Host.SetScreenSize(width, height);
        Canvas = UiBuilder.Canvas(World, "Canvas");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Canvas Canvas { get; }
    public SceneObject Root => Canvas.Owner;

    /// <summary>An image at a position (canvas units from the canvas centre) with a probe behaviour that logs its events.</summary>
    public Probe Box(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var img = UiBuilder.Image(parent ?? Root, name, position, size);
        return img.Owner.AddComponent<Probe>();
    }

    /// <summary>Screen pixels of a canvas point given from the canvas centre.</summary>
    public Vector2 Px(float x, float y) => World.Ui.CanvasToScreen(World.Ui.CanvasSize / 2 + new Vector2(x, y));

    public void Down(Vector2 p, int id = 0) { Host.PointerDown(p, id); Host.Step(); }
    public void Move(Vector2 p, int id = 0) { Host.PointerMove(p, id); Host.Step(); }
    public void Up(Vector2 p, int id = 0) { Host.PointerUp(p, id); Host.Step(); }
}

/// <summary>Logs the pointer events it receives as "down", "drag", "up", "click" with the pointer id.</summary>
internal sealed class Probe : Behaviour
{
    public readonly List<string> Log = new();
    public Vector2 LastPosition;

    protected internal override void OnPointerDown(PointerEvent e) => Add("down", e);
    protected internal override void OnDrag(PointerEvent e) => Add("drag", e);
    protected internal override void OnPointerUp(PointerEvent e) => Add("up", e);
    protected internal override void OnPointerClick(PointerEvent e) => Add("click", e);

    private void Add(string what, PointerEvent e)
    {
        Log.Add(e.PointerId == 0 ? what : $"{what}{e.PointerId}");
        LastPosition = e.Position;
    }
}
