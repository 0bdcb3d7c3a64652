using System.Numerics;
using NightLatch.Rendering;

namespace NightLatch.Tests.Desktop.Rendering;

public class SceneRendererTests
{
    // The eye at the origin in a 6 m room: the walls' mesh is centred 0.5 m away, a wardrobe against the far wall
    // 2.6 m away. The wardrobe must be drawn first so the wall behind it is never shaded there.
    [Fact]
    public void AWardrobeAgainstTheWallIsDrawnBeforeTheRoomAroundTheEye()
    {
        float walls = SceneRenderer.OpaqueOrder(0.5f * 0.5f, new Vector3(3f, 1.4f, 3f));
        float wardrobe = SceneRenderer.OpaqueOrder(2.6f * 2.6f, new Vector3(0.5f, 1f, 0.3f));
        Assert.True(wardrobe < walls);
    }

    [Fact]
    public void OfTwoLikeThingsTheNearerIsDrawnFirst() =>
        Assert.True(SceneRenderer.OpaqueOrder(1f, Vector3.One) < SceneRenderer.OpaqueOrder(4f, Vector3.One));
}
