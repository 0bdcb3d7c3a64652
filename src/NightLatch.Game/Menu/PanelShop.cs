using NightLatch.Engine.Scene;

namespace NightLatch.Game.Menu;

/// <summary>The shop panel: slid in by the "Shop" button, out by its close control and the Back key.</summary>
public class PanelShop : Behaviour
{
    public bool isPanel;

    public void SetPos(bool isOpen) => PanelSlide.Set(Owner, ref isPanel, isOpen);
}
