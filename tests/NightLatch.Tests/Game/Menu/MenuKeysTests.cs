/*
 * Drives the menu by keyboard alone and checks which control holds the focus. MenuKeys keeps a
 * current group of controls with one focused entry; opening a panel or the quit dialog changes the
 * group, and closing it hands the focus back. The first key press only reveals the focus frame, so
 * a test spends one key before the focus starts to move.
 */
using NightLatch.Engine.Input;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Menu;

public class MenuKeysTests
{
    private static MenuKeys Keys(MenuRoom room) => room.Menu.SizeBG.GetComponent<MenuKeys>()!;

    /// <summary>
    /// Null when there is no current group or nothing in it is focused.
    /// </summary>
    private static string? Focused(MenuRoom room) => Keys(room).Current?.Focused?.Name;

    [Fact]
    public void TheFirstKeyShowsTheFrameAndTheWalkKeysMoveItAmongTheMenusButtons()
    {
        var room = new MenuRoom();
        var frame = Keys(room).focusFrame!.Owner;
        Assert.False(frame.ActiveSelf);

        room.Host.TapKey(Key.S); // only shows the focus, on "Play"
        Assert.True(frame.ActiveSelf);
        Assert.Equal("Play", Focused(room));
        room.Host.TapKey(Key.Down);
        Assert.Equal("Shop", Focused(room));
        room.Host.TapKey(Key.Right);
        Assert.Equal("Settings", Focused(room));
        // The steps go back over "Shop" and "Play", so the third one wraps. The checks leave open
        // which button it lands on, as long as that button is visible.
        room.Host.TapKey(Key.W);
        room.Host.TapKey(Key.Up);
        room.Host.TapKey(Key.Up); // wraps round past the hidden game page link
        Assert.NotEqual("GamePage", Focused(room));
        Assert.True(Keys(room).Current!.Focused!.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void SpaceOpensAPanelWhoseControlsTakeTheFocusAndBackReturnsToItsButton()
    {
        var room = new MenuRoom();
        // Three presses reach the third button because the first only shows the focus on "Play".
        room.Host.TapKey(Key.Down);
        room.Host.TapKey(Key.Down);
        room.Host.TapKey(Key.Down); // "Settings"
        room.Host.TapKey(Key.Space);
        Assert.True(room.Menu.Settings.isPanel);
        // The extra frame lets the keys take up the opened panel before the focus is read.
        room.Host.Step();
        Assert.Equal("Difficulty", Focused(room));

        // On the dropdown, Right changes the value from 0 to 1 instead of moving the focus.
        room.Host.TapKey(Key.Right);
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.Difficulty));
        room.Host.TapKey(Key.Down); // fog
        room.Host.TapKey(Key.Enter);
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.Fog));

        room.Host.TapKey(Key.Escape);
        Assert.False(room.Menu.Settings.isPanel);
        room.Host.Step();
        Assert.Equal("Settings", Focused(room));
    }

    [Fact]
    public void TheShopIsWorkedWithTheKeysAndItsCloseControlClosesIt()
    {
        var prefs = new NightLatch.Engine.Platform.MemoryPreferenceStore();
        // 10 bats less the price of 2 leaves the 8 checked below.
        prefs.SetInt(PrefKeys.Money, 10);
        var room = new MenuRoom(prefs);
        room.Host.TapKey(Key.Down);
        room.Host.TapKey(Key.Down); // "Shop"
        room.Host.TapKey(Key.Enter);
        Assert.True(room.Menu.PanelShop.isPanel);
        room.Host.Step();
        room.Host.TapKey(Key.Space); // one ghost charge for 2 bats
        Assert.Equal(1, prefs.GetInt(PrefKeys.Ghost));
        Assert.Equal(8, prefs.GetInt(PrefKeys.Money));

        room.Host.TapKey(Key.Left); // wraps round to the close control
        Assert.Equal("Close", Focused(room));
        room.Host.TapKey(Key.Space);
        Assert.False(room.Menu.PanelShop.isPanel);
    }

    [Fact]
    public void TheQuitDialogOffersNoFirstAndYesQuits()
    {
        var room = new MenuRoom();
        // With no panel open, Escape brings up the quit dialog.
        room.Host.TapKey(Key.Escape);
        room.Host.Step();
        room.Host.TapKey(Key.Down); // shows the focus
        Assert.Equal("No", Focused(room));
        room.Host.TapKey(Key.Space);
        Assert.False(room.Menu.SizeBG.panelExit!.ActiveSelf);
        Assert.False(room.World.QuitRequested);

        room.Host.TapKey(Key.Escape);
        room.Host.Step();
        // The frame is already showing from the first round, so this key moves at once from "No"
        // to "Yes".
        room.Host.TapKey(Key.Right);
        Assert.Equal("Yes", Focused(room));
        room.Host.TapKey(Key.Enter);
        Assert.True(room.World.QuitRequested);
    }

    [Fact]
    public void TheKeysRestUnderTheServicesWindow()
    {
        var room = new MenuRoom();
        room.Host.TapKey(Key.Down); // the focus shows on "Play"
        // The window is activated directly, which needs no sign-in or service.
        room.World.FindAll<NightLatch.Game.Online.ServicesScreen>(includeInactive: true).Single().Owner.SetActive(true);
        room.Host.Step();
        // If the keys still worked, Space would press "Play" and the scene would change to the
        // loading one.
        room.Host.TapKey(Key.Space);
        room.Host.Step();
        Assert.False(Keys(room).focusFrame!.Owner.ActiveSelf);
        Assert.Equal(NightLatch.Game.Core.SceneIndex.Menu, room.World.ActiveSceneIndex);
    }
}
