/*
 * Drives the slider, toggle, dropdown and button through simulated presses and checks their
 * values, events and looks, then covers presses sent straight to an element and the draw list. The
 * widget tests build a control with UiBuilder, add a listener that records what is reported, and
 * act through UiFixture, whose Down, Move and Up each step the host. Listeners are added after the
 * control is built, so its starting value is not recorded. Setting a value from code reports a
 * change too, unless the WithoutNotify form is used.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.UI;

namespace NightLatch.Tests.Engine.UI;

public class WidgetTests
{
    // A 400 × 20 slider at the canvas centre: its handle (32 wide) slides over the middle 368 units.
    private static (UiFixture ui, Slider slider, List<float> changes) SliderFixture(float min = 0, float max = 10)
    {
        var ui = new UiFixture(1280, 720);
        var slider = UiBuilder.Slider(ui.Root, "Sensitivity", Vector2.Zero, new Vector2(400, 20), min, max, min);
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        ui.Host.Step();
        return (ui, slider, changes);
    }

    [Fact]
    public void SliderFollowsThePressAndTheDragAndReportsEachChange()
    {
        var (ui, slider, changes) = SliderFixture();

        // The handle's centre travels from -184 to 184. A press off the handle brings it under the
        // pointer: 0 gives half of 10, and later 92 gives (92 + 184) / 368 = 0.75.
        ui.Down(ui.Px(0, 0)); // the middle
        Assert.Equal(5f, slider.Value, 3);
        ui.Move(ui.Px(92, 30)); // three quarters along, a little above the bar
        Assert.Equal(7.5f, slider.Value, 3);
        ui.Move(ui.Px(900, 0)); // far past the end
        ui.Up(ui.Px(900, 0));

        Assert.Equal(10f, slider.Value);
        // One change for the press and one for each move; the release repeats the last position
        // and adds none.
        Assert.Equal(3, changes.Count);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
        Assert.Equal(new Vector2(1f, 0f), slider.HandleRect!.AnchorMin);
    }

    [Fact]
    public void PressOnTheHandleDoesNotMoveTheValue()
    {
        var (ui, slider, changes) = SliderFixture();
        // Puts the handle's centre at 0, so it covers -16 to 16. Assigning from code also
        // notifies, hence the cleared list.
        slider.Value = 5f;
        changes.Clear();

        ui.Down(ui.Px(10, 0)); // on the handle, right of its centre
        Assert.Equal(5f, slider.Value, 3);
        // The press kept its offset of 10 from the handle's centre, so the distance moved counts,
        // not the pointer's position: 36.8 / 368 of 10 is 1.
        ui.Move(ui.Px(46.8f, 0)); // 36.8 units further: a tenth of the slide
        Assert.Equal(6f, slider.Value, 3);
    }

    [Fact]
    public void SliderClampsRoundsAndIgnoresNaN()
    {
        var (ui, slider, changes) = SliderFixture(0.1f, 2f);
        slider.WholeNumbers = true;
        slider.Value = 1.4f;
        Assert.Equal(1f, slider.Value);
        slider.Value = float.NaN;
        slider.Value = 1f; // no change, no event
        slider.SetValueWithoutNotify(2f);
        // Clamped to the minimum 0.1 first and rounded after, which gives 0. It counts as a change
        // because the silent set above left 2.
        slider.Value = -5f;

        Assert.Equal(0f, slider.Value); // 0.1 rounded to a whole number
        Assert.Equal(new[] { 0f, 1f, 0f }, changes); // turning whole numbers on rounded 0.1 to 0 at once

        slider.Interactable = false;
        // An interactable slider would jump close to its maximum here.
        ui.Down(ui.Px(150, 0));
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void ToggleFlipsOnClickShowsItsCheckmarkAndReportsChanges()
    {
        var ui = new UiFixture();
        var toggle = UiBuilder.Toggle(ui.Root, "Fog", Vector2.Zero, new Vector2(300, 40), "Fog", 24, isOn: false);
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        var mark = toggle.Graphic!;
        Assert.Equal(0f, mark.CanvasTint.A);

        ui.Down(ui.Px(-130, 0)); // on the box
        ui.Up(ui.Px(-130, 0));
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, mark.CanvasTint.A);

        toggle.IsOn = true; // no change, no event
        // The silent set still updates the checkmark; it leaves out just the event.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(0f, mark.CanvasTint.A);
        ui.Down(ui.Px(-130, 0));
        ui.Up(ui.Px(200, 0)); // released off it: no click
        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { true }, changes);
    }

    [Fact]
    public void DropdownOpensItsListAndAClickOnAnEntryChoosesIt()
    {
        var ui = new UiFixture();
        var dropdown = UiBuilder.Dropdown(ui.Root, "Difficulty", Vector2.Zero, new Vector2(300, 50),
            new[] { "Easy", "Normal", "Hard", "Extreme", "Practice" }, 24);
        var changes = new List<int>();
        dropdown.OnValueChanged.AddListener(changes.Add);
        var caption = dropdown.CaptionText!;
        Assert.Equal("Easy", caption.Text);

        ui.Down(ui.Px(0, 0));
        ui.Up(ui.Px(0, 0));
        Assert.True(dropdown.IsExpanded);
        Rect list = RectTransform.Of(dropdown.List!).ScreenRect;
        Assert.Equal(ui.Px(0, -25).Y, list.YMax, 2); // right under the control
        // Five entries of 50 plus 4 units of padding above and below: 258.
        Assert.Equal(5 * 50 + 8, list.Height, 2);

        // The third entry's middle: 4 units of padding, then 50 per entry.
        var hard = ui.Px(0, -25 - 4 - 2.5f * 50);
        ui.Down(hard);
        ui.Up(hard);
        ui.Host.Step();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Hard", caption.Text);
        Assert.Equal(new[] { 2 }, changes);
        Assert.Null(ui.World.FindAny("Dropdown List"));
    }

    [Fact]
    public void DropdownClosesOnAClickElsewhereAndClampsItsValue()
    {
        var ui = new UiFixture();
        // The control's lower edge is at -525, too near the bottom for a list of two 50-unit
        // entries; its upper edge is at -475.
        var dropdown = UiBuilder.Dropdown(ui.Root, "Shooting", new Vector2(0, -500), new Vector2(300, 50),
            new[] { "Pressing", "Release" }, 24);
        var other = ui.Box("Other", new Vector2(600, 0), new Vector2(100, 100));

        ui.Down(ui.Px(0, -500));
        ui.Up(ui.Px(0, -500));
        Assert.True(RectTransform.Of(dropdown.List!).ScreenRect.YMin >= ui.Px(0, -475).Y - 0.01f); // no room below: opens above
        ui.Down(ui.Px(600, 0)); // the blocker takes it, not the element under it
        ui.Up(ui.Px(600, 0));
        Assert.False(dropdown.IsExpanded);
        Assert.Empty(other.Log);

        dropdown.Value = 7;
        Assert.Equal(1, dropdown.Value);
        // The option object is edited directly, so RefreshShownValue has to bring the caption up
        // to date.
        dropdown.Options[1].Text = "Отпускание"; // renamed in place by the language switch
        dropdown.RefreshShownValue();
        Assert.Equal("Отпускание", dropdown.CaptionText!.Text);
    }

    [Fact]
    public void ButtonClicksWhileInteractableAndTintsOnPressAndWhenDisabled()
    {
        var ui = new UiFixture();
        var button = UiBuilder.Button(ui.Root, "Hand", Vector2.Zero, new Vector2(150, 150), "", 20);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var image = (Image)button.TargetGraphic!;

        ui.Down(ui.Px(0, 0));
        ui.Host.RunFor(0.2); // the tint fades in real time
        Assert.Equal(ColorBlock.Default.Pressed.R, image.CanvasTint.R, 2);
        ui.Up(ui.Px(0, 0));
        Assert.Equal(1, clicks);

        // The group sits on the root, above the button, so an ancestor can switch the button off.
        // Click from code is refused then too and returns false.
        var group = UiBuilder.Group(ui.Root, interactable: false);
        ui.Down(ui.Px(0, 0));
        ui.Up(ui.Px(0, 0));
        Assert.False(button.Click());
        ui.Host.RunFor(0.2);
        Assert.Equal(1, clicks);
        Assert.Equal(0.5f, image.CanvasTint.A, 2);

        group.Interactable = true;
        ui.World.Time.TimeScale = 0f; // paused: the tint still returns
        ui.Host.RunFor(0.2);
        Assert.Equal(1f, image.CanvasTint.A, 2);
        Assert.True(button.Click());
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// PressElement and ReleaseElement go by object and pointer id, with no position and no
    /// raycast, so Cover, created later and lying above, cannot take the press. An inactive element
    /// is refused with false.
    /// </summary>
    [Fact]
    public void BoundKeyPressesAnElementEvenWhenSomethingCoversIt()
    {
        var ui = new UiFixture();
        var drop = ui.Box("Drop", Vector2.Zero, new Vector2(100, 100));
        UiBuilder.Image(ui.Root, "Cover", Vector2.Zero, new Vector2(300, 300));

        Assert.True(ui.World.Ui.PressElement(drop.Owner, pointerId: 1001));
        Assert.True(ui.World.Ui.ReleaseElement(1001));
        Assert.Equal(new[] { "down1001", "up1001", "click1001" }, drop.Log);

        drop.Owner.SetActive(false);
        Assert.False(ui.World.Ui.PressElement(drop.Owner, 1001));
    }

    [Fact]
    public void GroupAlphasMultiplyAndDrawingFollowsTheHierarchy()
    {
        var ui = new UiFixture();
        var outer = UiBuilder.Element(ui.Root, "Outer", Vector2.Zero, new Vector2(500, 500));
        UiBuilder.Group(outer.Owner, alpha: 0.5f);
        var back = UiBuilder.Image(outer.Owner, "Back", Vector2.Zero, new Vector2(400, 400), color: new Color(1, 0, 0, 0.8f));
        var inner = UiBuilder.Element(outer.Owner, "Inner", Vector2.Zero, new Vector2(300, 300));
        UiBuilder.Group(inner.Owner, alpha: 0.5f);
        var icon = UiBuilder.Image(inner.Owner, "Icon", Vector2.Zero, new Vector2(100, 100));
        var top = UiBuilder.Image(ui.Root, "Top", Vector2.Zero, new Vector2(10, 10));

        var items = ui.World.Ui.GetDrawList();

        // Drawing goes parent before child and in sibling order; elements that just hold a group
        // give no item.
        Assert.Equal(new Graphic[] { back, icon, top }, items.Select(i => i.Graphic));
        // Back is 0.8 × 0.5; Icon, opaque itself, lies under both groups and gets 0.5 × 0.5.
        Assert.Equal(0.4f, items[0].Color.A, 4);
        Assert.Equal(0.25f, items[1].Color.A, 4);
        Assert.Equal(0.25f, icon.DrawColor.A, 4);
        // The icon's own origin lands on the middle of the 1920 × 1080 window.
        Assert.Equal(new Vector2(960, 540), Vector2.Transform(Vector2.Zero, items[1].LocalToScreen));
    }
}
