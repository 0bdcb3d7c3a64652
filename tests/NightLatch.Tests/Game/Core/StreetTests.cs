/*
 * Sends the player through the hatch to the street and back through the cellar door. Going out
 * moves the body, resets the view and switches fog, sky, forest sound and street objects; coming
 * back undoes the surroundings and returns the body to where it left. Room supplies the
 * environment, street and sky that the switch needs.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Game.Controls;
using NightLatch.Game.Core;
using NightLatch.Game.Scenery;

namespace NightLatch.Tests.Game.Core;

public class StreetTests
{
    private static InteractionRoom Room() => InteractionRoom.Build((r, w) =>
    {
        w.Create("Environment").AddComponent<EnvironmentSettings>();
        var street = w.Create("Street");
        r.Gc.forest = street.AddComponent<NightLatch.Engine.Audio.AudioSource>();
        r.Gc.forest.Clip = InteractionRoom.Clip("forest", 5f);
        r.Gc.setActiveObjects = street;
        r.Gc.sky = new Material(Color.Blue);
    });

    /// <summary>
    /// Each hatch has its own limit: Hatch refuses at 0.6 but works at 0.4 in the next test, and
    /// Hatch_2 refuses at 1.55 but works at 1.4. The hand still reaches at these distances, so the
    /// tap gives a message instead of nothing.
    /// </summary>
    [Theory]
    [InlineData("Hatch", 0.6f)]
    [InlineData("Hatch_2", 1.55f)]
    public void AHatchOutOfReachIsTooFar(string hatch, float distance)
    {
        var room = Room();
        room.Box(hatch, distance);
        room.Tap();
        Assert.Equal("The hatch is too far away", room.Info);
        Assert.InRange(room.Mover.Owner.Position.Y, 0.9f, 1.1f);
        Assert.False(GrassController.isOnTheStreet);
    }

    [Fact]
    public void TheHatchLeadsOutToTheStreetAndTheCellarDoorBack()
    {
        var room = Room();
        var env = room.World.Render;
        var body = room.Mover.Owner;
        // Position, tilt and last touch point all start away from their reset values, so the
        // checks after the tap can see each of them change.
        body.Position = new Vector3(1f, 1f, 2f);
        room.Cam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        CameraRotation.lastPos = new Vector2(40f, 10f);
        var hatch = room.Box("Hatch", 0.4f);
        room.Tap();
        Assert.Equal(GameController.StreetArrival, body.Position);
        Assert.Equal(Quaternion.Identity, room.Cam.LocalRotation);
        Assert.Equal(Vector2.Zero, CameraRotation.lastPos);
        Assert.True(GrassController.isOnTheStreet);
        Assert.True(room.Gc.setActiveObjects!.ActiveSelf);
        Assert.True(room.Gc.forest!.IsPlaying);
        Assert.Equal(GameController.StreetFog, env.FogColor);
        Assert.Same(room.Gc.sky, env.Skybox);

        // The first hatch must go before the second is built, or it could still be the thing the
        // tap hits.
        room.World.Destroy(hatch);
        room.Box("Hatch_2", 1.4f);
        room.Tap();
        // The way back leads to the position held before leaving, not to a fixed point, so the
        // controller has to remember it across the stay outside.
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 2f), body.Position) < 0.01f, $"back at {body.Position}");
        Assert.False(GrassController.isOnTheStreet);
        Assert.False(room.Gc.setActiveObjects.ActiveSelf);
        Assert.False(room.Gc.forest.IsPlaying);
        Assert.Equal(GameController.HouseFog, env.FogColor);
        Assert.Null(env.Skybox);
    }
}
