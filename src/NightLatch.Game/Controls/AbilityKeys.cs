using NightLatch.Engine.Scene;
using NightLatch.Game.Core;

namespace NightLatch.Game.Controls;

/// <summary>
/// Desktop keys of the sprint and ghost buttons. Each goes through its button, so it does nothing while the button
/// is hidden or recharging, exactly as a tap would.
/// </summary>
public sealed class AbilityKeys : Behaviour
{
    public GameController? gameController;

    protected override void Update()
    {
        if (gameController is not { IsAlive: true } gc) return;
        if (Bindings.Sprint.WasPressed(Input)) gc.RunButton?.Click();
        if (Bindings.Ghost.WasPressed(Input)) gc.GhostButton?.Click();
    }
}
