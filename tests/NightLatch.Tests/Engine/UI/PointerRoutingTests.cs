/*
 * Checks which element receives a pointer's events from press to release, and which presses are
 * left to the game. Each test builds its own UiFixture, places elements in canvas units from the
 * canvas centre and converts points with Px. Down, Move and Up queue one input and step the host
 * once, so the events have arrived when the call returns. Probe behaviours log what reached them,
 * and the tests compare those logs in order. Later siblings lie above earlier ones, so creation
 * order is part of several set-ups.
 */
using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Tests.Engine.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// The press captures the pointer: each later move becomes a drag on A, even over B or over
    /// nothing. The up goes to A as well and carries the release position, not the last one inside
    /// A.
    /// </summary>
    [Fact]
    public void DragAndReleaseReachThePressedElementAfterThePointerLeftIt()
    {
        var ui = new UiFixture();
        var a = ui.Box("A", new Vector2(-300, 0), new Vector2(200, 200));
        var b = ui.Box("B", new Vector2(300, 0), new Vector2(200, 200));

        ui.Down(ui.Px(-300, 0));
        ui.Move(ui.Px(300, 0)); // over B now
        ui.Move(ui.Px(900, 500)); // off every element
        ui.Up(ui.Px(900, 500));

        Assert.Equal(new[] { "down", "drag", "drag", "up" }, a.Log);
        Assert.Empty(b.Log);
        Assert.Equal(ui.Px(900, 500), a.LastPosition);
    }

    [Fact]
    public void ClickFollowsTheReleaseOnlyWhenReleasedOverThePressedElement()
    {
        var ui = new UiFixture();
        var a = ui.Box("A", new Vector2(-300, 0), new Vector2(200, 200));
        var b = ui.Box("B", new Vector2(300, 0), new Vector2(200, 200));

        ui.Down(ui.Px(-300, 0));
        // A spans x from -400 to -200 and y from -100 to 100, so this point is still inside and
        // the drag does not cost the click.
        ui.Move(ui.Px(-250, 50));
        ui.Up(ui.Px(-250, 50));
        Assert.Equal(new[] { "down", "drag", "up", "click" }, a.Log);

        a.Log.Clear();
        ui.Down(ui.Px(-300, 0));
        // No Move comes between, so no drag is logged; the jump to B arrives with the release
        // itself.
        ui.Up(ui.Px(300, 0)); // released over B
        Assert.Equal(new[] { "down", "up" }, a.Log);
        Assert.Empty(b.Log);
    }

    [Fact]
    public void TwoPointersHoldTwoElementsAtOnce()
    {
        var ui = new UiFixture();
        var stick = ui.Box("Joystick", new Vector2(-600, -300), new Vector2(300, 300));
        var look = ui.Box("Look", new Vector2(400, 0), new Vector2(800, 1000));

        // Both presses are queued before one step, as are the moves below, so a single step has to
        // keep the two ids apart. Probe adds a nonzero id to its entries, hence down1 and down2.
        ui.Host.PointerDown(ui.Px(-600, -300), id: 1);
        ui.Host.PointerDown(ui.Px(400, 0), id: 2);
        ui.Host.Step();
        ui.Host.PointerMove(ui.Px(-550, -300), id: 1);
        ui.Host.PointerMove(ui.Px(450, 20), id: 2);
        ui.Host.Step();
        // Pointer 2 is released while pointer 1 is still held; pointer 1 must go on dragging and
        // end with its own click.
        ui.Up(ui.Px(450, 20), id: 2);
        ui.Move(ui.Px(-500, -300), id: 1);
        ui.Up(ui.Px(-500, -300), id: 1);

        Assert.Equal(new[] { "down1", "drag1", "drag1", "up1", "click1" }, stick.Log);
        Assert.Equal(new[] { "down2", "drag2", "up2", "click2" }, look.Log);
    }

    [Fact]
    public void TheTopMostElementWinsAndBubblesToTheNearestHandler()
    {
        var ui = new UiFixture();
        var under = ui.Box("Under", Vector2.Zero, new Vector2(400, 400));
        var panel = ui.Box("Panel", Vector2.Zero, new Vector2(300, 300));
        // A plain image inside the panel, drawn last: it is hit and the panel's behaviour takes the events.
        UiBuilder.Image(panel.Owner, "Icon", Vector2.Zero, new Vector2(100, 100));

        ui.Down(ui.Px(0, 0));
        ui.Up(ui.Px(0, 0));

        Assert.Equal(new[] { "down", "up", "click" }, panel.Log);
        Assert.Empty(under.Log);
    }

    [Fact]
    public void LaterCanvasesByOrderAreHitFirst()
    {
        var ui = new UiFixture();
        var low = ui.Box("Low", Vector2.Zero, new Vector2(400, 400));
        var front = UiBuilder.Canvas(ui.World, "Front", sortOrder: 5);
        var high = ui.Box("High", Vector2.Zero, new Vector2(400, 400), front.Owner);
        // Front was created second with order 5; raising the first canvas after both boxes exist
        // shows that the current SortOrder decides, not creation order.
        ui.Canvas.SortOrder = 10; // now the first canvas is on top

        ui.Down(ui.Px(0, 0));

        Assert.Equal(new[] { "down" }, low.Log);
        Assert.Empty(high.Log);
    }

    [Fact]
    public void GroupThatDoesNotBlockLetsTouchesThroughAndInactiveElementsAreSkipped()
    {
        var ui = new UiFixture();
        var under = ui.Box("Under", Vector2.Zero, new Vector2(400, 400));
        var over = ui.Box("Over", Vector2.Zero, new Vector2(400, 400));
        var group = UiBuilder.Group(over.Owner, alpha: 0f, blocksRaycasts: false);

        ui.Down(ui.Px(0, 0));
        ui.Up(ui.Px(0, 0));
        Assert.Equal(new[] { "down", "up", "click" }, under.Log);
        Assert.Empty(over.Log);

        group.BlocksRaycasts = true; // the laptop's desktop reveal: now it catches touches
        ui.Down(ui.Px(0, 0));
        // The group's alpha is still 0, so an invisible element catches touches as long as its
        // group blocks raycasts.
        Assert.Equal(new[] { "down" }, over.Log);
        ui.Up(ui.Px(0, 0));

        under.Log.Clear();
        over.Owner.SetActive(false);
        ui.Down(ui.Px(0, 0));
        Assert.Equal(new[] { "down" }, under.Log);
    }

    [Fact]
    public void DisabledBehaviourAndDisabledImageTakeNoEvents()
    {
        var ui = new UiFixture();
        var under = ui.Box("Under", Vector2.Zero, new Vector2(400, 400));
        var over = ui.Box("Over", Vector2.Zero, new Vector2(400, 400));

        over.Enabled = false; // the paused joystick: its image still catches the touch, nothing handles it
        // Under is a sibling of Over, not its parent, so a press stopped by Over's image cannot
        // bubble to it.
        ui.Down(ui.Px(0, 0));
        ui.Up(ui.Px(0, 0));
        Assert.Empty(over.Log);
        Assert.Empty(under.Log);

        over.GetComponent<Image>()!.Enabled = false; // a hidden image catches nothing
        ui.Down(ui.Px(0, 0));
        Assert.Equal(new[] { "down" }, under.Log);
    }

    [Fact]
    public void PressOnNothingIsUnhandledWithItsMovesAndRelease()
    {
        var ui = new UiFixture();
        var box = ui.Box("Box", new Vector2(-600, 0), new Vector2(100, 100));
        var unhandled = new List<PointerPhase>();
        ui.World.Ui.UnhandledPointer += e => unhandled.Add(e.Phase);

        ui.Move(ui.Px(300, 10)); // a hovering mouse is nobody's drag
        ui.Down(ui.Px(300, 0));
        ui.Move(ui.Px(-600, 0)); // crossing onto the box does not hand the pointer over
        ui.Up(ui.Px(-600, 0));

        // Three entries, not four: the first move came before any press and is not reported. The
        // press at (300, 0) missed the box, which covers x from -650 to -550.
        Assert.Equal(new[] { PointerPhase.Down, PointerPhase.Move, PointerPhase.Up }, unhandled);
        Assert.Empty(box.Log);
        var e = new PointerEvent { Phase = PointerPhase.Down, Position = ui.Px(300, 0), PressPosition = ui.Px(300, 0) };
        Assert.False(ui.World.Ui.HandlePointer(e));
        Assert.False(e.Used);
    }

    /// <summary>
    /// An image with no behaviour to handle the event still uses up the press, so the game does not
    /// see it as a press on nothing.
    /// </summary>
    [Fact]
    public void PressOnAnElementWithoutHandlerIsStillTaken()
    {
        var ui = new UiFixture();
        UiBuilder.Image(ui.Root, "PanelBackground", Vector2.Zero, new Vector2(400, 400));
        var e = new PointerEvent { Phase = PointerPhase.Down, Position = ui.Px(0, 0), PressPosition = ui.Px(0, 0) };

        Assert.True(ui.World.Ui.HandlePointer(e));
        Assert.True(e.Used);
    }

    [Fact]
    public void RotatedAndScaledElementIsHitOnItsTurnedRectangle()
    {
        var ui = new UiFixture();
        var bar = ui.Box("Bar", Vector2.Zero, new Vector2(400, 40));
        bar.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        bar.Owner.LocalScale = new Vector3(0.5f, 1, 1); // 200 long, turned upright: ±100 tall, ±20 wide

        // Without the turn (0, 95) would miss and (25, 0) would hit; without the scale the bar
        // would reach ±200 and (0, 105) would hit.
        Assert.NotNull(ui.World.Ui.Raycast(ui.Px(0, 95)));
        Assert.NotNull(ui.World.Ui.Raycast(ui.Px(-18, -95)));
        Assert.Null(ui.World.Ui.Raycast(ui.Px(0, 105)));
        Assert.Null(ui.World.Ui.Raycast(ui.Px(25, 0)));
    }

    private sealed class Thrower : Behaviour
    {
        public int Calls;
        protected internal override void OnPointerDown(PointerEvent e) { Calls++; throw new InvalidOperationException("boom"); }
    }

    [Fact]
    public void FailingHandlerIsReportedAndTheGameGoesOn()
    {
        var ui = new UiFixture();
        ui.World.RethrowExceptions = false;
        var img = UiBuilder.Image(ui.Root, "Bad", Vector2.Zero, new Vector2(100, 100));
        var thrower = img.Owner.AddComponent<Thrower>();
        // Added to the same object after the thrower, so its log shows that one handler's
        // exception does not keep the event from the next.
        var probe = img.Owner.AddComponent<Probe>();

        ui.Down(ui.Px(0, 0));
        ui.Down(ui.Px(0, 0));

        Assert.Equal(2, thrower.Calls);
        Assert.Equal(new[] { "down", "up", "down" }, probe.Log); // the second press ended the first without a click
    }
}
