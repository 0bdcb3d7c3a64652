using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenery;

/// <summary>Culls the street grass around the player.</summary>
public class GrassController : Behaviour
{
    /// <summary>The player is on the street outside the house.</summary>
    public static bool isOnTheStreet;
}
