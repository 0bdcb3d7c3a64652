/*
 * Checks the menu's geometry by comparing screen rectangles at several window shapes. Each test
 * builds a MenuRoom of a given size, opens or activates what it measures, runs frames so that
 * layout and animation settle, and then reads the rectangles. Screen y grows upwards, so a panel
 * whose lower edge is at or above the window height is out of sight.
 */
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Menu;

/// <summary>The menu on windows of other shapes than 16:9: the canvas keeps its height, so narrow windows lose width.</summary>
public class MenuLayoutTests
{
    /// <summary>
    /// Covers 4:3, square, taller than wide, wider than 16:9 and exactly 16:9.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1024, 768 }, { 900, 900 }, { 800, 1000 }, { 2560, 1080 }, { 1280, 720 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryPanelOpensInsideTheWindowAndRestsOutOfSight(int width, int height)
    {
        var room = new MenuRoom(width: width, height: height);
        var m = room.Menu;
        var services = room.Host.Get("GPS");
        var signIn = room.Host.Get("SignIn").GetComponent<Button>()!;
        (SceneObject panel, Action<bool> open)[] panels =
        [
            (m.PanelSettings.Owner, m.Settings.PanelSettings),
            (m.PanelShop.Owner, m.PanelShop.SetPos),
            (m.PanelAchievement.Owner, m.PanelAchievement.SetPos),
        ];
        // One room serves all three panels in turn, so each must be fully closed again before the
        // next one opens.
        foreach (var (panel, open) in panels)
        {
            // Closed panels wait above the top edge; at 1024 by 768 the lower edge must be at 768
            // or higher.
            Assert.True(RectTransform.Of(panel).ScreenRect.YMin >= height, $"{panel.Name} shows while closed");
            open(true);
            // Half a second lets the appear animation end, so the rectangle is measured at its
            // final scale.
            room.Host.RunFor(0.5);
            Rect r = RectTransform.Of(panel).ScreenRect;
            Assert.True(r.XMin >= 0f && r.XMax <= width && r.YMin >= 0f && r.YMax <= height, $"{panel.Name} open at {r}");
            // The services corner rests under an open panel: not drawn, no control.
            Assert.Equal(0f, services.GetComponent<UiGroup>()!.Alpha);
            Assert.False(signIn.IsInteractable);
            // Closing gets a single frame: the panel must be out of sight and the services corner
            // back without any wait.
            open(false);
            room.Host.Step();
            Assert.True(RectTransform.Of(panel).ScreenRect.YMin >= height, $"{panel.Name} shows after closing");
            Assert.Equal(1f, services.GetComponent<UiGroup>()!.Alpha);
            Assert.True(signIn.IsInteractable);
        }
    }

    [Fact]
    public void APanelOpenedOnANarrowWindowGoesBackBesideTheButtonsWhenTheWindowWidens()
    {
        // A 900 by 900 window is too narrow for the panel's usual place beside the buttons, so it
        // opens elsewhere and has to move when the window widens.
        var room = new MenuRoom(width: 900, height: 900);
        var panel = RectTransform.Of(room.Menu.PanelSettings.Owner);
        room.Menu.Settings.PanelSettings(true);
        room.Host.Step(); // in the middle of its appear animation
        room.Host.SetScreenSize(1920, 1080);
        room.Host.RunFor(0.5);
        // 260 is the panel's place beside the buttons. The scale must also end at 1, as a resize
        // in mid-animation could leave the panel part-grown.
        Assert.Equal(260f, panel.LocalPosition.X, 2);
        Assert.Equal(1f, panel.Owner.LocalScale.X, 4);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheSignedInServicesColumnLeavesTheBigButtonsFree(int width, int height)
    {
        var room = new MenuRoom(width: width, height: height);
        var front = room.Menu.SizeBG.Owner.Parent!.FindChild("Front")!;
        var column = front.FindChild("GPS/BG")!;
        // Activating the column directly shows the signed-in layout without signing in.
        column.SetActive(true);
        room.Host.Step();
        Rect services = RectTransform.Of(column).ScreenRect;
        foreach (var button in new[] { room.Menu.Play.Owner, room.Menu.Shop.Owner, room.Menu.Settings.Owner })
        {
            Rect r = RectTransform.Of(button).ScreenRect;
            // The column's right edge is left out of the overlap test, so a button beyond it at
            // the same height would fail as well.
            Assert.False(r.XMax > services.XMin && r.YMax > services.YMin && r.YMin < services.YMax, $"{button.Name} {r} under {services}");
        }
        Assert.True(services.XMax <= width && services.YMax <= height);
    }

    /// <summary>
    /// One million is the largest balance the menu accepts and adds a seventh digit to the longest
    /// six-digit one.
    /// </summary>
    [Theory]
    [InlineData(999_999)]
    [InlineData(1_000_000)]
    public void ALargeBalanceStaysOnOneLineInsideItsBox(int money)
    {
        var prefs = new NightLatch.Engine.Platform.MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Money, money);
        var room = new MenuRoom(prefs);
        room.Menu.PanelShop.SetPos(true);
        room.Host.Step(2);
        foreach (var text in new[] { room.Menu.SizeBG.money!, room.Menu.Ghost.money! })
        {
            Assert.Equal(money.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Text);
            Assert.True(text.PreferredWidth <= text.RectTransform.Size.X, $"{text.PreferredWidth} wide in {text.RectTransform.Size.X}");
            // One line stays below 1.6 times the font size, while two lines would need more.
            Assert.True(text.PreferredHeight < text.FontSize * 1.6f, "wrapped onto a second line");
            // Only left and right edges are compared with the parent box; the height is covered by
            // the line check above.
            Rect box = RectTransform.Of(text.Owner.Parent!).ScreenRect, own = text.RectTransform.ScreenRect;
            Assert.True(own.XMin >= box.XMin && own.XMax <= box.XMax, $"{own} outside its box {box}");
        }
    }

    /// <summary>
    /// The title may shrink on narrow windows. Scale 1 is demanded only from 16:9 upwards, compared
    /// in whole numbers: 2560 * 9 = 23040 passes 1080 * 16 = 17280, but 1024 * 9 = 9216 stays below
    /// 768 * 16 = 12288.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void TheTitleEndsLeftOfTheMoon(int width, int height)
    {
        var room = new MenuRoom(width: width, height: height);
        var canvas = room.Menu.SizeBG.Owner.Parent!;
        var title = canvas.FindChild("Front/Title")!.GetComponent<TextElement>()!;
        Rect back = RectTransform.Of(room.Menu.SizeBG.Owner).ScreenRect;
        // The moon's position and radius are fractions of the background's width. The background
        // can overhang the window, so its own left edge is the starting point, not 0.
        float moonLeft = back.XMin + (MenuArt.MoonAt.X - MenuArt.MoonRadius) * back.Width;

        // The preferred width is in the text's own units, and the lossy scale turns it into screen
        // units. The box's right edge would not do, as the text may end before it.
        float titleRight = title.RectTransform.ScreenRect.XMin + title.PreferredWidth * title.Owner.LossyScale.X;
        Assert.True(titleRight < moonLeft, $"title ends at {titleRight}, the moon starts at {moonLeft}");
        // Where there is room, the title keeps its size.
        if (width * 9 >= height * 16) Assert.Equal(1f, title.Owner.LocalScale.X);
    }
}
