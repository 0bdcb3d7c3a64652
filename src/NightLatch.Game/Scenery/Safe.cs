using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenery;

/// <summary>The safe's dial.</summary>
public partial class Safe : Behaviour
{
    /// <summary>Turns the dial one step.</summary>
    public void Lock() { }

    /// <summary>Plays the safe's opening sound.</summary>
    public void Open() { }

    /// <summary>Degrees the dial turns in a frame: back while the first turn is done, forward otherwise.</summary>
    internal static float TurnDegrees(int stage, float dt) => (stage == 1 ? -30f : 30f) * dt;
}
