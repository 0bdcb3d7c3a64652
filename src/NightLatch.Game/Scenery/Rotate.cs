using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenery;

/// <summary>A spinning part (fans, propellers): the spin is not built yet, only its speed is.</summary>
public class Rotate : Behaviour
{
    /// <summary>Spin speed; the hand action on "propeller" sets it to 0.</summary>
    public float speed;
}
