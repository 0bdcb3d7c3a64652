/*
 * Drives the settings panel and the round switches of a menu built by MenuRoom, then checks the
 * control's look, the integer in the preference store or whether a click was played. Time passes
 * only when the host is stepped, so the tests choose how much of it a control has seen. Two rooms
 * built on one MemoryPreferenceStore act as two launches of the game.
 */
using NightLatch.Engine.Platform;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Menu;

public class SettingsTests
{
    [Fact]
    public void AFreshInstallShowsEasyEverythingOffButMusicAndSound()
    {
        var room = new MenuRoom();
        var s = room.Menu.PanelSettings;
        Assert.Equal(0, s.dropdown!.Value);
        Assert.Equal("Easy", s.dropdown.CaptionText!.Text);
        Assert.False(s.fog!.IsOn);
        Assert.False(s.fps!.IsOn);
        Assert.False(s.isVibration);
        // Alpha 0.4 is the dimmed look of the off state; the vibration test below sees 0.9 once it
        // is on.
        Assert.Equal(0.4f, s.vibration!.Color.A, 0.001f);
        Assert.True(room.Menu.Music.isMusicSound);
        Assert.True(room.Menu.Sound.isMusicSound);
    }

    [Fact]
    public void ControlsStoreAtOnceAndTheStoredValuesShowNextTime()
    {
        var prefs = new MemoryPreferenceStore();
        var room = new MenuRoom(prefs);
        var s = room.Menu.PanelSettings;
        s.dropdown!.Value = 3;
        s.fog!.IsOn = true;
        s.fps!.IsOn = true;
        // The dropdown stores its index as it stands and a toggle stores 1 for on, with no frame
        // or save step in between.
        Assert.Equal([3, 1, 1], new[] { PrefKeys.Difficulty, PrefKeys.Fog, PrefKeys.FPS }.Select(prefs.GetInt));

        var again = new MenuRoom(prefs).Menu.PanelSettings;
        Assert.Equal(3, again.dropdown!.Value);
        Assert.True(again.fog!.IsOn && again.fps!.IsOn);
    }

    [Fact]
    public void VibrationOnShakesOnceAndClicksOffOnlyClicks()
    {
        var room = new MenuRoom();
        // Gets past the first tenth of a second, in which the panel's clicks are muted.
        room.Host.RunFor(0.2);
        var s = room.Menu.PanelSettings;
        Assert.True(room.Clicks(s.Vibration));
        Assert.Equal(1, room.Vibrations);
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.Vibration));
        Assert.Equal(0.9f, s.vibration!.Color.A, 0.001f);
        Assert.Same(s.sprites[1], s.vibration.Sprite);

        Assert.True(room.Clicks(s.Vibration));
        // Still 1: switching off plays the click but adds no second shake.
        Assert.Equal(1, room.Vibrations);
        Assert.Equal(0, room.Prefs.GetInt(PrefKeys.Vibration));
    }

    [Fact]
    public void SwitchingSoundOffIsSilentAndOnClicks()
    {
        var room = new MenuRoom();
        // Sound starts on, so the first click stores 0 and the second stores 1 again.
        Assert.False(room.Clicks(room.Menu.Sound.Click));
        Assert.Equal(0, room.Prefs.GetInt(PrefKeys.Sound));
        Assert.True(room.Clicks(room.Menu.Sound.Click));
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.Sound));
    }

    [Fact]
    public void ThePanelSettingItselfInTheFirstTenthOfASecondDoesNotClick()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Difficulty, 2);
        var room = new MenuRoom(prefs, load: false);
        room.Host.LoadScene(0);
        // The first frame runs inside Clicks, so a click caused by showing the stored 2 in the
        // dropdown would be caught.
        Assert.False(room.Clicks(() => room.Host.Step()));
        Assert.Equal(2, room.Menu.PanelSettings.dropdown!.Value);
        room.Host.RunFor(0.2);
        Assert.True(room.Clicks(room.Menu.PanelSettings.PlayClick));
    }

    [Fact]
    public void HoldingARoundSwitchFadesItsHighlightFor0Point3SecondsThenFreezes()
    {
        var room = new MenuRoom();
        var sw = room.Menu.Music;
        var at = NightLatch.Engine.UI.RectTransform.Of(sw.Owner).ScreenRect.Center;
        room.Host.PointerDown(at);
        room.Host.RunFor(0.25);
        float early = sw.circle!.Color.A;
        Assert.InRange(early, 0.3f, 0.35f);
        // Brings the hold to 0.45 seconds, past the 0.3 second fade, so the next half second must
        // change nothing.
        room.Host.RunFor(0.2);
        float frozen = sw.circle.Color.A;
        room.Host.RunFor(0.5);
        Assert.Equal(frozen, sw.circle.Color.A);
        room.Host.PointerUp(at);
        room.Host.RunFor(0.5);
        Assert.InRange(sw.circle.Color.A, 0f, 0.01f);
    }
}
