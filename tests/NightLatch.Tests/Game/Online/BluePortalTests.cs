/*
 * Plays the end of a run: the player is put at a given distance from the portal, and the payout,
 * the results panel, the teardown of the house and the return to the menu are checked. PortalRoom
 * supplies the scene and the store, and StandFromPortal brings about the entry, so its effects can
 * be read straight after it. Later stages depend on time and need the host to run.
 */
using NightLatch.Engine.Rendering;
using NightLatch.Game.Menu;
using NightLatch.Game.Online;

namespace NightLatch.Tests.Game.Online;

public class BluePortalTests
{
    /// <summary>
    /// The limit itself is outside: the distance must be strictly less than 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.79f, true)]
    public void OnlyCloserThanEightTenthsEntersThePortal(float distance, bool enters)
    {
        var room = new PortalRoom();
        room.StandFromPortal(distance);
        Assert.Equal(enters, room.Portal.IsStarted);
        Assert.Equal(enters ? 1 : 0, room.Prefs.GetInt(PrefKeys.Wins));
    }

    [Theory]
    [InlineData(0, 2, "+2", 0)]
    [InlineData(1, 3, "+3", 0)]
    [InlineData(2, 5, "+5", 1)]
    [InlineData(3, 10, "+10", 7)]
    [InlineData(4, 1, "+1", 0)]
    public void TheWinPaysByDifficultyAndOnlyHardCountsForHardMode(int difficulty, int bats, string text, int hardMode)
    {
        var room = new PortalRoom(difficulty, prefs: p =>
        {
            // A balance of 4 shows that the win is added rather than written over it: at
            // difficulty 2, 4 + 5 = 9.
            p.SetInt(PrefKeys.Money, 4);
            // Difficulty 3 pays the most but must not count for hard mode, so the 7 has to stay.
            // At difficulty 2 the absent counter goes to 1.
            if (difficulty == 3) p.SetInt(PrefKeys.HardMode, 7);
        });
        room.StandFromPortal(0.3f);
        Assert.Equal(4 + bats, room.Prefs.GetInt(PrefKeys.Money));
        Assert.Equal(text, room.Portal.bat!.Text);
        Assert.Equal(hardMode, room.Prefs.GetInt(PrefKeys.HardMode));
        // Difficulty 4 is the last with a reward; beyond it the lookup gives null.
        Assert.Null(RunRewards.For(5));
    }

    [Fact]
    public void TheEndingShowsTheTimerTearsDownAndLoadsTheMenuSixSecondsAfterEntry()
    {
        var room = new PortalRoom();
        Assert.False(room.ResultsPanel.ActiveSelf);
        room.StandFromPortal(0.5f);
        Assert.True(room.ResultsPanel.ActiveSelf);
        Assert.Equal(PortalRoom.RunTime, room.Prefs.GetString(PrefKeys.Time));
        Assert.Equal(PortalRoom.RunTime, room.Portal.record!.Text);
        Assert.Null(room.World.Find("Canvas"));
        Assert.Null(room.World.Find("Enemy"));
        // The teardown has two stages: the canvas and the enemy go on entry, while the house and
        // the player's mover are still to go within the next second.
        Assert.NotNull(room.World.Find("House"));

        // A second approach pays nothing more.
        room.StandFromPortal(2f);
        room.StandFromPortal(0.2f);
        Assert.Equal(1, room.Prefs.GetInt(PrefKeys.Wins));
        Assert.Equal(3, room.Prefs.GetInt(PrefKeys.Money));

        room.Host.RunFor(1.0);
        Assert.Null(room.World.Find("House"));
        Assert.Null(room.Player.GetComponent<NightLatch.Engine.Physics.CharacterMover>());
        // 1.0 + 4.8 = 5.8 seconds is short of the six, so the scene is still 2; another 0.3 passes
        // the mark and scene 0 is active.
        room.Host.RunFor(4.8);
        Assert.Equal(2, room.World.ActiveSceneIndex);
        room.Host.RunFor(0.3);
        Assert.Equal(0, room.World.ActiveSceneIndex);
    }

    [Fact]
    public void ThePortalGrowsOutOfNothingAndItsLightSwellsToItsPeak()
    {
        var room = new PortalRoom();
        var portal = room.Portal.Owner;
        room.Host.Step();
        Assert.True(portal.LocalScale.X < 0.2f);
        room.Host.RunFor(2);
        // The grown portal keeps pulsing, so its width is checked within 15 percent of 1.5. Depth
        // stays at 1.
        Assert.InRange(portal.LocalScale.X, 1.5f * 0.85f, 1.5f * 1.15f);
        Assert.Equal(1f, portal.LocalScale.Z);
        Assert.Equal(BluePortal.LightPeak, portal.GetChild(0).GetComponent<Light>()!.Intensity);
    }
}
