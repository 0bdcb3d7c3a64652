/*
 * Follows a climb through a vent passage: the button appears near an open passage, a click starts
 * a clip, and at its end the player stands at the other side with the controls back. The flag
 * isCan marks the passage as open; a click clears it, and it returns only after a rest that
 * follows the climb. HideRoom supplies the player, HUD and vent for the first three tests, while
 * the last calls the clip choice directly.
 */
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Game.Core;
using NightLatch.Game.Scenes;

namespace NightLatch.Tests.Game.Core;

public class VentAreaTests
{
    [Fact]
    public void TheClimbButtonShowsOnlyNearAnOpenPassage()
    {
        var room = new HideRoom();
        room.StandAt(new Vector3(0f, 1f, 5.2f));
        Assert.False(room.ClimbShown);
        room.Vent.isCan = true;
        room.Host.Step();
        Assert.True(room.ClimbShown);
        // Moving 0.7 back along z is enough to leave the area, though the passage is still open.
        room.StandAt(new Vector3(0f, 1f, 4.5f));
        Assert.False(room.ClimbShown);
    }

    [Fact]
    public void AClimbCarriesThePlayerThroughAndGivesTheControlsBack()
    {
        var room = new HideRoom();
        room.Vent.isCan = true;
        // Children 0 and 1 of the vent are its two ends. Starting at 0 must play AlongZBack and
        // finish at 1; the next test starts at 1 and gets AlongZ.
        var near = room.Vent.Owner.GetChild(0).Position;
        room.StandAt(near);
        room.ClimbButton.Click();
        Assert.False(room.Vent.isCan);
        Assert.False(room.Stick.ActiveSelf || room.Run.ActiveSelf || room.Ghost.ActiveSelf);
        // The mover is off during the climb, so that walking does not work against the clip that
        // carries the player.
        Assert.False(room.Player.GetComponent<CharacterMover>()!.Enabled);
        Assert.True(room.Climbing.IsPlayingClip(VentArea.AlongZBack));

        room.Host.RunFor(PassageSetup.ClimbSeconds + 0.25);
        Assert.True(Vector3.Distance(room.Vent.Owner.GetChild(1).Position, room.Player.Position) < 0.01f);
        Assert.True(room.Stick.ActiveSelf && room.Run.ActiveSelf && room.Ghost.ActiveSelf);
        Assert.True(room.Player.GetComponent<SphereCollider>()!.Enabled);
        // The climb is over but the passage is still resting, so the button cannot start another
        // climb at once.
        Assert.False(room.Vent.isCan);
        room.Host.RunFor(VentArea.Rest + 0.05);
        Assert.True(room.Vent.isCan);
    }

    [Fact]
    public void AClimbDuringWhichTheHudGoesLeavesTheControlsHidden()
    {
        var room = new HideRoom();
        room.Vent.isCan = true;
        // The ghost button is hidden before the climb begins, so the climb must not switch it on
        // at the end.
        room.Ghost.SetActive(false);
        room.StandAt(room.Vent.Owner.GetChild(1).Position);
        room.ClimbButton.Click();
        Assert.True(room.Climbing.IsPlayingClip(VentArea.AlongZ));
        // The HUD goes while the clip is running. The end of the climb must notice this and leave
        // the controls and the mover off and the passage closed.
        room.Hud.SetActive(false);
        room.Host.RunFor(PassageSetup.ClimbSeconds + 1.5);
        Assert.False(room.Stick.ActiveSelf || room.Run.ActiveSelf || room.Ghost.ActiveSelf);
        Assert.False(room.Player.GetComponent<CharacterMover>()!.Enabled);
        Assert.False(room.Vent.isCan);
    }

    /// <summary>
    /// The name picks the axis, z for Passage and x for Passage_2, and the sign of the player's
    /// offset from the passage picks the direction. A player at z -1 gets the Back clip and one at
    /// z 1 the plain one.
    /// </summary>
    [Theory]
    [InlineData("Passage", 0f, -1f, VentArea.AlongZBack)]
    [InlineData("Passage", 0f, 1f, VentArea.AlongZ)]
    [InlineData("Passage_2", -1f, 0f, VentArea.AlongXBack)]
    [InlineData("Passage_2", 1f, 0f, VentArea.AlongX)]
    public void TheClipGoesAwayFromThePlayersSide(string passage, float dx, float dz, string clip) =>
        Assert.Equal(clip, VentArea.ClipFor(passage, Vector3.Zero, new Vector3(dx, 0, dz)));
}
