using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenery;

/// <summary>The safe's dial.</summary>
public partial class Safe : Behaviour
{
    /// <summary>Turns the dial one step.</summary>
    public void Lock() { }

    /// <summary>Plays the safe's opening sound.</summary>
    public void Open() { }
}
