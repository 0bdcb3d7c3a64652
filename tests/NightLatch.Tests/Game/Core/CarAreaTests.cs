/*
 * Exercises hiding in the car and the chest through the on-screen button, the H key and a kill by
 * the enemy. A test places the player, lets the room update the button, then clicks and compares
 * the place's index (0 outside, 1 inside) and the player's position and controls. The chest also
 * depends on the static GameController.isChestOpen. That flag outlives a room, so tests that open
 * the chest set it themselves and clear it at the end.
 */
using System.Numerics;
using NightLatch.Engine.Physics;
using NightLatch.Game.Content.Sprites;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class CarAreaTests
{
    [Fact]
    public void TheChestOffersTheButtonOnlyWhileItsLidIsOpen()
    {
        var room = new HideRoom();
        GameController.isChestOpen = false;
        room.StandAt(new Vector3(2f, 1f, 0f));
        room.Host.Step(3);
        Assert.False(room.HideShown);
        GameController.isChestOpen = true;
        room.Host.Step();
        Assert.True(room.HideShown);
        Assert.Same(EscapeIcons.HideIn, room.HideIcon);
        Assert.True(room.Chest.isThisPlace);
        // Closing the lid while the player still stands beside the chest must withdraw the offer
        // on the next step, without him moving.
        GameController.isChestOpen = false;
        room.Host.Step();
        Assert.False(room.HideShown);
        Assert.False(room.Chest.isThisPlace);
        // Clicking the hidden button must do nothing, so the index stays 0.
        room.HideButton.Click();
        Assert.Equal(0, room.Chest.index);
    }

    [Fact]
    public void GettingIntoTheCarAndOutAgainLeavesThePlayerWhereHeStood()
    {
        var room = new HideRoom();
        room.StandAt(new Vector3(-8f, 1f, 0f));
        // The position is read after StandAt, since it is what the room really settled on; leaving
        // the car must restore exactly this value.
        var stand = room.Player.Position;
        Assert.True(room.HideShown);
        room.HideButton.Click();
        Assert.Equal(1, room.Car.index);
        Assert.Equal(room.Car.Position, room.Player.Position);
        Assert.False(room.Stick.ActiveSelf || room.Run.ActiveSelf || room.Ghost.ActiveSelf);
        // The mover is off while hidden, so it cannot push the player away from the car's
        // position.
        Assert.False(room.Player.GetComponent<CharacterMover>()!.Enabled);
        Assert.Same(EscapeIcons.HideOut, room.HideIcon);
        room.Host.Step(10);
        room.HideButton.Click();
        Assert.Equal(0, room.Car.index);
        Assert.Equal(stand, room.Player.Position);
        Assert.True(room.Stick.ActiveSelf && room.Run.ActiveSelf && room.Ghost.ActiveSelf);
        Assert.True(room.Player.GetComponent<CharacterMover>()!.Enabled);
        Assert.True(room.Player.GetComponent<SphereCollider>()!.Enabled);
    }

    /// <summary>
    /// With difficulty 4 the ghost button keeps whatever state it has. It is switched on while the
    /// player is inside, then must survive both getting out and getting in again, whereas the
    /// default room hides it on entry.
    /// </summary>
    [Fact]
    public void OnPracticeTheGhostButtonIsLeftAlone()
    {
        var room = new HideRoom(difficulty: 4);
        room.Ghost.SetActive(false);
        room.StandAt(new Vector3(-8f, 1f, 0f));
        room.HideButton.Click();
        room.Ghost.SetActive(true);
        room.HideButton.Click();
        Assert.True(room.Ghost.ActiveSelf);
        room.HideButton.Click();
        Assert.True(room.Ghost.ActiveSelf);
    }

    [Fact]
    public void ALooseItemInTheChestLeavesNoRoom()
    {
        var room = new HideRoom();
        GameController.isChestOpen = true;
        var item = room.World.Create("Key", room.World.Find("Interactive"));
        // The item lies 0.2 from the chest's centre under the Interactive parent, which is enough
        // to block entry: the message appears and the player keeps his mover.
        item.Position = room.Chest.Position + new Vector3(0.2f, 0, 0);
        room.StandAt(new Vector3(2f, 1f, 0f));
        room.HideButton.Click();
        Assert.Equal("There is not enough space in the chest", room.Gc.info!.Text);
        Assert.Equal(0, room.Chest.index);
        Assert.True(room.Player.GetComponent<CharacterMover>()!.Enabled);
        GameController.isChestOpen = false;
    }

    [Fact]
    public void AFarHidingPlaceLeavesTheButtonThatANearOneShowed()
    {
        var room = new HideRoom();
        room.StandAt(new Vector3(-8f, 1f, 0f));
        Assert.True(room.HideShown);
        // The chest, 11 away, neither shows nor hides it; walking off past 2.5 from the car hides it.
        room.Host.Step(5);
        Assert.True(room.HideShown);
        room.StandAt(new Vector3(-6f, 1f, 0f));
        Assert.False(room.HideShown);
    }

    [Fact]
    public void CaughtInTheChestThePlayerIsPutBackWhereHeStood()
    {
        var room = new HideRoom();
        GameController.isChestOpen = true;
        room.StandAt(new Vector3(2f, 1f, 0.5f));
        var stand = room.Player.Position;
        room.HideButton.Click();
        Assert.Equal(room.Chest.Position, room.Player.Position);
        // Being caught takes the player out without a click, yet must use the same remembered spot
        // as a normal exit.
        room.Chest.EnemyKill();
        Assert.Equal(stand, room.Player.Position);
        GameController.isChestOpen = false;
    }

    [Fact]
    public void TheHideKeyWorksOnlyWhileTheButtonShows()
    {
        var room = new HideRoom();
        // Here the car is out of reach and the button hidden, so H is ignored; at −8 the same key
        // gets him in, and pressed again lets him out.
        room.StandAt(new Vector3(-4f, 1f, 0f));
        room.Host.TapKey(NightLatch.Engine.Input.Key.H);
        Assert.Equal(0, room.Car.index);
        room.StandAt(new Vector3(-8f, 1f, 0f));
        room.Host.TapKey(NightLatch.Engine.Input.Key.H);
        Assert.Equal(1, room.Car.index);
        room.Host.TapKey(NightLatch.Engine.Input.Key.H);
        Assert.Equal(0, room.Car.index);
    }
}
