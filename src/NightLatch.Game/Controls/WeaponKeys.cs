using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Weapons;

namespace NightLatch.Game.Controls;

/// <summary>
/// Desktop keys of the fire, aim and reload buttons (<see cref="Bindings"/>), each only while its button is shown. The
/// fire binding presses and releases the fire button as a finger would, so the shooting setting decides whether the
/// press or the click fires; aim and reload click their buttons, so a locked button ignores its key.
/// </summary>
public sealed class WeaponKeys : Behaviour
{
    public Fire? fire;
    public Button? aim;
    public Button? reloading;

    private bool fireHeld;

    protected override void Update()
    {
        bool fireShown = fire is { IsAlive: true } f && f.Owner.ActiveInHierarchy;
        if (fireShown && Bindings.Fire.WasPressed(Input))
        {
            fire!.Press();
            fireHeld = true;
        }
        else if (fireHeld && !Bindings.Fire.IsDown(Input))
        {
            fireHeld = false;
            if (fire is { IsAlive: true })
            {
                fire.Release();
                if (fireShown) fire.Click();
            }
        }
        if (Bindings.Aim.WasPressed(Input)) ClickIfShown(aim);
        if (Bindings.Reload.WasPressed(Input)) ClickIfShown(reloading);
    }

    private static void ClickIfShown(Button? button)
    {
        if (button is { IsAlive: true, IsActiveAndEnabled: true }) button.Click();
    }
}
