using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;
using NightLatch.Game.Core;

namespace NightLatch.Game.Controls;

/// <summary>
/// Desktop keys of the hand action, the drop button and the gun button (<see cref="Bindings"/>). Each goes through its HUD control and
/// respects its state: a key does nothing while its control could not be used by touch.
/// </summary>
public sealed class InteractionKeys : Behaviour
{
    public GameController? gameController;
    public Button? handButton;
    public InventoryButton? dropButton;
    public Button? gunButton;

    /// <summary>The fire button, shown while a gun is out.</summary>
    public SceneObject? fireButton;

    private bool dropHeldByKey;

    protected override void Update()
    {
        // The fire binding (the left mouse button) fires while a gun is out and is the hand action otherwise.
        bool hand = Bindings.Hand.WasPressed(Input) || (!GunOut && Bindings.Fire.WasPressed(Input));
        // The hand button can only be tapped while its icon shows something usable.
        if (hand && gameController?.hand is { Enabled: true }) handButton?.Click();

        if (Bindings.Drop.WasPressed(Input) && DropUsable)
        {
            dropButton!.Press();
            dropHeldByKey = true;
        }
        if (dropHeldByKey && !Bindings.Drop.IsDown(Input))
        {
            dropHeldByKey = false;
            if (dropButton is { IsAlive: true, IsHeld: true }) dropButton.Release();
        }

        if (Bindings.Gun.WasPressed(Input)) gunButton?.Click();
    }

    private bool GunOut => fireButton is { IsAlive: true, ActiveInHierarchy: true };

    private bool DropUsable =>
        dropButton is { IsAlive: true, IsActiveAndEnabled: true } b && b.GetComponent<Image>() is { Enabled: true };
}
