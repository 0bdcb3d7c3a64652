/*
 * Plays the real house scene headlessly to check the hint with the goal and the controls. At the
 * start it appears only with no deaths and no wins stored, waits for the cover to lift, holds
 * time, and goes at a key that still does its usual work. From the pause panel it can be opened
 * again, and the click that closes it stops there. House prepares the stored values before
 * loading, because the scene decides on the hint as it starts.
 */
using System.Numerics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Input;
using NightLatch.Engine.Platform;
using NightLatch.Engine.UI;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Controls;

public class FirstRunHintTests : IDisposable
{
    /// <summary>
    /// The ghost flag is static and would leak into later tests; xUnit disposes the class after
    /// each case.
    /// </summary>
    public void Dispose() => GameController.isGhost = false;

    private static HeadlessHost House(int deaths = 0, int wins = 0, int language = 0)
    {
        var prefs = new MemoryPreferenceStore();
        // Zero leaves the key out of the store altogether, as on a player's first run, instead of
        // storing a 0.
        if (deaths > 0) prefs.SetInt(PrefKeys.Deaths, deaths);
        if (wins > 0) prefs.SetInt(PrefKeys.Wins, wins);
        prefs.SetInt(PrefKeys.Language, language);
        // Fills in the start values after the test's own have been set and before the scene loads.
        PrefKeys.WriteStartValues(prefs);
        // A fixed seed makes the house's random choices repeat from run to run.
        var host = new HeadlessHost(GameScenes.CreateRegistry(), seed: 3, prefs: prefs);
        host.LoadScene(SceneIndex.House);
        host.Step();
        return host;
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public void OnlyARunWithNoDeathAndNoWinStartsWithTheHint(int deaths, int wins, bool shown)
    {
        var host = House(deaths, wins);
        Assert.Equal(shown, host.Find(FirstRunHintSetup.Name) != null);
    }

    [Fact]
    public void TheHintWaitsForTheCoverThenAKeyTakesItAwayAndStillActs()
    {
        var host = House();
        host.RunFor(0.6);
        host.TapKey(Key.W); // under the start-up cover
        Assert.NotNull(host.Find(FirstRunHintSetup.Name));
        Assert.True(host.RunUntil(() => host.Find(FirstRunHint.CoverName) == null, 10));
        // After the cover lifts the hint stays up by itself; time alone does not close it.
        host.RunFor(0.6);
        Assert.NotNull(host.Find(FirstRunHintSetup.Name));
        var player = host.Get("Player");
        Vector3 before = player.Position;
        // The key is held, not tapped: one press has to close the hint and then walk the player
        // more than 0.2 units in half a second.
        host.KeyDown(Key.W);
        host.RunFor(0.5);
        host.KeyUp(Key.W);
        Assert.Null(host.Find(FirstRunHintSetup.Name));
        Assert.True(Vector3.Distance(before, player.Position) > 0.2f, "the key that closed the hint walked too");
    }

    [Theory]
    [InlineData(Key.W, false)]
    [InlineData(Key.Escape, true)]
    public void TheStartHintHoldsTheRunUntilItGoesAndAnEscapeThatTakesItAwayStillPauses(Key key, bool paused)
    {
        var host = House();
        Assert.True(host.RunUntil(() => host.Find(FirstRunHint.CoverName) == null, 10));
        // Without this frame the enemy's position would be noted before time stops, and its last
        // bit of movement would fail the exact comparison below.
        host.Step(); // the hold begins in the hint's first frame without the cover
        var enemy = host.Get("Enemy");
        Vector3 before = enemy.Position;
        host.RunFor(3);
        Assert.Equal(0f, host.World.Time.TimeScale);
        Assert.Equal(before, enemy.Position);
        host.TapKey(key);
        host.Step();
        Assert.Null(host.Find(FirstRunHintSetup.Name));
        // W lets the run go on at time scale 1. Escape closes the hint and opens the pause in its
        // place, so the scale stays 0.
        Assert.Equal(paused, host.Get("Canvas").GetComponent<Buttons>()!.IsPause);
        Assert.Equal(paused ? 0f : 1f, host.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(0, "Find a way out of the house before he finds you.", "W A S D: walk", "Left Shift: sprint")]
    [InlineData(1, "Найдите выход из дома, пока он не нашёл вас.", "W A S D: идти", "Левый Shift: бежать")]
    public void TheHintSaysTheGoalAndTheControlsInTheChosenLanguage(int language, string goal, string firstControl, string sprint)
    {
        var host = House(language: language);
        var hint = host.Get(FirstRunHintSetup.Name);
        Assert.Equal(goal, hint.FindChild("Panel")!.FindChild("Goal")!.GetComponent<TextElement>()!.Text);
        string controls = hint.FindChild("Panel")!.FindChild("Controls")!.GetComponent<TextElement>()!.Text;
        Assert.StartsWith(firstControl, controls);
        // The hand key's label comes from the binding table, so this check follows a rebinding;
        // the walk and sprint texts are literal and must be edited with it.
        Assert.Contains($"{Bindings.KeyName(Bindings.Hand.Keys[0])}: ", controls);
        Assert.Contains(sprint, controls); // the key named as the pause panel's list names it
    }

    [Fact]
    public void ThePausePanelShowsTheHintAndTheClickThatClosesItTouchesNothingBelow()
    {
        // One stored death keeps the starting hint away, so the hint found after the click was
        // opened by the panel's button.
        var host = House(deaths: 1);
        Assert.True(host.RunUntil(() => host.Find(FirstRunHint.CoverName) == null, 10));
        var buttons = host.Get("Canvas").GetComponent<Buttons>()!;
        buttons.Pause();
        host.Step();
        var howTo = host.Get("HowToPlay").GetComponent<RectTransform>()!;
        host.Click(howTo.ScreenRect.Center);
        Assert.NotNull(host.Find(FirstRunHintSetup.Name));
        // Lets the hint stand for a moment before the closing click, as the key test above does.
        host.RunFor(0.6);
        // Where the panel's "Replay" lies, under the hint.
        host.Click(host.Get("Replay").GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Step();
        Assert.Null(host.Find(FirstRunHintSetup.Name));
        Assert.Equal(SceneIndex.House, host.World.ActiveSceneIndex);
        Assert.True(buttons.IsPause);
    }

    [Fact]
    public void ThePausePanelsHintButtonFollowsALanguageChange()
    {
        var host = House(deaths: 1);
        host.Step();
        var caption = host.Get("HowToPlay").GetComponentInChildren<TextElement>()!;
        Assert.Equal("How to play", caption.Text);
        // The house's own language switch is picked by isLevel, inactive ones included. The
        // caption must change within the click itself, as no frame is stepped before it is read.
        host.World.FindAll<NightLatch.Game.Menu.Language>(includeInactive: true).Single(l => l.isLevel).Click();
        Assert.Equal("Как играть", caption.Text);
    }
}
