/*
 * Tests how far a held item is drawn in towards the eye when a wall is near, and how it is
 * rendered and dropped. The theory calls the pure Share rule with numbers. The room test runs pick
 * up, wall and drop in sequence, stepping a frame wherever the result is worked out by the frame.
 */
using System.Numerics;
using NightLatch.Engine.Rendering;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;

namespace NightLatch.Tests.Game.Core;

public class HeldItemClearanceTests
{
    [Theory]
    [InlineData(0.6f, null, 1f)]
    [InlineData(0.6f, 0.73f, 1f)] // beyond the hold point and its gap
    [InlineData(0.6f, 0.42f, 0.5f)]
    [InlineData(0.6f, 0.05f, HeldItemRules.MinShare)]
    public void TheItemComesInOnlyAsFarAsTheWallAsks(float hold, float? wall, float share) =>
        Assert.Equal(share, HeldItemRules.Share(hold, wall), 3);

    [Fact]
    public void TheCarriedItemIsDrawnOverTheSceneAtItsPoseAndDroppedOnThePlayersSideOfAWall()
    {
        var room = InteractionRoom.Build();
        var key = room.Item(1);
        var look = room.World.Create("KeyModel", key).AddComponent<MeshRenderer>();
        room.Gc.ActiveThing = 1;
        room.Gc.GetThing();
        room.Host.Step();
        var renderers = new[] { look };
        Assert.All(renderers, r => Assert.True(r.DrawnOverScene));
        float rest = Vector3.Distance(key.Position, room.Cam.Position);
        Assert.True(rest > 0.3f);

        // A wall closer than the hand: the key keeps its pose and size, drawn over the wall.
        room.Box("Wall", 0.3f, Layers.Default, width: 3f);
        // The key rests more than 0.3 from the eye and the wall stands at 0.3, so the wall really
        // is between them during this frame.
        room.Host.Step();
        Assert.Equal(rest, Vector3.Distance(key.Position, room.Cam.Position), 3);

        room.Gc.Drop();
        // Checked before the next step, so Drop itself must move the key; the overlay flag below
        // is only checked after a frame.
        Assert.True(Vector3.Distance(key.Position, room.Cam.Position) < 0.3f, "dropped in front of the wall");
        room.Host.Step();
        Assert.All(renderers, r => Assert.False(r.DrawnOverScene));
    }
}
