using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenery;

/// <summary>The street grass's culling around the player: not built yet, only the street flag is.</summary>
public class GrassController : Behaviour
{
    /// <summary>The player is on the street outside the house.</summary>
    public static bool isOnTheStreet;
}
