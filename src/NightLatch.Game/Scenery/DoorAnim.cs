using System.Collections;
using NightLatch.Engine.Scene;

namespace NightLatch.Game.Scenery;

/// <summary>The sliding door behind the keypad.</summary>
public partial class DoorAnim : Behaviour
{
    /// <summary>The timed routine that slides the door open; started by the keypad on the right code.</summary>
    public IEnumerator Open()
    {
        yield break;
    }
}
