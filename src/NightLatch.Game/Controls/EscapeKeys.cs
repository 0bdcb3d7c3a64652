using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Controls;

/// <summary>
/// Desktop keys of the hide button and the climb buttons (<see cref="Bindings"/>): each clicks its HUD button, and
/// only while the button is shown, as a touch could.
/// </summary>
public sealed class EscapeKeys : Behaviour
{
    public Button? hideButton;
    public List<Button> climbButtons = new();

    protected override void Update()
    {
        if (Bindings.Hide.WasPressed(Input)) ClickIfShown(hideButton);
        if (Bindings.Climb.WasPressed(Input))
            foreach (var button in climbButtons) ClickIfShown(button);
    }

    private static void ClickIfShown(Button? button)
    {
        if (button is { IsAlive: true, IsActiveAndEnabled: true }) button.Click();
    }
}
