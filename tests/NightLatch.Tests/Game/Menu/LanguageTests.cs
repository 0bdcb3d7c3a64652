/*
 * Checks that the language stored in the preferences, 0 for English and 1 for Russian, decides the
 * captions of the menu and of the pause screen. The first class loads the real menu through
 * MenuRoom, the second a level through HudRoom, and both switch language by clicking the Language
 * component. Captions are compared slot by slot with the MenuTexts tables, so a text added to a
 * table is checked without a new test. The first class also covers unreadable best times and the
 * growth of the pressed button.
 */
using System.Numerics;
using NightLatch.Engine.Platform;
using NightLatch.Game.Menu;

namespace NightLatch.Tests.Game.Menu;

public class LanguageTests
{
    /// <summary>
    /// Only "ru" leads to 1; "de" stands for the other languages and falls back to English.
    /// </summary>
    [Theory]
    [InlineData("ru", 1, "Играть", "ЛУЧШЕЕ ВРЕМЯ: --:--:---")]
    [InlineData("de", 0, "Play", "BEST TIME: --:--:---")]
    public void TheFirstStartFollowsTheSystemLanguage(string system, int stored, string play, string best)
    {
        var room = new MenuRoom(system: system);
        Assert.Equal(stored, room.Prefs.GetInt(PrefKeys.Language));
        Assert.Equal(play, room.Slot(0).Text);
        Assert.Equal(best, room.Slot(MenuTexts.BestTimeSlot).Text);
    }

    /// <summary>
    /// A time needs two digits, two digits and a fraction. "99:99:999" has that shape but is out of
    /// range, while a fraction of 1000 is still accepted.
    /// </summary>
    [Theory]
    [InlineData("03:27:451", "BEST TIME: 03:27:451")]
    [InlineData("59:59:1000", "BEST TIME: 59:59:1000")] // the timer's own text when the fraction rounds up
    [InlineData("", "BEST TIME: --:--:---")]
    [InlineData("99:99:999", "BEST TIME: --:--:---")]
    [InlineData("garbage", "BEST TIME: --:--:---")]
    [InlineData("1:02:500", "BEST TIME: --:--:---")]
    [InlineData("01:02:5000", "BEST TIME: --:--:---")]
    public void AStoredBestTimeThatIsNoTimeShowsAsNone(string stored, string shown)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(PrefKeys.BestTime, stored);
        var log = new StringWriter();
        // The log is static, so the finally block must put the console back or later tests would
        // write into this writer.
        StoredValues.Log = log;
        try
        {
            var room = new MenuRoom(prefs);
            Assert.Equal(shown, room.Slot(MenuTexts.BestTimeSlot).Text);
            // The stored value is kept; a bad one is said once.
            Assert.Equal(stored, prefs.GetString(PrefKeys.BestTime));
            // An accepted time is the tail of the shown caption, so no log line is expected.
            // "garbage" is not the tail of "BEST TIME: --:--:---", so exactly one line is.
            Assert.Equal(shown.EndsWith(stored) ? 0 : 1, log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        }
        finally { StoredValues.Log = Console.Error; }
    }

    [Fact]
    public void ALanguageChangeRewritesEveryCaptionAndKeepsTheChoices()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Difficulty, 3);
        prefs.SetInt(PrefKeys.Speed, 15);
        var room = new MenuRoom(prefs);
        Assert.Equal("Extreme", room.Menu.PanelSettings.dropdown!.CaptionText!.Text);

        // MenuRoom reports an English system by default, so the store holds 0 here and one click
        // makes it 1.
        room.Menu.Language.Click();
        Assert.Equal(1, prefs.GetInt(PrefKeys.Language));
        // Slots without a text in this menu are null and skipped.
        foreach (var (slot, pair) in MenuTexts.Menu)
            if (room.Menu.Language.texts[slot] is { } t) Assert.Equal(pair.ru, t.Text);
        Assert.Equal("Экстремально", room.Menu.PanelSettings.dropdown.CaptionText.Text);
        // Rewriting the dropdown's options must not reset the selection or write another
        // difficulty to the store.
        Assert.Equal(3, room.Menu.PanelSettings.dropdown.Value);
        Assert.Equal(3, prefs.GetInt(PrefKeys.Difficulty));
        Assert.StartsWith("Действует в течение 3", room.Menu.GhostTime.ghostTime!.Text);
        Assert.StartsWith("◖ ПОБЕДИТЕЛЬ ◗", room.Menu.PanelAchievement.content!.Owner.GetChild(0).GetChild(2)
            .GetComponent<NightLatch.Engine.UI.TextElement>()!.Text);
        Assert.Equal("Заверши все достижения и получи 100 летучих мышей",
            room.Menu.PanelAchievement.content.Owner.GetChild(8).GetComponentInChildren<NightLatch.Engine.UI.TextElement>()!.Text);
        Assert.Equal(room.Slot(MenuTexts.ShopSlot).Text, room.Slot(MenuTexts.ShopCopySlot).Text);
        // The button's sprites are indexed by the stored language value.
        Assert.Same(room.Menu.Language.sprites[1], room.Menu.Language.Owner.GetComponent<NightLatch.Engine.UI.Image>()!.Sprite);

        // Back in English, the stored speed of 15 is read as tenths and shown as "1.5X".
        room.Menu.Language.Click();
        Assert.Equal("Shop", room.Slot(MenuTexts.ShopCopySlot).Text);
        Assert.Equal("1.5X", room.Menu.Speed.ghostTime!.Text);
    }

    [Fact]
    public void TheButtonGrowsTo1Point1WhilePressedAndReturnsOnRelease()
    {
        var room = new MenuRoom();
        var button = room.Menu.Language.Owner;
        // The centre is taken before the press, so press and release hit the same point even
        // though the button grows between them.
        var at = NightLatch.Engine.UI.RectTransform.Of(button).ScreenRect.Center;
        room.Host.PointerDown(at);
        room.Host.RunFor(0.6);
        Assert.Equal(1.1f, button.LocalScale.X, 0.01f);
        // The comparison below is exact: after 0.6 s the growth is over, and holding the button
        // longer must not move the scale at all.
        float frozen = button.LocalScale.X;
        room.Host.RunFor(0.3);
        Assert.Equal(frozen, button.LocalScale.X);
        room.Host.PointerUp(at);
        room.Host.RunFor(0.6);
        Assert.Equal(1f, button.LocalScale.X, 0.01f);
    }

    [Fact]
    public void NoCaptionNamesAPhoneStore()
    {
        foreach (var text in MenuTexts.All().Concat(AchievementRules.AllTexts()))
            Assert.DoesNotContain("Google", text);
    }
}

public class PauseLanguageTests
{
    [Fact]
    public void ThePauseButtonRewritesThePauseScreenWithoutWritingAStartValue()
    {
        var room = new NightLatch.Tests.Game.Controls.HudRoom();
        room.Host.Step();
        // Inactive objects are searched too, so the button is found while the pause screen is
        // hidden. Single also fails if the level holds a second Language.
        var language = room.World.FindAll<Language>(includeInactive: true).Single();
        Assert.True(language.isLevel);
        Assert.Equal("Continue", language.texts[5]!.Text);
        Assert.Equal("Pressing", room.Buttons.dropdown!.CaptionText!.Text);

        language.Click();
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.Language));
        foreach (var (slot, pair) in MenuTexts.House)
            if (language.texts[slot] is { } t) Assert.Equal(pair.ru, t.Text);
        // The caption is checked apart from the options, because new option texts alone would
        // leave the old word showing on the closed dropdown.
        Assert.Equal(["Нажатие", "Отпускание"], room.Buttons.dropdown.Options.Select(o => o.Text));
        Assert.Equal("Нажатие", room.Buttons.dropdown.CaptionText.Text);
    }

    [Fact]
    public void TheControlsListIsShownInTheStoredLanguageAndRewrittenOnAChange()
    {
        var prefs = new MemoryPreferenceStore();
        // The value must be stored before the room is built, since the first half checks the list
        // as it first appears, with no click.
        prefs.SetInt(PrefKeys.Language, 1);
        var room = new NightLatch.Tests.Game.Controls.HudRoom(prefs: prefs);
        room.Host.Step();
        var list = room.World.Find("ControlsList")!.GetComponent<NightLatch.Engine.UI.TextElement>()!;
        Assert.Contains("W, Стрелка вверх: идти вперёд", list.Text);
        Assert.Contains("Пробел: ", list.Text);
        Assert.DoesNotContain("walk forward", list.Text);

        room.World.FindAll<Language>(includeInactive: true).Single().Click();
        Assert.Contains("W, Up arrow: walk forward", list.Text);
        Assert.DoesNotContain("идти", list.Text);
        Assert.DoesNotContain("F1:", list.Text); // the demo scene's key is no control of a run
        // The text must still fit the height of its box after the rewrite.
        Assert.True(list.PreferredHeight <= list.RectTransform.Size.Y);
    }
}
