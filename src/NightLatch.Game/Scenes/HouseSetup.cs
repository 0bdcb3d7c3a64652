using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenes;

/// <summary>Attaches the game's behaviours to the built house and wires their scene references.</summary>
public static class HouseSetup
{
    public static void Attach(World world, House house)
    {
    }
}
