using NightLatch.Engine.Scene;

namespace NightLatch.Game.Controls;

/// <summary>The on-screen movement stick.</summary>
public partial class Joystick : Behaviour
{
    /// <summary>The movement stick is held.</summary>
    public static bool isClick;

    /// <summary>The released handler; the pause calls it with no event to drop the stick.</summary>
    public void Released() { }
}
