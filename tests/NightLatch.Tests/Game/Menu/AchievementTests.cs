/*
 * Checks how the achievement panel turns stored counters into bars and overlays, and how it pays
 * one reward of 100 when all eight targets are met. Room seeds a memory store and loads a whole
 * menu on it, so the counters must be in the store before the menu is built. The tests then read
 * the panel's children by position: 0 to 7 are the achievements and 8 is the reward line.
 */
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Menu;

public class AchievementTests
{
    private static MenuRoom Room(params (string key, int value)[] counters)
    {
        // The flags are static and outlive a room, so a true left by one test would otherwise
        // reach the next.
        Array.Clear(PanelAchievement.mass);
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Language, 0);
        foreach (var (key, value) in counters) prefs.SetInt(key, value);
        return new MenuRoom(prefs);
    }

    /// <summary>
    /// The helpers rely on child order inside a row: 0 is the slider, 1 the overlay, 2 the title
    /// and 3 the description. Reordering a row breaks them.
    /// </summary>
    private static SceneObject Row(MenuRoom room, int i) => room.Menu.PanelAchievement.content!.Owner.GetChild(i);
    private static float Overlay(MenuRoom room, int i) => Row(room, i).GetChild(1).GetComponent<UiGroup>()!.Alpha;
    private static Slider Bar(MenuRoom room, int i) => Row(room, i).GetChild(0).GetComponent<Slider>()!;
    private static bool FillShown(MenuRoom room, int i) => Row(room, i).GetChild(0).GetChild(1).ActiveSelf;
    private static string Reward(MenuRoom room) => Row(room, 8).GetComponentInChildren<TextElement>()!.Text;

    private static readonly (string, int)[] AllReached =
    [
        (PrefKeys.Wins, 3), (PrefKeys.HardMode, 1), (PrefKeys.Deaths, 10), (PrefKeys.Kills, 5), (PrefKeys.Auditions, 15),
        (PrefKeys.TotalMinutes, 60), (PrefKeys.Fix, 12), (PrefKeys.Hacks, 7),
    ];

    [Fact]
    public void AFreshInstallShowsEmptyRowsAndTheRewardStillToEarn()
    {
        var room = Room();
        for (int i = 0; i < 8; i++)
        {
            Assert.False(FillShown(room, i));
            Assert.Equal(0f, Overlay(room, i));
        }
        Assert.Equal("◖ WINNER ◗\n_ _ _ _ _ _ _ _ _ _ _", Row(room, 0).GetChild(2).GetComponent<TextElement>()!.Text);
        Assert.Equal("Complete all the achievements and get 100 bats", Reward(room));
        Assert.All(PanelAchievement.mass, Assert.False);
    }

    [Fact]
    public void BarsCountTowardTheTargetAndOverlaysMarkItReached()
    {
        var room = Room((PrefKeys.HardMode, 1), (PrefKeys.Wins, 2), (PrefKeys.Deaths, 25));
        Assert.Equal(0.9f, Overlay(room, 1));
        Assert.True(PanelAchievement.mass[1]);

        // Two wins of three fill the bar to 0.667, and below the target the overlay stays at 0 and
        // the flag stays false.
        Assert.Equal(2f / 3f, Bar(room, 0).NormalizedValue, 0.001f);
        Assert.Equal(0f, Overlay(room, 0));
        Assert.False(PanelAchievement.mass[0]);

        // 25 deaths against a target of 10 must stop at a full bar instead of showing 2.5.
        Assert.Equal(1f, Bar(room, 2).NormalizedValue, 0.001f);
        Assert.Equal(0.9f, Overlay(room, 2));
        Assert.Equal("Be killed by the hammer 10 times", Row(room, 2).GetChild(3).GetComponent<TextElement>()!.Text);
    }

    [Fact]
    public void AllEightReachedPays100OnceEvenAcrossLanguageChanges()
    {
        var room = Room(AllReached);
        Assert.Equal(100, room.Prefs.GetInt(PrefKeys.Money));
        Assert.True(room.Prefs.HasKey(PrefKeys.Achievement));
        Assert.Equal("+100", room.Host.Get("Debiting").GetComponent<TextElement>()!.Text);
        Assert.Equal("100", room.Menu.SizeBG.money!.Text);
        Assert.Equal("The reward was received", Reward(room));
        Assert.All(PanelAchievement.mass, Assert.True);

        // Two clicks go to Russian and back, rewriting the reward text each time while every
        // counter still stands at its target.
        room.Menu.Language.Click();
        room.Menu.Language.Click();
        Assert.Equal(100, room.Prefs.GetInt(PrefKeys.Money));
        // A second menu on the same store finds all targets reached again; the stored Achievement
        // key is what marks the reward as paid.
        Assert.Equal(100, new MenuRoom(room.Prefs).Prefs.GetInt(PrefKeys.Money));
    }

    [Fact]
    public void ARewardMarkedPaidShowsThePaidTextWithoutCounters()
    {
        // The value is 0, so it is the key's presence that marks the reward as paid.
        var room = Room((PrefKeys.Achievement, 0));
        Assert.Equal("The reward was received", Reward(room));
        Assert.Equal(0, room.Prefs.GetInt(PrefKeys.Money));
    }
}
