/*
 * Goes through the menu's game-services corner as a player would: signing in, saving, and opening
 * the leaderboard and the achievements. The constructor puts a RecordingServices around the local
 * provider, so a test can check both the calls the menu made, in order, and what was really kept.
 * Each test then calls Enter, which writes the preferences and only after that loads the menu.
 * SignIn comes next where the services panel is needed, because its buttons are hidden until then.
 */
using NightLatch.Engine.Input;
using NightLatch.Engine.Platform;
using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Menu;
using NightLatch.Game.Online;
using NightLatch.Tests.Game.Menu;

namespace NightLatch.Tests.Game.Online;

/// <summary>The menu's game-services corner on the real menu, with the local provider on real files.</summary>
public sealed class PlayGamesTests : IDisposable
{
    private readonly ServicesFiles files = new();
    private readonly MenuRoom room;
    private readonly RecordingServices services;

    public PlayGamesTests()
    {
        // The array is static and outlives a test, so it is emptied here and again in Dispose;
        // otherwise achievements from one test could show up in another.
        Array.Clear(PanelAchievement.mass);
        // Loading is put off until Enter, so the provider is registered before any menu object can
        // ask for it.
        room = new MenuRoom(load: false);
        services = new RecordingServices(files.Provider(room.World));
        room.World.SetService<IGameServices>(services);
    }

    public void Dispose()
    {
        Array.Clear(PanelAchievement.mass);
        files.Dispose();
    }

    /// <summary>
    /// A null bestTime leaves the key absent, which is a case of its own. Each counter is set to
    /// its achievement's target, the value at which it counts as completed; Single throws for a key
    /// that does not match exactly one achievement.
    /// </summary>
    private void Enter(string? bestTime = null, int language = 0, params string[] completedCounters)
    {
        if (bestTime != null) room.Prefs.SetString(PrefKeys.BestTime, bestTime);
        room.Prefs.SetInt(PrefKeys.Language, language);
        foreach (string key in completedCounters)
            room.Prefs.SetInt(key, AchievementRules.All.Single(a => a.Key == key).Target);
        room.Enter();
    }

    private SceneObjectLookup Parts => new(room);

    /// <summary>
    /// Null when no toast overlay is registered, so the tests read it with a null check.
    /// </summary>
    private ToastOverlay? Toasts => room.World.GetService<IToastBridge>() as ToastOverlay;

    private void SignIn()
    {
        // No extra step is needed after the tap: the frames it runs also deliver the provider's
        // answer.
        room.Tap(Parts.SignIn);
        Assert.True(services.IsAuthenticated);
    }

    [Fact]
    public void SignInShowsTheServicesPanelOverTheEntry()
    {
        Enter();
        Assert.False(Parts.Play.panelGPS!.ActiveSelf);
        SignIn();
        Assert.True(Parts.Play.bg!.ActiveSelf);
        Assert.True(Parts.Play.panelGPS!.ActiveSelf);
        // Covered by the panel, the entry is no control any more: the keys pass over it.
        Assert.False(Parts.SignIn.GetComponent<Button>()!.IsInteractable);
        Assert.Null(Toasts?.Showing);
    }

    [Theory]
    [InlineData(0, "Couldn't connect to game services!")]
    [InlineData(1, "Не удалось подключиться к игровым сервисам!")]
    public void FailedSignInRemovesTheEntryAndSaysSo(int language, string toast)
    {
        // Replaces the recording provider with one whose records path is a folder, so the sign-in
        // fails. This has to happen before Enter loads the menu.
        var folder = Path.Combine(files.Dir, "records-are-a-folder");
        Directory.CreateDirectory(folder);
        room.World.SetService<IGameServices>(files.Provider(room.World, path: folder));
        Enter(language: language);
        room.Tap(Parts.SignIn);
        room.Host.Step();
        Assert.Null(room.World.Find("GPS"));
        Assert.Equal(toast, Toasts?.Showing);
    }

    [Fact]
    public void SaveReportsTheBestTimeThenTheCompletedAchievementsOnly()
    {
        Enter("03:27:451", 0, PrefKeys.Wins, PrefKeys.Deaths);
        SignIn();
        room.Tap(Parts.Save);
        // 03:27:451 is 3 * 60 + 27 = 207 whole seconds, so the score is 207000 and the 451
        // thousandths are dropped. The score goes first, and achievements short of their target
        // are not sent at all.
        Assert.Equal(["score 207000 best_time", "progress winner 100", "progress unbreakable 100"], services.Calls);
        Assert.Equal("Successfully saved!", Toasts?.Showing);
        Assert.Equal(207000, services.Inner.Leaderboard.Single().Score);
        Assert.Equal(100.0, services.Inner.Progress("unbreakable"));
        Assert.Equal(0.0, services.Inner.Progress("pro"));
    }

    [Theory]
    [InlineData(0, "Authorization error!")]
    [InlineData(1, "Ошибка авторизации!")]
    public void SaveWhileSignedOutIsRejectedAndStillTriesTheAchievements(int language, string toast)
    {
        Enter("03:27:451", language, PrefKeys.Hacks);
        // Called directly because the panel with the Save button is not shown while signed out.
        room.Menu.SizeBG.Save();
        room.Host.Step();
        // The recorder notes a call before its outcome is known, so rejected calls are listed too,
        // while the leaderboard behind it stays empty.
        Assert.Equal(["score 207000 best_time", "progress hacker 100"], services.Calls);
        Assert.Equal(toast, Toasts?.Showing);
        Assert.Empty(services.Inner.Leaderboard);
    }

    /// <summary>
    /// Three ways to have no usable time: the key is absent, the text has only two fields, or the
    /// time is under a second and its score truncates to 0. Each of them must hold back the score
    /// but not the achievements.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "No best time to save yet!")]
    [InlineData("3:27", 1, "Пока нет лучшего времени для сохранения!")]
    [InlineData("00:00:400", 0, "No best time to save yet!")]
    public void WithoutABestTimeNoScoreIsSentButTheAchievementsAre(string? bestTime, int language, string toast)
    {
        Enter(bestTime, language, PrefKeys.Wins);
        SignIn();
        room.Tap(Parts.Save);
        Assert.Equal(["progress winner 100"], services.Calls);
        Assert.Equal(toast, Toasts?.Showing);
        Assert.Empty(services.Inner.Leaderboard);
    }

    [Fact]
    public void LeaderboardOpensFromThePanelAndBackClosesItWithoutTheQuitDialog()
    {
        Enter("03:27:451");
        SignIn();
        room.Tap(Parts.Save);
        room.Tap(Parts.Leaderboard);
        var screen = room.World.FindFirst<ServicesScreen>()!;
        Assert.True(screen.IsOpen && screen.IsLeaderboard);
        var row = screen.rows[0]!;
        // The row is rebuilt from the stored score, which holds whole seconds only, so the saved
        // 451 thousandths show as 000.
        Assert.Equal(["1", services.LocalUserName + "  (you)", "03:27:000"],
            Enumerable.Range(0, 3).Select(i => row.GetChild(i).GetComponent<TextElement>()!.Text));
        Assert.False(screen.rows[1]!.ActiveSelf);

        room.Host.TapKey(Key.Escape);
        Assert.False(screen.IsOpen);
        // The open screen takes the Escape, which would otherwise reach the menu and bring up its
        // quit dialog.
        Assert.False(room.Menu.SizeBG.panelExit!.ActiveSelf);
    }

    [Fact]
    public void AchievementsScreenClosesWithItsButtonAndWithAClickOutside()
    {
        Enter(null, 1, PrefKeys.Wins);
        SignIn();
        room.Tap(Parts.Save);
        room.Tap(Parts.Achievements);
        var screen = room.World.FindFirst<ServicesScreen>()!;
        Assert.False(screen.IsLeaderboard);
        // Only Wins was set to its target, so one of the eight is earned; it fills the first row
        // and the second shows the text for one not yet earned.
        Assert.Equal("Получено: 1 из 8", screen.summary!.Text);
        Assert.Equal("Получено", screen.rows[0]!.GetChild(2).GetComponent<TextElement>()!.Text);
        Assert.Equal("Не получено", screen.rows[1]!.GetChild(2).GetComponent<TextElement>()!.Text);

        room.Tap(screen.Owner.FindChild("Veil")!.FindChild("Window")!.FindChild("Close")!);
        Assert.False(screen.IsOpen);
        room.Tap(Parts.Achievements);
        Assert.True(screen.IsOpen);
        // A point near the corner of the screen, outside the window. Press and release get a frame
        // each so that they register as a click.
        room.Host.PointerDown(new(20f, 20f));
        room.Host.Step();
        room.Host.PointerUp(new(20f, 20f));
        room.Host.Step();
        Assert.False(screen.IsOpen);
    }

    [Fact]
    public void ServicesButtonIconFollowsTheHighlightAtMoreAlpha()
    {
        Enter();
        SignIn();
        room.Host.Step(); // the panel's first frame finds the highlights
        var button = Parts.Leaderboard.GetComponent<PanelGPSButtons>()!;
        var at = RectTransform.Of(Parts.Leaderboard).ScreenRect.Center;
        room.Host.PointerDown(at);
        room.Host.RunFor(0.5);
        Assert.InRange(button.bg!.Color.A, 0.3f, 0.35f);
        // The icon takes the highlight's colour with a fixed amount of alpha on top, so it is
        // compared with the highlight's present alpha rather than with a number of its own.
        Assert.Equal(button.bg.Color.WithAlpha(button.bg.Color.A + PanelGPSButtons.IconAlphaAbove), button.icon!.Color);
    }

    /// <summary>The corner's parts by name, as the scene has them.</summary>
    private sealed class SceneObjectLookup(MenuRoom room)
    {
        public PlayGames Play => room.World.FindFirst<PlayGames>()!;
        public SceneObject SignIn => room.Host.Get("SignIn");
        public SceneObject Leaderboard => room.Host.Get("Leaderboard");
        public SceneObject Achievements => room.Host.Get("AchievementsGPS");
        public SceneObject Save => room.Host.Get("Save");
    }
}
