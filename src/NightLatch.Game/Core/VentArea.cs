using NightLatch.Engine.Scene;

namespace NightLatch.Game.Core;

/// <summary>A vent passage the player can climb through once its cover is off.</summary>
public partial class VentArea : Behaviour
{
    /// <summary>The cover has been knocked off, so the passage can be used.</summary>
    public bool isCan;
}
