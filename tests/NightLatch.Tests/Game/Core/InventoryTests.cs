/*
 * Tests what happens to items as they enter and leave the hand: swapping, naming and posing. Hold
 * puts an item in the hand directly, while the tests that need targeting place the item with Ahead
 * and tap. Item numbers index the controller's item list, and ActiveThing holds the number of the
 * one carried.
 */
using System.Numerics;
using NightLatch.Engine.Physics;

namespace NightLatch.Tests.Game.Core;

public class InventoryTests
{
    /// <summary>
    /// GetThing picks up whatever ActiveThing names, so the number must be set first. The step lets
    /// a frame run before the test looks at the item.
    /// </summary>
    private static void Hold(InteractionRoom room, int item)
    {
        room.Gc.ActiveThing = item;
        room.Gc.GetThing();
        room.Host.Step();
    }

    [Fact]
    public void PickingUpTheWrenchOverTheKeyThrowsTheKeyAhead()
    {
        var room = InteractionRoom.Build();
        Hold(room, 1);
        var key = room.Item(1);
        Assert.Equal(room.Null, key.Parent);
        Assert.True(key.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(key.GetComponent<Collider>()!.Enabled);
        Assert.True(room.Gc.inventory!.Enabled);

        room.Ahead(room.Item(4), 1f);
        room.Tap();
        Assert.Equal(4, room.Gc.ActiveThing);
        Assert.Equal(room.Null, room.Item(4).Parent);
        Assert.Equal(room.Interactive, key.Parent);
        Assert.False(key.GetComponent<RigidBody>()!.IsKinematic);

        // The thrown key's collider stays off at 0.15 seconds and is back by 0.25, although its
        // body is already free to move. The two checks bracket the delay without fixing its exact
        // length.
        room.Host.RunFor(0.15);
        Assert.False(key.GetComponent<Collider>()!.Enabled);
        room.Host.RunFor(0.1);
        Assert.True(key.GetComponent<Collider>()!.Enabled);
    }

    [Theory]
    [InlineData(0, false, "Rusty chest key")]
    [InlineData(4, false, "Wrench")]
    [InlineData(1, true, "Ключ от навесного замка")]
    public void APickedUpItemIsNamedOnTheStatusLine(int item, bool russian, string name)
    {
        var room = InteractionRoom.Build();
        // Set before the tap, because the language is read when the message starts.
        room.World.Prefs.SetInt("Language", russian ? 1 : 0);
        room.Ahead(room.Item(item), 1f);
        room.Tap();
        Assert.Equal(item, room.Gc.ActiveThing);
        Assert.Equal(name, room.Info);
        // Just over the two seconds a message stays on the line.
        room.Host.RunFor(2.1);
        Assert.Equal("", room.Info);
    }

    [Theory]
    [InlineData(0, -20, -20, 80, 0.25f, -0.1f, 0.6f)]
    [InlineData(5, 40, -235, 10, 0.38f, -0.4f, 0.2f)]
    [InlineData(3, -10, 30, 40, 0.2f, -0.12f, 0.4f)]
    [InlineData(6, -10, 15, 50, 0.155f, -0.1f, 0.45f)]
    public void ItemsSitInTheHandInTheirPose(int item, float rx, float ry, float rz, float x, float y, float z)
    {
        var room = InteractionRoom.Build();
        Hold(room, item);
        var o = room.Item(item);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), o.LocalPosition) < 1e-4f);
        var expected = NightLatch.Engine.Scene.Euler.FromEuler(new Vector3(rx, ry, rz));
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, o.LocalRotation)) > 0.9999f);
        // Item 3 is also resized in the hand, so its scale is part of its pose.
        if (item == 3) Assert.Equal(new Vector3(0.03f), o.LocalScale);
    }
}
