/*
 * Runs the real menu through whole player journeys: first start, music switch, panels, quitting,
 * the way into the house and the return from a won run. Each test builds a MenuRoom on a memory
 * store, acts by clicks, taps or keys, and checks scene objects and stored keys. The store carries
 * state between scenes: the loading scene reads its target from the Scene key, and the menu takes
 * over a won time when it loads.
 */
using System.Numerics;
using NightLatch.Engine.Input;
using NightLatch.Engine.Platform;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Menu;

public class MenuTests
{
    [Fact]
    public void FreshInstallWritesStartValuesAndPlaysTheMusicKeptAcrossLoads()
    {
        var room = new MenuRoom();
        // The expected values follow the order of the keys: music and sound on, a ghost time of
        // 3.0 seconds and a speed of 1.0, both in tenths.
        Assert.Equal([1, 1, 30, 10], new[] { PrefKeys.Music, PrefKeys.Sound, PrefKeys.GhostTime, PrefKeys.Speed }.Select(room.Prefs.GetInt));
        Assert.True(room.Menu.MusicSource.IsPlaying);
        // The flag lets the same source play on through the loading scene into the house.
        Assert.True(room.Menu.MusicSource.Owner.KeptAcrossLoads);
        Assert.Equal("0", room.Menu.SizeBG.money!.Text);
    }

    [Fact]
    public void MusicSwitchedOffStaysStoppedUntilTheSwitchStartsIt()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Music, 0);
        var room = new MenuRoom(prefs);
        Assert.False(room.Menu.MusicSource.IsPlaying);
        room.Menu.Music.Click();
        Assert.True(room.Menu.MusicSource.IsPlaying);
        Assert.Equal(1, prefs.GetInt(PrefKeys.Music));
        room.Menu.Music.Click();
        // Switching off after playing pauses the music, while a start with the setting at 0 never
        // begins it.
        Assert.True(room.Menu.MusicSource.IsPaused);
    }

    [Fact]
    public void BackClosesEveryOpenPanelAtOnceAndOnlyThenAsksToQuit()
    {
        var room = new MenuRoom();
        var shop = room.Menu.PanelShop;
        // The resting height is read before opening, because an open panel sits 1000 units lower
        // and closing must bring it back exactly.
        float rest = shop.Owner.LocalPosition.Y;
        room.Menu.Shop.Click();
        Assert.True(shop.isPanel);
        Assert.Equal(rest - 1000f, shop.Owner.LocalPosition.Y, 0.01f);

        room.Host.TapKey(Key.Escape);
        Assert.False(shop.isPanel);
        Assert.Equal(rest, shop.Owner.LocalPosition.Y, 0.01f);
        Assert.False(room.Menu.SizeBG.panelExit!.ActiveSelf);

        // With nothing left to close, the same key opens the quit dialog, which only asks: no quit
        // is requested yet.
        room.Host.TapKey(Key.Escape);
        Assert.True(room.Menu.SizeBG.panelExit!.ActiveSelf);
        Assert.False(room.World.QuitRequested);
    }

    [Fact]
    public void ShopReplacesTheSettingsPanel()
    {
        var room = new MenuRoom();
        room.Menu.Settings.Click();
        room.Menu.Shop.Click();
        Assert.False(room.Menu.Settings.isPanel);
        Assert.True(room.Menu.PanelShop.isPanel);
    }

    [Fact]
    public void OpeningSettingsTwiceMovesItOnceAndAnimatesTwice()
    {
        var room = new MenuRoom();
        var panel = room.Menu.PanelSettings.Owner;
        float rest = panel.LocalPosition.Y;
        // A second click must not add another shift. If it did, the panel would end at rest -
        // 2000, below its proper place.
        room.Menu.Settings.Click();
        room.Menu.Settings.Click();
        Assert.Equal(rest - 1000f, panel.LocalPosition.Y, 0.01f);
        Assert.Equal(2, panel.GetComponent<AppearAnimation>()!.Plays);
    }

    [Theory]
    [InlineData(1440, 1080, 1920f, 1080f)]
    [InlineData(2400, 1080, 2400f, 1350f)]
    public void BackgroundCoversTheCanvasAndFollowsItsSize(int width, int height, float bgWidth, float bgHeight)
    {
        // Starting at 16:9 and resizing afterwards proves that the background follows a running
        // window and isn't sized only at load.
        var room = new MenuRoom(width: 1920, height: 1080);
        var bg = RectTransform.Of(room.Menu.SizeBG.Owner);
        Assert.Equal(new Vector2(1920f, 1080f), bg.SizeDelta);
        room.Host.SetScreenSize(width, height);
        room.Host.Step();
        Assert.Equal(bgWidth, bg.SizeDelta.X, 0.5f);
        Assert.Equal(bgHeight, bg.SizeDelta.Y, 0.5f);
    }

    [Fact]
    public void PlayGoesThroughTheLoadingSquaresIntoTheHouse()
    {
        var room = new MenuRoom();
        room.Tap(room.Menu.Play.Owner);
        Assert.Equal(SceneIndex.Loading, room.World.ActiveSceneIndex);
        // The squares are fetched while the loading scene is active, and the references stay
        // usable after the house has loaded, as their canvas is kept.
        var squares = room.World.FindFirst<Load>()!.squares;
        room.Host.Step();
        Assert.Equal([true, false, false], squares.Select(s => s!.ActiveSelf));

        // Lit one after another, 0.65 s apart, and left lit.
        var litAt = new double?[3];
        // The state is sampled once per frame, so a lighting time can be off by about a frame; the
        // range of 0.63 to 0.67 allows for that around 0.65. The 2.5 seconds also cover the change
        // to the house.
        for (double t = 0; t < 2.5; t += room.Host.FrameTime)
        {
            for (int i = 0; i < 3; i++) if (litAt[i] == null && squares[i]!.ActiveSelf) litAt[i] = t;
            room.Host.Step();
        }
        Assert.All(litAt, t => Assert.NotNull(t));
        Assert.InRange(litAt[1]!.Value - litAt[0]!.Value, 0.63, 0.67);
        Assert.InRange(litAt[2]!.Value - litAt[1]!.Value, 0.63, 0.67);
        Assert.All(squares, s => Assert.True(s!.ActiveSelf));
        // With no Scene key stored, loading ends in the house.
        Assert.False(room.Prefs.HasKey(PrefKeys.Scene));

        Assert.Equal(SceneIndex.House, room.World.ActiveSceneIndex);
        Assert.NotNull(room.Host.Find("HouseMarker"));
        // The loading canvas and the music are still found in the house, so both outlive the scene
        // change.
        Assert.NotNull(room.Host.Find("CanvasLoading"));
        Assert.NotNull(room.Host.Find("AudioMusic"));
    }

    [Fact]
    public void AWonRunReturnsToTheMenuWithItsTimeAsTheBestAndTheOverlayGone()
    {
        var room = new MenuRoom();
        room.Prefs.SetString(PrefKeys.Time, "02:03:456");
        // The Scene key sends the loading scene to the menu instead of the house.
        room.Prefs.SetInt(PrefKeys.Scene, SceneIndex.Menu);
        room.World.LoadScene(SceneIndex.Loading);
        room.Host.RunUntil(() => room.World.ActiveSceneIndex == SceneIndex.Menu, 5);
        // The menu's first frame must run before its caption and the removal of the overlay are
        // checked.
        room.Host.Step();
        Assert.Equal("BEST TIME: 02:03:456", room.Slot(MenuTexts.BestTimeSlot).Text);
        Assert.Null(room.Host.Find("CanvasLoading"));
        Assert.False(room.Prefs.HasKey(PrefKeys.Time));
    }

    [Fact]
    public void ABalanceOutOfRangeStopsTheMenuWithTheReasonAndQuitsOnAKey()
    {
        var prefs = new MemoryPreferenceStore();
        // One above the highest accepted balance.
        prefs.SetInt(PrefKeys.Money, 1_000_001);
        // Every achievement reached: a menu that ran would pay its reward into the broken balance.
        foreach (var a in AchievementRules.All) prefs.SetInt(a.Key, a.Target);
        var room = new MenuRoom(prefs);
        Assert.Contains("1000001", room.Menu.SizeBG.integrityError!.Text);
        Assert.True(room.Menu.SizeBG.integrityError.Owner.ActiveInHierarchy);
        // The missing keys show that the menu stopped before writing start values, paying the
        // reward or choosing a language.
        Assert.False(prefs.HasKey(PrefKeys.GhostTime));
        Assert.False(prefs.HasKey(PrefKeys.Achievement));
        Assert.False(prefs.HasKey(PrefKeys.Language));
        Assert.False(room.Menu.MusicSource.IsPlaying);
        room.Host.TapKey(Key.Enter);
        Assert.True(room.World.QuitRequested);
        // The refused balance stays as it was, neither corrected nor raised by the reward.
        Assert.Equal(1_000_001, prefs.GetInt(PrefKeys.Money));
    }

    [Fact]
    public void TheGamePageLinkShowsOnlyWithAWebAddress()
    {
        Assert.False(new MenuRoom().Host.Get("GamePage").ActiveSelf);

        // Loading is held back because the page and the opener must be registered before the menu
        // decides whether to show the link.
        var room = new MenuRoom(load: false);
        var opened = new List<string>();
        room.World.SetService(new GamePage("https://example.org/night-latch"));
        room.World.SetService<IUrlOpener>(new RecordingOpener(opened));
        room.Enter();
        Assert.True(room.Host.Get("GamePage").ActiveSelf);
        room.Tap(room.Host.Get("GamePage"));
        Assert.Equal(["https://example.org/night-latch"], opened);
        // An address with another scheme counts as not set, just like a missing one.
        Assert.False(new GamePage("file:///etc/passwd").IsSet);
        Assert.False(new GamePage("javascript:alert(1)").IsSet);
    }

    /// <summary>
    /// Notes the address and reports success, so the test opens no browser.
    /// </summary>
    private sealed class RecordingOpener(List<string> opened) : IUrlOpener
    {
        public bool Open(string url) { opened.Add(url); return true; }
    }
}
