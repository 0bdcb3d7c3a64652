using NightLatch.Engine.Scene;

namespace NightLatch.Game.Laptop;

/// <summary>The laptop's desktop.</summary>
public partial class NotebookController : Behaviour
{
    /// <summary>The laptop was opened with the USB stick as carried item.</summary>
    public bool isUSB;
}
