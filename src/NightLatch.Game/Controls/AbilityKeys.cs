using NightLatch.Engine.Input;
using NightLatch.Engine.Scene;
using NightLatch.Game.Core;

namespace NightLatch.Game.Controls;

/// <summary>
/// Desktop keys of the sprint and ghost buttons. Each goes through its button, so it does nothing while the button
/// is hidden or recharging, exactly as a tap would.
/// </summary>
public sealed class AbilityKeys : Behaviour
{
    public const Key SprintKey = Key.LeftShift;
    public const Key GhostKey = Key.F;

    public GameController? gameController;

    protected override void Update()
    {
        if (gameController is not { IsAlive: true } gc) return;
        if (Input.WasPressed(SprintKey)) gc.RunButton?.Click();
        if (Input.WasPressed(GhostKey)) gc.GhostButton?.Click();
    }
}
