using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenes;

/// <summary>A small lit, fogged room of boxes under a moving light, with Russian and English text.</summary>
public static class TestRoomScene
{
    public static IEnumerable<float> Build(World world)
    {
        world.Create("TestRoom");
        yield return 1f;
    }
}
