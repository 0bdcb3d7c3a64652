/*
 * Buys things in the menu's shop and compares the stored balance and counters with the texts on
 * screen. Shop() seeds the store, builds the room and opens the shop; a test then calls Click on
 * an item. The Ghost item holds the balance box, the floating debit and the short-of-bats notice,
 * and purchases of GhostTime and Speed show up there too. The label tests at the end cover the
 * decimal separator only.
 */
using NightLatch.Engine.Platform;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Menu;

public class ShopTests
{
    /// <summary>
    /// The values go into the store before the room is built, so the first labels already show
    /// them. Language 0 fixes the texts to English.
    /// </summary>
    private static MenuRoom Shop(int money, int ghost = 0)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Money, money);
        prefs.SetInt(PrefKeys.Ghost, ghost);
        prefs.SetInt(PrefKeys.Language, 0);
        var room = new MenuRoom(prefs);
        room.Menu.Shop.Click();
        return room;
    }

    /// <summary>
    /// Index 1 is the notice for too few bats; index 0 is another panel, which stays hidden when
    /// that notice is up.
    /// </summary>
    private static bool ShortNoticeShown(MenuRoom room) => room.Menu.Ghost.panelPush[1]!.ActiveSelf;

    [Fact]
    public void OneBatIsShortForAGhostChargeButBuysAnUpgradeStep()
    {
        var room = Shop(1);
        room.Menu.Ghost.Click();
        Assert.True(ShortNoticeShown(room));
        // A refused purchase leaves the balance alone, so the same bat can still pay for the
        // upgrade below.
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.Money));

        room.Menu.GhostTime.Click();
        Assert.Equal(0, room.Prefs.GetInt(PrefKeys.Money));
        // The stored value counts tenths of a second: the start value 30 plus one step is 31,
        // shown as 3.1.
        Assert.Equal(31, room.Prefs.GetInt(PrefKeys.GhostTime));
        Assert.Equal("Valid for 3.1 seconds", room.Menu.GhostTime.ghostTime!.Text);
        Assert.Equal("0", room.Menu.Ghost.money!.Text);
        Assert.Equal("-1", room.Menu.Ghost.debiting!.GetComponent<NightLatch.Engine.UI.TextElement>()!.Text);
    }

    // The shop's box once showed 0 whatever the balance, and the menu's box kept the balance from before a purchase.
    [Fact]
    public void BothBalanceBoxesShowTheStoredBalanceFromTheStartAndAfterEachPurchase()
    {
        var room = Shop(7);
        var menuBox = room.Menu.SizeBG.money!;
        var shopBox = room.Menu.Ghost.money!;
        Assert.NotSame(menuBox, shopBox);
        Assert.Equal(("7", "7"), (menuBox.Text, shopBox.Text));

        room.Menu.Ghost.Click();
        // The boxes are compared after a frame, so a box that refreshes per frame rather than
        // inside Click has caught up. The balance goes 7 - 2 = 5 for the charge, then 5 - 1 = 4
        // for the speed step.
        room.Host.Step();
        Assert.Equal(("5", "5"), (menuBox.Text, shopBox.Text));
        room.Menu.Speed.Click();
        room.Host.Step();
        Assert.Equal(("4", "4"), (menuBox.Text, shopBox.Text));
    }

    // The game-services corner was drawn over the open shop and took the taps meant for its help and close buttons.
    [Fact]
    public void TheOpenShopsHelpAndCloseButtonsTakeTheirTaps()
    {
        var room = Shop(7);
        room.Host.RunFor(1.5);
        var panel = room.Menu.PanelShop.Owner;
        // Tap goes through the screen, unlike a direct Click call, so something drawn over the
        // button would take it.
        room.Tap(panel.FindChild("HelpButton")!);
        Assert.True(room.Menu.SizeBG.EscapeObjs[3]!.ActiveSelf);
        // Hidden again so that the help cannot get in the way of the tap on Close.
        room.Menu.SizeBG.EscapeObjs[3]!.SetActive(false);

        room.Tap(panel.FindChild("Close")!);
        Assert.False(room.Menu.PanelShop.isPanel);
    }

    [Fact]
    public void AGhostChargeCosts2AndShowsTheCount()
    {
        var room = Shop(5);
        room.Menu.Ghost.Click();
        Assert.Equal(3, room.Prefs.GetInt(PrefKeys.Money));
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.Ghost));
        Assert.Equal("1", room.Menu.Ghost.numberGhost!.Text);
        Assert.True(room.Menu.Ghost.debiting!.ActiveSelf);
    }

    /// <summary>
    /// A charge costs 2. With 10 bats the click passes the funds test and stops at the limit of 99
    /// without a notice; with 1 bat it fails the funds test first and the notice appears. Neither
    /// case changes the balance or the count.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(1, true)]
    public void At99ChargesTheFundsTestStillComesFirst(int money, bool notice)
    {
        var room = Shop(money, ghost: 99);
        Assert.True(room.Clicks(room.Menu.Ghost.Click));
        Assert.Equal(notice, ShortNoticeShown(room));
        Assert.Equal(99, room.Prefs.GetInt(PrefKeys.Ghost));
        Assert.Equal(money, room.Prefs.GetInt(PrefKeys.Money));
    }

    [Fact]
    public void TenSpeedStepsReach2XAndTheEleventhDoesNothing()
    {
        var room = Shop(20);
        // The label before the first purchase is included, so ten steps give eleven labels.
        var labels = new List<string> { room.Menu.Speed.ghostTime!.Text };
        for (int i = 0; i < 10; i++)
        {
            room.Menu.Speed.Click();
            labels.Add(room.Menu.Speed.ghostTime.Text);
        }
        Assert.Equal(["1.0X", "1.1X", "1.2X", "1.3X", "1.4X", "1.5X", "1.6X", "1.7X", "1.8X", "1.9X", "2.0X"], labels);
        // Ten steps at 1 bat each take the balance from 20 to 10.
        Assert.Equal(10, room.Prefs.GetInt(PrefKeys.Money));

        // Hidden by hand, so if the eleventh click charged anything the floating amount would show
        // again.
        room.Menu.Ghost.debiting!.SetActive(false);
        room.Menu.Speed.Click();
        Assert.Equal(10, room.Prefs.GetInt(PrefKeys.Money));
        Assert.Equal("2.0X", room.Menu.Speed.ghostTime.Text);
        Assert.False(room.Menu.Ghost.debiting.ActiveSelf);
        Assert.False(ShortNoticeShown(room));
    }

    [Fact]
    public void WithNoBatsEveryPurchaseRestartsTheNotice()
    {
        var room = Shop(0);
        // The notice is already visible after the first refusal, so only the play count can tell
        // that the later ones restarted it.
        var anim = room.Menu.Ghost.panelPush[1]!.GetComponent<AppearAnimation>()!;
        room.Menu.Ghost.Click();
        room.Menu.GhostTime.Click();
        room.Menu.Speed.Click();
        Assert.Equal(3, anim.Plays);
        Assert.True(ShortNoticeShown(room));
        Assert.False(room.Menu.Ghost.panelPush[0]!.ActiveSelf);
        Assert.Equal(0, room.Prefs.GetInt(PrefKeys.Money));
    }

    [Fact]
    public void EachDebitRestartsTheFloatingAmount()
    {
        var room = Shop(10);
        var anim = room.Menu.Ghost.debiting!.GetComponent<AppearAnimation>()!;
        room.Menu.Ghost.Click();
        room.Host.Step();
        room.Menu.Speed.Click();
        // One play for each of the two debits; seeing the amount on screen would not prove that
        // the second one restarted it.
        Assert.Equal(2, anim.Plays);
    }
}

/// <summary>
/// Shows that the label depends on two settings: the device's number format and the game's
/// language. A stored 31 reads 3,1 only when the format is Russian and the language is not English.
/// With language 0 the point is used whatever the device says, and an English format keeps the
/// point inside the Russian sentence.
/// </summary>
public class UpgradeLabelTests
{
    [Theory]
    [InlineData("ru-RU", 1, "Действует в течение 3,1 секунд")]
    [InlineData("ru-RU", 0, "Valid for 3.1 seconds")]
    [InlineData("en-US", 1, "Действует в течение 3.1 секунд")]
    public void TheGhostTimeLabelUsesTheDevicesSeparatorExceptInEnglish(string numbers, int language, string label)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Language, language);
        prefs.SetInt(PrefKeys.GhostTime, 31);
        Assert.Equal(label, new MenuRoom(prefs, numbers: numbers).Menu.GhostTime.ghostTime!.Text);
    }
}
