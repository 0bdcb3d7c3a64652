using NightLatch.Engine.Scene;
using NightLatch.Engine.UI;

namespace NightLatch.Game.Menu;

/// <summary>
/// Hides a corner of the menu while one of its panels is open: a panel lies over part of it, and the rest stood out
/// beside the panel's close cross. It neither shows nor takes touches nor keys meanwhile, and stays where it is
/// (a lookup by name still finds it). After-frame work.
/// </summary>
public class RestUnderPanels : Behaviour
{
    public Func<bool>? panelOpen;

    private UiGroup? group;

    protected override void LateUpdate()
    {
        if (panelOpen == null) return;
        group ??= GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();
        bool rest = panelOpen();
        group.Alpha = rest ? 0f : 1f;
        group.BlocksRaycasts = group.Interactable = !rest;
    }
}
