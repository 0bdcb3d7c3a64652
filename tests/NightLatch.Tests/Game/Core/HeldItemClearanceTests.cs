using System.Numerics;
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
    public void AWallCloseAheadPullsTheCarriedItemInAndItGoesBackOnceTheWallIsGone()
    {
        var room = InteractionRoom.Build();
        room.Gc.ActiveThing = 1;
        room.Gc.GetThing();
        room.Host.Step();
        var key = room.Item(1);
        float rest = Vector3.Distance(key.Position, room.Cam.Position);

        var wall = room.Box("Wall", 0.3f, Layers.Default, width: 3f);
        room.Host.Step();
        float near = Vector3.Distance(key.Position, room.Cam.Position);
        Assert.True(near < 0.3f, $"the key is {near:0.00} from the eye, through a wall 0.3 away");

        room.World.Destroy(wall);
        room.Host.Step(2);
        Assert.Equal(rest, Vector3.Distance(key.Position, room.Cam.Position), 3);
    }
}
